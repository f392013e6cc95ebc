using System.Text.Json.Serialization;

namespace Backgammon.Desktop;

/// <summary>The layout of a crash report file: indented, one trace line a line, names in camel case.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(CrashReport))]
internal sealed partial class CrashReportJsonContext : JsonSerializerContext
{
}
