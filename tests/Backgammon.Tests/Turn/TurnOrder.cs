namespace Backgammon.Tests.TurnTests;

/// <summary>
/// The turns of one game as they begin, each with its side and its dice: the sides take turns (after the opening roll
/// whoever won it plays first), and every turn is played with two real faces.
/// </summary>
internal sealed class TurnOrder
{
    private readonly List<string> turns = new();
    private int lastSide;

    /// <summary>The turns so far, as "White 6-4".</summary>
    public IReadOnlyList<string> Turns => turns;

    /// <summary>A new game starts afresh: its first turn may be either side's.</summary>
    public void NewGame()
    {
        turns.Clear();
        lastSide = 0;
    }

    /// <summary>A turn begins for <paramref name="side"/> (1 White, 2 Black) with these dice; returns what is wrong with it, or null.</summary>
    public string? Begin(int side, int die1, int die2)
    {
        var turn = $"{Name(side)} {die1}-{die2}";
        string? fault = null;
        if (lastSide != 0 && side == lastSide)
        {
            fault = $"{Name(side)} throws twice in a row (turn {turns.Count + 1}, {turn}, after {turns[^1]})";
        }
        else if (side is not (1 or 2))
        {
            fault = $"turn {turns.Count + 1} belongs to no side ({turn})";
        }
        else if (die1 is < 1 or > 6 || die2 is < 1 or > 6)
        {
            fault = $"turn {turns.Count + 1} is played with dice read as {die1}-{die2}";
        }

        turns.Add(turn);
        lastSide = side;
        return fault;
    }

    private static string Name(int side) => side switch { 1 => "White", 2 => "Black", _ => $"side {side}" };
}
