using System.Reflection;

namespace Backgammon.Desktop;

/// <summary>The game's version, as the log and the crash reports give it.</summary>
public static class GameVersion
{
    /// <summary>Major, minor and patch, for example "0.1.0".</summary>
    public static string Text { get; } = typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "?";
}
