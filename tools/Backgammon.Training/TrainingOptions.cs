/*
 * Turns command-line arguments into one immutable set of training settings. Parse starts from the
 * property defaults and walks the arguments as name and value pairs, replacing the record with a
 * changed copy for each pair. Numeric values pass through small checkers that either return a
 * number in range or throw an ArgumentException naming the option, so a caller gets a complete set
 * of options or none.
 */
namespace Backgammon.Training;

/// <summary>What a training run is asked to do, read from the command line.</summary>
public sealed record TrainingOptions
{
    public int Games { get; init; } = 200_000;
    public int Seed { get; init; } = 1;
    /// <summary>
    /// This default differs from machine to machine, unlike the other numeric ones.
    /// </summary>
    public int Threads { get; init; } = Environment.ProcessorCount;
    public int Hidden { get; init; } = 80;

    /// <summary>Games played from the same weights before their updates are merged; the result depends on
    /// this and the seed, never on the thread count.</summary>
    public int Batch { get; init; } = 64;

    public float Lambda { get; init; } = 0.7f;
    public float RateStart { get; init; } = 0.1f;
    public float RateEnd { get; init; } = 0.02f;
    public int CheckEvery { get; init; } = 10_000;
    public int CheckPairs { get; init; } = 500;
    /// <summary>A weights file to start from instead of small random weights (its hidden size wins over --hidden).</summary>
    public string? From { get; init; }

    /// <summary>
    /// Relative paths like this one and the checkpoint folder resolve against the current
    /// directory, so the defaults fit a run started from the directory that holds src and tools.
    /// </summary>
    public string Output { get; init; } = "src/Backgammon.Engine/Weights/evaluator.bgnw";
    public string CheckpointFolder { get; init; } = "tools/Backgammon.Training/checkpoints";

    public const string Usage =
        "usage: dotnet run -c Release --project tools/Backgammon.Training -- [--games N] [--seed S] [--threads T]\n" +
        "       [--hidden H] [--lambda L] [--batch B] [--rate-start R] [--rate-end R] [--check-every N] [--check-pairs N]\n" +
        "       [--from FILE] [--out FILE] [--checkpoints FOLDER]\n" +
        "A run goes on from the checkpoint in FOLDER when one is there for the same seed, size and batch.";

    /// <summary>Reads the arguments; a wrong one gives a message naming it.</summary>
    public static TrainingOptions Parse(string[] args)
    {
        var options = new TrainingOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // This comes before the name is looked up, so a lone last argument is reported as
            // lacking a value even when the option is unknown.
            if (i + 1 >= args.Length)
            {
                throw new ArgumentException($"{name} needs a value.");
            }

            // Moves past the value, so the loop's own step lands on the next name: for "--games
            // 500 --seed 7", i goes 0, 1, then 2. The value is taken as it stands, even if it
            // begins with dashes.
            var value = args[++i];
            // Names match exactly, case included. When an option is repeated, the last one wins.
            options = name switch
            {
                "--games" => options with { Games = Positive(name, value) },
                "--seed" => options with { Seed = Number(name, value) },
                "--threads" => options with { Threads = Positive(name, value) },
                "--hidden" => options with { Hidden = Positive(name, value) },
                "--batch" => options with { Batch = Positive(name, value) },
                "--lambda" => options with { Lambda = Fraction(name, value) },
                "--rate-start" => options with { RateStart = Rate(name, value) },
                "--rate-end" => options with { RateEnd = Rate(name, value) },
                "--check-every" => options with { CheckEvery = Positive(name, value) },
                "--check-pairs" => options with { CheckPairs = Positive(name, value) },
                "--from" => options with { From = value },
                "--out" => options with { Output = value },
                "--checkpoints" => options with { CheckpointFolder = value },
                _ => throw new ArgumentException($"Unknown option {name}."),
            };
        }

        return options;
    }

    /// <summary>
    /// Negative numbers and zero pass here, which is why a seed may be either; Positive adds the
    /// lower bound.
    /// </summary>
    private static int Number(string name, string value) =>
        int.TryParse(value, out var number) ? number : throw new ArgumentException($"{name} takes a whole number, not \"{value}\".");

    private static int Positive(string name, string value)
    {
        var number = Number(name, value);
        return number > 0 ? number : throw new ArgumentException($"{name} must be at least 1, not {number}.");
    }

    /// <summary>
    /// Fraction has already limited the value to 0 to 1, so only 0 is left to refuse: "0" is valid
    /// for --lambda but throws here.
    /// </summary>
    private static float Rate(string name, string value) =>
        Fraction(name, value) is var rate && rate > 0f ? rate : throw new ArgumentException($"{name} takes a learning rate above 0, not {value}.");

    /// <summary>
    /// The invariant culture makes "0.7" read the same on every machine. Both ends are allowed, and
    /// NaN is refused because its comparisons are false.
    /// </summary>
    private static float Fraction(string name, string value) =>
        float.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number) && number >= 0f && number <= 1f
            ? number
            : throw new ArgumentException($"{name} takes a number from 0 to 1, not \"{value}\".");
}
