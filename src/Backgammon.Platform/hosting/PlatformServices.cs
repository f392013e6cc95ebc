namespace Backgammon.Platform;

/// <summary>The facilities a host gives to the scenes it runs.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(GameClock clock, IWallClock wallClock, RandomSource random, PreferencesStore prefs, CacheFolder? cache, PlayerFiles? files, AppServices app, IAudioOutput audio)
    {
        Clock = clock;
        WallClock = wallClock;
        GameClock = clock;
        Random = random;
        Prefs = prefs;
        Cache = cache;
        Files = files;
        App = app;
        Audio = audio;
        Input = new InputState();
        Screen = new ScreenInfo();
        Scenes = new SceneManager(this);
    }

    /// <summary>
    /// The services of the host that runs now. Set by the host before it builds or runs anything; game code that
    /// must find a component without a scene at hand (the single-instance bases) goes through it.
    /// </summary>
    public static PlatformServices? Current { get; internal set; }

    /// <summary>The clock.</summary>
    public IClock Clock { get; }

    /// <summary>The calendar time, which goes on between runs.</summary>
    public IWallClock WallClock { get; }

    /// <summary>The same clock, with the host's controls.</summary>
    internal GameClock GameClock { get; }

    /// <summary>The one seeded random source.</summary>
    public RandomSource Random { get; }

    /// <summary>The input of the current frame.</summary>
    public InputState Input { get; }

    /// <summary>The preferences store.</summary>
    public PreferencesStore Prefs { get; }

    /// <summary>The folder of files kept between runs that can be made again, or null when nothing is kept (tests).</summary>
    public CacheFolder? Cache { get; }

    /// <summary>The folder of the player's own files (a game to go on with, written matches), or null when nothing is kept.</summary>
    public PlayerFiles? Files { get; }

    /// <summary>Log, URL opener, application identifier.</summary>
    public AppServices App { get; }

    /// <summary>Where sounds go: the loudspeakers, or a recorder in the headless host.</summary>
    public IAudioOutput Audio { get; }

    /// <summary>The size of the window (or of the virtual screen).</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Scene loading and the active scene.</summary>
    public SceneManager Scenes { get; }
}
