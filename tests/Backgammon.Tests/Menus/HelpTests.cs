/*
 * Drives the paged help card through a headless host and checks which page, marker and arrow
 * buttons show after presses, direct index writes, closing and reopening. Most tests start from
 * MenuHelpAt, which opens the main menu, clicks the help up and leafs forward, and many pass the
 * result to AssertOnPage. The menus object is read from the static DataManager.DataManagerClass
 * only after the host has opened its scene. Tests that need a board behind the help open a table
 * after its opening roll instead. The last test opens no scene and measures the labels of the help
 * pictures.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

public class HelpTests
{
    /// <summary>
    /// Pages are numbered 0 to 14. The arrays helpPages and pins must both have this length, so a
    /// page added to the help needs its marker and this number changed with it.
    /// </summary>
    private const int Pages = 15;

    /// <summary>
    /// The main menu on <paramref name="settings"/>, with its help opened by the "Help" button and leafed to
    /// <paramref name="page"/> with the next button.
    /// </summary>
    private static (HeadlessHost Host, DataManager Menus) MenuHelpAt(int page, string settings = "")
    {
        var host = TestHost.Open(GameScenes.MainMenu, settings);
        var menus = DataManager.DataManagerClass!;
        host.Click(host.Scene().Get("HelpButton"));
        // One press per page, starting from page 0, so page 14 takes fourteen presses; page has to
        // stay between 0 and 14.
        for (var i = 0; i < page; i++)
        {
            host.Click(menus.buttonRight!);
        }

        return (host, menus);
    }

    /// <summary>Exactly the page <paramref name="page"/> is up, and only its marker is lit.</summary>
    private static void AssertOnPage(DataManager menus, int page)
    {
        Assert.Equal(page, menus.CurrentIndex);
        // Collects the index of each active page, so an old page left on beside the new one fails
        // as surely as a wrong page.
        Assert.Equal([page], Enumerable.Range(0, Pages).Where(i => menus.helpPages[i]!.ActiveSelf));
        // For page 2 the expected row is 0.1, 0.1, 1, 0.1 and so on to fifteen values; comparing
        // whole sequences also checks the number of markers.
        Assert.Equal(Enumerable.Range(0, Pages).Select(i => i == page ? 1f : 0.1f), menus.pins.Select(p => p!.Alpha));
    }

    /// <summary>
    /// The rows cover a plain turn and a turn that reaches an end, in each direction. From 13, next
    /// lands on 14, hides itself and writes "2" and "3"; from 6 it writes only "3". From 1,
    /// previous lands on 0, hides itself and writes "4" and "3".
    /// </summary>
    [Theory]
    // the page the help is on, the button pressed, the page it goes to, whether next and previous are then offered,
    // and the debug lines the press writes
    [InlineData(13, "next", 14, false, true, "2 3")]
    [InlineData(0, "next", 1, true, true, "3")]
    [InlineData(6, "next", 7, true, true, "3")]
    [InlineData(1, "previous", 0, true, false, "4 3")]
    [InlineData(14, "previous", 13, true, true, "4")]
    [InlineData(6, "previous", 5, true, true, "4")]
    public void The_page_buttons_turn_one_page_and_offer_only_the_ways_that_lead_somewhere(
        int from, string button, int to, bool nextShown, bool previousShown, string logLines)
    {
        var (host, menus) = MenuHelpAt(from);
        // Opening the help has already written to the log, so its length is kept here and only the
        // lines added by the press are compared, in order.
        var logged = host.Log.Count();

        host.Click(button == "next" ? menus.buttonRight! : menus.buttonLeft!);

        AssertOnPage(menus, to);
        Assert.Equal(nextShown, menus.buttonRight!.ActiveSelf);
        Assert.Equal(previousShown, menus.buttonLeft!.ActiveSelf);
        Assert.Equal(logLines.Split(' '), host.Log.Skip(logged));
    }

    [Fact]
    public void Leafing_through_to_the_end_and_back_shows_every_page_once_each_way()
    {
        var (host, menus) = MenuHelpAt(0);
        // The first page is entered by hand because no press leads to it.
        var seen = new List<int> { menus.CurrentIndex };
        // Bounded, so a next button that never goes away fails here instead of leafing round for ever.
        while (menus.buttonRight!.ActiveSelf && seen.Count < 2 * Pages)
        {
            host.Click(menus.buttonRight);
            // The index is compared with itself here; what counts is that the visible page and the
            // lit marker agree with it after each press.
            AssertOnPage(menus, menus.CurrentIndex);
            seen.Add(menus.CurrentIndex);
        }

        while (menus.buttonLeft!.ActiveSelf && seen.Count < 4 * Pages)
        {
            host.Click(menus.buttonLeft);
            AssertOnPage(menus, menus.CurrentIndex);
            seen.Add(menus.CurrentIndex);
        }

        // Up gives 0 to 14 and down gives 13 to 0, with 14 entered once because the way back
        // starts from it. That makes 29 entries, below both loop bounds of 30 and 60.
        Assert.Equal(Enumerable.Range(0, Pages).Concat(Enumerable.Range(0, Pages - 1).Reverse()), seen);
    }

    /// <summary>
    /// Wrapping goes to the opposite end, however far the index lies outside, and is no remainder:
    /// 99 gives 0, where 99 % 15 would give 9.
    /// </summary>
    [Theory]
    // the index set, the page then shown
    [InlineData(15, 0)]
    [InlineData(-1, 14)]
    [InlineData(99, 0)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void Setting_the_current_page_hides_the_one_shown_and_wraps_round_at_both_ends(int index, int shown)
    {
        // No row ends on page 3, so if the setter failed to hide it, it would turn up as a second
        // active page.
        var (_, menus) = MenuHelpAt(3);

        menus.CurrentIndex = index;

        Assert.Equal(shown, menus.CurrentIndex);
        Assert.Equal([shown], Enumerable.Range(0, Pages).Where(i => menus.helpPages[i]!.ActiveSelf));
    }

    [Theory]
    // the handler, its direction, the page it is called on
    [InlineData("next", 0, 14)]
    [InlineData("next", -1, 5)]
    [InlineData("previous", 0, 0)]
    [InlineData("previous", 2, 5)]
    public void A_direction_other_than_a_step_leaves_the_page_and_only_brings_the_buttons_up_to_date(string handler, int direction, int page)
    {
        var (_, menus) = MenuHelpAt(page);
        // Both buttons are forced on first. On page 0 or 14 one of them has to go again, which
        // shows that the handler refreshed them even though the page did not turn.
        menus.buttonLeft!.SetActive(true);
        menus.buttonRight!.SetActive(true);

        if (handler == "next")
        {
            menus.Next(direction);
        }
        else
        {
            menus.Previous(direction);
        }

        AssertOnPage(menus, page);
        // Next is offered up to page 13 and previous from page 1 on, so page 5 keeps both.
        Assert.Equal(page <= 13, menus.buttonRight.ActiveSelf);
        Assert.Equal(page > 0, menus.buttonLeft.ActiveSelf);
    }

    [Theory]
    // the stored "SelectedPages" (null: never written), the marker lit when the help opens
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void Opening_the_help_lights_the_marker_of_the_stored_page(int? stored, int lit)
    {
        // A null row passes empty settings, so the key is missing rather than 0; both cases must
        // light marker 0.
        var (host, menus) = MenuHelpAt(0, stored is { } value ? $"SelectedPages={value}" : "");

        Assert.True(menus.help_panel!.ActiveSelf);
        Assert.Equal(lit, menus.curSelectedPages);
        Assert.Equal(Enumerable.Range(0, Pages).Select(i => i == lit ? 1f : 0.1f), menus.pins.Select(p => p!.Alpha));
        // The line "1" is expected when marker 0 is lit and must be absent when page 3 was stored.
        Assert.Equal(lit <= 0, host.Log.Contains("1"));
    }

    [Fact]
    public void The_markers_are_lit_again_whenever_the_menus_come_back_on()
    {
        var (_, menus) = MenuHelpAt(0);
        // Marker 0 was lit when the help opened, so finding 6 lit at the end shows that the
        // markers follow curSelectedPages.
        menus.curSelectedPages = 6;

        menus.Enabled = false;
        menus.Enabled = true;

        Assert.Equal(Enumerable.Range(0, Pages).Select(i => i == 6 ? 1f : 0.1f), menus.pins.Select(p => p!.Alpha));
    }

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.PlayTable)]
    public void The_help_button_of_each_scene_opens_the_help_on_its_first_page(string sceneName)
    {
        // AfterOpeningRoll can return null, and the exception then names the cause instead of
        // leaving a null reference to fail later.
        var host = sceneName == GameScenes.MainMenu
            ? TestHost.Open(GameScenes.MainMenu)
            : (Table.AfterOpeningRoll("mode=2", seed: 2) ?? throw new InvalidOperationException("Five equal opening rolls.")).Host;
        var menus = DataManager.DataManagerClass!;
        Assert.False(menus.help_panel!.ActiveSelf);
        Assert.Equal(Pages, menus.helpPages.Length);
        Assert.Equal(Pages, menus.pins.Length);
        // Sounds are counted before and after, so that exactly one click is charged to this press.
        var sounds = host.Sounds.Count(s => s.Source == "Sound_Button");

        host.Click(host.Scene().Get("HelpButton"));

        Assert.True(menus.help_panel.ActiveSelf);
        AssertOnPage(menus, 0);
        Assert.False(menus.buttonLeft!.ActiveSelf);
        Assert.True(menus.buttonRight!.ActiveSelf);
        Assert.Contains("1", host.Log);
        Assert.Equal(sounds + 1, host.Sounds.Count(s => s.Source == "Sound_Button"));
    }

    [Fact]
    public void While_the_help_is_open_a_press_on_the_board_stays_on_the_help()
    {
        var t = Table.AfterOpeningRoll("mode=2", seed: 2) ?? throw new InvalidOperationException("Five equal opening rolls.");
        t.Host.Click(t.Scene.Get("HelpButton"));
        var coin = t.Board.boardArray[0, 0];

        // The touch is aimed at a coin's place on the board, but the help card lies over it and
        // has to be the widget that takes it.
        t.Host.Touch(coin);

        // A widget took the press, so the board never saw it.
        Assert.Equal("HelpCard", t.Host.LastPressedWidget?.Name);
    }

    [Theory]
    // where the press lands: the close button, or the darkened screen beside the card
    [InlineData("close")]
    [InlineData("beside")]
    public void Closing_the_help_puts_its_page_away_and_the_next_opening_starts_on_the_first_page(string how)
    {
        var t = Table.AfterOpeningRoll("mode=2", seed: 2) ?? throw new InvalidOperationException("Five equal opening rolls.");
        var host = t.Host;
        var menus = t.Menus;
        var help = t.Scene.Get("HelpButton");
        host.Click(help);
        // Two pages on, so that page 0 after reopening cannot simply be the page the help was left
        // on.
        host.Click(menus.buttonRight!);
        host.Click(menus.buttonRight!);
        var sounds = host.Sounds.Count(s => s.Source == "Sound_Button");

        if (how == "close")
        {
            host.Click(t.Scene.Get("HelpClose"));
        }
        else
        {
            host.TouchScreen(30, 360);
        }

        Assert.False(menus.help_panel!.ActiveSelf);
        // Page 2 must be off as well as the panel; otherwise the next opening would show it
        // together with page 0.
        Assert.All(menus.helpPages, p => Assert.False(p!.ActiveSelf));
        Assert.Equal(sounds + 1, host.Sounds.Count(s => s.Source == "Sound_Button"));

        host.Click(help);
        AssertOnPage(menus, 0);
        Assert.False(menus.buttonLeft!.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_card_itself_leaves_the_help_open()
    {
        // Page 2 is used so that the final check tells a turned or reset page from an untouched
        // one.
        var (host, menus) = MenuHelpAt(2);

        host.Click(host.Scene().Get("HelpCard"));

        Assert.True(menus.help_panel!.ActiveSelf);
        AssertOnPage(menus, 2);
    }

    [Fact]
    public void Every_word_of_every_picture_sits_on_its_picture()
    {
        var size = HelpDiagrams.Size;
        foreach (var page in HelpPages.All.Where(p => p.Diagram != null))
        {
            var diagram = page.Diagram!();
            // The picture has 1.5 pixels for each unit of Size, while label positions and widths
            // are measured in those units, not in pixels.
            Assert.Equal((int)(size.X * 1.5f), diagram.Picture.Width);
            foreach (var label in diagram.Labels)
            {
                // At is taken as the middle of the label, and its height as 1.6 times the text
                // size: at size 20 the box is 32 high and At.Y must keep 16 from the top and
                // bottom edges.
                var half = new Vector2(label.Width, label.Size * 1.6f) / 2;
                Assert.True(label.At.X - half.X >= 0 && label.At.Y - half.Y >= 0 && label.At.X + half.X <= size.X && label.At.Y + half.Y <= size.Y,
                    $"'{label.Text}' on the picture of \"{page.Title}\" reaches beyond it at {label.At}.");
            }
        }
    }
}
