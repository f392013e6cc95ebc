namespace Backgammon;

/// <summary>Where the 30 checkers stand when a game begins: per tower, its checkers from slot 0 upward.</summary>
public static class StartingPosition
{
    /// <summary>The towers that hold checkers at the start, each with its checkers' names in slot order.</summary>
    public static IReadOnlyList<(int Tower, string[] Coins)> Towers { get; } =
    [
        (0, ["W0", "W1"]),
        (5, ["B10", "B11", "B12", "B13", "B14"]),
        (7, ["B7", "B8", "B9"]),
        (11, ["W2", "W3", "W4", "W5", "W6"]),
        (12, ["B2", "B3", "B4", "B5", "B6"]),
        (16, ["W7", "W8", "W9"]),
        (18, ["W10", "W11", "W12", "W13", "W14"]),
        (23, ["B0", "B1"]),
    ];
}
