namespace Backgammon;

/// <summary>Counts kept for the whole run of the program.</summary>
public static class Utils
{
    /// <summary>Games finished since the program started, for the rating prompt.</summary>
    public static int countRateGame;
}
