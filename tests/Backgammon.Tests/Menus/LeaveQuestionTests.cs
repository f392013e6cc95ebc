/*
 * Plays the table menu's New game and Main menu buttons at three moments of a game, which At sets
 * up. While a game is running, the button must bring up the question and keep the scene until
 * LeaveGo is pressed; otherwise the next scene must be there within three frames. Staying, by
 * button or key, has to leave both the scene and the game state as they were.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.Menus;

/// <summary>New game and Main menu in the table's menu ask before a running game is left, and only then.</summary>
public class LeaveQuestionTests
{
    [Theory]
    // the menu's button, the game's moment, whether the question comes first
    [InlineData("MenuNewGame", "running", true)]
    [InlineData("MenuMainMenu", "running", true)]
    [InlineData("MenuNewGame", "over", false)]
    [InlineData("MenuMainMenu", "over", false)]
    [InlineData("MenuNewGame", "before the first turn", false)]
    public void The_menu_asks_before_leaving_a_running_game_and_leaves_at_once_otherwise(string button, string moment, bool asks)
    {
        var t = At(moment);
        var next = button == "MenuNewGame" ? GameScenes.PlayTable : GameScenes.MainMenu;
        var question = t.Menus.LeaveQuestion!;
        t.Menus.ShowMenuPanel();

        t.Host.Click(t.Scene.Get(button));
        t.Host.RunFrames(3);

        Assert.Equal(asks, question.ActiveSelf);
        // The scene object is compared rather than its name, because a new game opens another
        // scene that is also called PlayTable.
        Assert.Equal(asks, t.Host.Scene() == t.Scene);
        if (!asks)
        {
            Assert.Equal(next, t.Host.Scene().Name);
            return;
        }

        Assert.False(t.Scene.Get("MenuPanel").ActiveSelf);
        t.Host.Click(t.Scene.Get("LeaveGo"));
        t.Host.RunFrames(3);
        Assert.NotSame(t.Scene, t.Host.Scene());
        Assert.Equal(next, t.Host.Scene().Name);
    }

    [Theory]
    // how the person stays: the Stay button, Esc, or Enter (Stay is the brass one)
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void Staying_closes_the_question_and_the_game_goes_on_as_it_was(string how)
    {
        var t = At("running");
        // Taken before the menu opens, so that the final comparison covers the menu and the
        // question as well as the way of staying.
        var before = t.State();
        t.Menus.ShowMenuPanel();
        t.Host.Click(t.Scene.Get("MenuNewGame"));

        switch (how)
        {
            case "button":
                t.Host.Click(t.Scene.Get("LeaveStay"));
                break;
            case "escape":
                t.Host.PressKey(Key.Escape);
                break;
            default:
                t.Host.PressKey(Key.Enter);
                break;
        }

        t.Host.RunFor(1);
        Assert.False(t.Menus.AnyPanelOpen);
        Assert.Same(t.Scene, t.Host.Scene());
        Assert.Equal(before, t.State());
    }

    private static Table At(string moment)
    {
        switch (moment)
        {
            case "running":
                return Table.OpenTurn("start 6-5", "mode=2");
            case "before the first turn":
                return Table.Open("start", "mode=2");
            default:
            {
                // Any other moment, here "over", is a won game; its score panel is put away so
                // that the menu opens on an uncovered table.
                var t = Resigning.GameWonByWhite();
                t.Menus.HideScorePanel();
                return t;
            }
        }
    }
}
