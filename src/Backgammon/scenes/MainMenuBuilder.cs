using Backgammon.Platform;

namespace Backgammon;

/// <summary>Builds the main menu (placeholder until the scene builders land).</summary>
public static class MainMenuBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
    }
}
