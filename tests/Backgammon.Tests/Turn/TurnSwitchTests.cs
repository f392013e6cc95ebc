/*
 * Checks how a turn is prepared once its dice are known, and what happens when a move has spent
 * them. Turns start either through StartTurn with given dice or by running the player's
 * SwitchPlayer sequence directly, and the tests then read indicators, touchable coins, flags,
 * effects and the robot's counters. Timed steps are checked shortly before and shortly after they
 * are due. The Amateur setting decides the path: at 0 a note delays White's or a person's first
 * turn and then sets it to 1, while at 1 the turn is ready at once.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class TurnSwitchTests
{
    /// <summary>
    /// Colour of the indicator of the side to move; the other side's is expected to be Color.Clear.
    /// </summary>
    private static readonly Color Lit = new(0, 0.5f, 1, 1);

    /// <summary>
    /// The seven numbers are the single uses followed by their sums. Doubles of 4 give four uses
    /// and then 8, 12 and 16 for two, three and four of them together; 5-2 gives 5, 2 and their sum
    /// 7, with zeros for the rest.
    /// </summary>
    [Theory]
    // dice, the "sound" setting, the dice numbers the turn works with, whether the doubles effects and their sound play
    [InlineData(4, 4, 1, "4 4 4 4 8 12 16", true, true)]
    [InlineData(4, 4, 0, "4 4 4 4 8 12 16", true, false)]
    [InlineData(1, 1, 1, "1 1 1 1 2 3 4", true, true)]
    [InlineData(6, 6, 1, "6 6 6 6 12 18 24", true, true)]
    [InlineData(5, 2, 1, "5 2 7 0 0 0 0", false, false)]
    [InlineData(2, 5, 1, "2 5 7 0 0 0 0", false, false)]
    public void The_dice_of_the_turn_give_its_die_uses_and_doubles_burst_at_the_dice(
        int die1, int die2, int sound, string numbers, bool effects, bool doublesSound)
    {
        var t = Table.Open("W0x2 B23x2", $"Amateur=1 mode=2 sound={sound}");
        var p = t.Player;
        var dice = new[] { t.DiceRoll.dice1_rb!.Owner, t.DiceRoll.dice2_rb!.Owner };
        // The dice get two different places before the turn starts, so effects that were swapped
        // or left where they were would be noticed.
        dice[0].Position = new Vector3(-3, 2, 9);
        dice[1].Position = new Vector3(4, 2, 11);
        var glitter = p.EvenDice_particles.Select(e => e.Owner.GetChild(0).GetComponent<ParticleEffect>()!).ToArray();
        // Entries 0 and 1 count the plays of the two effects, 2 and 3 those of their glitter
        // children, hence the k + 2 below. Counts are compared with those from before the turn, so
        // earlier plays do not matter.
        var playCounts = p.EvenDice_particles.Concat(glitter).Select(e => e.PlayCount).ToArray();

        t.StartTurn(die1, die2);

        Assert.Equal(numbers, string.Join(' ', p.Dice_number));
        for (var k = 0; k < 2; k++)
        {
            var effect = p.EvenDice_particles[k];
            Assert.Equal(effects ? playCounts[k] + 1 : playCounts[k], effect.PlayCount);
            Assert.Equal(effects ? playCounts[k + 2] + 1 : playCounts[k + 2], glitter[k].PlayCount);
            if (effects)
            {
                Assert.Equal(new Vector3[] { new(-3, 2, 9), new(4, 2, 11) }[k], effect.Owner.Position);
            }
        }

        Assert.Equal(doublesSound, t.Host.Sounds.Any(s => s.Source == "Sound_EvenDice"));
    }

    /// <summary>
    /// The higher die of the opening roll belongs to the side that starts: 5-2 gives White the
    /// turn, 2-5 gives it to Black.
    /// </summary>
    [Theory]
    // dice of the opening roll, settings, the side that moves first (a person)
    [InlineData(5, 2, "mode=2", "White")]
    [InlineData(2, 5, "mode=2", "Black")]
    [InlineData(5, 2, "mode=1", "White")]
    public void The_first_turn_ever_shows_the_note_after_two_seconds_and_lets_the_side_move_after_five(
        int die1, int die2, string settings, string side)
    {
        var t = Table.Open($"W0x2 B23x2 {die1}-{die2} {side.ToLowerInvariant()}", "Amateur=0 " + settings);
        var p = t.Player;
        var box = t.DiceRoll.msgbox!.Owner;
        var note = box.GetChild(0);
        var close = box.GetChild(1).GetComponent<Animator>()!;
        // The box is put into the opposite of the expected state (note transparent, a further
        // child visible), and the coins, Who and SelectedCoin are cleared, so that the checks
        // below see real changes.
        note.GetComponent<FadingGroup>()!.Alpha = 0;
        box.GetChild(2).SetActive(true);
        p.UnTouchable_The_Coins();
        p.Who = "";
        p.SelectedCoin = null;

        p.StartSequence(p.SwitchPlayer());
        // The checks fall at 1.9 s and 2.1 s around the note, and at 4.9 s and 5.1 s around the
        // start of play.
        t.Host.RunFor(1.9);

        Assert.False(note.ActiveSelf);
        Assert.NotEqual("PopUp_note", t.DiceRoll.msgbox.CurrentState);
        t.Host.RunFor(0.2);
        Assert.Equal("PopUp_note", t.DiceRoll.msgbox.CurrentState);
        Assert.Equal([true, true], box.Children.Take(2).Select(c => c.ActiveSelf));
        Assert.All(box.Children.Skip(2), c => Assert.False(c.ActiveSelf));
        Assert.Equal(1f, note.GetComponent<FadingGroup>()!.Alpha);

        t.Host.RunFor(2.8);
        Assert.Equal(0, t.Host.Services.Prefs.GetInt("Amateur"));
        Assert.Equal("", p.Who);
        Assert.All(AllCoins(t), c => Assert.False(c.IsTouchable()));
        Assert.NotEqual("close_msg_btn", close.CurrentState);

        t.Host.RunFor(0.2);
        Assert.Equal(1, t.Host.Services.Prefs.GetInt("Amateur"));
        Assert.Equal(side, p.Who);
        var (own, other) = side == "White" ? (t.Board.WhiteCoinsContainer, t.Board.BlackCoinsContainer) : (t.Board.BlackCoinsContainer, t.Board.WhiteCoinsContainer);
        Assert.All(own, c => Assert.True(c.IsTouchable()));
        Assert.All(other, c => Assert.False(c.IsTouchable()));
        // A char plus a string joins them, so this is "W1" or "B1", the side's first coin.
        Assert.Equal(side[0] + "1", p.SelectedCoin!.Name);
        Assert.Equal("close_msg_btn", close.CurrentState);
        // A person moves first in these rows, so the robot must not have been called, even with
        // mode=1 where Black_Bot is already true during White's turn.
        Assert.False(Robot.RobotClass!.think);
        Assert.Equal(0, Robot.RobotClass.counter_thinking);
        Assert.Equal(settings == "mode=1", p.Black_Bot);
    }

    /// <summary>
    /// Amateur is still 0 here, yet the robot's turn must neither show the note nor use it up. The
    /// setting therefore has to stay 0 until White's turn has shown it.
    /// </summary>
    [Fact]
    public void When_the_robot_starts_the_note_waits_for_Whites_first_turn()
    {
        var t = Table.Open("W0x2 B23x2 2-5 black", "Amateur=0 mode=1");
        var p = t.Player;
        var box = t.DiceRoll.msgbox!;
        using (p.BeginTurn("first turn"))
        {
            p.StartSequence(p.SwitchPlayer());
        }

        // The robot's turn starts at once: no note, and nothing asks the person to touch a checker.
        Assert.Equal("Black", p.Who);
        Assert.Equal(1, Robot.RobotClass!.counter_thinking);
        // Longer than the five seconds a first turn takes with the note, so a note that was merely
        // late would be caught.
        t.Host.RunFor(6);
        Assert.False(box.Owner.GetChild(0).ActiveSelf);
        Assert.NotEqual("PopUp_note", box.CurrentState);
        Assert.Equal(0, t.Host.Services.Prefs.GetInt("Amateur"));

        t.PassTurn();
        t.StartTurn(3, 1);
        // The same timing as for a person's first turn: the note is up after 2.1 s, and the coins
        // are free after 5.1 s.
        t.Host.RunFor(2.1);
        Assert.Equal("PopUp_note", box.CurrentState);
        Assert.True(box.Owner.GetChild(0).ActiveSelf);
        Assert.All(t.Board.WhiteCoinsContainer, c => Assert.False(c.IsTouchable()));
        t.Host.RunFor(3);
        Assert.Equal(1, t.Host.Services.Prefs.GetInt("Amateur"));
        Assert.Equal("White", p.Who);
        Assert.All(t.Board.WhiteCoinsContainer, c => Assert.True(c.IsTouchable()));
    }

    /// <summary>
    /// The bar flag follows from a coin on the bar. The bear-off flag is expected where all fifteen
    /// coins stand on one tower of the side's last six, 18 for White and 5 for Black.
    /// </summary>
    [Theory]
    // position, settings, side, its indicator lit (p1 or p2), whether the side can touch its coins, bar flag, bear-off flag
    [InlineData("W0x2 B23x2", "mode=2", "White", 1, true, false, false)]
    [InlineData("W0x2 B23x2 black", "mode=2", "Black", 2, true, false, false)]
    [InlineData("W0x2 B23x2", "mode=1", "White", 1, true, false, false)]
    [InlineData("W0x2 B23x2 black", "mode=1", "Black", 2, false, false, false)]
    [InlineData("Wbar1 W0x2 B23x2", "mode=2", "White", 1, true, true, false)]
    [InlineData("Bbar1 W0x2 B23x2 black", "mode=2", "Black", 2, true, true, false)]
    [InlineData("W18x15 B0x2", "mode=2", "White", 1, true, false, true)]
    [InlineData("B5x15 W23x2 black", "mode=2", "Black", 2, true, false, true)]
    public void A_later_turn_lights_the_sides_indicator_and_lets_only_that_side_touch_its_coins(
        string position, string settings, string side, int indicator, bool touchable, bool bar, bool bearOff)
    {
        var t = Table.Open(position, "Amateur=1 " + settings);
        var p = t.Player;
        var white = side == "White";
        var (own, other) = white ? (t.Board.WhiteCoinsContainer, t.Board.BlackCoinsContainer) : (t.Board.BlackCoinsContainer, t.Board.WhiteCoinsContainer);
        // Touchability starts out the wrong way round, so the turn has to change both sides' coins
        // to pass.
        foreach (var coin in own)
        {
            coin.SetTouchable(false);
        }

        foreach (var coin in other)
        {
            coin.SetTouchable(true);
        }

        // Labels, names and flags are reset, and the end-of-turn state is built up: dice asked
        // for, alarms playing, dice awake. The new turn has to undo all of it.
        p.p1_label.Color = p.p2_label.Color = Color.White;
        p.Who = "";
        p.SelectedCoin = null;
        p.playerHasBurntCoin = p.WhiteBearOut = p.BlackBearOut = p.Black_Bot = false;
        p.removeDice = true;
        Backgammon.Board.ShowRemoveDiceAlarms();
        t.DiceRoll.dice1_rb!.WakeUp();
        t.DiceRoll.dice2_rb!.WakeUp();

        t.StartTurn(5, 2);

        Assert.Equal(side, p.Who);
        Assert.Equal(indicator == 1 ? Lit : Color.Clear, p.p1_label.Color);
        Assert.Equal(indicator == 2 ? Lit : Color.Clear, p.p2_label.Color);
        Assert.All(own, c => Assert.Equal(touchable, c.IsTouchable()));
        Assert.All(other, c => Assert.False(c.IsTouchable()));
        Assert.Equal(side[0] + "1", p.SelectedCoin!.Name);
        Assert.Equal(bar, p.playerHasBurntCoin);
        Assert.Equal(bearOff, white ? p.WhiteBearOut : p.BlackBearOut);
        Assert.Equal(settings == "mode=1", p.Black_Bot);
        // The robot takes its turn at once, and its first step clears its call.
        Assert.False(Robot.RobotClass!.think);
        // The only row with touchable false is the robot's, so that value also tells whether the
        // robot must have been called once.
        Assert.Equal(touchable ? 0 : 1, Robot.RobotClass.counter_thinking);
        Assert.False(p.removeDice);
        Assert.False(t.DiceRoll.particleRemoveDice1Alarm!.IsPlaying);
        Assert.False(t.DiceRoll.particleRemoveDice2Alarm!.IsPlaying);
        Assert.True(t.DiceRoll.dice1_rb.IsSleeping);
        Assert.True(t.DiceRoll.dice2_rb.IsSleeping);

        // Only the first turn on the machine shows the note.
        t.Host.RunFor(3);
        // Three seconds go past the two after which a first turn would show the note.
        Assert.False(t.DiceRoll.msgbox!.Owner.GetChild(0).ActiveSelf);
    }

    /// <summary>
    /// A coin on the bar enters with a 5 on tower 4 and with a 2 on tower 1. In the first row Black
    /// holds both with two coins, so nothing can move; in the second tower 4 is open.
    /// </summary>
    [Theory]
    // position, whether the side has no move at all
    [InlineData("Wbar1 W18x2 B0x2 B1x2 B2x2 B3x2 B4x2 B5x2", true)]
    [InlineData("Wbar1 W18x2 B0x2 B1x2 B2x2 B3x2 B5x2", false)]
    public void The_prepared_turn_is_surveyed_and_a_turn_without_a_move_is_announced(string position, bool noMove)
    {
        var t = Table.Open(position, "Amateur=1 mode=2");

        t.StartTurn(5, 2);

        // Read straight after StartTurn with no frames run in between, so the survey has to be
        // part of starting the turn. A negative count of moves stands for having none.
        Assert.Equal(noMove ? "Nomove" : null, t.Menus.noMove!.CurrentState);
        Assert.Equal(noMove, t.Player.removeDice);
        Assert.Equal(noMove, t.Board.NumOfPlayerMoves < 0);
    }

    /// <summary>
    /// Going from 0 to 7 with 5-2 spends both dice, and 0 to 8 with 2-2 all four uses; the shorter
    /// moves leave something over, so nothing is raised. Layer 9 is expected where the other side
    /// is offered the cube. Layer 2 is expected when that side's own doubling flag is set, when the
    /// cube is at 64 or when the robot is next. With mode=1 the alarm shows although removeDice
    /// stays false.
    /// </summary>
    [Theory]
    // settings, position, the move, White's and Black's doubling flags, cube value,
    // then: dice to be taken away, alarm raised, the cube's layer after (5: left as it was)
    [InlineData("dblcube=1", "W0x2 B23x2 5-2", 0, 7, 0, 0, 1, true, true, 9)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2", 0, 7, 0, 1, 1, true, true, 2)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2", 0, 7, 1, 0, 1, true, true, 9)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2", 0, 7, 0, 0, 64, true, true, 2)]
    [InlineData("dblcube=0", "W0x2 B23x2 5-2", 0, 7, 0, 0, 1, true, true, 5)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2", 0, 5, 0, 0, 1, false, false, 5)]
    [InlineData("dblcube=1", "W0x2 B23x2 2-2", 0, 8, 0, 0, 1, true, true, 9)]
    [InlineData("dblcube=1", "W0x2 B23x2 2-2", 0, 8, 0, 1, 1, true, true, 2)]
    [InlineData("dblcube=1", "W0x2 B23x2 2-2", 0, 4, 0, 0, 1, false, false, 5)]
    [InlineData("dblcube=1 mode=1", "W0x2 B23x2 5-2", 0, 7, 0, 0, 1, false, true, 2)]
    [InlineData("dblcube=1 mode=1", "W0x2 B23x2 2-2", 0, 8, 0, 0, 1, false, true, 2)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2 black", 23, 16, 0, 0, 1, true, true, 9)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2 black", 23, 16, 1, 0, 1, true, true, 2)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2 black", 23, 16, 0, 1, 1, true, true, 9)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2 black", 23, 16, 0, 0, 64, true, true, 2)]
    [InlineData("dblcube=0", "W0x2 B23x2 5-2 black", 23, 16, 0, 0, 1, true, true, 5)]
    [InlineData("dblcube=1", "W0x2 B23x2 5-2 black", 23, 18, 0, 0, 1, false, false, 5)]
    [InlineData("dblcube=1", "W0x2 B23x2 2-2 black", 23, 15, 0, 0, 1, true, true, 9)]
    public void When_a_move_spends_the_dice_the_alarm_asks_for_them_and_the_cube_is_offered_to_the_other_side(
        string settings, string position, int from, int to, int whiteDoubled, int blackDoubled, int cube,
        bool removeDice, bool alarm, int cubeLayer)
    {
        var t = Table.OpenTurn(position, settings);
        var p = t.Player;
        p.White_dbl_chk = whiteDoubled;
        p.Black_dbl_chk = blackDoubled;
        p.num_double = cube;
        // A layer that neither outcome uses, so "left as it was" can be told from both 9 and 2.
        p.doubleCube.Layer = 5;

        t.Move(from, to);
        // The destination is empty in each row, so a length of 1 means that the moved coin is in
        // it. Two more frames give the alarm and the cube time to follow.
        t.Host.RunUntil(() => t.Tower(to).Length == 1, 3);
        t.Host.RunFrames(2);

        Assert.Equal(removeDice, p.removeDice);
        Assert.Equal(alarm, t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarm, t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarm, t.DiceRoll.particleRemoveDice1Alarm!.IsPlaying);
        Assert.Equal(alarm, t.DiceRoll.particleRemoveDice2Alarm!.IsPlaying);
        Assert.Equal(cubeLayer, p.doubleCube.Layer);

        // Nothing but taking the dice away ends this: the robot does not take them, and the cube stays as it is.
        t.Host.RunFor(3);
        Assert.Equal(removeDice, p.removeDice);
        Assert.Equal(cubeLayer, p.doubleCube.Layer);
    }

    /// <summary>
    /// The two containers joined, for checks that concern both sides.
    /// </summary>
    private static IEnumerable<SceneObject> AllCoins(Table t) => t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer);
}
