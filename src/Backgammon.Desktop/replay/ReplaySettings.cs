using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// A settings file of its own for a replay, in a temporary folder, holding the settings a session started with; the
/// player's own settings are neither read nor changed. The folder goes when this is disposed.
/// </summary>
public sealed class ReplaySettings : IDisposable
{
    private readonly DirectoryInfo folder;

    private ReplaySettings(DirectoryInfo folder, string path)
    {
        this.folder = folder;
        Path = path;
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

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

        var settings = new ReplaySettings(folder, path);
        // The store keeps going in memory when it cannot write; a replay on other settings than its session's would mislead.
        if (log.Lines.Select(l => l.Line).FirstOrDefault() is { } problem)
        {
            settings.Dispose();
            throw new IOException(problem);
        }

        return settings;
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
