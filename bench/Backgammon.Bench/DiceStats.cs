namespace Backgammon.Bench;

/// <summary>
/// The statistics of many seeded throws of the game table: fairness of the faces, re-throws, dice off the board,
/// readings against the faces the dice come to rest on, how a throw looks, the time it takes to be read and its cost.
/// Turn throws run on one table, the sides in turn; each opening throw runs on a new table.
/// </summary>
internal static class DiceStats
{
    public const string Command = "dice-stats";

    private const string Usage =
        "usage: dice-stats [--throws N] [--openings M] [--seed S]   (turn throws, default 20000; opening throws, default 1000; seed, default 1)";

    public static int Run(string[] args)
    {
        var values = new Dictionary<string, int> { ["--throws"] = 20000, ["--openings"] = 1000, ["--seed"] = 1 };
        if (!NumberOptions.TryParse(args, values, ["--seed"], [], out var error))
        {
            return NumberOptions.Refuse(error, Usage);
        }

        var (throws, openings, seed) = (values["--throws"], values["--openings"], values["--seed"]);
        if (throws > 0)
        {
            var thrower = new DiceThrower(seed, opening: false);
            var tally = new DiceTally();
            for (var i = 1; i <= throws; i++)
            {
                tally.Add(thrower.Throw(settle: true));
                Progress(i, "turn throws");
            }

            Console.WriteLine($"Turn throws: {throws} on one table, seed {seed}, White and Black in turn");
            tally.Print(Console.Out);
        }

        if (openings > 0)
        {
            var tally = new DiceTally();
            for (var i = 0; i < openings; i++)
            {
                tally.Add(new DiceThrower(seed + i, opening: true).Throw(settle: true));
                Progress(i + 1, "opening throws");
            }

            Console.WriteLine($"Opening throws: {openings}, each on a new table, seeds {seed} to {seed + openings - 1}");
            tally.Print(Console.Out);
        }

        return 0;
    }

    private static void Progress(int done, string what)
    {
        if (done % 1000 == 0)
        {
            Console.Error.WriteLine($"{done} {what}");
        }
    }
}
