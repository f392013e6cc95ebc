using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>Sets up the position of <c>--position</c> on the open table, after its first frame; one it cannot take is told in the log.</summary>
public static class PositionPreview
{
    /// <summary>Shows <paramref name="position"/> on <paramref name="host"/>'s running scene.</summary>
    public static void Show(GameHost host, string position)
    {
        try
        {
            TablePreview.Show(host.Scene ?? throw new FormatException("No scene is open to show a position on."), position);
        }
        catch (FormatException e)
        {
            host.Services.App.LogError(e.Message);
        }
    }
}
