using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>What the game was started with on the command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>The seed of the game's random source, or null for a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The settings file.</summary>
    public required string PreferencesPath { get; init; }

    /// <summary>The window size asked for, or null for the remembered one.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>Whether the window starts covering the screen.</summary>
    public bool FullScreen { get; init; }

    /// <summary>Where to save a picture of the last frame, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to run before stopping, or null to play until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to open first, or null for the main menu.</summary>
    public string? Scene { get; init; }

    /// <summary>A position to set up on the table once it opens, or null for a new game.</summary>
    public string? Position { get; init; }

    /// <summary>Games to play without a window, or null to open the window.</summary>
    public int? Autoplay { get; init; }

    /// <summary>The folder the autoplay writes its games into as .mat files, or null.</summary>
    public string? RecordFolder { get; init; }

    /// <summary>Who plays White in the autoplay, by name.</summary>
    public string White { get; init; } = "policy";

    /// <summary>Who plays Black (the robot) in the autoplay, by name.</summary>
    public string Black { get; init; } = "classic";

    /// <summary>A crash report whose session is played again, or null.</summary>
    public string? Replay { get; init; }

    /// <summary>Whether the game runs without a window (to play games by itself or to replay a session).</summary>
    public bool Headless { get; init; }

    /// <summary>Where to write when the first frame was shown and how long each frame took to draw, or null.</summary>
    public string? TimingsPath { get; init; }

    /// <summary>Whether the log lines are also printed on the terminal, not only kept in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The log file.</summary>
    public string LogPath { get; init; } = LogFile.DefaultPath("backgammon");

    /// <summary>Where a crash report is written.</summary>
    public string CrashReportFolder { get; init; } = CrashReportFile.DefaultFolder();
}
