using System.Text.Json.Serialization;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// What the game writes down when it stops on an error: everything the session started from, the error, and every
/// frame's input up to it, so that <c>--replay</c> can play the session again.
/// </summary>
public sealed record CrashReport
{
    /// <summary>The version of the game that wrote the report.</summary>
    public required string Version { get; init; }

    /// <summary>The seed of the random source.</summary>
    public required int Seed { get; init; }

    /// <summary>The scene the session opened first.</summary>
    public required string FirstScene { get; init; }

    /// <summary>The width of the screen when the first scene was built.</summary>
    public required int WindowWidth { get; init; }

    /// <summary>The height of the screen when the first scene was built.</summary>
    public required int WindowHeight { get; init; }

    /// <summary>The position set up on the table after the first frame (<c>--position</c>), or null.</summary>
    public string? Position { get; init; }

    /// <summary>The calendar time at the start, in seconds since 1970 (UTC).</summary>
    public required double WallClockStart { get; init; }

    /// <summary>The integer settings at the start.</summary>
    public required SortedDictionary<string, int> SettingsInts { get; init; }

    /// <summary>The string settings at the start.</summary>
    public required SortedDictionary<string, string> SettingsStrings { get; init; }

    /// <summary>The player's files at the start, by name; null when the session kept none (and in reports written before they were kept).</summary>
    public SortedDictionary<string, string>? PlayerFiles { get; init; }

    /// <summary>The frames that had begun when the error came; the last of them is the one it came in.</summary>
    public required int Frames { get; init; }

    /// <summary>The full name of the error's type.</summary>
    public required string ErrorType { get; init; }

    /// <summary>The error's message.</summary>
    public required string ErrorMessage { get; init; }

    /// <summary>The error as it was logged, with where it came from.</summary>
    public required string Error { get; init; }

    /// <summary>The frames as lines of <see cref="InputTraceText"/>.</summary>
    public required List<string> Trace { get; init; }

    /// <summary>The start of the session, as a host is given it.</summary>
    [JsonIgnore]
    public SessionStart Start => new(Seed, WallClockStart, SettingsInts, SettingsStrings, PlayerFiles);

    /// <summary>The size of the screen when the first scene was built.</summary>
    [JsonIgnore]
    public WindowSize Window => new(WindowWidth, WindowHeight);

    /// <summary>
    /// The report of <paramref name="host"/>'s session, which opened <paramref name="firstScene"/> at
    /// <paramref name="window"/>, set up <paramref name="position"/> (or none) after its first frame, and stopped on
    /// <paramref name="error"/>.
    /// </summary>
    public static CrashReport Of(GameHost host, string firstScene, WindowSize window, string? position, Exception error) => new()
    {
        Version = GameVersion.Text,
        Seed = host.Start.Seed,
        FirstScene = firstScene,
        WindowWidth = window.Width,
        WindowHeight = window.Height,
        Position = position,
        WallClockStart = host.Start.WallClock,
        SettingsInts = new(host.Start.Ints.ToDictionary(), StringComparer.Ordinal),
        SettingsStrings = new(host.Start.Strings.ToDictionary(), StringComparer.Ordinal),
        PlayerFiles = host.Start.Files is { } files ? new(files.ToDictionary(), StringComparer.Ordinal) : null,
        Frames = host.Trace.Count,
        ErrorType = error.GetType().FullName ?? error.GetType().Name,
        ErrorMessage = error.Message,
        Error = error.ToString(),
        Trace = [.. InputTraceText.Lines(host.Trace)],
    };

    /// <summary>The line the player reads when the game stops on <paramref name="error"/>; <paramref name="path"/> is the report, or null when none could be written.</summary>
    public static string Message(Exception error, string? path) => path == null
        ? $"The game stopped because of an error: {error}"
        : $"The game stopped because of an error: {error}{Environment.NewLine}"
            + $"A crash report is at {path}; --replay {(path.Contains(' ') ? $"\"{path}\"" : path)} plays the session again.";

    /// <summary>Whether <paramref name="error"/> is the error this report ends with.</summary>
    public bool IsItsError(Exception error) =>
        ErrorType == (error.GetType().FullName ?? error.GetType().Name) && ErrorMessage == error.Message;
}
