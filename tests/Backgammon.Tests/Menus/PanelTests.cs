/*
 * Checks the menu, settings and score panels: which buttons and keys open or close them, what they
 * keep from the table behind, and where their contents lie. Most tests start from
 * TableWithMenuButton, press buttons by name or send a key, and compare the string built by Shown,
 * which has one place for each of the three panels. Two tests use the main menu instead, for its
 * own settings panel and for its layout.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

public class PanelTests
{
    /// <summary>The table with its menu button up and the roll button waiting for the throw.</summary>
    private static Table TableWithMenuButton()
    {
        var t = Table.Open("W0x2 B12x5 5-2 white", "mode=2");
        // Both buttons are switched on by hand, so the tests do not depend on the game having
        // reached the moment that shows them.
        t.Scene.Get("MenuButton").SetActive(true);
        t.DiceRoll.dice_roll_btn!.Owner.SetActive(true);
        return t;
    }

    /// <summary>Which of the menu, settings and score panels are shown, as "menu settings score" with "-" for a hidden one.</summary>
    private static string Shown(Scene scene) => string.Join(' ', new[] { ("MenuPanel", "menu"), ("SettingsPanel", "settings"), ("ScorePanel", "score") }
        .Select(p => scene.Get(p.Item1).ActiveSelf ? p.Item2 : "-"));

    /// <summary>
    /// Settings and score replace the menu rather than lie over it, so closing either one leads
    /// back to the bare table and not to the menu.
    /// </summary>
    [Theory]
    // buttons pressed in turn, the panels shown after the last
    [InlineData("MenuButton", "menu - -")]
    [InlineData("MenuButton MenuResume", "- - -")]
    [InlineData("MenuButton MenuSettings", "- settings -")]
    [InlineData("MenuButton MenuSettings SettingsClose", "- - -")]
    [InlineData("MenuButton MenuScore", "- - score")]
    [InlineData("MenuButton MenuScore ScoreClose", "- - -")]
    public void The_table_menu_opens_the_settings_and_the_score_in_its_place_and_each_button_clicks(string presses, string shown)
    {
        var t = TableWithMenuButton();
        // Sounds from setting up are dropped, so the count at the end equals the number of buttons
        // pressed: three names, three clicks.
        t.Host.Sounds.Clear();
        var buttons = presses.Split(' ');

        foreach (var button in buttons)
        {
            t.Host.Click(t.Scene.Get(button));
        }

        Assert.Equal(shown, Shown(t.Scene));
        Assert.Equal(buttons.Length, t.Host.Sounds.Count(s => s.Clip == "Button"));
    }

    [Fact]
    public void The_main_menu_settings_take_the_place_of_the_choice_of_game_and_give_it_back()
    {
        var host = MenuScene.Open();
        var scene = host.Scene();

        host.Click(scene.Get("SettingsButton"));
        Assert.True(scene.Get("SettingsPanel").ActiveSelf);
        Assert.False(scene.Get("ChoosePanel").ActiveSelf);

        host.Click(scene.Get("SettingsClose"));
        Assert.False(scene.Get("SettingsPanel").ActiveSelf);
        Assert.True(scene.Get("ChoosePanel").ActiveSelf);
        // One click for opening and one for closing.
        Assert.Equal(2, host.Sounds.Count(s => s.Clip == "Button"));
    }

    [Fact]
    public void An_open_panel_keeps_presses_from_the_table_behind_it()
    {
        var t = TableWithMenuButton();
        t.Host.Click(t.Scene.Get("MenuButton"));
        // The roll button's place is worked out and touched as a bare point on the screen, so
        // whatever lies on top there takes the press.
        var roll = UiSystem.ScreenCenter(t.DiceRoll.dice_roll_btn!.Owner, t.Host.Services.Screen)!.Value;

        t.Host.TouchScreen(roll.X, roll.Y);

        // The veil or the card on it takes the press, whichever lies over the button.
        Assert.Contains(t.Host.LastPressedWidget!.Name, new[] { "MenuPanel", "MenuPanel_Card" });
        Assert.True(t.DiceRoll.dice_roll_btn.Owner.ActiveSelf);
    }

    [Fact]
    public void The_score_table_holds_its_eight_texts_in_the_columns_their_values_belong_to()
    {
        var t = TableWithMenuButton();
        t.Host.Click(t.Scene.Get("MenuButton"));
        t.Host.Click(t.Scene.Get("MenuScore"));
        var screen = t.Host.Services.Screen;
        float Across(SceneObject o) => UiSystem.ComputeRect(o, screen).X;
        float Down(SceneObject o) => UiSystem.ComputeRect(o, screen).Y;
        var texts = t.Menus.scoreTableTexts;

        // White's game points, throws, doubles and match total, then Black's.
        string[] columns = ["This game", "Throws", "Doubles", "Match"];
        for (var i = 0; i < 8; i++)
        {
            var cell = texts[i]!.Owner;
            // Cell 5, for example, belongs under columns[1], "Throws", and in Black's row because
            // 5 is not below 4. Single throws unless exactly one text matches, so the search is
            // kept to the score panel, where each heading occurs once.
            var heading = t.Scene.FindComponents<Text>().Single(x => x.Content == columns[i % 4] && InScorePanel(x.Owner)).Owner;
            Assert.Equal(Across(heading), Across(cell), 1f);
            Assert.Equal(i < 4 ? "ScoreWhiteRow" : "ScoreBlackRow", cell.Parent!.Name);
            // A fresh match has nothing counted yet.
            Assert.Equal("0", texts[i]!.Content);
        }

        // Y grows down the screen, so the larger value puts Black's row below White's.
        Assert.True(Down(texts[4]!.Owner) > Down(texts[0]!.Owner));
        // During a game the panel can only be closed; the buttons for leaving the game must be
        // hidden.
        Assert.True(t.Menus.closeBtn!.ActiveSelf);
        Assert.False(t.Menus.newGameBtn!.ActiveSelf);
        Assert.False(t.Menus.mainMenuBtn!.ActiveSelf);
    }

    /// <summary>
    /// Esc opens the menu only from a bare table with the menu button up. With a panel open it
    /// closes that panel, and the menu does not come back in its place.
    /// </summary>
    [Theory]
    // what is open before Esc ("-" nothing), whether the menu button is up, what is open after
    [InlineData("-", true, "menu - -")]
    [InlineData("-", false, "- - -")]
    [InlineData("menu", true, "- - -")]
    [InlineData("settings", true, "- - -")]
    [InlineData("score", true, "- - -")]
    public void Esc_opens_the_menu_while_its_button_is_up_and_closes_the_open_panel(string open, bool menuButton, string after)
    {
        var t = TableWithMenuButton();
        t.Scene.Get("MenuButton").SetActive(menuButton);
        switch (open)
        {
            case "menu": t.Menus.ShowMenuPanel(); break;
            case "settings": t.Menus.ShowSettingsPanel(); break;
            case "score": t.Menus.ShowScorePanel(); break;
        }

        t.Host.PressKey(Key.Escape);

        Assert.Equal(after, Shown(t.Scene));
    }

    [Fact]
    public void Esc_leaves_the_score_panel_up_once_the_game_has_ended_and_it_offers_no_close_button()
    {
        var t = TableWithMenuButton();
        t.Menus.ShowScorePanel();
        // The end of a game is set up by its buttons alone: no close button, but one for a new
        // game. Esc must then leave the panel up.
        t.Menus.closeBtn!.SetActive(false);
        t.Menus.newGameBtn!.SetActive(true);

        t.Host.PressKey(Key.Escape);

        Assert.Equal("- - score", Shown(t.Scene));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void While_the_menu_is_open_the_roll_keys_do_nothing(Key key)
    {
        var t = TableWithMenuButton();
        // Esc opens the menu here because its button is up. The roll button behind it stays
        // active, so only the open menu holds the next key back.
        t.Host.PressKey(Key.Escape);

        t.Host.PressKey(key);

        Assert.True(t.DiceRoll.dice_roll_btn!.Owner.ActiveSelf);
        Assert.Equal(1, t.Player.player_number);
    }

    [Fact]
    public void Every_widget_of_the_main_menu_lies_on_a_720p_screen()
    {
        // The table's widgets are checked with the table; the menu has its own layout.
        var host = TestHost.Open(GameScenes.MainMenu);
        var screen = host.Services.Screen;

        // All four edges are checked for each widget, so one that begins on the screen but runs
        // past its right or lower edge fails too.
        foreach (var rect in host.Scene().FindComponents<UiRect>())
        {
            var r = UiSystem.ComputeRect(rect.Owner, screen);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= screen.Width && r.Y + r.Height <= screen.Height, $"{rect.Owner.Name} reaches off the screen: {r}.");
        }
    }

    /// <summary>
    /// Climbs from the object itself through its parents until it meets the score panel; running
    /// out of parents means the object lies elsewhere.
    /// </summary>
    private static bool InScorePanel(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == DataManager.DataManagerClass!.score_panel)
            {
                return true;
            }
        }

        return false;
    }
}
