using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// A settings file of its own for a replay, in a temporary folder, holding the settings a session started with, and
/// beside it a player's folder holding the files the session found, when it kept any; the player's own settings and
/// files are neither read nor changed. The folder goes when this is disposed.
/// </summary>
public sealed class ReplaySettings : IDisposable
{
    private readonly DirectoryInfo folder;

    private ReplaySettings(DirectoryInfo folder, string path, string? playerFolder)
    {
        this.folder = folder;
        Path = path;
        PlayerFolder = playerFolder;
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    /// <summary>The player's folder of the replay, or null when the session kept no files.</summary>
    public string? PlayerFolder { get; }

    /// <summary>Writes the settings of <paramref name="start"/> into a new temporary file; throws <see cref="IOException"/> when it cannot.</summary>
    public static ReplaySettings Create(SessionStart start)
    {
        var folder = Directory.CreateTempSubdirectory("backgammon-replay-");
        var path = System.IO.Path.Combine(folder.FullName, "preferences.json");
        var log = new CapturingLog();
        var store = new PreferencesStore(path, log);
        foreach (var (key, value) in start.Ints)
        {
            store.SetInt(key, value);
        }

        foreach (var (key, value) in start.Strings)
        {
            store.SetString(key, value);
        }

        var playerFolder = start.Files == null ? null : System.IO.Path.Combine(folder.FullName, "player");
        var settings = new ReplaySettings(folder, path, playerFolder);

        // The store keeps going in memory when it cannot write; a replay on other settings or files than its session's
        // would mislead.
        var problem = log.Lines.Select(l => l.Line).FirstOrDefault() ?? WriteFiles(start.Files, playerFolder);
        if (problem != null)
        {
            settings.Dispose();
            throw new IOException(problem);
        }

        return settings;
    }

    private static string? WriteFiles(IReadOnlyDictionary<string, string>? files, string? playerFolder)
    {
        if (files == null)
        {
            return null;
        }

        var player = new PlayerFiles(playerFolder!);
        foreach (var (name, text) in files)
        {
            if (player.WriteText(name, text) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is for the system to clear.
        }
    }
}
