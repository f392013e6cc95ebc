/*
 * Checks which panel a key press acts on, at the table and in the main menu. Open puts a named
 * panel up, the test presses a key and lets some time pass, and Up names the panel then in front.
 * Both use the same names, so a row reads as panel, key, panel. Further tests follow keys that do
 * more than close something: rating, taking a double, starting the game and answering the consent
 * form.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.CubeTests;
using Backgammon.Tests.Services;

namespace Backgammon.Tests.Menus;

/// <summary>What Esc, Enter, Left and Right do to the topmost panel of each scene, and that they leave the rest alone.</summary>
public class PanelKeyTests
{
    /// <summary>Puts <paramref name="panel"/> up the way its own button or service would.</summary>
    private static void Open(HeadlessHost host, string panel)
    {
        var m = DataManager.DataManagerClass!;
        var scene = host.Scene();
        switch (panel)
        {
            case "settings":
                // The main menu has a settings button of its own. At the table the settings are
                // reached through the menu, so they are shown directly and the menu stays out of
                // the test.
                if (scene.Name == GameScenes.MainMenu)
                {
                    host.Click(scene.Get("SettingsButton"));
                }
                else
                {
                    m.ShowSettingsPanel();
                }

                break;
            case "help at 0":
                host.Click(scene.Get("HelpButton"));
                break;
            case "help at 3":
                host.Click(scene.Get("HelpButton"));
                for (var i = 0; i < 3; i++)
                {
                    host.Click(scene.Get("HelpNext"));
                }

                break;
            case "menu":
                m.ShowMenuPanel();
                break;
            case "score":
                m.ShowScorePanel();
                break;
            case "tip card":
                var card = scene.FindComponent<HouseAdPanel>()!;
                // Opened without a service behind it: the first callback does nothing and the last
                // is the card's own Close.
                card.Open(0, 0, () => { }, card.Close);
                break;
            case "review":
                scene.FindComponent<ReviewPrompt>()!.Open(_ => { });
                break;
            case "rating":
                // Up recognises the rating by its object being active, so switching it on matters
                // as much as playing its animation.
                m.rateme!.Owner.SetActive(true);
                m.rateme.Play("RateMe");
                break;
        }

        // The name "none" matches no case and only lets this time pass; for the others it lets the
        // panel settle before a key is pressed.
        host.RunFor(0.5);
    }

    /// <summary>The topmost panel up, as the rows name it.</summary>
    private static string Up(HeadlessHost host)
    {
        var m = DataManager.DataManagerClass!;
        var scene = host.Scene();
        // The order of these checks decides what counts as topmost: a rating shown over the menu
        // is reported as "rating". A component the scene does not have gives null, fails the
        // pattern and falls through to the next check.
        if (scene.FindComponent<ConsentForm>() is { IsOpen: true })
        {
            return "consent";
        }

        if (scene.FindComponent<ReviewPrompt>() is { IsOpen: true })
        {
            return "review";
        }

        if (scene.FindComponent<HouseAdPanel>() is { IsOpen: true })
        {
            return "tip card";
        }

        if (scene.Find("RateMe") is { ActiveSelf: true })
        {
            return "rating";
        }

        if (DataManager.IsOpen(m.help_panel))
        {
            // The page number is part of the name, so turning from page 0 to page 1 shows up as
            // "help at 1" in the rows.
            return $"help at {m.curSelectedPages}";
        }

        return DataManager.IsOpen(m.settings_panel) ? "settings"
            : DataManager.IsOpen(m.score_panel) ? "score"
            : DataManager.IsOpen(m.menu_panel) ? "menu"
            : "none";
    }

    /// <summary>
    /// Escape closes whichever panel is up and opens the menu when there is none. Enter depends on
    /// the panel: it closes the settings, turns the help from page 0 to 1 and leaves the review as
    /// it is.
    /// </summary>
    [Theory]
    // panel up, key, what is up afterwards
    [InlineData("settings", Key.Escape, "none")]
    [InlineData("settings", Key.Enter, "none")]
    [InlineData("settings", Key.Space, "settings")]
    [InlineData("help at 0", Key.Escape, "none")]
    [InlineData("help at 0", Key.Right, "help at 1")]
    [InlineData("help at 0", Key.Enter, "help at 1")]
    [InlineData("help at 0", Key.Left, "help at 0")]
    [InlineData("help at 3", Key.Left, "help at 2")]
    [InlineData("tip card", Key.Escape, "none")]
    [InlineData("tip card", Key.Enter, "none")]
    [InlineData("review", Key.Escape, "none")]
    [InlineData("review", Key.Enter, "review")]
    [InlineData("score", Key.Escape, "none")]
    [InlineData("menu", Key.Escape, "none")]
    [InlineData("menu", Key.Enter, "none")]
    [InlineData("none", Key.Escape, "menu")]
    public void On_the_table_the_keys_speak_to_the_topmost_panel(string panel, Key key, string after)
    {
        var t = Table.Open("W0x2 B12x5 5-2 white", "mode=2");
        Open(t.Host, panel);
        // Without this check, a panel that never opened would pass the rows that end in "none".
        Assert.Equal(panel, Up(t.Host));

        t.Host.PressKey(key);
        t.Host.RunFor(0.5);

        Assert.Equal(after, Up(t.Host));
        // Still player 1's turn, so the key did not also reach the dice behind the panel.
        Assert.Equal(1, t.Player.player_number);
        Assert.Empty(t.Host.Errors());
    }

    [Theory]
    // key, whether the store page opens
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void Enter_rates_and_Esc_puts_the_rating_off(Key key, bool rated)
    {
        // A stored answer of 1 keeps the consent form away, which Up would otherwise report before
        // the rating.
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}=1");
        Open(host, "rating");

        host.PressKey(key);
        host.RunFor(0.5);

        Assert.Equal("none", Up(host));
        Assert.Equal(rated, host.Urls.Opened.Count == 1);
    }

    /// <summary>
    /// The cube goes from 1 to 2 only when the double is taken. Escape does not decline: the
    /// offer's animator must still be in its "OfferDouble" state.
    /// </summary>
    [Theory]
    // key, the cube's value afterwards, whether the offer is still waiting for its answer
    [InlineData(Key.Enter, 2, false)]
    [InlineData(Key.Escape, 1, true)]
    [InlineData(Key.Space, 1, true)]
    public void Enter_takes_a_double_and_nothing_else_answers_it(Key key, int cube, bool waiting)
    {
        var t = Doubling.AfterTurn(white: false);
        t.OfferDouble();

        t.Host.PressKey(key);
        t.Host.RunFor(0.5);

        Assert.Equal(cube, t.Player.num_double);
        Assert.Equal(waiting, t.Menus.offerDouble!.CurrentState == "OfferDouble");
    }

    [Fact]
    public void Enter_presses_Start_on_the_opening_roll()
    {
        // The first Enter throws the opening roll, as the roll button would; the second starts the game.
        var t = Table.Open(settings: "mode=2");
        var start = t.Scene.Get("StartGameButton");
        t.Host.PressKey(Key.Enter);
        // The button appears only once the opening roll is decided, so the wait depends on it,
        // with 20 as the limit; the time after that lets it settle before the second Enter.
        t.Host.RunUntil(() => start.ActiveSelf, 20);
        t.Host.RunFor(0.5);

        t.Host.PressKey(Key.Enter);
        t.Host.RunFor(0.1);

        Assert.Equal("start_game_btn_rev", start.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Unlike at the table, Escape with nothing open stays on "none", since there is no table menu
    /// to bring up.
    /// </summary>
    [Theory]
    // panel up, key, what is up afterwards
    [InlineData("settings", Key.Escape, "none")]
    [InlineData("settings", Key.Enter, "none")]
    [InlineData("help at 0", Key.Escape, "none")]
    [InlineData("help at 0", Key.Right, "help at 1")]
    [InlineData("help at 3", Key.Left, "help at 2")]
    [InlineData("rating", Key.Escape, "none")]
    [InlineData("rating", Key.Right, "rating")]
    [InlineData("none", Key.Escape, "none")]
    [InlineData("none", Key.Enter, "none")]
    public void In_the_main_menu_the_keys_speak_to_the_topmost_panel(string panel, Key key, string after)
    {
        var host = MenuScene.Open(settings: $"{ConsentService.AnswerKey}=1");
        Open(host, panel);
        Assert.Equal(panel, Up(host));

        host.PressKey(key);
        host.RunFor(0.5);

        Assert.Equal(after, Up(host));
        // The settings hide this panel while they are open, so closing them by key has to give it
        // back.
        Assert.True(host.Scene().Get("ChoosePanel").ActiveSelf);
        Assert.Equal(GameScenes.MainMenu, host.Scene().Name);
        Assert.Empty(host.Errors());
    }

    [Theory]
    // key, the answer kept (0: none), whether the next start asks again
    [InlineData(Key.Escape, 0, true)]
    [InlineData(Key.Enter, 1, false)]
    public void On_the_consent_form_Enter_allows_and_Esc_asks_again_next_start(Key key, int kept, bool askedAgain)
    {
        var host = MenuScene.Open();
        // The form comes up only after the consent service has had time to answer, so the key
        // would come too early without this wait.
        host.RunFor(ServiceHosts.Answered);
        Assert.Equal("consent", Up(host));

        host.PressKey(key);
        host.RunFor(ServiceHosts.Answered);

        Assert.Equal("none", Up(host));
        Assert.Equal(kept, host.Services.Prefs.GetInt(ConsentService.AnswerKey));

        // The next start is a new host that shares nothing with the first, so the kept answer is
        // handed over as a setting; 0 is handed over as no setting at all.
        var next = MenuScene.Open(settings: kept == 0 ? "" : $"{ConsentService.AnswerKey}={kept}");
        next.RunFor(ServiceHosts.Answered);
        Assert.Equal(askedAgain, Up(next) == "consent");
    }
}
