using Backgammon.Platform;

namespace Backgammon;

/// <summary>Builds the game table (placeholder until the scene builders land).</summary>
public static class PlayTableBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
    }
}
