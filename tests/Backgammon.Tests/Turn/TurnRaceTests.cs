using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>
/// Races between a turn's timed steps and what comes after them, each at the moment it used to go wrong: a step
/// scheduled for one turn acting in the next, presses during flights, and flights outlasting the waits between moves
/// on a slow machine.
/// </summary>
public class TurnRaceTests
{
    [Theory]
    // White's last use of a doubles throw, or of two different dice: the survey due a moment after the touch (2 s
    // with doubles) comes after the robot has taken over.
    [InlineData("W5 W0x14 B23x15 1-1 spent=0,1,2", 5, 6)]
    [InlineData("W5 W0x14 B23x15 3-3 spent=0,1,2", 5, 8)]
    public void A_survey_due_after_White_s_last_move_does_not_end_the_robot_s_turn(string position, int from, int to)
    {
        var t = Table.OpenTurn(position + " mode=1", "automove=0");
        var p = t.Player;
        t.Move(from, to);

        // From the hand-over until the robot's dice are read, nothing may ask for them to be taken away.
        t.Host.RunUntil(() => p.player_number == 2, 5);
        t.Host.RunUntil(() =>
        {
            Assert.False(p.removeDice, "the robot's dice were asked for before they were read");
            return p.Dice_number[0] > 0 && p.Dice_number[1] > 0 && p.even_dice | p.opposite_dice;
        }, 10);

        var before = TableCount.Read(t.Board, p);
        t.Host.RunUntil(() => p.removeDice, 20);
        Assert.True(TableCount.Read(t.Board, p).CheckersMovedSince(before, white: false) > 0, "the robot did not play its throw");
        Assert.Empty(t.Faults());
    }

    [Theory]
    // An entry (hitting, or not) and the move on from it, or two entries; presses of undo one frame apart while the
    // leg just taken back, and the coin it hit, are still on their way.
    [InlineData("Wbar1 W0x14 B2 B23x14 3-5", 2, 7, 2)]
    [InlineData("Wbar1 W0x14 B2 B23x14 3-5", 2, 7, 6)]
    [InlineData("Wbar1 W0x14 B2 B7 B23x13 3-5", 2, 7, 2)]
    [InlineData("Wbar1 W0x14 B2 B7 B23x13 3-5", 2, 7, 6)]
    [InlineData("Wbar2 W0x13 B2 B4 B23x13 3-5", 2, -1, 6)]
    public void Undo_pressed_again_while_an_entry_is_being_taken_back_waits_for_it(string position, int entry, int then, int presses)
    {
        var t = Table.OpenTurn(position, "automove=0 undobtn=1");
        var p = t.Player;
        var start = TableCount.Read(t.Board, p);
        t.Host.Touch(p.Container_Of_WC_burnt[0]!);
        t.Choose(entry);
        t.Host.RunFor(2);
        if (then >= 0)
        {
            t.Move(entry, then);
        }
        else
        {
            t.Host.Touch(p.Container_Of_WC_burnt[0]!);
            t.Choose(4);
        }

        t.Host.RunFor(2);

        var undo = t.Menus.Undo!.Owner;
        for (var press = 0; press < presses; press++)
        {
            undo.SetActive(true);
            t.Host.Click(undo);

            // A moving coin is in nobody's tower until it lands, so the count is checked between moves.
            if (!p.MoveUnderWay)
            {
                Assert.Empty(t.Faults());
            }
        }

        // Then the rest of the turn is taken back calmly: the journal must still hold it, leg by leg.
        for (var leg = 0; leg < 4 && p.UndoMode.Count > 0; leg++)
        {
            t.Host.RunUntil(() => undo.ActiveSelf && !p.MoveUnderWay, 3);
            t.Host.Click(undo);
        }

        t.Host.RunFor(3);
        Assert.Empty(t.Faults());
        Assert.Empty(t.SlotFaults());
        Assert.Empty(p.UndoMode);
        Assert.Equal(start, TableCount.Read(t.Board, p));
    }

    [Theory]
    // The robot's moves of one throw in an arc, at six frames a second: the arc takes longer than the pause between moves.
    [InlineData("W0x2 B23x2 B12x5 B7x3 B5x5 4-4 black", 1)]
    [InlineData("W0x2 B23x2 B12x5 B7x3 B5x5 2-2 black", 1)]
    [InlineData("W0x2 B23x2 B12x5 B7x3 B5x5 6-1 black", 1)]
    [InlineData("W0x2 B23x2 B12x5 B7x3 B5x5 5-3 black", 1)]
    public void On_a_slow_machine_the_robot_s_next_move_waits_for_the_last_to_land(string position, int arc)
    {
        var t = Table.Open(position, $"mode=1 Amateur=1 MoveMode={arc}");
        t.Host.FrameTime = 1.0 / 6;
        Robot.RobotClass!.CalculateCoinsPosition();

        t.Host.RunUntil(() => t.Player.removeDice, 60);
        t.Host.RunUntil(() => !t.Player.MoveUnderWay, 10);
        Assert.Empty(t.Faults(whiteInPlay: 2));
        Assert.Empty(t.SlotFaults());
    }

