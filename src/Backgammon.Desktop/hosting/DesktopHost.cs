using System.Diagnostics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Runs the game in a resizable window on the real clock: reads the mouse and keys, runs a frame, draws it.
/// F11 switches between a window and the whole screen. The window size is remembered across runs. When the game stops
/// on an error, a crash report with the session's frames is written so that the session can be played again.
/// </summary>
public sealed class DesktopHost : GameHost
{
    /// <summary>The title of the window.</summary>
    public const string Title = "Backgammon";

    /// <summary>The length of a frame when a fixed number of frames is run.</summary>
    public const double FixedFrameSeconds = 1.0 / 60.0;

    private static readonly (KeyboardKey Pressed, Key Game)[] KeyMap =
    [
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
    ];

    private readonly DesktopOptions options;
    private readonly DesktopAudio audio;
    private readonly WindowSizeMemory sizeMemory;
    private readonly List<Key> keys = new();
    private int frameRate = -1;

    /// <summary>Creates the host; nothing opens until <see cref="Run"/>.</summary>
    public DesktopHost(HostOptions hostOptions, DesktopOptions options, ILogSink log)
        : base(hostOptions, log, new SystemUrlOpener(), clock => new DesktopAudio(clock))
    {
        this.options = options;
        audio = (DesktopAudio)Services.Audio;
        sizeMemory = new WindowSizeMemory(Services.Prefs);
    }

    private AppServices App => Services.App;

    /// <summary>Runs once after the first frame of the first scene, when its components have started.</summary>
    public Action? AfterFirstFrame { get; set; }

    /// <summary>Recorded frames to run before the mouse and keys take over, or null.</summary>
    public InputTrace? Replay { get; init; }

    /// <summary>Opens the window and the sound, plays from <paramref name="firstScene"/> until the window closes; returns the exit code.</summary>
    public int Run(string firstScene)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            App.LogError(problem);
            return 1;
        }

        var size = options.Size ?? sizeMemory.Read() ?? WindowSize.Default;

        // The first scene is built at the size asked for, which a replay of this session asks for again. Building it
        // touches no graphics, so it goes on beside the opening of the window, which takes the main thread a while.
        Services.Screen.Resize(size.Width, size.Height);
        audio.Open(App);
        var building = Task.Run(() => Services.Scenes.LoadNow(firstScene));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampled window: the table's picture is multisampled where the renderer can afford it (see FrameRenderer).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            App.LogError("The game window could not be opened; is a display available?");
            Task.WaitAny(building);
            audio.Dispose();
            return 1;
        }

        try
        {
            Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
            Raylib.SetExitKey(KeyboardKey.Null);
            if (options.FullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            using var renderer = new FrameRenderer(App);
            building.GetAwaiter().GetResult();
            return Loop(renderer);
        }
        catch (Exception e)
        {
            var report = CrashReportFile.TryWrite(() => CrashReport.Of(this, firstScene, size, options.Position, e), options.CrashReportFolder, App);
            App.LogError(CrashReport.Message(e, report));
            return 1;
        }
        finally
        {
            sizeMemory.Flush();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(FrameRenderer renderer)
    {
        var watch = Stopwatch.StartNew();
        var lastTicks = 0L;
        var frames = 0L;
        var scene = Services.Scenes.Active;
        using var replay = Replay?.Frames.GetEnumerator();
        using var timings = FrameTimings.Open(options.TimingsPath, this);
        var replaying = replay != null;
        while (!Raylib.WindowShouldClose())
        {
            // Whole ticks of 100 ns, so that a frame's time is a short decimal in a crash report's trace.
            var ticks = watch.Elapsed.Ticks;
            var now = (double)ticks / TimeSpan.TicksPerSecond;
            var seconds = options.Frames != null ? FixedFrameSeconds : (double)(ticks - lastTicks) / TimeSpan.TicksPerSecond;
            lastTicks = ticks;

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            if (replaying && replay!.MoveNext())
            {
                seconds = ReplayFrame(replay.Current);
            }
            else
            {
                if (replaying)
                {
                    replaying = false;
                    App.Log($"The replay is over after {Replay!.Count} frames; the mouse and keys play on.");
                }

                ReadInput();
                Services.Screen.Resize(width, height);
                RunFrame(seconds);
            }

            if (frames == 0)
            {
                AfterFirstFrame?.Invoke();
            }

            audio.Pump();
            if (!ReferenceEquals(scene, Services.Scenes.Active))
            {
                scene = Services.Scenes.Active;
                audio.ReleaseIdleClips();
            }

            RememberSize(width, height, now);
            SetFrameRate();

            frames++;
            var lastFrame = frames >= options.Frames;
            var saved = true;
            timings?.BeforeDrawing();
            Raylib.BeginDrawing();
            if (width > 0 && height > 0 && !Raylib.IsWindowMinimized())
            {
                renderer.Draw(Services.Scenes, Services.Screen, (float)seconds);
            }

            if (lastFrame && options.ScreenshotPath != null)
            {
                saved = Screenshot.Save(options.ScreenshotPath, App);
            }

            Raylib.EndDrawing();
            timings?.AfterDrawing();
            if (lastFrame)
            {
                return saved ? 0 : 1;
            }
        }

        return 0;
    }

    /// <summary>Runs a recorded frame instead of the mouse and keys; returns its seconds. The window follows the recorded resizes.</summary>
    private double ReplayFrame(in TraceFrame frame)
    {
        if (frame.Width != Services.Screen.Width || frame.Height != Services.Screen.Height)
        {
            Raylib.SetWindowSize(frame.Width, frame.Height);
        }

        RunFrame(frame);
        return frame.Seconds;
    }

    private void ReadInput()
    {
        keys.Clear();
        // In the order they went down, for the frame keeps the first press alone.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            foreach (var (pressed, game) in KeyMap)
            {
                if ((int)pressed == code && !keys.Contains(game))
                {
                    keys.Add(game);
                }
            }
        }

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        Services.Input.BeginFrame(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            control,
            keys);
    }

    private void RememberSize(int width, int height, double now)
    {
        var windowed = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
            && !Raylib.IsWindowState(ConfigFlags.FullscreenMode)
            && !Raylib.IsWindowMinimized();
        if (Raylib.IsWindowResized() && windowed)
        {
            sizeMemory.Resized(new WindowSize(width, height), now);
        }

        sizeMemory.Update(now);
    }

    private void SetFrameRate()
    {
        // A fixed number of frames runs as fast as it can; its frames are 1/60 s of game time anyway.
        var wanted = options.Frames != null
            ? 0
            : FrameRatePolicy.Choose(Clock.TargetFrameRate, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (wanted != frameRate)
        {
            frameRate = wanted;
            Raylib.SetTargetFPS(wanted);
        }
    }
}
