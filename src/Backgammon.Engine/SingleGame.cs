namespace Backgammon.Engine;

/// <summary>
/// One cubeless game between two players with seeded dice, away from any table: the opening roll decides
/// who starts and is the starter's first roll, as on the board. Used to measure strength.
/// </summary>
public static class SingleGame
{
    /// <summary>Far beyond any real game; a pair of players that cannot finish is a fault worth a clear stop.</summary>
    public const int MaxTurns = 5000;

    /// <summary>A duplicate pair: two games on the same dice, <paramref name="a"/> first and then second. The
    /// results are <paramref name="a"/>'s points in each, so most of the dice's luck cancels in their sum.</summary>
    public static (int AsFirst, int AsSecond) PlayPair(IPlayer a, IPlayer b, int seed) =>
        (Play(a, b, new Random(seed)), -Play(b, a, new Random(seed)));

    /// <summary>Plays to the end; the result is the points won by the first player (negative when the second won).</summary>
    public static int Play(IPlayer first, IPlayer second, Random dice) => Run(first, second, dice, null).Points;

    /// <summary>Plays to the end and keeps every turn: the game's record, with no score before it.</summary>
    public static GameRecord Recorded(IPlayer first, IPlayer second, Random dice)
    {
        var turns = new List<TurnRecord>();
        var (points, firstStarted) = Run(first, second, dice, turns);
        return new GameRecord(0, 0, firstStarted, turns, new GameResult(points > 0, Math.Abs(points)));
    }

    private static (int Points, bool FirstStarted) Run(IPlayer first, IPlayer second, Random dice, List<TurnRecord>? turns)
    {
        int die1, die2;
        do
        {
            die1 = dice.Next(1, 7);
            die2 = dice.Next(1, 7);
        }
        while (die1 == die2);

        var firstToMove = die1 > die2;
        var position = Position.Start;
        Span<float> result = stackalloc float[Network.OutputCount];
        for (var turn = 0; turn < MaxTurns; turn++)
        {
            var firstMoves = firstToMove == (turn % 2 == 0);
            var play = (firstMoves ? first : second).Choose(position, die1, die2);
            turns?.Add(TurnRecord.Roll(firstMoves, die1, die2, play?.Moves ?? []));
            if (play is not null && Outlook.TryFinished(play.Result, result))
            {
                var points = 1 + (int)result[Network.WinGammon] + (int)result[Network.WinBackgammon];
                return (firstMoves ? points : -points, firstToMove);
            }

            position = (play?.Result ?? position).Flip();
            die1 = dice.Next(1, 7);
            die2 = dice.Next(1, 7);
        }

        throw new InvalidOperationException($"The game did not end in {MaxTurns} turns.");
    }
}
