using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Plays a recorded session again without a window: a headless host with the session's seed, calendar start and
/// settings opens the first scene and is fed every recorded frame, until the trace ends or a frame throws.
/// </summary>
public sealed class SessionReplay : IDisposable
{
    private readonly ReplaySettings settings;

    private SessionReplay(ReplaySettings settings, HeadlessHost host)
    {
        this.settings = settings;
        Host = host;
    }

    /// <summary>The host the session was played on, as the last frame left it.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The frames fed, counting the one that threw.</summary>
    public int Frames { get; private set; }

    /// <summary>The error that stopped the replay, or null when every frame ran.</summary>
    public Exception? Error { get; private set; }

    /// <summary>
    /// Plays <paramref name="trace"/> from <paramref name="start"/> on <paramref name="firstScene"/>, built at
    /// <paramref name="window"/>; <paramref name="registerScenes"/> registers the scenes there are, and
    /// <paramref name="afterFirstFrame"/> does again what the session did after its first frame. Throws
    /// <see cref="InvalidDataException"/> when there is no such scene, and <see cref="IOException"/> when the settings
    /// cannot be written.
    /// </summary>
    public static SessionReplay Play(
        SessionStart start,
        string firstScene,
        WindowSize window,
        InputTrace trace,
        Action<SceneManager> registerScenes,
        Action<GameHost>? afterFirstFrame = null)
    {
        var settings = ReplaySettings.Create(start);
        var host = new HeadlessHost(new HostOptions
        {
            Seed = start.Seed,
            PreferencesPath = settings.Path,
            PlayerFolder = settings.PlayerFolder,
            Width = window.Width,
            Height = window.Height,
            WallClockStart = start.WallClock,
        });
        registerScenes(host.Services.Scenes);
        if (host.Services.Scenes.IndexOf(firstScene) < 0)
        {
            settings.Dispose();
            throw new InvalidDataException($"The session opened a scene named '{firstScene}', which this game does not have.");
        }

        var replay = new SessionReplay(settings, host);
        replay.Run(firstScene, trace, afterFirstFrame);
        return replay;
    }

    /// <inheritdoc/>
    public void Dispose() => settings.Dispose();

    private void Run(string firstScene, InputTrace trace, Action<GameHost>? afterFirstFrame)
    {
        try
        {
            Host.Load(firstScene);
            foreach (var frame in trace.Frames)
            {
                Frames++;
                Host.RunFrame(frame);
                if (Frames == 1)
                {
                    afterFirstFrame?.Invoke(Host);
                }
            }
        }
        catch (Exception e)
        {
            // The replay is there to meet the session's error again: any error ends it, and is told.
            Error = e;
        }
    }
}
