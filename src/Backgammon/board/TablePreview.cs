using Backgammon.Platform;

namespace Backgammon;

/// <summary>Shows a described position on the running table, as the side to move would see it at its turn.</summary>
public static class TablePreview
{
    /// <summary>Sets up <paramref name="description"/> (see <see cref="PositionSetup"/>).</summary>
    public static void Show(Scene scene, string description)
    {
        if (scene.Name != GameScenes.PlayTable)
        {
            throw new FormatException("A position can only be shown on the game table.");
        }

        PositionSetup.Apply(scene, description);
    }
}
