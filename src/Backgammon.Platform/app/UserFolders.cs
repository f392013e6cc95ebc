namespace Backgammon.Platform;

/// <summary>The user's folders for the game's settings and its cache, where the XDG base directories put them.</summary>
public static class UserFolders
{
    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public static string Config => Base("XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_CACHE_HOME, else ~/.cache.</summary>
    public static string Cache => Base("XDG_CACHE_HOME", ".cache");

    // A variable that is unset, blank or not an absolute path is to be ignored.
    private static string Base(string variable, string inHome)
    {
        var folder = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(folder) || !Path.IsPathRooted(folder)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), inHome)
            : folder;
    }
}
