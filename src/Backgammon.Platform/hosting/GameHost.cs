namespace Backgammon.Platform;

/// <summary>
/// Runs scenes frame by frame. One frame, always in this order:
/// 1. the clocks advance and a queued scene load happens;
/// 2. components that became ready get their start hook;
/// 3. input: the host has set this frame's pointer and keys, of which the frame keeps one press
///    (<see cref="InputState.BeginFrame(in RawInput)"/>); a press on a widget goes to the widget, any other press is a
///    touch on the scene and the pressed hook of the object under it runs;
/// 4. the per-frame hook of every active component (persistent objects first);
/// 5. timed sequences and delayed calls whose wait is over resume;
/// 6. physics runs its fixed steps for the frame's game time, with the contact hooks after each step;
/// 7. destroyed objects are dropped. Drawing, in the window, comes after.
/// Every frame is written down as the game saw it (<see cref="Trace"/>), so that with <see cref="Start"/> the session
/// can be played again.
/// </summary>
public abstract class GameHost
{
    /// <summary>
    /// Creates the services of a host. Unless <paramref name="wallClock"/> gives another, the calendar starts at the
    /// computer's time (or at <see cref="HostOptions.WallClockStart"/>) and moves on with the frames' real seconds, so
    /// that a session played again from its trace sees the same dates.
    /// </summary>
    protected GameHost(HostOptions options, ILogSink log, IUrlOpener urlOpener, Func<IClock, IAudioOutput> audio, Func<IClock, IWallClock>? wallClock = null)
    {
        Clock = new GameClock();
        var app = new AppServices(options.PackageIdentifier, log, urlOpener);
        var prefs = new PreferencesStore(options.PreferencesPath, log);
        var calendar = wallClock?.Invoke(Clock) ?? new VirtualWallClock(Clock, options.WallClockStart ?? new SystemWallClock().UnixSeconds);
        var cache = options.CacheFolder is { } folder ? new CacheFolder(folder, log) : null;
        var files = options.PlayerFolder is { } own ? new PlayerFiles(own) : null;
        Services = new PlatformServices(Clock, calendar, new RandomSource(options.Seed), prefs, cache, files, app, audio(Clock));
        Services.Screen.Resize(options.Width, options.Height);
        PlatformServices.Current = Services;
        var (ints, strings) = prefs.Snapshot();
        Start = new SessionStart(options.Seed, Services.WallClock.UnixSeconds, ints, strings, files?.Snapshot());
    }

    /// <summary>The services given to the scenes.</summary>
    public PlatformServices Services { get; }

    /// <summary>The clock the host advances.</summary>
    public GameClock Clock { get; }

    /// <summary>The running scene.</summary>
    public Scene? Scene => Services.Scenes.Active;

    /// <summary>The widget that took this frame's press, or null.</summary>
    public SceneObject? LastPressedWidget { get; private set; }

    /// <summary>The seed, the calendar time and the settings the session started with.</summary>
    public SessionStart Start { get; }

    /// <summary>Every frame run so far, each as it began: its time, the screen's size and the raw input.</summary>
    public InputTrace Trace { get; } = new();

    /// <summary>Runs a recorded frame again: its screen size and raw input, for its real seconds.</summary>
    public void RunFrame(in TraceFrame frame)
    {
        Services.Screen.Resize(frame.Width, frame.Height);
        Services.Input.BeginFrame(frame.Input);
        RunFrame(frame.Seconds);
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; the host must have set the input first.</summary>
    public void RunFrame(double realSeconds)
    {
        PlatformServices.Current = Services;
        Trace.Add(new TraceFrame(realSeconds, Services.Screen.Width, Services.Screen.Height, Services.Input.Raw));
        Clock.BeginFrame(realSeconds);
        var scenes = Services.Scenes;
        scenes.ProcessPendingLoad();
        var active = scenes.Active;
        var persistent = scenes.Persistent;

        persistent.StartPending();
        active?.StartPending();
        LastPressedWidget = null;

        if (active != null && Services.Input.PrimaryPressed)
        {
            LastPressedWidget = UiSystem.DispatchPress(active, Services.Input, Services.Screen)
                ?? UiSystem.DispatchPress(persistent, Services.Input, Services.Screen);
            if (LastPressedWidget != null)
            {
                Services.Input.ConsumePress();
            }
            else if (Picker.TouchRaycast(active, Services.Input.PointerPosition, Services.Screen.Size, out var hit))
            {
                // By index over the components present at the press: a hook may add components to its object.
                var components = hit.Object.Components;
                for (int i = 0, n = components.Count; i < n; i++)
                {
                    if (components[i].IsActiveAndEnabled && components[i].Started)
                    {
                        components[i].RunPressed();
                    }
                }
            }
        }

        persistent.UpdateComponents();
        active?.UpdateComponents();

        persistent.Sequences.Resume();
        active?.Sequences.Resume();

        active?.Physics.Simulate(Clock.DeltaTime);

        persistent.Compact();
        active?.Compact();
    }
}
