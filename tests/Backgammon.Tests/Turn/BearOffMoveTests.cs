using System.Globalization;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class BearOffMoveTests
{
    private const string Impact = "Sound_CoinImpact";

    [Theory]
    // position, tower the coin leaves, coins already in the tray
    [InlineData("W23x2 W18x10 Woff3 B0x15 1-3", 23, 3)]
    [InlineData("W21 W18x14 B0x15 3-5", 21, 0)]
    [InlineData("W22x2 W23x13 B0x15 6-4", 22, 0)]
    [InlineData("W20x2 W18x13 B0x15 4-4", 20, 0)]
    [InlineData("B0x2 B5x10 Boff3 W23x15 1-3 black", 0, 3)]
    [InlineData("B2 B5x14 W23x15 3-5 black", 2, 0)]
    [InlineData("B3x2 B5x13 W23x15 4-4 black", 3, 0)]
    public void A_direct_bear_off_journals_only_the_tower_and_the_tray_count_rises_when_the_tray_piece_replaces_the_coin(
        string position, int from, int borneOff)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var tray = white ? p.White_beardout_Coin : p.Black_Beardout_coins;
        var piece = (white ? p.White_Bearout_points : p.Black_Bearout_points)[borneOff];
        var coin = t.Pick(from)!;
        var startDistance = Distance(coin, piece);
        t.Menus.Undo!.Owner.SetActive(true);

        var clock = TouchClock.Touch(t, t.Board.greenTowers[white ? 24 : 25]);

        Assert.Equal(["bearout"], p.UndoMode);
        Assert.Equal([from], p.RListBeardOutTower);
        Assert.Empty(p.RListSelectedTower);
        Assert.Empty(p.RListDeliverTower);
        Assert.DoesNotContain(coin.Name, t.Tower(from));
        Assert.Same(coin, tray[borneOff]);
        Assert.False(coin.IsTouchable());
        Assert.False(t.Menus.Undo!.Owner.ActiveSelf);

        clock.RunTo(0.25);
        Assert.Equal(borneOff, BorneOff(p, white));
        Assert.False(Drawn(piece));
        Assert.True(Drawn(coin));

        var queued = clock.When(() => BorneOff(p, white) == borneOff + 1);
        TouchClock.AssertAt(0.3, queued, "the tray count rose");
        Assert.True(Drawn(piece));
        Assert.False(Drawn(coin));
        Assert.Same(p.Trf_XForm_BearOut, p.xcoin_bear_out);
        Assert.True(Distance(coin, piece) < startDistance * 0.1f, "the coin flew to its tray place");

        var onBoard = Enumerable.Range(0, 24).SelectMany(t.Tower).ToHashSet();
        var stillOnBoard = (white ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer).First(c => onBoard.Contains(c.Name));
        TouchClock.AssertAt(1, clock.When(() => stillOnBoard.IsTouchable()), "the side's coins could be touched again");
        TouchClock.AssertAt(1, clock.When(() => t.Menus.Undo!.Owner.ActiveSelf), "the undo button came back");
        t.Host.RunFrames(1);
        Assert.False(coin.IsTouchable());
        Assert.Equal([0.0], clock.SoundTimes(Impact));
        Assert.Empty(t.Faults());
    }

    [Theory]
    // position, tower the coin leaves, towers it steps over, seconds after the touch at which it sets off over each,
    // journal (source towers, landing towers, borne-off tower, kinds), seconds until it goes into the tray, seconds
    // until the undo button is shown, tower where a lone opposing coin is hit (-1: none)
    [InlineData("W18x3 W19x3 W20x3 W21x3 W22x3 B0x15 2-2", 18, "20 22", "0.1 0.3", "18 20", "20 22", 22, "regular regular bearout", 0.8, 2.3)]
    [InlineData("W18x5 W19x5 W21x5 B0x15 3-3", 18, "21", "0.1", "18", "21", 21, "regular bearout", 0.6, 2.1)]
    [InlineData("W20x5 W19x5 W21x5 B0x15 2-2", 20, "22", "0.1", "20", "22", 22, "regular bearout", 0.6, 2.1)]
    [InlineData("W21 W18x14 B0x15 1-1", 21, "22 23", "0.1 0.3", "21 22", "22 23", 23, "regular regular bearout", 0.8, 2.3)]
    [InlineData("W22 W18x14 B0x15 1-1", 22, "23", "0.1", "22", "23", 23, "regular bearout", 0.6, 2.1)]
    [InlineData("W20 W18x14 B0x15 1-1", 20, "21 22 23", "0.1 0.3 0.6", "20 21 22", "21 22 23", 23, "regular regular regular bearout", 1.1, 2.6)]
    [InlineData("W18x14 W19 B0x15 4-2", 18, "22", "0", "18", "22", 22, "regular bearout", 0.5, 2)]
    [InlineData("W18x14 W19 B0x15 2-4", 18, "22", "0", "18", "22", 22, "regular bearout", 0.5, 2)]
    [InlineData("W18x13 W19x2 B22x2 B0x13 4-2", 18, "20", "0", "18", "20", 20, "regular bearout", 0.5, 2)]
    [InlineData("B5x5 B4x5 B2x5 W23x15 3-3 black", 5, "2", "0.1", "5", "2", 2, "regular bearout", 0.6, 1.6)]
    [InlineData("B5x3 B4x3 B3x3 B2x3 B1x3 W23x15 2-2 black", 5, "3 1", "0.1 0.3", "5 3", "3 1", 1, "regular regular bearout", 0.8, 1.8)]
    [InlineData("B3x5 B4x5 B2x5 W23x15 2-2 black", 3, "1", "0.1", "3", "1", 1, "regular bearout", 0.6, 1.6)]
    [InlineData("B2 B5x14 W23x15 1-1 black", 2, "1 0", "0.1 0.3", "2 1", "1 0", 0, "regular regular bearout", 0.8, 1.8)]
    [InlineData("B1 B5x14 W23x15 1-1 black", 1, "0", "0.1", "1", "0", 0, "regular bearout", 0.6, 1.6)]
    [InlineData("B3 B5x14 W23x15 1-1 black", 3, "2 1 0", "0.1 0.3 0.6", "3 2 1", "2 1 0", 0, "regular regular regular bearout", 1.1, 2.1)]
    [InlineData("B5x14 B4 W23x15 4-2 black", 5, "1", "0", "5", "1", 1, "regular bearout", 0.5, 1.5)]
    [InlineData("B5x13 B4x2 W1x2 W23x13 4-2 black", 5, "3", "0", "5", "3", 3, "regular bearout", 0.5, 1.5)]
    // A lone opposing coin on a step tower is hit; the coin sets off over that tower once the hit coin has left.
    [InlineData("W18x14 W23 B20 B0x14 2-2", 18, "20 22", "0.6 0.8", "18 20", "20 22", 22, "regular regular bearout", 1.3, 2.8, 20)]
    [InlineData("W18x14 W23 B22 B0x14 2-2", 18, "20 22", "0.1 0.8", "18 20", "20 22", 22, "regular regular bearout", 1.3, 2.8, 22)]
    [InlineData("W18x14 W23 B22 B0x14 4-2", 18, "22", "0.5", "18", "22", 22, "regular bearout", 1, 2.5, 22)]
    [InlineData("B5x14 B0 W3 W23x14 2-2 black", 5, "3 1", "0.6 0.8", "5 3", "3 1", 1, "regular regular bearout", 1.3, 2.3, 3)]
    [InlineData("B5x14 B0 W1 W23x14 4-2 black", 5, "1", "0.5", "5", "1", 1, "regular bearout", 1, 2, 1)]
    public void A_walked_bear_off_steps_over_its_towers_in_turn_and_then_leaves_the_board(
        string position, int from, string steps, string stepTimes, string sources, string landings, int borneOffFrom,
        string kinds, double intoTray, double undoShown, int hit = -1)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var tray = white ? p.White_beardout_Coin : p.Black_Beardout_coins;
        var hitCoin = hit >= 0 ? t.Board.boardArray[hit, 0] : null;
        var hitCount = white ? p.black_coin_move_counter : p.white_coin_move_counter;
        var coin = t.Pick(from)!;
        Assert.True(t.Board.coin_auto_step, "the board chose a walked bear-off");
        var anchor = from * 15 + t.Tower(from).Length - 1;

        var clock = TouchClock.Touch(t, t.Board.greenTowers[white ? 24 : 25]);

        var towers = Towers.Parse(steps);
        var times = stepTimes.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        for (var k = 0; k < towers.Length; k++)
        {
            var step = towers[k];
            var setOff = clock.When(() => p.Final_Position_OF_Coin != anchor);
            anchor = p.Final_Position_OF_Coin;
            TouchClock.AssertAt(times[k], setOff, $"the coin set off over tower {step}");
            Assert.Equal(step * 15 + t.Tower(step).Length, anchor);
            Assert.Equal(step, p.Tower_Number);
            Assert.Null(tray[0]);
        }

        TouchClock.AssertAt(intoTray, clock.When(() => tray[0] == coin), "the coin went into the tray");
        Assert.Equal(Towers.Parse(sources), p.RListSelectedTower);
        Assert.Equal(Towers.Parse(landings), p.RListDeliverTower);
        Assert.Equal([borneOffFrom], p.RListBeardOutTower);
        Assert.Equal(kinds.Split(' '), p.UndoMode);
        Assert.Same(p.Trf_XForm, p.xcoin_point);
        Assert.Same(coin, p.xcoin_bear_out);
        Assert.False(coin.IsTouchable());

        TouchClock.AssertAt(intoTray + 0.3, clock.When(() => (white ? p.W_win : p.B_win) == 1), "the tray count rose");
        TouchClock.AssertAt(undoShown, clock.When(() => t.Menus.Undo!.Owner.ActiveSelf), "the undo button was shown");
        var impacts = clock.SoundTimes(Impact);
        Assert.Equal(towers.Length, impacts.Length);
        for (var k = 0; k < towers.Length; k++)
        {
            TouchClock.AssertAt(times[k], impacts[k], $"the coin struck tower {towers[k]}");
        }

        if (hitCoin != null)
        {
            Assert.Equal([hit], p.RListBurnTower);
            Assert.Same(hitCoin, (white ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt)[0]);
            Assert.Equal(hitCount + (white ? 24 - hit : hit + 1), white ? p.black_coin_move_counter : p.white_coin_move_counter);
            TouchClock.AssertAt(times[Array.IndexOf(towers, hit)] - 0.5, clock.SoundTimes("Sound_NoMove")[0], "the hit sound");
        }
        else
        {
            Assert.Empty(p.RListBurnTower);
        }

        Assert.DoesNotContain(coin.Name, Enumerable.Range(0, 24).SelectMany(t.Tower));
        Assert.Empty(t.Faults());
    }

    [Theory]
    // position, tower the last coin leaves, seconds until it is counted in the tray, the winner message's child shown
    [InlineData("W23 Woff14 B0x15 1-3", 23, 0.3, 0)]
    [InlineData("W23 Woff14 B0x15 1-3 mode=1", 23, 0.3, 0)]
    [InlineData("W23 Woff14 B0x15 1-3 spent=1", 23, 0.3, 0)]
    [InlineData("W21 Woff14 B0x15 1-2", 21, 0.8, 0)]
    [InlineData("B0 Boff14 W23x15 1-3 black", 0, 0.3, 1)]
    [InlineData("B0 Boff14 W23x15 1-3 black spent=1", 0, 0.3, 1)]
    [InlineData("B2 Boff14 W23x15 1-2 black", 2, 0.8, 1)]
    public void The_fifteenth_coin_in_the_tray_ends_the_game(string position, int from, double counted, int winnerChild)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var message = t.Menus.winnerMsg!;
        t.Pick(from);

        var clock = TouchClock.Touch(t, t.Board.greenTowers[white ? 24 : 25]);

        Assert.False(message.Owner.GetChild(winnerChild).ActiveSelf);
        TouchClock.AssertAt(counted, clock.When(() => (white ? p.W_win : p.B_win) == 15), "the last coin reached the tray");
        Assert.Equal("WinnerIs", message.CurrentState);
        Assert.True(message.Owner.GetChild(winnerChild).ActiveSelf);
        Assert.True(p.makebuttons_Deactivate);
        Assert.False(p.Black_Bot);
        Assert.False(p.doubleCube.ActiveSelf);
        Assert.All(t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer), c => Assert.False(c.IsTouchable()));

        // The spent dice and the survey after the move still raise the alarm once the game is won; the frame takes it down.
        clock.RunTo(3);
        Assert.False(p.removeDice);
        Assert.False(t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.False(t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.False(t.Menus.Undo!.Owner.ActiveSelf);
        Assert.Empty(t.Faults());
    }

    [Theory]
    // position, tower the coin leaves, settings, whether the side to move next has doubled before (its cube marker),
    // cube value, seconds after the touch at which the alarm is raised (earliest and latest, where the rule leaves
    // room), seconds from the alarm until the cube is decided, whether a person must take the dice away, the cube's
    // layer at the end (9 touchable, 2 not), whether the undo button is shown at the end, seconds until the last impact sound
    [InlineData("W23 W18x14 B0x15 1-3 spent=1", 23, "", 0, 1, 1, 1, 0, true, 9, true, 1)]
    [InlineData("W23 W18x14 B0x15 1-3 spent=1", 23, "", 1, 1, 1, 1, 0, true, 2, true, 1)]
    [InlineData("W23 W18x14 B0x15 1-3 spent=1", 23, "", 0, 64, 1, 1, 0, true, 2, true, 1)]
    [InlineData("W23 W18x14 B0x15 1-3 spent=1", 23, "mode=1", 0, 1, 1, 1, 0, false, 2, false, 2.5)]
    [InlineData("W23 W18x14 B0x15 1-1 spent=0,1,2", 23, "", 0, 1, 1, 1, 0, true, 9, true, 1)]
    [InlineData("W23 W18x14 B0x15 1-1 spent=0,1,2", 23, "mode=1", 0, 1, 1, 1, 0, false, 2, false, 1)]
    [InlineData("B0 B5x14 W23x15 1-3 black spent=1", 0, "", 0, 1, 1, 1, 0, true, 9, true, 1)]
    [InlineData("B0 B5x14 W23x15 1-3 black spent=1", 0, "", 1, 1, 1, 1, 0, true, 2, true, 1)]
    [InlineData("B0 B5x14 W23x15 1-1 black spent=0,1,2", 0, "", 0, 1, 1, 1, 0, true, 9, true, 1)]
    // Walked off the board: against the robot White's cube rule does not ask who plays Black, and Black's cube waits.
    [InlineData("W18x14 W19 B0x15 4-2", 18, "", 0, 1, 1.5, 2, 0, true, 9, true, 0)]
    [InlineData("W18x14 W19 B0x15 4-2", 18, "", 1, 1, 1.5, 2, 0, true, 2, true, 0)]
    [InlineData("W18x14 W19 B0x15 4-2", 18, "", 0, 64, 1.5, 2, 0, true, 2, true, 0)]
    [InlineData("W18x14 W19 B0x15 4-2", 18, "mode=1", 0, 1, 1.5, 2, 0, false, 9, false, 0)]
    [InlineData("W20 W18x14 B0x15 1-1", 20, "", 0, 1, 2.1, 2.1, 0, true, 9, true, 0.6)]
    [InlineData("W20 W18x14 B0x15 1-1", 20, "mode=1", 0, 1, 2.1, 2.1, 0, false, 9, false, 0.6)]
    [InlineData("W20 W18x14 B0x15 1-1", 20, "mode=1", 1, 1, 2.1, 2.1, 0, false, 2, false, 0.6)]
    [InlineData("B5x14 B4 W23x15 4-2 black", 5, "", 0, 1, 1, 1, 1.5, true, 9, true, 0)]
    [InlineData("B5x14 B4 W23x15 4-2 black", 5, "", 1, 1, 1, 1, 1.5, true, 2, true, 0)]
    [InlineData("B5x14 B4 W23x15 4-2 black", 5, "", 0, 64, 1, 1, 1.5, true, 2, true, 0)]
    [InlineData("B3 B5x14 W23x15 1-1 black", 3, "", 0, 1, 2.1, 2.1, 1.5, true, 9, true, 0.6)]
    [InlineData("B3 B5x14 W23x15 1-1 black", 3, "", 1, 1, 2.1, 2.1, 1.5, true, 2, true, 0.6)]
    public void A_bear_off_with_the_last_die_ends_the_turn(
        string position, int from, string settings, int nextSideDoubled, int cube, double alarmAt, double alarmLatest,
        double cubeDelay, bool personTakesDice, int cubeLayer, bool undoShown, double lastImpact)
    {
        var t = Table.OpenTurn(position, "dblcube=1 " + settings);
        var p = t.Player;
        var white = p.player_number == 1;
        p.num_double = cube;
        if (white)
        {
            p.Black_dbl_chk = nextSideDoubled;
        }
        else
        {
            p.White_dbl_chk = nextSideDoubled;
        }

        t.Pick(from);
        p.doubleCube.Layer = 9;

        var clock = TouchClock.Touch(t, t.Board.greenTowers[white ? 24 : 25]);

        // The survey after the move finds the dice spent and raises the alarm itself; without it the bear-off's own rules show.
        p.CancelInvoke(nameof(Player.invoke_FindLegalTowers));
        Assert.Equal(2, p.doubleCube.Layer);
        var alarm = t.DiceRoll.dice1RemoveDiceAlarm!;
        // Against the robot the turn may pass in the very frame the alarm comes up: then the passing is what shows.
        var raised = clock.When(() => alarm.ActiveSelf || p.player_number != (white ? 1 : 2));
        Assert.True(raised >= alarmAt - 1e-6 && raised <= alarmLatest + TouchClock.Slack, $"the alarm came up at {raised:0.000} s");
        Assert.Equal(alarm.ActiveSelf, t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        if (cubeLayer == 9)
        {
            Assert.Equal(cubeDelay == 0 ? 9 : 2, p.doubleCube.Layer);
            TouchClock.AssertAt(raised + cubeDelay, clock.When(() => p.doubleCube.Layer == 9), "the cube could be touched");
        }

        var undoSeen = false;
        var removeDiceSeen = false;
        var robot = Robot.RobotClass!;
        var thoughtBefore = robot.counter_thinking;

        // Watch White's turn only: once the robot starts thinking, the moves and sounds are its own.
        while (clock.Now < 5 && robot.counter_thinking == thoughtBefore)
        {
            t.Host.RunFrames(1);
            undoSeen |= t.Menus.Undo!.Owner.ActiveSelf;
            removeDiceSeen |= p.removeDice;
        }

        Assert.Equal(personTakesDice, p.removeDice);
        Assert.Equal(personTakesDice, removeDiceSeen);
        if (personTakesDice)
        {
            Assert.True(alarm.ActiveSelf);
            Assert.Equal(cubeLayer, p.doubleCube.Layer);
        }
        else
        {
            // Against the robot nobody takes the dice away: the turn passes by itself and Black throws.
            Assert.Equal(2, p.player_number);
            Assert.False(alarm.ActiveSelf);
            Assert.False(t.DiceRoll.dice1_rb!.IsKinematic);
        }

        Assert.Equal(undoShown, t.Menus.Undo!.Owner.ActiveSelf);
        Assert.Equal(undoShown, undoSeen);
        var robotThinks = robot.counter_thinking == thoughtBefore ? double.MaxValue : clock.Now - 1e-6;
        TouchClock.AssertAt(lastImpact, clock.SoundTimes(Impact).Where(s => s < robotThinks).Last(), "the last impact sound");

        // A coin the robot has just borne off is counted into its tray a moment later.
        t.Host.RunFor(0.4);
        Assert.Empty(t.Faults());
    }


    private static int BorneOff(Player p, bool white) => white ? p.W_win : p.B_win;

    private static bool Drawn(SceneObject o) => o.GetComponent<MeshRenderer>()!.Enabled;

    private static float Distance(SceneObject a, SceneObject b) => Vector3.Distance(a.Position, b.Position);
}
