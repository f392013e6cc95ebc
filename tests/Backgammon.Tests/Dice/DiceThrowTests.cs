/*
 * Checks how DiceRoll starts a throw and what happens around it. ResetAllData serves the later
 * turns: it clears what the played turn left, passes the dice to the other side, places them at
 * its launch points and throws. Roll_Dice_btn throws without that reset, and the message box asks
 * for the opening roll shortly after the table opens. Much of the state sits in shared static
 * objects such as Player and Robot, so the reset reaches into several classes.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Dice;

public class DiceThrowTests
{
    /// <summary>
    /// White throws from z 24 on the side where x is negative, Black from z -4 where x is positive.
    /// Die 1 has the lower x in both pairs.
    /// </summary>
    private static readonly Vector3 WhiteLaunch1 = new(-10, 1.8f, 24), WhiteLaunch2 = new(-7.5f, 1.8f, 24);
    private static readonly Vector3 BlackLaunch1 = new(7.5f, 1.8f, -4), BlackLaunch2 = new(10, 1.8f, -4);

    [Theory]
    // the side that has just moved (0: none yet), the side that throws next
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void The_reset_hands_the_dice_to_the_other_side_at_its_launch_points_and_throws(int moved, int throws)
    {
        var t = Table.Open("start 5-2 white", "mode=2");
        var d = t.DiceRoll;
        // Taken before the reset, which may move the aims: White throws die 1 at the scene's aim
        // and die 2 at a fixed point, Black the other way round.
        var initialAims = (d.Initial_Dice1_target, d.Initial_Dice2_target);
        t.Player.player_number = moved;
        var counters = (t.Player.White_Diceroll_Counter, t.Player.Black_Diceroll_Counter);

        d.ResetAllData();

        Assert.Equal(throws, t.Player.player_number);
        var white = throws == 1;
        Assert.Equal(white ? WhiteLaunch1 : BlackLaunch1, d.dice1_rb!.Owner.Position);
        Assert.Equal(white ? WhiteLaunch2 : BlackLaunch2, d.dice2_rb!.Owner.Position);
        Assert.Equal(white ? initialAims.Initial_Dice1_target : new Vector3(7.5f, 0, 8), d.Dice1_target!.Position);
        Assert.Equal(white ? new Vector3(-7.5f, 0, 8) : initialAims.Initial_Dice2_target, d.Dice2_target!.Position);
        Assert.Equal(d.Dice1_target.Position - d.dice1_rb.Owner.Position, d.Dice1_OffSet);
        // The thrower's counter goes up by one and the other side's stays as it was.
        Assert.Equal(white ? (counters.White_Diceroll_Counter + 1, counters.Black_Diceroll_Counter) : (counters.White_Diceroll_Counter, counters.Black_Diceroll_Counter + 1),
            (t.Player.White_Diceroll_Counter, t.Player.Black_Diceroll_Counter));

        // Thrown: the dice fly, seen, with the clock fast until they are read; the other side's coins cannot be touched.
        Assert.Equal(3f, t.Host.Clock.TimeScale);
        Assert.False(d.dice1_rb.IsKinematic);
        Assert.True(d.Dice1_rend!.Enabled && d.Dice2_rend!.Enabled);
        Assert.False(d.dice_roll_btn!.Owner.ActiveSelf);
        Assert.All(white ? t.Board.BlackCoinsContainer : t.Board.WhiteCoinsContainer, c => Assert.False(c.IsTouchable()));
        // The push is a force, so it shows as speed once the physics has run a frame.
        t.Host.RunFrames(1);
        Assert.True(d.dice1_rb.Velocity.Length() > 2.5f, "die 1 was not pushed");
    }

    [Fact]
    public void The_reset_clears_the_turn_that_was_played()
    {
        var t = Table.OpenTurn("Wbar1 W0x2 B23x2 5-2 white");
        var p = t.Player;
        var b = t.Board;
        var d = t.DiceRoll;
        var robot = Robot.RobotClass!;
        // Fills the state with values the reset must change. A field still at its default would
        // pass the checks below even if the reset forgot it, so a field added to the reset needs a
        // line here too.
        p.removeDice = true;
        p.UndoMode.Add("regular");
        p.RListDeliverTower.Add(5);
        p.RListSelectedTower.Add(0);
        p.RListBurnTower.Add(5);
        p.RListBeardOutTower.Add(20);
        p.DiceCheck[0] = p.DiceCheck[1] = true;
        p.diceChecker = 2;
        p.pauseTime = 0.5f;
        p.WhiteBearOut = true;
        p.Num_Of_BC_Burnt = 3;
        p.doubleCube.Layer = TableGeometry.TouchableCubeLayer;
        p.xcoin_point = b.boardArray[0, 0];
        b.Coin_step_by_step = b.coin_auto_step = b.Free_All_legal_Towers = true;
        b.Count_WC = 4;
        b.evenDiceCoinIndex[3] = 2;
        robot.think = robot.active_sgl_move = robot.SameTower = robot.Even_Burn_Activated = true;
        robot.deactive_all = 2;
        Backgammon.Board.ShowRemoveDiceAlarms();
        t.Menus.Undo!.Owner.SetActive(true);
        var wall = t.Scene.Get("Walls_D1_Near").GetComponent<BoxCollider>()!;
        // Puts the wall piece in the state it has after giving way to a die; the reset has to
        // bring it back for the next throw.
        wall.Enabled = false;
        d.dice2_rb!.AngularDrag = 0.5f;
        Dice_Tracker1.DiceTracker1Class!.DontTrackDiceNumber = true;

        d.ResetAllData();

        Assert.Equal(new int[7], p.Dice_number);
        Assert.Equal(new bool[4], p.DiceCheck);
        // Joins five lists so that a single check covers them. The number lists are turned into
        // texts just to match UndoMode's type, so a failure tells how many entries are left but
        // not which numbers.
        Assert.Empty(p.UndoMode.Concat(p.RListDeliverTower.Select(x => "")).Concat(p.RListSelectedTower.Select(x => ""))
            .Concat(p.RListBurnTower.Select(x => "")).Concat(p.RListBeardOutTower.Select(x => "")));
        Assert.False(p.removeDice || p.even_dice || p.opposite_dice || p.playerHasBurntCoin || p.WhiteBearOut || p.BlackBearOut);
        Assert.Equal((0, 0f, 0), (p.diceChecker, p.pauseTime, p.Num_Of_BC_Burnt));
        Assert.Equal(0, p.Num_Of_WC_Burnt);
        // The reset points these back at named scene objects, so the board object assigned to
        // xcoin_point above is let go.
        Assert.Equal(("XForm", "XForm_Burn", "XForm_BearOut"), (p.xcoin_point.Name, p.xcoin_burn.Name, p.xcoin_bear_out.Name));
        Assert.Equal(TableGeometry.UntouchableLayer, p.doubleCube.Layer);
        Assert.False(b.Coin_step_by_step || b.coin_auto_step || b.Free_All_legal_Towers || b.CoinDefaultColor);
        Assert.Equal(0, b.Count_WC);
        Assert.All(b.evenDiceCoinIndex, i => Assert.Equal(0, i));
        Assert.False(robot.think || robot.active_sgl_move || robot.SameTower || robot.Even_Burn_Activated);
        Assert.Equal(0, robot.deactive_all);
        Assert.False(d.dice1RemoveDiceAlarm!.ActiveSelf || d.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.False(d.particleRemoveDice1Alarm!.IsPlaying || d.particleRemoveDice2Alarm!.IsPlaying);
        Assert.False(t.Menus.Undo.Owner.ActiveSelf);
        Assert.True(wall.Enabled);
        Assert.Equal((0.05f, 0.05f), (d.dice1_rb!.AngularDrag, d.dice2_rb.AngularDrag));
        Assert.False(Dice_Tracker1.DiceTracker1Class.DontTrackDiceNumber);
        Assert.False(d.Dice1_set || d.Dice2_set);
        Assert.Equal(PhysicsWorld.DefaultGravity, t.Scene.Physics.Gravity);
    }

    [Fact]
    public void A_die_standing_on_its_aim_point_only_rises()
    {
        var t = Table.Open("start 5-2 white", "mode=2");
        var d = t.DiceRoll;
        // Aim and die coincide, so the offset is zero and gives no direction to push in. Dividing
        // it by its own length would yield NaN, which is why this case needs a path of its own.
        d.Dice1_target!.Position = d.dice1_rb!.Owner.Position;

        d.Roll_Dice_btn();

        Assert.Equal(Vector3.Zero, d.Dice1_OffSet);
        t.Host.RunFrames(1);
        var v = d.dice1_rb.Velocity;
        Assert.True(MathF.Abs(v.X) < 1e-3f && MathF.Abs(v.Z) < 1e-3f, $"die 1 moves sideways at {v}");
        // Die 2 still has an aim at a distance, which shows that the roll did take place.
        Assert.True(d.dice2_rb!.Velocity.Length() > 2.5f, "die 2 was not pushed");
    }

    [Theory]
    // whether the turn waits for the dice to be taken away, whether the touch is on a die, whether the turn passes
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_touch_on_a_die_takes_the_dice_away_only_when_the_turn_is_over(bool removeDice, bool onDie, bool passes)
    {
        var t = Table.Open("W0x2 B23x2 5-2 white", "mode=2");
        t.Player.removeDice = removeDice;

        t.Host.Touch(onDie ? t.DiceRoll.dice1_rb!.Owner : t.Board.boardArray[0, 1]);

        Assert.Equal(passes ? 2 : 1, t.Player.player_number);
        // The reset throws at once, so after a passed turn die 1 is no longer kinematic; if the
        // turn stays, the die has not been released.
        Assert.Equal(passes, !t.DiceRoll.dice1_rb!.IsKinematic);
    }

    [Fact]
    public void The_same_seed_throws_the_same_dice()
    {
        // The compared text holds the values and the resting places, so a difference in the
        // physics shows even where the numbers agree.
        Assert.Equal(Throws(seed: 7), Throws(seed: 7));
        Assert.NotEqual(Throws(seed: 7), Throws(seed: 8));
    }

    /// <summary>Five throws of a fresh table with <paramref name="seed"/>: the values and where the dice came to rest.</summary>
    private static string Throws(int seed)
    {
        var host = TestHost.Open(GameScenes.PlayTable, "mode=2", new HostOptions { Seed = seed });

        // Later turns: the opening roll is over.
        show_time_of_dice.ShowTimeOfDice!.PlayerDetectedAtFrstRoll = true;
        show_time_of_dice.ShowTimeOfDice.Enabled = false;
        var d = DiceRoll.DiceRollClass!;
        var p = Player.PlayerClass!;
        var record = new List<string>();
        for (var k = 0; k < 5; k++)
        {
            d.ResetAllData();
            // The flag turns true once both dice are read. ResetAllData clears it, so each round
            // waits for its own throw and not for the one before.
            host.RunUntil(() => Dice_Tracker1.DiceTracker1Class!.DontTrackDiceNumber, 20);
            record.Add($"{p.Dice_number[0]}-{p.Dice_number[1]} {d.dice1_rb!.Owner.Position} {d.dice2_rb!.Owner.Position}");
        }

        return string.Join(" / ", record);
    }

    [Fact]
    public void The_box_asks_for_the_roll_and_the_throw_closes_it()
    {
        var t = Table.Open(settings: "mode=2");
        var d = t.DiceRoll;
        var box = d.msgbox!;
        // The box opens about one second after the table: nothing yet at 0.9 s, open at 1.1 s.
        t.Host.RunFor(0.9);
        Assert.Null(box.CurrentState);
        t.Host.RunFor(0.2);
        Assert.Equal("PopUp_note", box.CurrentState);
        Assert.True(d.RollDice_msg!.ActiveSelf);

        t.Host.Click(d.dice_roll_btn!.Owner);

        Assert.Equal("PopUp_note_close", box.CurrentState);
        Assert.False(d.dice_roll_btn.Owner.ActiveSelf);
        Assert.Contains(t.Host.Sounds, s => s.Source == "Sound_Button");
        // The message outlasts the click by about a second, while the box closes: still active at
        // 0.9 s, hidden at 1.1 s.
        t.Host.RunFor(0.9);
        Assert.True(d.RollDice_msg.ActiveSelf);
        t.Host.RunFor(0.2);
        Assert.All(box.Owner.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_close_button_closes_the_box_and_hides_it_two_game_seconds_later()
    {
        var t = Table.Open(settings: "mode=2");
        var box = t.DiceRoll.msgbox!;
        t.Host.RunFor(1.1);

        t.Host.Click(t.Scene.Get("MsgClose"));

        Assert.Equal("PopUp_note_close", box.CurrentState);
        // This child goes at once, while the box itself waits for the delayed deactivate_msg.
        Assert.False(box.Owner.GetChild(1).ActiveSelf);
        Assert.Contains(t.Host.Sounds, s => s.Source == "Sound_Button");
        Assert.True(t.DiceRoll.IsInvoking(nameof(DiceRoll.deactivate_msg)));
        t.Host.Clock.TimeScale = 2;
        // At twice the speed, 1.05 real seconds are 2.1 game seconds, just past the delay of two.
        t.Host.RunFor(1.05);
        Assert.False(box.Owner.ActiveSelf);
        Assert.False(t.DiceRoll.IsInvoking(nameof(DiceRoll.deactivate_msg)));
    }

    [Fact]
    public void A_box_that_would_ask_for_a_roll_already_thrown_stays_closed()
    {
        var t = Table.Open(settings: "mode=2");

        t.Host.Click(t.DiceRoll.dice_roll_btn!.Owner);
        // Runs past the moment at which the box would have opened; the throw came first, so it
        // must stay closed.
        t.Host.RunFor(1.5);

        Assert.Equal("PopUp_note_close", t.DiceRoll.msgbox!.CurrentState);
        Assert.False(t.DiceRoll.RollDice_msg!.ActiveSelf);
    }
}
