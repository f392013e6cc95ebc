namespace Backgammon.Platform;

/// <summary>The user's folders for the game's settings, its cache, the player's files and its state, where the XDG base directories put them.</summary>
public static class UserFolders
{
    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public static string Config => FromVariable("XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_CACHE_HOME, else ~/.cache.</summary>
    public static string Cache => FromVariable("XDG_CACHE_HOME", ".cache");

    /// <summary>$XDG_DATA_HOME, else ~/.local/share.</summary>
    public static string Data => FromVariable("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>$XDG_STATE_HOME, else ~/.local/state.</summary>
    public static string State => FromVariable("XDG_STATE_HOME", Path.Combine(".local", "state"));

    /// <summary>
    /// The folder a base-directory variable holding <paramref name="value"/> names: the value itself when it is an
    /// absolute path, else <paramref name="inHome"/> under <paramref name="home"/> (an unset, blank or relative
    /// value is to be ignored).
    /// </summary>
    public static string Of(string? value, string home, string inHome) =>
        string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? Path.Combine(home, inHome) : value;

    private static string FromVariable(string variable, string inHome) =>
        Of(Environment.GetEnvironmentVariable(variable), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), inHome);
}
