/*
 * Chooses between a headless replay, a replay in the window, an autoplay and ordinary play, and
 * returns the exit code of the one it ran. Run tests for a replay first, then for an autoplay, and
 * whatever is left opens the window. Both windowed ways end in Play, which is told apart only by
 * the options, host options, first scene and input trace it receives.
 */
using System.Security.Cryptography;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>Starts the game in its window with the options of the command line.</summary>
public static class DesktopApp
{
    /// <summary>Where the window keeps what it paints, so that the next start loads it; the headless runs keep nothing.</summary>
    private static string PicturesFolder => CacheFolder.DefaultPath("backgammon");

    /// <summary>Where the game in progress and the written matches are kept; a replay keeps neither.</summary>
    private static string PlayerFolder => PlayerFiles.DefaultPath("backgammon");

    /// <summary>Plays until the window closes; returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (options.Replay is { } report)
        {
            return options.Headless
                ? HeadlessReplay.Run(report, GameScenes.Register, Console.Out, Console.Error)
                : Replay(options, report);
        }

        // Drawn once here and handed on, so the seed printed or logged is the one in use. A drawn
        // seed lies from 0 to 2147483646; a given one may be negative.
        var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        if (options.Autoplay is { } games)
        {
            if (AutoplaySides.Parse(options.White, options.Black, out var problem) is not { } sides)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }

            Console.WriteLine($"Autoplay of {games} game{(games == 1 ? "" : "s")}, White {options.White} against Black {options.Black}, seed {seed}.");
            return AutoplayRun.Run(games, seed, sides, Console.Out, options.RecordFolder);
        }

        var hostOptions = new HostOptions { Seed = seed, PreferencesPath = options.PreferencesPath, CacheFolder = PicturesFolder, PlayerFolder = PlayerFolder };
        return Play(options, hostOptions, options.Scene ?? GameScenes.MainMenu, replay: null);
    }

    /// <summary>Plays a crash report's session in the window, on settings of its own, then lets the player go on.</summary>
    private static int Replay(DesktopOptions options, string path)
    {
        CrashReport report;
        InputTrace trace;
        try
        {
            (report, trace) = CrashReportFile.Read(path);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return DesktopCommandLine.UsageError;
        }

        ReplaySettings settings;
        // Only the creation stands inside the try, so an IOException raised later, during play, is
        // not reported as a settings problem.
        try
        {
            settings = ReplaySettings.Create(report.Start);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"The replay could not set up its settings file: {e.Message}");
            return 1;
        }

        // Held until Play returns, because the session's preferences path and player folder both
        // come from this object.
        using (settings)
        {
            Console.WriteLine($"Replaying the {trace.Count} frames of {path}; the settings and the games of this session are not kept.");
            var hostOptions = new HostOptions { Seed = report.Seed, PreferencesPath = settings.Path, CacheFolder = PicturesFolder, PlayerFolder = settings.PlayerFolder, WallClockStart = report.WallClockStart };
            // Size, preferences and position come from the report; the other options, such as
            // frames, screenshot and timings, stay as the command line gave them.
            var replayOptions = options with { Size = report.Window, PreferencesPath = settings.Path, Position = report.Position };
            return Play(replayOptions, hostOptions, report.FirstScene, trace);
        }
    }

    private static int Play(DesktopOptions options, HostOptions hostOptions, string first, InputTrace? replay)
    {
        using var log = new LogFile(options.LogPath, new ConsoleLogSink(options.Verbose, Console.Out, Console.Error), Console.Error);
        var host = new DesktopHost(hostOptions, options, log) { Replay = replay };
        if (options.Position is { } position)
        {
            host.AfterFirstFrame = () => PositionPreview.Show(host, position);
        }

        // Must come before the lookup below, which searches the registered scenes. The command
        // line does not check scene names, so an unknown --scene is first refused here, with exit
        // code 2.
        GameScenes.Register(host.Services.Scenes);
        if (host.Services.Scenes.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"There is no scene named '{first}'; the scenes are {GameScenes.MainMenu} and {GameScenes.PlayTable}.");
            return DesktopCommandLine.UsageError;
        }

        // Takes the seed from the host options, since options.Seed is null when the seed was drawn
        // or came from a report.
        host.Services.App.Log($"Backgammon {GameVersion.Text}, seed {hostOptions.Seed} (--seed {hostOptions.Seed} plays the same dice again).");
        return host.Run(first);
    }
}
