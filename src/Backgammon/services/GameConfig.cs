namespace Backgammon;

/// <summary>The settings of the advertisements.</summary>
public sealed class GameConfig
{
    /// <summary>The advertisement units.</summary>
    public Admob admob = new();

    /// <summary>The fewest seconds between two shown interstitials.</summary>
    public int adPeriod;
}
