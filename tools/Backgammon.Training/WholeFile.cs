namespace Backgammon.Training;

/// <summary>Writes a file through a temporary file and a rename, so that a run killed mid-write leaves the previous file whole.</summary>
internal static class WholeFile
{
    /// <summary>Makes <paramref name="path"/> hold what <paramref name="write"/> puts in the stream.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        {
            write(stream);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
