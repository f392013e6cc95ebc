using System.Text.Json;

namespace Backgammon.Platform;

/// <summary>
/// The persistent store of settings: string keys with 32-bit integer values (and a few strings), kept in a
/// JSON file. Every change is written at once, through a temporary file and a rename, so a crash never
/// leaves half a file. A damaged file is put aside as a backup: the entries that can still be read are kept (and
/// written back at once), the others are dropped and named in the log; a file that is not a JSON object at all
/// leaves the store empty.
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
    public static string DefaultPath(string folderName) => System.IO.Path.Combine(UserFolders.Config, folderName, FileName);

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

    private void Load()
    {
        if (Path == null || !File.Exists(Path))
        {
            return;
        }

        // Each entry is taken on its own, so one bad value costs only itself and not its neighbours.
        var dropped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file holds no settings");
            }

            foreach (var entry in Entries(root, "ints", dropped))
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
                {
                    ints[entry.Name] = number;
                }
                else
                {
                    dropped.Add("ints." + entry.Name);
                }
            }

            foreach (var entry in Entries(root, "strings", dropped))
            {
                if (AsString(entry.Value) is { } text)
                {
                    strings[entry.Name] = text;
                }
                else
                {
                    dropped.Add("strings." + entry.Name);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException
            or InvalidOperationException)
        {
            // InvalidOperationException: a key holding half of a surrogate pair, which no string can take.
            ints.Clear();
            strings.Clear();
            var backup = FileAside.Move(Path, "corrupt");
            log.Write(LogLevel.Error, backup == null
                ? $"Settings file '{Path}' could not be read ({e.Message}); starting with default settings."
                : $"Settings file '{Path}' could not be read ({e.Message}); it was kept as '{backup}' and default settings are used.");
            return;
        }

        if (dropped.Count > 0)
        {
            var names = string.Join(", ", dropped.Select(name => string.Concat(name.Select(c => char.IsControl(c) ? '?' : c))));
            var backup = FileAside.Move(Path, "corrupt");
            log.Write(LogLevel.Error, backup == null
                ? $"Settings file '{Path}' had entries that could not be read, dropped: {names}; the other settings are used."
                : $"Settings file '{Path}' had entries that could not be read, dropped: {names}; it was kept as '{backup}' and the other settings are used.");
            if (backup != null)
            {
                Save();
            }
        }
    }

    /// <summary>The entries of the map <paramref name="name"/>; a member of another shape is noted in <paramref name="dropped"/>.</summary>
    private static List<JsonProperty> Entries(JsonElement root, string name, List<string> dropped)
    {
        if (!root.TryGetProperty(name, out var map) || map.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        if (map.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(name + " (not a map)");
            return [];
        }

        return [.. map.EnumerateObject()];
    }

    private static string? AsString(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // An escape that is half of a surrogate pair is not text.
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
