namespace Backgammon.Engine;

/// <summary>A whole match as played: its length (0 for games not played to a length), the two players' names, the
/// first written on the left, and its games in order.</summary>
public sealed record MatchRecord(int Length, string FirstName, string SecondName, IReadOnlyList<GameRecord> Games);

/// <summary>One game: the scores before it, who rolled first, the turns in order, and how it ended (null while unfinished).</summary>
public sealed record GameRecord(int FirstScore, int SecondScore, bool FirstStarted, IReadOnlyList<TurnRecord> Turns, GameResult? Result);

/// <summary>The winner of a game and the points it brought; <paramref name="Resigned"/> is the kind the loser gave up
/// (1 a single game, 2 a gammon, 3 a backgammon), 0 for a game played out or passed. A .mat file shows only the points.</summary>
public sealed record GameResult(bool FirstWon, int Points, int Resigned = 0);

/// <summary>What a turn was: a roll and its play, or an action of the cube.</summary>
public enum TurnKind
{
    Roll,
    Double,
    Take,
    Drop,
}

/// <summary>
/// One entry of a game, by the first player or the second. A roll keeps its dice and its play's moves in the mover's
/// numbering (empty when nothing could move); a double keeps the cube's new value.
/// </summary>
public sealed record TurnRecord(bool ByFirst, TurnKind Kind, int Die1 = 0, int Die2 = 0, IReadOnlyList<Move>? Moves = null, int Cube = 0)
{
    public IReadOnlyList<Move> Moves { get; init; } = Moves ?? [];

    public static TurnRecord Roll(bool byFirst, int die1, int die2, IReadOnlyList<Move> moves) => new(byFirst, TurnKind.Roll, die1, die2, moves);

    public static TurnRecord Double(bool byFirst, int cube) => new(byFirst, TurnKind.Double, Cube: cube);

    public static TurnRecord Take(bool byFirst) => new(byFirst, TurnKind.Take);

    public static TurnRecord Drop(bool byFirst) => new(byFirst, TurnKind.Drop);
}
