/*
 * Takes the full-screen advertisement through its life: loaded by one press, shown by a later one,
 * held back for a period, replaced, closed, and reported when something fails.
 * CUtils.ShowInterstitialAd is the press at the end of a game; depending on the state it loads,
 * shows or does nothing. AdmobController.instance is static and holds the current advertisement,
 * so a test opens its host first and then uses it. Replies and events come in while the host runs,
 * which is why RunFor or RunFrames follows most calls. The wall clock measures the period, whereas
 * the game clock stands still while an advertisement is up.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.Menus;

namespace Backgammon.Tests.Services;

public class InterstitialTests
{
    private const string Loading = "Loading interstitial ad.";
    /// <summary>
    /// Logged once per showing, so counting it tells how many advertisements have come up in a
    /// host's run.
    /// </summary>
    private const string Opened = "Interstitial ad full screen content opened.";

    /// <summary>
    /// The table of a player who said yes to advertisements, the advertising service started as the main menu starts
    /// it, and an advertisement loaded by the first press at the end of a game.
    /// </summary>
    private static HeadlessHost TableWithAdLoaded()
    {
        var host = Table.Open(settings: $"{ConsentService.AnswerKey}=1").Host;
        AdmobController.instance.InitializeAds();
        // With nothing loaded yet, this press loads and does not show, so the period has not begun
        // when the helper returns.
        CUtils.ShowInterstitialAd();
        host.RunFor(ServiceHosts.Answered);
        // Stops here if the load did not work, so that a failure is not mistaken for one of the
        // behaviour under test.
        Assert.NotNull(AdmobController.instance._interstitialAd);
        return host;
    }

    /// <summary>
    /// In seconds, as it is added to wall clock times. Read from the configuration on each use, so
    /// a host must have been opened before.
    /// </summary>
    private static int Period => ConfigController.Config!.adPeriod;

    [Fact]
    public void With_none_loaded_the_press_loads_one_and_the_next_shows_it_and_notes_the_time()
    {
        var host = Table.Open(settings: $"{ConsentService.AnswerKey}=1").Host;

        CUtils.ShowInterstitialAd();
        Assert.Equal(Loading, host.Log.Last());
        // The press that starts a load shows nothing itself; the advertisement waits for the next
        // one.
        Assert.Null(host.AdOnScreen());
        host.RunFor(ServiceHosts.Answered);
        Assert.Equal("Interstitial ad loaded with response : house advertisement 1 of unit 'house-interstitial'", host.Log.Last());

        CUtils.ShowInterstitialAd();
        host.RunFrames(1);

        Assert.NotNull(host.AdOnScreen());
        Assert.Equal([Opened, "Interstitial ad recorded an impression.", "Interstitial ad paid 0 XXX."], host.Log.TakeLast(3));
        // A shown advertisement is still held but spent: the reference is not null, yet it cannot
        // be shown a second time.
        Assert.False(AdmobController.instance._interstitialAd!.CanShow());

        // The time noted: a press now is within the period and does nothing at all.
        host.CloseAd();
        CUtils.ShowInterstitialAd();
        host.RunFor(ServiceHosts.Answered);
        // Both counts stay at one, so the press neither replaced the spent advertisement nor
        // showed anything.
        Assert.Equal(1, host.Count(Loading));
        Assert.Equal(1, host.Count(Opened));
    }

    [Theory]
    // seconds from the shown advertisement to the next press, as a part of the period and a few seconds more; whether that press loads a new one
    [InlineData(0.0, 0.0, false)]
    [InlineData(0.5, 0.0, false)]
    // whole seconds count: half a second short of the period is one second short
    [InlineData(1.0, -0.5, false)]
    [InlineData(1.0, 0.0, true)]
    [InlineData(1.0, 0.5, true)]
    [InlineData(40.0, 0.0, true)]
    public void After_the_period_the_shown_advertisement_is_replaced_and_the_next_press_shows_the_new_one_at_once(double periods, double extra, bool replaced)
    {
        var host = TableWithAdLoaded();
        // Taken before the press, because the period is measured from the moment the advertisement
        // is shown.
        var shownAt = host.WallClock.UnixSeconds;
        CUtils.ShowInterstitialAd();
        host.CloseAd();
        // Loads are compared with this count, since the helper has already caused one.
        var loads = host.Count(Loading);

        // Advances to a fixed moment, not by a fixed amount, so time used up by closing is not
        // added on top. With shownAt at 1000, a period of 300 and the clock already at 1002, a row
        // of 1.0 and 0.0 advances 298 and lands on 1300.
        host.WallClock.Advance(shownAt + periods * Period + extra - host.WallClock.UnixSeconds);
        CUtils.ShowInterstitialAd();
        host.RunFor(ServiceHosts.Answered);

        Assert.Null(host.AdOnScreen());
        Assert.Equal(replaced ? loads + 1 : loads, host.Count(Loading));
        // The spent advertisement is let go of at the moment it is replaced; within the period it
        // is kept.
        Assert.Equal(replaced ? 1 : 0, host.Count("Destroying interstitial ad."));

        // A second press without moving the clock: the replacement shows at once because the
        // period since the last showing is already over, while in the other rows this press is
        // still too early.
        CUtils.ShowInterstitialAd();
        host.RunFrames(1);
        Assert.Equal(replaced, host.AdOnScreen() != null);
        Assert.Equal(replaced ? 2 : 1, host.Count(Opened));
    }

    [Fact]
    public void The_time_of_the_last_advertisement_outlives_the_program()
    {
        // A folder with a random name keeps runs on the same machine from reading each other's
        // preferences.
        var folder = Path.Combine(Path.GetTempPath(), "bg-ads-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "preferences.json");
        try
        {
            var first = MenuScene.Open(file, $"{ConsentService.AnswerKey}=1");
            first.RunFor(ServiceHosts.Answered);
            // The stored yes has made the menu load an advertisement already, so this first press
            // shows it and notes the time.
            CUtils.ShowInterstitialAd();
            first.RunFrames(1);
            Assert.Equal(1, first.Count(Opened));
            // Kept through the obscuring wrapper, so not under its own name.
            Assert.False(first.Services.Prefs.HasKey("show_ads_time"));

            // The next run starts on the same calendar day; its menu loads an advertisement, and the period still holds it back.
            var second = MenuScene.Open(file);
            // The second host is opened on the same file without settings, so both the yes and the
            // noted time can come from nowhere but the file.
            second.RunFor(ServiceHosts.Answered);
            CUtils.ShowInterstitialAd();
            second.RunFrames(1);
            // The log belongs to the second host, so the showing in the first run is not in this
            // count.
            Assert.Equal(0, second.Count(Opened));

            // A full period from here is enough whatever part of it had passed before, and the
            // press then shows the advertisement the menu loaded.
            second.WallClock.Advance(Period);
            CUtils.ShowInterstitialAd();
            second.RunFrames(1);
            Assert.Equal(1, second.Count(Opened));
        }
        finally
        {
            // Runs even when an assertion fails, and recursively because the folder holds the
            // preferences file.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("  house-interstitial  ")]
    [InlineData("\thouse-interstitial\n")]
    public void The_unit_id_is_used_without_the_spaces_around_it(string configured)
    {
        var host = Table.Open(settings: $"{ConsentService.AnswerKey}=1").Host;
        // Changed on the live configuration after opening; the request that follows must pick it
        // up from there.
        ConfigController.Config!.admob.androidInterstitial = configured;

        AdmobController.instance.RequestInterstitial();
        host.RunFor(ServiceHosts.Answered);

        // A unit the service does not know would log an error, as the "unit" case of the next
        // theory shows, so an empty list means the name was matched.
        Assert.Empty(host.Errors());
        Assert.Equal("house-interstitial", AdmobController.instance._interstitialAd!.UnitId);
    }

    [Theory]
    // what the service does wrong, the error logged
    [InlineData("unit", "Interstitial ad failed to load an ad with error : There is no advertisement unit 'house-interstitial-2'.")]
    [InlineData("error", "Interstitial ad failed to load an ad with error : no advertisement to serve")]
    [InlineData("nothing", "Unexpected error: Interstitial load event fired with null ad and null error.")]
    public void A_failed_load_is_logged_holds_nothing_and_the_next_press_loads_again(string fault, string logged)
    {
        var host = Table.Open(settings: $"{ConsentService.AnswerKey}=1").Host;
        var ads = host.Ads();
        // This fault comes from the configuration, while the other two are set on the service.
        // "nothing" makes the load end with neither an advertisement nor an error.
        if (fault == "unit")
        {
            ConfigController.Config!.admob.androidInterstitial = "house-interstitial-2";
        }

        ads.LoadError = fault == "error" ? "no advertisement to serve" : null;
        ads.LoadsNothing = fault == "nothing";

        CUtils.ShowInterstitialAd();
        host.RunFor(ServiceHosts.Answered);
        Assert.Equal([logged], host.Errors());
        Assert.Null(AdmobController.instance._interstitialAd);

        // Puts everything right regardless of which fault was set, so the rest is the same for the
        // three rows.
        ConfigController.Config!.admob.androidInterstitial = AdService.HouseInterstitialUnit;
        ads.LoadError = null;
        ads.LoadsNothing = false;
        // One press to load and, after the reply, another to show: the failed load must leave the
        // controller as if nothing had been tried.
        CUtils.ShowInterstitialAd();
        host.RunFor(ServiceHosts.Answered);
        CUtils.ShowInterstitialAd();
        host.RunFrames(1);
        Assert.NotNull(host.AdOnScreen());
    }

    [Fact]
    public void A_show_that_fails_is_logged_and_leaves_the_advertisement_to_show_later()
    {
        var host = TableWithAdLoaded();
        host.Ads().ShowError = "the window is busy";

        // Returns true although the showing fails: the failure is reported through the log and not
        // through the return value.
        Assert.True(AdmobController.instance.ShowInterstitial(false));
        host.RunFrames(1);

        Assert.Equal(["Interstitial ad failed to open full screen content with error : the window is busy"], host.Errors());
        Assert.Null(host.AdOnScreen());
        // Unlike a shown advertisement, one that failed to open is not spent, so the second
        // attempt below needs no new load.
        Assert.True(AdmobController.instance._interstitialAd!.CanShow());

        host.Ads().ShowError = null;
        Assert.True(AdmobController.instance.ShowInterstitial(false));
        host.RunFrames(1);
        Assert.NotNull(host.AdOnScreen());
    }

    [Fact]
    public void The_advertisement_covers_the_window_stops_the_game_clock_and_can_be_closed_after_two_seconds()
    {
        var host = TableWithAdLoaded();
        var scene = host.Scene();

        CUtils.ShowInterstitialAd();
        host.RunFrames(1);
        // The game clock stops, yet the countdown below goes on, so the countdown cannot depend on
        // game time.
        Assert.Equal(0f, host.Clock.TimeScale);
        Assert.False(scene.Get("HouseAd_Close").ActiveSelf);
        Assert.Equal("2", scene.Get("HouseAd_Countdown").GetComponent<Text>()!.Content);

        // The table under it takes no press.
        host.TouchScreen(640, 660);
        // The press lands on the cover and goes no further, so nothing beneath reacts to it.
        Assert.Equal("HouseAd_Cover", host.LastPressedWidget?.Name);

        // Stops a tenth of a second short. The countdown still reads 1 with so little left, which
        // means that it rounds up and does not reach zero before the button appears.
        host.RunFor(AdService.CloseDelaySeconds - 0.1);
        Assert.False(scene.Get("HouseAd_Close").ActiveSelf);
        Assert.Equal("1", scene.Get("HouseAd_Countdown").GetComponent<Text>()!.Content);
        host.RunFor(0.1);
        Assert.True(scene.Get("HouseAd_Close").ActiveSelf);

        host.Click(scene.Get("HouseAd_Close"));
        host.RunFrames(1);
        Assert.Null(host.AdOnScreen());
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Equal("Interstitial ad full screen content closed.", host.Log.Last());
    }

    [Fact]
    public void A_press_on_the_card_turns_to_another_tip_and_is_told_as_a_click()
    {
        var host = TableWithAdLoaded();
        CUtils.ShowInterstitialAd();
        host.RunFrames(1);
        var heading = host.Scene().Get("HouseAd_Heading").GetComponent<Text>()!;
        // Keeps the text itself, because the heading object stays the same and its content is what
        // changes.
        var first = heading.Content;

        host.Click(host.Scene().Get("HouseAd_Card"));
        host.RunFrames(1);

        Assert.NotEqual(first, heading.Content);
        // An emptied heading would also differ from the first one, so it has to be ruled out
        // separately.
        Assert.NotEqual("", heading.Content);
        Assert.Equal("Interstitial ad was clicked.", host.Log.Last());
    }

    [Theory]
    [InlineData("MenuNewGame", GameScenes.PlayTable)]
    [InlineData("MenuMainMenu", GameScenes.MainMenu)]
    public void The_advertisement_asked_for_by_the_menu_stays_up_over_the_next_scene(string button, string next)
    {
        var host = TableWithAdLoaded();
        var table = host.Scene();
        // Opens the panel directly, as its buttons are what matters here and not the way to it.
        table.Get("MenuPanel").SetActive(true);

        host.Click(table.Get(button));
        Assert.NotNull(host.AdOnScreen());
        // The change of scene has to go through even though the advertisement has stopped the game
        // clock.
        host.RunUntil(() => host.Scene != table, 1);
        host.RunFrames(1);

        Assert.Equal(next, host.Services.Scenes.ActiveName);
        // The advertisement must not go down with the table that asked for it, and the clock must
        // still be stopped in the new scene.
        Assert.NotNull(host.AdOnScreen());
        Assert.Equal(0f, host.Clock.TimeScale);
        host.CloseAd();
        Assert.Null(host.AdOnScreen());
        Assert.Equal(1f, host.Clock.TimeScale);
        // Closing is reported once, so the change of scene did not count as a closing of its own.
        Assert.Equal(1, host.Count("Interstitial ad full screen content closed."));
    }

    [Fact]
    public void A_new_load_lets_go_of_the_advertisement_held_and_the_response_info_can_be_logged()
    {
        var host = TableWithAdLoaded();
        // Kept in a variable because the controller's field will no longer lead to it after the
        // new request.
        var old = AdmobController.instance._interstitialAd!;

        AdmobController.instance.RequestInterstitial();
        // The old advertisement is let go of before the new load starts, so the controller never
        // holds two.
        Assert.Equal(["Destroying interstitial ad.", Loading], host.Log.TakeLast(2));
        Assert.False(old.CanShow());
        host.RunFor(ServiceHosts.Answered);

        AdmobController.instance.InterstitialLogResponseInfo();
        // The service numbers its advertisements: the helper's load was 1, so the 2 shows that the
        // information comes from the new one.
        Assert.Equal("Interstitial ad response info : house advertisement 2 of unit 'house-interstitial'", host.Log.Last());
    }
}
