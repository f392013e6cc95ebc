/*
 * Checks how the end of a game asks for a review: the preparation when the table opens, the
 * launch, the store page as fallback, the limits on asking, and the prompt itself. Most tests
 * start Player.LaunchReview as a sequence and run the host for ServiceHosts.Answered seconds, so
 * that the local service has replied. Failures and delays are set on the service before the step
 * they are meant for. A test that wants them to meet the preparation must open the table again,
 * because the first opening has already started one.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.Services;

public class ReviewTests
{
    private const double Day = 86400;

    /// <summary>
    /// Looked up in the running scene at each call, so it still fits after another scene has been
    /// loaded.
    /// </summary>
    private static ReviewPrompt Prompt(HeadlessHost host) => host.Scene().FindComponent<ReviewPrompt>()!;

    /// <summary>Opens the table again, so that its start prepares the review with the service as the test has set it.</summary>
    private static Player Reopen(HeadlessHost host)
    {
        host.Load(GameScenes.PlayTable);
        // Read after the load, because a player taken earlier belongs to the table that was left.
        return Player.PlayerClass!;
    }

    [Fact]
    public void The_table_prepares_a_review_when_it_opens()
    {
        var t = Table.Open();
        // Still null here: opening only starts the preparation, and the info comes with the
        // service's answer.
        Assert.Null(t.Player._playReviewInfo);

        t.Host.RunFor(ServiceHosts.Answered);

        Assert.NotNull(t.Player._playReviewInfo);
        Assert.NotNull(t.Player._reviewManager);
        Assert.False(t.Player._reviewPreparation!.IsRunning);
    }

    [Theory]
    // what fails: the preparation at the start, the forced one at the end of the game, the launch;
    // whether the prompt comes up, and how many times the store page opens instead
    [InlineData(false, false, false, true, 0)]
    [InlineData(false, false, true, false, 1)]
    [InlineData(true, false, false, true, 0)]
    [InlineData(true, true, false, false, 1)]
    public void The_end_of_a_game_asks_for_a_review_and_opens_the_store_page_only_when_the_service_fails(
        bool startFails, bool forcedFails, bool launchFails, bool prompted, int storePages)
    {
        var host = Table.Open().Host;
        // The first opening ran with a working service; the preparation started by Reopen is the
        // one that meets this error.
        host.Review().RequestError = startFails ? "the service is not reachable" : null;
        var player = Reopen(host);
        host.RunFor(ServiceHosts.Answered);
        // A failed preparation stays silent; only a failure at the end of the game may open the
        // store page.
        Assert.Empty(host.Urls.Opened);

        // Set after the preparation has ended, so it strikes only the request forced by the
        // launch. With the start failing and the forced request working, the prompt still opens;
        // with both failing, the store page opens once.
        host.Review().RequestError = forcedFails ? "the service is not reachable" : null;
        host.Review().LaunchError = launchFails ? "the review could not be launched" : null;
        var launch = player.StartSequence(player.LaunchReview());
        host.RunFor(ServiceHosts.Answered);

        Assert.Equal(prompted, Prompt(host).IsOpen);
        Assert.Equal(storePages, host.Urls.Opened.Count);
        if (storePages > 0)
        {
            ServiceHosts.AssertStorePage(host, host.Urls.Opened[0]);
        }

        // An open prompt is answered first, since the checks below are about a launch that has
        // ended. The prepared info must be gone after success and failure alike.
        if (prompted)
        {
            host.Click(host.Scene().Get("ReviewPrompt_NotNow"));
            host.RunFrames(1);
        }

        Assert.False(launch.IsRunning);
        Assert.Null(player._playReviewInfo);
    }

    [Fact]
    public void A_game_won_by_bearing_off_its_last_coin_is_counted_and_asks_for_a_review()
    {
        // White has 14 coins off and its last on tower 23, so the die of 1 takes it to 24 (23 +
        // 1), which is off the board and wins.
        var t = Table.OpenTurn("W23 Woff14 B5x5 Boff1 1-2");
        t.Host.RunFor(ServiceHosts.Answered);
        // The counter is static and may carry a value from other tests, so only its growth by one
        // is checked.
        var before = Utils.countRateGame;

        t.Move(23, 24);
        t.Host.RunUntil(() => Prompt(t.Host).IsOpen, 10);

        Assert.Equal(before + 1, Utils.countRateGame);
        Assert.True(t.Menus.score_panel!.ActiveSelf);
        Assert.Empty(t.Host.Urls.Opened);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 1)]
    public void The_end_of_a_game_before_the_table_has_prepared_the_review_stops_that_preparation_and_forces_one(bool forcedFails, bool prompted, int storePages)
    {
        var host = Table.Open().Host;
        // With answers taking 3 seconds, the preparation is still waiting when the game ends after
        // 1 second.
        host.Review().ResponseSeconds = 3;
        var player = Reopen(host);
        var preparation = player._reviewPreparation!;
        host.RunFor(1);
        Assert.True(preparation.IsRunning);

        host.Review().RequestError = forcedFails ? "the service is not reachable" : null;
        player.StartSequence(player.LaunchReview());

        // Checked before the host runs on: the launch stops the preparation in its first step, not
        // after a wait.
        Assert.False(preparation.IsRunning);
        // This is 3.5 seconds after the opening. The stopped request would have been answered at
        // 3, yet nothing may come of it; the forced one, started at 1, is not answered before 4.
        host.RunFor(2.5);
        Assert.False(Prompt(host).IsOpen);
        Assert.Null(player._playReviewInfo);
        Assert.Empty(host.Urls.Opened);

        // Now at 7.5 seconds, which leaves room for two answers of 3 seconds in a row after the
        // launch (1 + 3 + 3 = 7).
        host.RunFor(4);
        Assert.Equal(prompted, Prompt(host).IsOpen);
        Assert.Equal(storePages, host.Urls.Opened.Count);
    }

    [Theory]
    [InlineData("app.local.backgammon")]
    [InlineData("a b&id=other")]
    [InlineData("x#y?z/../w")]
    [InlineData("spiel.würfel")]
    public void The_store_page_carries_the_package_identifier_as_one_query_value_whatever_it_holds(string packageIdentifier)
    {
        // Without escaping, the "&" in "a b&id=other" would start a second value and the "#" in
        // "x#y?z/../w" a fragment.
        var page = new Uri(StorePage.Address(packageIdentifier));

        Assert.Equal("/store/apps/details", page.AbsolutePath);
        Assert.Equal("", page.Fragment);
        var query = System.Web.HttpUtility.ParseQueryString(page.Query);
        Assert.Equal("id", Assert.Single(query.AllKeys));
        // ParseQueryString joins the values of a repeated key under one key, so a second "id"
        // would show here and not in the count of keys.
        Assert.Equal(packageIdentifier, query["id"]);
    }

    [Fact]
    public void The_service_asks_at_most_once_in_thirty_days_and_three_times_in_all_and_says_nothing_when_it_does_not()
    {
        var host = Table.Open().Host;
        var player = Player.PlayerClass!;
        var shown = new List<double>();

        // The end of a game on each of these days after the first.
        foreach (var day in new[] { 0, 1, 29, 30, 45, 60, 61, 200, 400 })
        {
            // Advance takes a step, not a date, so the time already passed since the start is
            // subtracted. From day 29 to day 30 the step is about 86400 seconds, less whatever the
            // clock has moved since.
            host.WallClock.Advance(day * Day - (host.WallClock.UnixSeconds - VirtualWallClock.DefaultStart));
            var launch = player.StartSequence(player.LaunchReview());
            host.RunFor(ServiceHosts.Answered);
            if (Prompt(host).IsOpen)
            {
                shown.Add(day);
                host.Click(host.Scene().Get("ReviewPrompt_NotNow"));
                host.RunFrames(1);
            }

            // The sequence must end on days without a prompt too, or the end of the game would
            // hang.
            Assert.False(launch.IsRunning);
        }

        // Days 1 and 29 come too soon after day 0, day 45 is only 15 days after day 30, and day 61
        // one day after day 60. Days 200 and 400 are far enough apart but exceed the three
        // prompts.
        Assert.Equal([0, 30, 60], shown);
        Assert.Equal(ReviewService.MostPrompts, host.Services.Prefs.GetInt(ReviewService.CountKey));
        Assert.Empty(host.Urls.Opened);
        Assert.Empty(host.Errors());
    }

    [Theory]
    // stars pressed in turn, then send or not now; the log line of the answer
    [InlineData("4 send", "Review: 4 of 5 stars.")]
    [InlineData("2 5 send", "Review: 5 of 5 stars.")]
    [InlineData("5 1 send", "Review: 1 of 5 stars.")]
    [InlineData("3 notnow", "Review: not now.")]
    [InlineData("notnow", "Review: not now.")]
    public void The_prompt_takes_a_rating_of_stars_and_sends_it_or_is_put_off(string presses, string logged)
    {
        var host = Table.Open().Host;
        var player = Player.PlayerClass!;
        player.StartSequence(player.LaunchReview());
        host.RunFor(ServiceHosts.Answered);
        var scene = host.Scene();
        var send = scene.Get("ReviewPrompt_Send");
        // Send stays hidden until a star is touched, so no answer without a rating can be sent.
        Assert.False(send.ActiveSelf);
        Assert.Equal("Touch a star to rate the game", scene.Get("ReviewPrompt_Hint").GetComponent<Text>()!.Content);

        foreach (var press in presses.Split(' '))
        {
            // A number is a star to press, anything else a button. The last star counts, upwards
            // or downwards: in "5 1 send" all five are lit first, then only star 1, and 1 is sent.
            if (int.TryParse(press, out var stars))
            {
                host.Click(scene.Get($"ReviewPrompt_Star{stars}"));
                Assert.True(send.ActiveSelf);
                Assert.Equal(stars, Prompt(host).Rating);
                Assert.Equal($"{stars} of 5 stars", scene.Get("ReviewPrompt_Hint").GetComponent<Text>()!.Content);
                Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(n <= stars ? Prompt(host).lit : Prompt(host).unlit,
                    scene.Get($"ReviewPrompt_Star{n}").GetComponent<Text>()!.Color));
            }
            else
            {
                host.Click(scene.Get(press == "send" ? "ReviewPrompt_Send" : "ReviewPrompt_NotNow"));
            }
        }

        Assert.False(Prompt(host).IsOpen);
        // Putting off drops a rating already chosen: "3 notnow" logs the same line as "notnow".
        Assert.Equal(logged, host.Log.Last());
    }

    [Fact]
    public void The_prompt_stays_clear_of_the_score_table_and_leaves_its_buttons_free()
    {
        var host = Table.Open().Host;
        var table = host.Scene();
        table.Get("ScorePanel").SetActive(true);
        table.Get("ScoreNewGame").SetActive(true);
        var player = Player.PlayerClass!;
        player.StartSequence(player.LaunchReview());
        host.RunFor(ServiceHosts.Answered);
        Assert.True(Prompt(host).IsOpen);

        // In the usual window the prompt ends above the score table's card, so neither hides the other.
        var screen = host.Services.Screen;
        var prompt = UiSystem.ComputeRect(table.Get("ReviewPrompt_Card"), screen);
        var card = UiSystem.ComputeRect(table.Get("ScorePanel_Card"), screen);
        // Y grows downwards, so the prompt's lower edge must have a smaller Y than the card's
        // upper edge.
        Assert.True(prompt.Y + prompt.Height < card.Y, $"the prompt {prompt} reaches into the score table {card}");

        host.Click(table.Get("ScoreNewGame"));
        // The new table has the same scene name as the old one, so the wait compares the scene
        // objects.
        host.RunUntil(() => host.Scene != table, 1);

        Assert.Equal(GameScenes.PlayTable, host.Services.Scenes.ActiveName);
        Assert.False(Prompt(host).IsOpen);
    }
}
