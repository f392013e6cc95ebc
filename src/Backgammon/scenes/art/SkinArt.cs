namespace Backgammon;

/// <summary>The pictures of every skin, painted ahead of need.</summary>
internal static class SkinArt
{
    /// <summary>
    /// Starts painting, off the main loop, every picture the table's skins are drawn with, so the first game opens
    /// without waiting for them. What is not ready when the table is built is waited for or painted there.
    /// </summary>
    public static void PaintInBackground() => Task.Run(() => Parallel.Invoke([.. Pictures()]));

    private static IEnumerable<Action> Pictures()
    {
        foreach (var board in BoardSkin.All)
        {
            yield return () => BoardTextures.Frame(board);
            yield return () => BoardTextures.Field(board);
            yield return () => BoardTextures.Point(board, first: true);
            yield return () => BoardTextures.Point(board, first: false);
            yield return () => BoardTextures.TrayLining(board);
        }

        foreach (var table in TableSkin.All)
        {
            yield return () => TableTextures.Top(table);
        }

        foreach (var checkers in CheckerSkin.All)
        {
            yield return () => CheckerTextures.Face(checkers, white: true);
            yield return () => CheckerTextures.Face(checkers, white: false);
        }
    }
}
