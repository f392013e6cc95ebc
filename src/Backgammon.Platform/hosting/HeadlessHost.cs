namespace Backgammon.Platform;

/// <summary>
/// Runs the game without a window on a virtual clock with a fixed frame time, so tests run at full speed
/// with exact times. Touches and clicks go through the real ray cast and widget hit test.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly CapturingLog log;
    private readonly RecordingUrlOpener urls;
    private (Vector2 Point, bool Pending) press;
    private readonly List<Key> keys = new();
    private bool control;

    /// <summary>Creates a headless host.</summary>
    public HeadlessHost(HostOptions? options = null, ILogSink? echo = null)
        : this(options ?? new HostOptions(), new CapturingLog(echo), new RecordingUrlOpener())
    {
    }

    private HeadlessHost(HostOptions options, CapturingLog log, RecordingUrlOpener urls)
        : base(options, log, urls, clock => new RecordingAudioOutput(clock), clock => new VirtualWallClock(clock, options.WallClockStart ?? VirtualWallClock.DefaultStart))
    {
        this.log = log;
        this.urls = urls;
    }

    /// <summary>Real seconds of one frame (1/60 by default).</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>Every log line.</summary>
    public List<(LogLevel Level, string Line)> LogLines => log.Lines;

    /// <summary>The text of every log line, in order.</summary>
    public IEnumerable<string> Log => log.Lines.Select(l => l.Line);

    /// <summary>Every sound played.</summary>
    public List<PlayedSound> Sounds => ((RecordingAudioOutput)Services.Audio).Played;

    /// <summary>The calendar of the run: it moves with the frames, and a test may move it on by days at once.</summary>
    public VirtualWallClock WallClock => (VirtualWallClock)Services.WallClock;

    /// <summary>The web addresses the game asked to open, and whether opening succeeds.</summary>
    public RecordingUrlOpener Urls => urls;

    /// <summary>Opens a scene at once.</summary>
    public Scene Load(string sceneName) => Services.Scenes.LoadNow(sceneName);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Clock.RealTime + seconds - 1e-9;
        while (Clock.RealTime < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws when <paramref name="limitSeconds"/> of real time pass first.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds)
    {
        var end = Clock.RealTime + limitSeconds;
        while (!condition())
        {
            if (Clock.RealTime >= end)
            {
                throw new TimeoutException($"The condition did not hold within {limitSeconds} s of game play.");
            }

            Step();
        }
    }

    /// <summary>Presses on the screen point where the object (its collider's centre) appears, and runs one frame.</summary>
    public void Touch(SceneObject target)
    {
        var scene = Scene ?? throw new InvalidOperationException("No scene is running.");
        var camera = scene.MainCamera ?? throw new InvalidOperationException($"Scene '{scene.Name}' has no camera to touch through.");
        var collider = target.GetComponent<BoxCollider>();
        var world = collider == null ? target.Position : target.Position + Vector3.Transform(collider.Center * target.LossyScale, target.Rotation);
        var point = camera.WorldToScreenPoint(world, Services.Screen.Size);
        if (point is not { } p || p.X < 0 || p.Y < 0 || p.X > Services.Screen.Width || p.Y > Services.Screen.Height)
        {
            throw new InvalidOperationException($"'{target.Name}' is not on the screen, so it cannot be touched.");
        }

        TouchScreen(p.X, p.Y);
    }

    /// <summary>Presses at a screen point (pixels from the top-left corner) and runs one frame.</summary>
    public void TouchScreen(float x, float y)
    {
        press = (new Vector2(x, y), true);
        Step();
    }

    /// <summary>Presses on the centre of a widget and runs one frame; throws if the press went elsewhere.</summary>
    public void Click(SceneObject widget)
    {
        var point = UiSystem.ScreenCenter(widget, Services.Screen)
            ?? throw new InvalidOperationException($"Widget '{widget.Name}' is not on the screen, so it cannot be clicked.");
        TouchScreen(point.X, point.Y);
        if (LastPressedWidget != widget)
        {
            throw new InvalidOperationException($"The click on '{widget.Name}' went to '{LastPressedWidget?.Name ?? "the scene"}'.");
        }
    }

    /// <summary>Presses a key (with Control when asked) for one frame.</summary>
    public void PressKey(Key key, bool withControl = false)
    {
        keys.Add(key);
        control = withControl;
        Step();
    }

    private void Step()
    {
        Services.Input.BeginFrame(press.Point, press.Pending, press.Pending, control, keys);
        press.Pending = false;
        keys.Clear();
        control = false;
        RunFrame(FrameTime);
    }
}
