/*
 * Checks the prompt line under the board, both its wording at several stages of a turn and when
 * its plate is hidden. A table of states feeds one test, which starts a turn, forces the stage
 * through the player's fields or the cube button, runs a frame and compares text and visibility.
 * The other tests cover the time before the first turn, and the hint and menu cards that take the
 * line's place for a while. Plate and Line look their objects up on every call, so they show the
 * state after the last frame run.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public sealed class TurnPromptTests
{
    /// <summary>
    /// The escape is the single ellipsis character; three separate dots would not compare equal.
    /// </summary>
    private const string Thinking = "Black is thinking\u2026";

    // Each row: the side to move with its dice, the settings (two people unless mode=1), what has happened in the turn,
    // and the line under the board.
    public static TheoryData<string, string, string, string> States => new()
    {
        // Against the robot.
        { "start 6-1 white", "mode=1", "dice read", "Move your checkers" },
        { "start 6-1 white", "mode=1", "dice spent", Thinking },
        { "start 6-1 white", "mode=1", "cube offered", "Take or pass?" },
        { "start 6-1 black", "mode=1", "dice read", Thinking },
        { "start black", "mode=1", "dice rolling", Thinking },
        { "start 6-1 black", "mode=1", "dice to take away", "Your turn: click the dice or press Space to roll" },
        { "start 6-1 black", "mode=1", "cube offered", Thinking },
        { "start white", "mode=1", "dice rolling", "" },
        { "start 6-1 white", "mode=1", "game won", "" },
        { "start 6-1 white", "mode=1 confirmmoves=1", "dice to take away", "Click the dice or press Space to end your turn" },
        { "start 6-1 white", "mode=1 confirmmoves=1", "dice read", "Move your checkers" },

        // Two people: the hand-over names the side that plays next.
        { "start 6-1 white", "", "dice read", "White: move your checkers" },
        { "start 3-3 black", "", "dice read", "Black: move your checkers" },
        { "start 6-1 white", "", "dice to take away", "Black to move: click the dice or press Space to roll" },
        { "start 6-1 black", "", "dice spent", "White to move: click the dice or press Space to roll" },
        { "start 6-1 black", "", "cube offered", "Take or pass?" },
        { "start black", "", "dice rolling", "" },
        { "start 6-1 black", "", "game won", "" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_line_under_the_board_says_what_the_person_has_to_do(string position, string settings, string happened, string expected)
    {
        // The row's settings come last, so a row with mode=1 relies on the later entry replacing
        // mode=2.
        var t = Table.Open(position, "Amateur=1 mode=2 dblcube=1 " + settings);
        var p = t.Player;
        using (p.BeginTurn("a test's turn"))
        {
            // A position without dice, such as "start black", sets neither flag. The switch is
            // then not started, which leaves the turn at "dice rolling".
            if (p.even_dice || p.opposite_dice)
            {
                p.StartSequence(p.SwitchPlayer());
            }

            // "dice read" and "dice rolling" need no case, as the position alone brings them
            // about. "game won" gives White all 15 coins even with Black to move, and the line
            // must be empty whoever is on turn.
            switch (happened)
            {
                case "dice spent":
                    p.DiceCheck[0] = p.DiceCheck[1] = p.DiceCheck[2] = p.DiceCheck[3] = true;
                    break;
                case "dice to take away":
                    p.removeDice = true;
                    break;
                case "cube offered":
                    p.OfferDouble_btn();
                    break;
                case "game won":
                    p.W_win = 15;
                    break;
            }
        }

        // The prompt follows the state from frame to frame, so one has to run before it is read.
        t.Host.RunFrames(1);

        Assert.Equal(expected, Line(t));
        Assert.Equal(expected != "", Plate(t).ActiveSelf);
    }

    [Fact]
    public void Nothing_is_asked_before_the_first_turn()
    {
        var t = Table.Open(settings: "Amateur=1 mode=1");

        Assert.Equal("", Line(t));
        Assert.False(Plate(t).ActiveSelf);
    }

    [Fact]
    public void The_line_makes_room_for_the_hint_and_comes_back_when_it_goes()
    {
        var t = Table.OpenTurn("start 6-1 white", "mode=1");
        Assert.True(Plate(t).ActiveSelf);

        // The same button shows and hides the hint, so the second click below brings the line
        // back.
        t.Host.Click(t.Scene.Get("HintButton"));
        t.Host.RunFrames(1);
        Assert.True(t.Scene.Get("HintLine").ActiveSelf);
        Assert.False(Plate(t).ActiveSelf);

        t.Host.Click(t.Scene.Get("HintButton"));
        t.Host.RunFrames(1);
        Assert.False(t.Scene.Get("HintLine").ActiveSelf);
        Assert.True(Plate(t).ActiveSelf);
        Assert.Equal("Move your checkers", Line(t));
    }

    /// <summary>
    /// Both cards are reached through the menu, which is why MenuButton is clicked before the
    /// card's own entry.
    /// </summary>
    [Theory]
    [InlineData("MenuSettings", "SettingsClose")]
    [InlineData("MenuScore", "ScoreClose")]
    public void A_card_over_the_table_hides_the_line_until_it_is_closed(string open, string close)
    {
        var t = Table.OpenTurn("start 6-1 white", "mode=1");

        t.Host.Click(t.Scene.Get("MenuButton"));
        t.Host.Click(t.Scene.Get(open));
        t.Host.RunFrames(1);
        Assert.False(Plate(t).ActiveSelf);

        t.Host.Click(t.Scene.Get(close));
        t.Host.RunFrames(1);
        Assert.True(Plate(t).ActiveSelf);
        Assert.Equal("Move your checkers", Line(t));
    }

    private static SceneObject Plate(Table t) => t.Scene.Get("TurnPrompt");

    /// <summary>
    /// The text sits on an object of its own, so it can be read even while the plate is inactive.
    /// </summary>
    private static string Line(Table t) => t.Scene.Get("TurnPrompt_Text").GetComponent<Text>()!.Content;
}
