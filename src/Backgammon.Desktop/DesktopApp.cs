using System.Reflection;
using System.Security.Cryptography;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>Starts the game in its window with the options of the command line.</summary>
public static class DesktopApp
{
    /// <summary>Plays until the window closes; returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var seed = options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue);
        if (options.Autoplay is { } games)
        {
            Console.WriteLine($"Autoplay of {games} game{(games == 1 ? "" : "s")}, seed {seed}.");
            return AutoplayRun.Run(games, seed, Console.Out);
        }

        var host = new DesktopHost(new HostOptions { Seed = seed, PreferencesPath = options.PreferencesPath }, options, new ConsoleLogSink());
        if (options.Position is { } position)
        {
            host.AfterFirstFrame = () => ShowPosition(position);
        }

        GameScenes.Register(host.Services.Scenes);

        var first = options.Scene ?? GameScenes.MainMenu;
        if (host.Services.Scenes.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"There is no scene named '{first}'; the scenes are {GameScenes.MainMenu} and {GameScenes.PlayTable}.");
            return DesktopCommandLine.UsageError;
        }

        var version = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? "?";
        host.Services.App.Log($"Backgammon {version}, seed {seed} (--seed {seed} plays the same dice again).");
        return host.Run(first);

        void ShowPosition(string position)
        {
            try
            {
                TablePreview.Show(host.Services.Scenes.Active!, position);
            }
            catch (FormatException e)
            {
                host.Services.App.LogError(e.Message);
            }
        }
    }
}
