namespace Backgammon.Platform;

/// <summary>
/// Runs scenes frame by frame. One frame, always in this order:
/// 1. the clocks advance and a queued scene load happens;
/// 2. components that became ready get their start hook;
/// 3. input: the host has set this frame's pointer and keys; a press on a widget goes to the widget,
///    any other press is a touch on the scene and the pressed hook of the object under it runs;
/// 4. the per-frame hook of every active component (persistent objects first);
/// 5. timed sequences and delayed calls whose wait is over resume;
/// 6. physics runs its fixed steps for the frame's game time, with the contact hooks after each step;
/// 7. destroyed objects are dropped. Drawing, in the window, comes after.
/// </summary>
public abstract class GameHost
{
    /// <summary>Creates the services of a host; the calendar is the computer's unless <paramref name="wallClock"/> gives another.</summary>
    protected GameHost(HostOptions options, ILogSink log, IUrlOpener urlOpener, Func<IClock, IAudioOutput> audio, Func<IClock, IWallClock>? wallClock = null)
    {
        Clock = new GameClock();
        var app = new AppServices(options.PackageIdentifier, log, urlOpener);
        var prefs = new PreferencesStore(options.PreferencesPath, log);
        Services = new PlatformServices(Clock, wallClock?.Invoke(Clock) ?? new SystemWallClock(), new RandomSource(options.Seed), prefs, app, audio(Clock));
        Services.Screen.Resize(options.Width, options.Height);
        PlatformServices.Current = Services;
    }

    /// <summary>The services given to the scenes.</summary>
    public PlatformServices Services { get; }

    /// <summary>The clock the host advances.</summary>
    public GameClock Clock { get; }

    /// <summary>The running scene.</summary>
    public Scene? Scene => Services.Scenes.Active;

    /// <summary>The widget that took this frame's press, or null.</summary>
    public SceneObject? LastPressedWidget { get; private set; }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; the host must have set the input first.</summary>
    public void RunFrame(double realSeconds)
    {
        PlatformServices.Current = Services;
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
