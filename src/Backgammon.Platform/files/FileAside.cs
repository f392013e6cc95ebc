namespace Backgammon.Platform;

/// <summary>A file that cannot be used, moved out of the way beside itself so that nothing overwrites it.</summary>
public static class FileAside
{
    /// <summary>
    /// Moves <paramref name="path"/> to the same name with ".<paramref name="word"/>" (and a number, when one is there
    /// already); returns the new path, or null when it could not be moved.
    /// </summary>
    public static string? Move(string path, string word)
    {
        try
        {
            var aside = $"{path}.{word}";
            for (var n = 1; File.Exists(aside); n++)
            {
                aside = $"{path}.{word}.{n}";
            }

            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
