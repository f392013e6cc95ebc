/*
 * These tests play the opening from the moment the dice lie still to the first turn. Land writes
 * the two faces into the trackers and speeds up the clock, Read then accepts them as the player's
 * dice, and the frames run afterwards let show_time_of_dice react; only the last test makes a real
 * throw with the roll button. The static class references belong to the table now open, so they
 * are read after Table.Open and again after a tie has replaced the scene. Land has to come before
 * Read, which copies what the trackers hold.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Dice;

/// <summary>
/// The opening roll on the real table: the display dice fly in and show White's and Black's die, the higher die's
/// message pops up, the start button hands that side its first turn with both values and the opening is put away;
/// equal dice lay the table out afresh.
/// </summary>
public class OpeningRollTests
{
    /// <summary>
    /// The exact colour expected in the display dice's first material with skins 1 and 3, and in no
    /// other row.
    /// </summary>
    private static readonly Color Cream = new(1f, 1f, 0.7f, 1f);

    [Theory]
    // White's die, Black's die, the side that starts, its message, the other side's message
    [InlineData(5, 2, "White", "Msg_Of_P1", "Msg_oF_P2")]
    [InlineData(6, 5, "White", "Msg_Of_P1", "Msg_oF_P2")]
    [InlineData(1, 6, "Black", "Msg_oF_P2", "Msg_Of_P1")]
    [InlineData(3, 4, "Black", "Msg_oF_P2", "Msg_Of_P1")]
    public void The_higher_die_starts_and_the_start_button_hands_it_the_first_turn_with_both_values(
        int white, int black, string side, string message, string otherMessage)
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var opening = show_time_of_dice.ShowTimeOfDice!;
        var scene = t.Scene;
        var (die1, die2, button, popUp) = (opening.Dice_1!, opening.Dice_2!, scene.Get("StartGameButton"), scene.Get("MsgPopDown"));
        Land(t, white, black);
        Read(t);

        // A single frame is enough for the side and its message to be settled; the dice are still
        // on their way, which is why the button must be hidden.
        t.Host.RunFrames(1);

        Assert.Equal(side == "White" ? 1 : 2, t.Player.player_number);
        Assert.True(scene.Get(message).ActiveSelf);
        Assert.False(scene.Get(otherMessage).ActiveSelf);
        Assert.False(scene.Get("Msg_Of_Even_Dice_situation").ActiveSelf);
        Assert.True(popUp.ActiveSelf);
        Assert.Equal("PopUp_note", popUp.GetComponent<Animator>()!.CurrentState);
        Assert.True(die1.ActiveSelf && die2.ActiveSelf);
        Assert.False(button.ActiveSelf);

        t.Host.RunUntil(() => button.ActiveSelf, 3);

        // The distance is squared, so 0.25 means within half a unit of the target.
        Assert.True(Vector3.DistanceSquared(opening.target_d1!.Position, die1.Position) <= 0.25f, "the button came up before the dice arrived");
        Assert.Equal(white, ValueOnTop(die1));
        Assert.Equal(black, ValueOnTop(die2));
        Assert.True(scene.Get("P1_DiceText").ActiveSelf && scene.Get("P2_DiceText").ActiveSelf);

        // Asked for every frame, the pop-ins still play through to full size.
        t.Host.RunFor(0.5);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Equal(Vector3.One, popUp.LocalScale);

        var home = opening.initial_pos_Dice1;
        // Measured while the die is at its target, this is the whole way home, against which the
        // flight back is judged.
        var before = Vector3.Distance(home, die1.Position);
        t.Host.Click(button);

        Assert.Equal(side, t.Player.Who);
        // Both dice, their sum and four zeros: White's 5 and Black's 2 give "5 2 7 0 0 0 0".
        // White's value comes first even when Black starts, as in "1 6 7 0 0 0 0".
        Assert.Equal($"{white} {black} {white + black} 0 0 0 0", string.Join(' ', t.Player.Dice_number));
        Assert.True(opening.stopDicesFromRolling);
        Assert.False(scene.Get("P1_DiceText").ActiveSelf || scene.Get("P2_DiceText").ActiveSelf);
        Assert.Single(t.Host.Sounds, s => s.Source == "Sound_RemoveDice");

        // The two waits bracket the closing: still open 0.9 s after the click, put away by 1.05 s.
        t.Host.RunFor(0.9);
        Assert.True(opening.Enabled);
        Assert.True(die1.ActiveSelf && die2.ActiveSelf);
        Assert.True(Vector3.Distance(home, die1.Position) < before / 2, "the display die is not flying home");

        t.Host.RunFor(0.15);
        Assert.False(opening.Enabled);
        Assert.True(opening.PlayerDetectedAtFrstRoll);
        Assert.False(die1.ActiveSelf || die2.ActiveSelf);
        Assert.False(t.DiceRoll.active_show_time);
        Assert.True(scene.Get("MenuButton").ActiveSelf && scene.Get("HelpButton").ActiveSelf);
        Assert.False(button.ActiveSelf || popUp.ActiveSelf);
        Assert.Equal(side, t.Player.Who);
        // Land had raised the clock to the throw's speed, so this shows that play goes on at
        // normal speed.
        Assert.Equal(1f, t.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Equal_dice_pop_up_the_tie_and_a_second_later_the_table_opens_afresh_for_a_new_roll(int value)
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var first = t.Scene;
        var opening = show_time_of_dice.ShowTimeOfDice!;
        var (popUp, button) = (first.Get("MsgPopDown"), first.Get("StartGameButton"));
        // A winner's message is switched on beforehand, so the check below proves that a tie hides
        // it and not merely that it was never shown.
        first.Get("Msg_Of_P1").SetActive(true);
        Land(t, value, value);
        Read(t);

        t.Host.RunFrames(1);
        // Real time is kept by the host and runs on across the change of scene, so the delay can
        // be measured from here to the new table.
        var start = t.Host.Clock.RealTime;
        Assert.True(first.Get("Msg_Of_Even_Dice_situation").ActiveSelf);
        Assert.False(first.Get("Msg_Of_P1").ActiveSelf || first.Get("Msg_oF_P2").ActiveSelf);
        Assert.False(popUp.ActiveSelf);

        t.Host.RunFor(0.55);
        Assert.True(popUp.ActiveSelf);
        Assert.Equal("PopUp_note", popUp.GetComponent<Animator>()!.CurrentState);

        var buttonCameUp = false;
        t.Host.RunUntil(() =>
        {
            // The condition also keeps a record: once the button has been seen active the flag
            // stays true, even if it is hidden again before the scene changes.
            buttonCameUp |= button.ActiveSelf;
            return t.Host.Scene != first;
        }, 2);

        Assert.False(buttonCameUp);
        // The span counts from the frame that found the tie and includes the 0.55 s already run
        // above.
        Assert.InRange(t.Host.Clock.RealTime - start, 0.95, 1.1);
        var fresh = t.Host.Scene!;
        // The static reference has to be read again, as the one held in opening belongs to the
        // table that was replaced.
        var again = show_time_of_dice.ShowTimeOfDice!;
        Assert.NotSame(opening, again);
        Assert.Same(fresh, again.Scene);
        Assert.True(again.Enabled);
        Assert.False(again.PlayerDetectedAtFrstRoll || again.stopDicesFromRolling);
        Assert.False(DiceRoll.DiceRollClass!.active_show_time);
        Assert.Same(fresh, DiceRoll.DiceRollClass.Scene);
        Assert.True(fresh.Get("RollDiceButton").ActiveSelf);
        Assert.False(fresh.Get("ShowDice_1").ActiveSelf || fresh.Get("ShowDice_2").ActiveSelf);
        // No value of the tied throw may be carried into the new roll.
        Assert.All(Player.PlayerClass!.Dice_number, n => Assert.Equal(0, n));
        Assert.Equal(1f, t.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_display_dice_come_out_before_the_dice_are_read_but_the_start_button_waits_for_the_reading()
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var opening = show_time_of_dice.ShowTimeOfDice!;
        var button = t.Scene.Get("StartGameButton");
        Land(t, 5, 2);

        t.Host.RunFrames(1);
        // The clock is back to normal after one frame, although the dice have not been read yet.
        Assert.Equal(1f, t.Host.Clock.TimeScale);
        Assert.True(opening.Dice_1!.ActiveSelf);

        // This is ample time for the dice to arrive, as the next check confirms, so a hidden
        // button can only be waiting for the reading.
        t.Host.RunFor(2);
        Assert.True(Vector3.DistanceSquared(opening.target_d1!.Position, opening.Dice_1.Position) <= 0.25f);
        Assert.False(button.ActiveSelf);

        // A start now would have begun the turn without the sum of its dice.
        Read(t);
        t.Host.RunUntil(() => button.ActiveSelf, 1);
        // Half a second lets the button's pop-in finish before it is clicked.
        t.Host.RunFor(0.5);
        t.Host.Click(button);
        Assert.Equal(1, t.Player.player_number);
        Assert.Equal("5 2 7 0 0 0 0", string.Join(' ', t.Player.Dice_number));
    }

    [Fact]
    public void Equal_faces_before_the_dice_are_read_are_no_tie_and_the_reading_decides()
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var first = t.Scene;
        var button = first.Get("StartGameButton");
        Land(t, 3, 3);

        // A real tie opens a new table after about one second, so by 1.5 s a wrongly found one
        // would have shown itself.
        t.Host.RunFor(1.5);
        Assert.Same(first, t.Host.Scene);
        Assert.False(first.Get("Msg_Of_Even_Dice_situation").ActiveSelf);

        // Only Black's face changes. Read then takes 3 and 5, and the opening must go by these and
        // not by the equal faces it saw first.
        Dice_Tracker1.DiceTracker1Class!.diceNumber2 = 5;
        Read(t);
        t.Host.RunUntil(() => button.ActiveSelf, 1);
        t.Host.RunFor(0.5);
        t.Host.Click(button);
        t.Host.RunFor(1.5);
        // The same scene 1.5 s after the start shows that no tie was still pending from the equal
        // faces.
        Assert.Same(first, t.Host.Scene);
        Assert.Equal(2, t.Player.player_number);
        Assert.Equal("3 5 8 0 0 0 0", string.Join(' ', t.Player.Dice_number));
    }

    [Fact]
    public void A_second_tap_while_the_start_button_shrinks_away_starts_nothing_again()
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var button = t.Scene.Get("StartGameButton");
        Land(t, 5, 2);
        Read(t);
        t.Host.RunUntil(() => button.ActiveSelf, 3);
        t.Host.RunFor(0.5);

        t.Host.Click(button);
        // The second click follows with no frames run by the test in between, while the button is
        // still on its way out. The single sound below shows that it had no effect.
        t.Host.Click(button);

        Assert.Single(t.Host.Sounds, s => s.Source == "Sound_RemoveDice");
        // The opening takes up to 1.05 s to close after a start, so it must be disabled by now.
        t.Host.RunFor(1.1);
        Assert.False(show_time_of_dice.ShowTimeOfDice!.Enabled);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_display_dice_wear_the_colours_of_the_thrown_dice(int skins, bool cream)
    {
        var t = Table.Open(settings: $"skins={skins}");
        var thrown = t.Scene.Get("Dice_1").GetComponent<MeshRenderer>()!.Materials;

        foreach (var name in new[] { "ShowDice_1", "ShowDice_2" })
        {
            var shown = t.Scene.Get(name).GetComponent<MeshRenderer>()!.Materials;
            for (var k = 0; k < 2; k++)
            {
                // The display dice are compared with the thrown ones of the same table, in both
                // the plain and the glowing colour of the first two materials, so a skin changed
                // on one pair only is caught.
                Assert.Equal(thrown[k].Color, shown[k].Color);
                Assert.Equal(thrown[k].EmissionColor, shown[k].EmissionColor);
            }

            Assert.Equal(cream, shown[0].Color == Cream);
        }
    }

    [Fact]
    public void A_real_throw_from_the_roll_button_ends_in_the_first_turn_of_the_higher_die()
    {
        var t = Table.Open(settings: "Amateur=1 mode=2");
        var host = t.Host;
        Scene scene;
        // The loop has no end of its own: it leaves on the first throw that is not a tie, and the
        // assertion stops it after five. With fair dice five ties come up once in 6^5 = 7776 runs.
        for (var attempt = 0; ; attempt++)
        {
            Assert.True(attempt < 5, "five ties in a row");
            // A tie replaces the scene, so the scene and both buttons are looked up anew for each
            // attempt.
            scene = host.Scene!;
            host.Click(scene.Get("RollDiceButton"));
            var button = scene.Get("StartGameButton");
            // Either outcome ends the wait: a new scene means a tie, the button means a winner.
            host.RunUntil(() => host.Scene != scene || button.ActiveSelf, 10);
            if (host.Scene == scene)
            {
                break;
            }
        }

        // The player is fetched after the loop, since ties may have replaced the table that was
        // opened first.
        var player = Player.PlayerClass!;
        var (white, black) = (player.Dice_number[0], player.Dice_number[1]);
        var opening = show_time_of_dice.ShowTimeOfDice!;
        Assert.NotEqual(white, black);
        // Physics chose these values, so the faces on show are checked against what was read and
        // not against fixed numbers.
        Assert.Equal(white, ValueOnTop(opening.Dice_1!));
        Assert.Equal(black, ValueOnTop(opening.Dice_2!));
        var side = white > black ? "White" : "Black";
        Assert.Equal(side == "White" ? 1 : 2, player.player_number);
        Assert.True(scene.Get(side == "White" ? "Msg_Of_P1" : "Msg_oF_P2").ActiveSelf);

        host.RunFor(0.5);
        host.Click(scene.Get("StartGameButton"));
        host.RunFor(1.1);

        Assert.Equal(side, player.Who);
        Assert.Equal($"{white} {black} {white + black}", string.Join(' ', player.Dice_number.Take(3)));
        Assert.False(opening.Enabled);
        Assert.True(scene.Get("MenuButton").ActiveSelf);
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    /// <summary>The opening dice have come to rest with these faces under the reading rays, the clock still sped up.</summary>
    private static void Land(Table t, int white, int black)
    {
        // The faces go into the trackers only; the player's own dice stay unread until Read, and
        // tests use that gap to look at the opening before the reading.
        Dice_Tracker.DiceTrackerClass!.diceNumber1 = white;
        Dice_Tracker1.DiceTracker1Class!.diceNumber2 = black;
        t.DiceRoll.active_show_time = true;
        t.Host.Clock.TimeScale = DiceRoll.ThrowClockSpeed;
    }

    /// <summary>Both readers accept their values; die 2's reader then ends the throw as it does after a real one.</summary>
    private static void Read(Table t)
    {
        // The values are copied from the trackers, so a face changed after Land is the one that
        // counts. No frame runs between these lines, so the game sees both values and the flag
        // together.
        t.Player.Dice_number[0] = Dice_Tracker.DiceTrackerClass!.diceNumber1;
        t.Player.Dice_number[1] = Dice_Tracker1.DiceTracker1Class!.diceNumber2;
        t.DiceRoll.Dice1_set = true;
    }

    /// <summary>The value whose face points up on a die.</summary>
    private static int ValueOnTop(SceneObject die) => DieFaces.OnTop(die.Rotation).Value;
}
