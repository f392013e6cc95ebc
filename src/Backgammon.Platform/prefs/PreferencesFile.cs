/*
 * Shapes the JSON that PreferencesStore.Save writes through the source-generated context; Load
 * parses the file by hand instead.
 */
using System.Text.Json.Serialization;

namespace Backgammon.Platform;

/// <summary>The layout of the settings file.</summary>
internal sealed class PreferencesFile
{
    /// <summary>
    /// Load looks up "ints" and "strings" as literals, so a name changed only here would make saved
    /// entries load as absent.
    /// </summary>
    [JsonPropertyName("ints")]
    public SortedDictionary<string, int>? Ints { get; set; }

    [JsonPropertyName("strings")]
    public SortedDictionary<string, string>? Strings { get; set; }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PreferencesFile))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext
{
}
