namespace Backgammon.Platform;

/// <summary>
/// The folder of the files a player keeps: a game to go on with, the matches written out for other programs. A file
/// is written through a temporary file and a rename, so that a game killed while writing leaves the last whole file;
/// a file that cannot be read reads as nothing, and a failure to write or move is told, never thrown.
/// </summary>
public sealed class PlayerFiles(string path)
{
    /// <summary>The folder, made when the first file is written.</summary>
    public string Path { get; } = path;

    /// <summary>The usual folder: in $XDG_DATA_HOME, else ~/.local/share, a folder of the game's own.</summary>
    public static string DefaultPath(string folderName) => System.IO.Path.Combine(UserFolders.Data, folderName);

    /// <summary>The full path of the file <paramref name="name"/>, which may lie in a folder under this one.</summary>
    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The text of the file <paramref name="name"/>, or null when there is none or it cannot be read.</summary>
    public string? ReadText(string name)
    {
        try
        {
            return File.ReadAllText(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes <paramref name="text"/> as the whole of the file <paramref name="name"/>; null, or why it could not.</summary>
    public string? WriteText(string name, string text)
    {
        var file = PathOf(name);
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return $"'{file}' could not be written: {e.Message}";
        }
    }

    /// <summary>Whether the file <paramref name="name"/> is there.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Removes the file <paramref name="name"/> if it is there.</summary>
    public void Delete(string name) => TryDelete(PathOf(name));

    /// <summary>
    /// Moves a file that cannot be used out of the way, beside itself with ".damaged" and a number in its name, so the
    /// next write does not overwrite what someone may still want to look at; returns the new path, or null when it
    /// could not be moved (then it is removed, so that it is not read again).
    /// </summary>
    public string? SetAside(string name)
    {
        if (FileAside.Move(PathOf(name), "damaged") is { } aside)
        {
            return aside;
        }

        Delete(name);
        return null;
    }

    /// <summary>
    /// The text of every file that stands in the folder itself, by name: what a session finds when it starts. Files in
    /// folders under it are written out for other programs and never read back, so they are left out, and so is a file
    /// that cannot be read.
    /// </summary>
    public SortedDictionary<string, string> Snapshot()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            foreach (var file in Directory.EnumerateFiles(Path))
            {
                var name = System.IO.Path.GetFileName(file);
                if (ReadText(name) is { } text)
                {
                    files[name] = text;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that is not there yet, or cannot be listed, holds nothing a session could read.
        }

        return files;
    }

    /// <summary>Whether <paramref name="name"/> names a file in the folder itself: not empty, no folder in it, not "." or "..".</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name is not ("." or "..") && name.IndexOfAny(['/', '\\', '\0']) < 0;

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be removed is written over next time.
        }
    }
}
