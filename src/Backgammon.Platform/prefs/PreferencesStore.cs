using System.Text.Json;

namespace Backgammon.Platform;

/// <summary>
/// The persistent store of settings: string keys with 32-bit integer values (and a few strings), kept in a
/// JSON file. Every change is written at once, through a temporary file and a rename, so a crash never
/// leaves half a file. A damaged file is put aside as a backup and the game starts with an empty store.
/// </summary>
public sealed class PreferencesStore
{
    private const string FileName = "preferences.json";
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly ILogSink log;
    private bool writeFailureReported;

    /// <summary>Opens the store at <paramref name="path"/>; null keeps it in memory only (tests).</summary>
    public PreferencesStore(string? path, ILogSink log)
    {
        Path = path;
        this.log = log;
        Load();
    }

    /// <summary>The file, or null for a store kept in memory.</summary>
    public string? Path { get; }

    /// <summary>The usual file: in $XDG_CONFIG_HOME, else ~/.config, in a folder of the game's own.</summary>
    public static string DefaultPath(string folderName)
    {
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(configHome) || !System.IO.Path.IsPathRooted(configHome))
        {
            configHome = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }

        return System.IO.Path.Combine(configHome, folderName, FileName);
    }

    /// <summary>The value of a key, or <paramref name="defaultValue"/> when the key was never written.</summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Writes a key; the file is updated at once.</summary>
    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        ints[key] = value;
        Save();
    }

    /// <summary>A string value, or <paramref name="defaultValue"/> when absent.</summary>
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Writes a string value; the file is updated at once.</summary>
    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        strings[key] = value;
        Save();
    }

    /// <summary>Whether a key (integer or string) has been written.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key))
        {
            Save();
        }
    }

    private void Load()
    {
        if (Path == null || !File.Exists(Path))
        {
            return;
        }

        try
        {
            var data = JsonSerializer.Deserialize(File.ReadAllText(Path), PreferencesJsonContext.Default.PreferencesFile)
                ?? throw new JsonException("the file holds no settings");
            foreach (var (k, v) in data.Ints ?? [])
            {
                ints[k] = v;
            }

            foreach (var (k, v) in data.Strings ?? [])
            {
                strings[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ints.Clear();
            strings.Clear();
            var backup = SetAside(Path);
            log.Write(LogLevel.Error, backup == null
                ? $"Settings file '{Path}' could not be read ({e.Message}); starting with default settings."
                : $"Settings file '{Path}' could not be read ({e.Message}); it was kept as '{backup}' and default settings are used.");
        }
    }

    private static string? SetAside(string path)
    {
        try
        {
            var backup = path + ".corrupt";
            for (var n = 1; File.Exists(backup); n++)
            {
                backup = $"{path}.corrupt.{n}";
            }

            File.Move(path, backup);
            return backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Save()
    {
        if (Path == null)
        {
            return;
        }

        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            var data = new PreferencesFile { Ints = new(ints, StringComparer.Ordinal), Strings = new(strings, StringComparer.Ordinal) };
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, data, PreferencesJsonContext.Default.PreferencesFile);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, Path, overwrite: true);
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on with the settings in memory; say so once, not at every change.
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                log.Write(LogLevel.Error, $"Settings could not be saved to '{Path}' ({e.Message}); changes are kept until the game closes.");
            }
        }
    }

    /// <summary>A copy of every setting as it is now, integers and strings apart, in key order.</summary>
    public (SortedDictionary<string, int> Ints, SortedDictionary<string, string> Strings) Snapshot() =>
        (new(ints, StringComparer.Ordinal), new(strings, StringComparer.Ordinal));
}
