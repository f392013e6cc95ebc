/*
 * Checks the keys that stand in for touches at the table: Control+Z for undo, and Space or Enter
 * for throwing the dice or taking them away. Each test opens a table, sets button visibility or
 * removeDice by hand to get the moment it needs, presses the key through the host and reads the
 * effect from the player and the dice. The last test puts a panel over the table and expects the
 * key to stop there.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

public class KeyShortcutsTests
{
    /// <summary>A two-person turn in which White has just moved 0 → 2 with the 2 and the undo button has come up.</summary>
    private static Table AfterOneMove()
    {
        var t = Table.OpenTurn("W0x2 B12x5 5-2 white");
        // The coin is touched first to pick it up, then the marked point 2 to drop it; the time
        // after that lets the move finish and the undo button appear.
        t.Host.Touch(t.Board.boardArray[0, 1]);
        t.Host.Touch(t.Board.greenTowers[2]);
        t.Host.RunFor(1.1);
        Assert.True(t.Menus.Undo!.Owner.ActiveSelf);
        return t;
    }

    /// <summary>
    /// One move has been made, so one leg can be undone: 0 left means the key took it back, 1 that
    /// it did nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void Control_Z_presses_the_undo_button_only_while_it_is_shown(bool control, bool buttonShown, int legsLeft)
    {
        var t = AfterOneMove();
        t.Menus.Undo!.Owner.SetActive(buttonShown);

        t.Host.PressKey(Key.Z, withControl: control);

        Assert.Equal(legsLeft, t.Player.UndoMode.Count);
    }

    [Theory]
    // key, whether the roll button is up, whether the turn waits for the dice to be taken away, what happens
    [InlineData(Key.Space, true, false, "thrown")]
    [InlineData(Key.Enter, true, false, "thrown")]
    [InlineData(Key.Space, false, true, "passed")]
    [InlineData(Key.Enter, false, true, "passed")]
    [InlineData(Key.Space, false, false, "nothing")]
    [InlineData(Key.Z, true, true, "nothing")]
    public void Space_or_Enter_rolls_or_takes_the_dice_away_when_a_touch_would(Key key, bool rollShown, bool removeDice, string outcome)
    {
        var t = Table.Open("W0x2 B12x5 5-2 white", "mode=2");
        var d = t.DiceRoll;
        d.dice_roll_btn!.Owner.SetActive(rollShown);
        t.Player.removeDice = removeDice;

        t.Host.PressKey(key);

        // Throwing and passing both release the dice body, so the next two checks tell them apart:
        // only passing makes player 2 the one to move, and only throwing hides a roll button that
        // was up.
        Assert.Equal(outcome != "nothing", !d.dice1_rb!.IsKinematic);
        Assert.Equal(outcome == "passed" ? 2 : 1, t.Player.player_number);
        Assert.Equal(outcome == "thrown", rollShown && !d.dice_roll_btn.Owner.ActiveSelf);
    }

    [Theory]
    // Whatever covers the table, a key for the table behind it does nothing.
    [InlineData("menu")]
    [InlineData("settings")]
    [InlineData("help")]
    [InlineData("offer")]
    [InlineData("tip card")]
    [InlineData("move list")]
    public void While_a_panel_covers_the_table_Space_does_not_take_the_dice_away(string panel)
    {
        var t = Table.Open("W0x2 B12x5 5-2 white", "mode=2");
        var m = t.Menus;
        switch (panel)
        {
            case "menu":
                m.ShowMenuPanel();
                break;
            case "settings":
                m.ShowSettingsPanel();
                break;
            case "help":
                m.help_panel!.SetActive(true);
                break;
            case "offer":
                m.offerDouble!.Play("OfferDouble");
                break;
            case "tip card":
                t.Scene.FindComponent<HouseAdPanel>()!.Owner.SetActive(true);
                break;
            case "move list":
                t.Host.PressKey(Key.M);
                break;
        }

        t.Host.RunFrames(1);
        // With this flag set, Space passes the turn on an uncovered table, so dice that stay put
        // are the panel's doing.
        t.Player.removeDice = true;
        t.Host.PressKey(Key.Space);

        Assert.True(t.DiceRoll.dice1_rb!.IsKinematic);
        Assert.Equal(1, t.Player.player_number);
    }
}
