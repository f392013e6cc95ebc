namespace Backgammon.Platform;

/// <summary>
/// A folder of files kept between runs that can always be made again. A file that is
/// missing or cannot be read reads as nothing; a file is written through a temporary file and a rename, so a
/// reader never sees half of one. A folder that cannot be written to only means that nothing is kept: the log says
/// so once.
/// </summary>
public sealed class CacheFolder
{
    private readonly ILogSink log;
    private int writeFailureReported;

    /// <summary>A cache in the folder <paramref name="path"/>, made when the first file is written.</summary>
    public CacheFolder(string path, ILogSink log)
    {
        Path = path;
        this.log = log;
    }

    /// <summary>The folder.</summary>
    public string Path { get; }

    /// <summary>The usual folder: in $XDG_CACHE_HOME, else ~/.cache, a folder of the game's own.</summary>
    public static string DefaultPath(string folderName) => System.IO.Path.Combine(UserFolders.Cache, folderName);

    /// <summary>The whole of the file <paramref name="name"/>, or null when it is missing or cannot be read.</summary>
    public byte[]? Read(string name)
    {
        try
        {
            return File.ReadAllBytes(System.IO.Path.Combine(Path, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the file <paramref name="name"/> with what <paramref name="write"/> puts in the stream; on failure nothing is kept.</summary>
    public void Write(string name, Action<Stream> write)
    {
        var path = System.IO.Path.Combine(Path, name);

        // Pictures may be painted side by side, and other runs of the game may write the same file.
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref writeFailureReported, 1) == 0)
            {
                log.Write(LogLevel.Error, $"Nothing can be kept in the cache folder '{Path}' ({e.Message}); what it would hold is made afresh at every start.");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder refused the file in the first place; there is nothing more to do.
        }
    }
}
