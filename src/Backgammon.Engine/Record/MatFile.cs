namespace Backgammon.Engine;

/// <summary>The layout of a .mat file that its writer and reader share.</summary>
internal static class MatFile
{
    /// <summary>Where the left column's text starts, after the line's number "  1) ".</summary>
    public const int LeftColumn = 5;

    /// <summary>Where the second player's text starts on a numbered line, and its name on the names line one before.</summary>
    public const int RightColumn = 33;

    public const string Doubles = "Doubles => ";
    public const string Takes = "Takes";
    public const string Drops = "Drops";
    public const string Wins = "Wins ";

    public static string Points(int points) => points == 1 ? "1 point" : $"{points} points";
}