    [Fact]
    public void A_press_on_a_borne_off_checker_in_the_tray_picks_nothing_up()
    {
        var t = Table.OpenTurn("W23x2 W20x2 Woff11 B5x15 6-1", "automove=0");
        var p = t.Player;
        t.Move(23, 24);
        t.Host.RunUntil(() => p.W_win == 12, 3);
        var trayCoin = p.White_beardout_Coin[0]!;

        // Every frame from the bear-off until well after its checkers are touchable again, a press on the tray.
        for (var frame = 0; frame < 120; frame++)
        {
            t.Host.Touch(trayCoin);
            Assert.Empty(t.ShownMarkers());
            Assert.Equal("", p.Coin_index_label.Text);
        }

        Assert.Empty(t.Faults());
    }

    [Theory]
    // Doubles: the last coin on the bar enters, and a coin on the board is picked up once the coins can be touched
    // again (a second on) but before the look for moves that notes the bar is empty (two seconds on).
    [InlineData("Wbar1 W0x14 B23x15 3-3", 2, 0, 3)]
    [InlineData("Bbar1 B23x14 W0x15 4-4 black", 20, 23, 19)]
    public void A_coin_picked_up_right_after_the_last_entry_moves_from_its_tower(string position, int entry, int from, int to)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var bar = p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        t.Host.Touch(bar[0]!);
        t.Choose(entry);
        t.Host.RunFor(1.2);

        t.Move(from, to);
        t.Host.RunFor(3);
        Assert.Empty(t.Faults());
        Assert.Empty(t.SlotFaults());
        Assert.Single(t.Tower(to));
        Assert.Equal(13, t.Tower(from).Length);
    }

    [Fact]
    public void A_robot_turn_whose_rules_start_nothing_still_ends()
    {
        // Left over from a survey that found nothing, the flag makes the dispatcher start no routine at all.
        var t = Table.Open("W0x2 B23x2 B12x5 B7x3 B5x5 6-5 black", "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        robot.deactive_all = 1;
        var before = TableCount.Read(t.Board, t.Player);

        robot.PlayTurn();
        t.Host.RunUntil(() => t.Player.removeDice, 5);

        Assert.Equal(before, TableCount.Read(t.Board, t.Player));
        Assert.Empty(t.Faults(whiteInPlay: 2));
    }

    [Theory]
    // White's last bear-off of doubles against the robot hands the dice over at once; the cube stays out of White's
    // reach until the robot's turn is over.
    [InlineData("W18 W23x2 Woff12 B5x15 6-6 spent=0,1,2", 18)]
    [InlineData("W22 W23x2 Woff12 B5x15 2-2 spent=0,1,2", 22)]
    public void After_White_s_last_bear_off_of_doubles_the_cube_waits_for_the_robot_s_turn(string position, int from)
    {
        var t = Table.OpenTurn(position + " mode=1", "dblcube=1 automove=0");
        var p = t.Player;
        t.Move(from, 24);
        t.Host.RunUntil(() => p.player_number == 2, 5);

        t.Host.RunUntil(() =>
        {
            if (p.removeDice)
            {
                return true;
            }

            Assert.NotEqual(TableGeometry.TouchableCubeLayer, p.doubleCube.Layer);
            return false;
        }, 30);
    }

    [Fact]
    public void Once_the_dice_are_spent_a_coin_picked_up_shows_nowhere_to_go_even_into_the_next_turn()
    {
        var t = Table.OpenTurn("B2 B0x5 Boff9 W18x15 3-3 spent=0,1,2 black", "automove=0");
        var p = t.Player;
        t.Move(2, 25);
        t.Host.RunUntil(() => p.removeDice && !p.MoveUnderWay, 5);
        t.Host.RunFor(1.5);
        var before = TableCount.Read(t.Board, p);

        // Its coins can be touched again, but the turn only waits for the dice to be taken away.
        t.Pick(0);
        Assert.Empty(t.ShownMarkers());

        t.DiceRoll.TakeDiceAway();
        t.Host.RunFrames(2);
        Assert.Empty(t.ShownMarkers());
        Assert.Equal(before, TableCount.Read(t.Board, p));
        Assert.Empty(t.Faults());
    }
}
