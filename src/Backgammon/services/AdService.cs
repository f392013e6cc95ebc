namespace Backgammon;

/// <summary>
/// The local advertising service: it serves the game's own full-screen advertisements, a backgammon tip each, from one
/// unit. A load answers after <see cref="ResponseSeconds"/>; a shown advertisement covers the window, through scene
/// changes, until the player closes it, which it allows <see cref="CloseDelaySeconds"/> after it came up. The
/// failure switches make it fail as an online service can.
/// </summary>
public sealed class AdService : Component
{
    /// <summary>The one unit it serves.</summary>
    public const string HouseInterstitialUnit = "house-interstitial";

    /// <summary>Real seconds before a shown advertisement can be closed.</summary>
    public const float CloseDelaySeconds = 2f;

    /// <summary>A house advertisement earns nothing: a value of 0 in the code for "no currency".</summary>
    public const string NoCurrency = "XXX";

    private readonly List<Action> queuedEvents = new();
    private Interstitial? showing;
    private double closableAt;
    private float? pausedTimeScale;
    private int nextTip;
    private int loads;

    /// <summary>Real seconds an initialisation or a load takes to answer.</summary>
    public float ResponseSeconds { get; set; } = 0.3f;

    /// <summary>When set, every load fails with this message.</summary>
    public string? LoadError { get; set; }

    /// <summary>When set, every load answers with neither an advertisement nor an error.</summary>
    public bool LoadsNothing { get; set; }

    /// <summary>When set, every show fails to open with this message.</summary>
    public string? ShowError { get; set; }

    /// <summary>Whether the game clock stops while an advertisement covers the window.</summary>
    public bool PauseGameWhileShowing { get; set; }

    /// <summary>Whether events wait for the next frame instead of being raised inside the call that causes them.</summary>
    public bool RaiseEventsOnMainLoop { get; set; }

    /// <summary>The service of the host that runs now.</summary>
    public static AdService Of(PlatformServices services) => ServiceObjects.Kept<AdService>(services, ServiceObjects.LocalServices);

    /// <summary>Starts the service; <paramref name="completed"/> runs once it is ready.</summary>
    public void Initialize(Action completed) => StartSequence(ServiceObjects.After(ResponseSeconds, completed));

    /// <summary>Loads an advertisement of <paramref name="unitId"/>; <paramref name="loaded"/> gets it, or the error.</summary>
    public void Load(string unitId, Action<Interstitial?, ServiceError?> loaded) => StartSequence(ServiceObjects.After(ResponseSeconds, () =>
    {
        if (LoadsNothing)
        {
            loaded(null, null);
        }
        else if (LoadError != null)
        {
            loaded(null, new ServiceError(LoadError));
        }
        else if (unitId != HouseInterstitialUnit)
        {
            loaded(null, new ServiceError($"There is no advertisement unit '{unitId}'."));
        }
        else
        {
            loaded(new Interstitial(this, unitId, ++loads, nextTip++), null);
        }
    }));

    internal void Show(Interstitial ad)
    {
        var panel = Scenes.Active?.FindComponent<HouseAdPanel>();
        var problem = ShowError
            ?? (!ad.CanShow() ? "This advertisement has been shown or destroyed already." : null)
            ?? (panel == null ? "This screen has no room for an advertisement." : null);
        if (problem != null)
        {
            Raise(() => ad.RaiseFailedToOpen(new ServiceError(problem)));
            return;
        }

        ad.WasShown = true;
        showing = ad;
        closableAt = Clock.RealTime + CloseDelaySeconds;
        if (PauseGameWhileShowing)
        {
            pausedTimeScale = Clock.TimeScale;
            Clock.TimeScale = 0;
        }

        Open(panel!);
        Raise(ad.RaiseOpened);
        Raise(ad.RaiseImpression);
        Raise(() => ad.RaisePaid(0, NoCurrency));
    }

    // One on the window stays there until the player closes it: letting it go only means it cannot come back.
    internal void Destroy(Interstitial ad) => ad.IsDestroyed = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        // Each run starts at another tip, without drawing on the game's random numbers.
        nextTip = (int)(Services.WallClock.UnixSeconds / 60 % 1000);
        Scenes.SceneStarted += FollowScene;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Scenes.SceneStarted -= FollowScene;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (queuedEvents.Count == 0)
        {
            return;
        }

        var events = queuedEvents.ToArray();
        queuedEvents.Clear();
        foreach (var e in events)
        {
            e();
        }
    }

    /// <summary>A scene change does not end an advertisement: it comes up again over the new scene.</summary>
    private void FollowScene(Scene scene)
    {
        if (showing == null)
        {
            return;
        }

        if (scene.FindComponent<HouseAdPanel>() is { } panel)
        {
            Open(panel);
        }
        else
        {
            // Nowhere to stay on the screen: the advertisement ends rather than leave the game paused under nothing.
            CloseShowing();
        }
    }

    private void Open(HouseAdPanel panel) => panel.Open(showing!.Tip, closableAt, ClickShowing, CloseShowing);

    private void ClickShowing()
    {
        var ad = showing!;
        ad.Tip++;
        Scenes.Active?.FindComponent<HouseAdPanel>()?.ShowTip(ad.Tip);
        Raise(ad.RaiseClicked);
    }

    private void CloseShowing()
    {
        var ad = showing!;
        showing = null;
        Scenes.Active?.FindComponent<HouseAdPanel>()?.Close();
        if (pausedTimeScale is { } scale)
        {
            // Something may have set the clock meanwhile; that stays.
            if (Clock.TimeScale == 0)
            {
                Clock.TimeScale = scale;
            }

            pausedTimeScale = null;
        }

        Raise(ad.RaiseClosed);
    }

    private void Raise(Action raise)
    {
        if (RaiseEventsOnMainLoop)
        {
            queuedEvents.Add(raise);
        }
        else
        {
            raise();
        }
    }
}
