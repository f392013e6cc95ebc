/*
 * Runs single robot steps and turns on tables opened from a position string, then checks what they
 * leave behind. The turn tests call CalculateCoinsPosition, directly or through
 * RobotSurveyTests.Survey, and advance the host's clock where the outcome comes only with time.
 * The placing tests call PlaceCoin alone, whose effect is checked without running the clock.
 * Layout and TableCount.Read take snapshots for before and after comparisons. The robot is reached
 * through the static Robot.RobotClass, read after Table.Open.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The robot's turn as the turn switch starts it: the log line, the end of a turn without moves, placing a coin.</summary>
public class RobotDriverTests
{
    [Fact]
    public void Each_step_writes_its_count_and_dice_to_the_log()
    {
        // Survey has already run one step, so the call below is the second and the count in the
        // log goes from 1 to 2 with the same dice.
        var (table, robot) = RobotSurveyTests.Survey("W0x2 B23x2 5-2 black");
        robot.CalculateCoinsPosition();
        Assert.Equal(
            [" Thinking for 1 times ... D0: 5 D1: 2", " Thinking for 2 times ... D0: 5 D1: 2"],
            table.Host.Log.Where(l => l.StartsWith(" Thinking", StringComparison.Ordinal)));
        Assert.False(robot.think);
    }

    /// <summary>
    /// In the first row 12-5=7 and 12-2=10 both hold two White coins, so neither die can be played.
    /// In the last row both dice are already spent, so the turn ends without the banner.
    /// </summary>
    [Theory]
    // position, settings, the no-move banner shown, the cube touchable for White
    [InlineData("W0 B12 W7x2 W10x2 5-2 black", "", true, false)]
    [InlineData("W0 B12 W9x2 3-3 black", "", true, false)]
    [InlineData("W0 B12 W7x2 W10x2 5-2 black", "dblcube=1", true, true)]
    [InlineData("W0 B12 5-2 spent=0,1 black", "", false, false)]
    public void Without_a_move_the_turn_ends_half_a_second_later(string position, string settings, bool banner, bool cube)
    {
        var (table, robot) = RobotSurveyTests.Survey(position, settings);
        var before = Layout(table);
        // The flag is up as soon as the survey finds nothing, but the dice are cleared only later:
        // not yet at 0.4 seconds, done by 0.6.
        Assert.Equal(1, robot.deactive_all);
        table.Host.RunFor(0.4);
        Assert.False(table.Player.removeDice);
        Assert.False(table.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);

        table.Host.RunFor(0.2);
        Assert.True(table.Player.removeDice);
        Assert.True(table.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.True(table.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(banner, table.Menus.noMove!.CurrentState == "Nomove");
        Assert.Equal(cube, table.Player.doubleCube.Layer == TableGeometry.TouchableCubeLayer);
        Assert.Equal(before, Layout(table));
    }

    [Fact]
    public void Placing_a_coin_moves_the_top_coin_and_its_pips()
    {
        var table = Table.Open("W0 B12x2 W7 5-2 black", "mode=1 Amateur=1");
        // Slot 1 is the top of a tower of two, so this is the coin that has to leave.
        var coin = table.Board.boardArray[12, 1];
        Robot.RobotClass!.PlaceCoin(12, 9);
        var p = table.Player;
        Assert.Same(coin, table.Board.boardArray[9, 0]);
        Assert.Equal(0, table.Board.IndexOfCoinInSelectedTower(12));
        Assert.Same(coin, p.xcoin_point);
        // 135 is 9 × 15 + 0: tower 9, lowest slot, counting fifteen slots to a tower.
        Assert.Equal(135, p.Final_Position_OF_Coin);
        Assert.Equal((12, 9, 9, 1), (p.SelectedTowerNumber, p.DeliveryTower, p.Tower_Number, p.Coin_Index));
        // A Black coin on tower n counts n+1 pips, so 13+13=26 before the move and 10+13=23 after
        // it.
        Assert.Equal(23, p.black_coin_move_counter);
        Assert.Equal("23", table.Menus.blackMoveCounterTxt!.Content);
        Assert.Empty(table.Faults(whiteInPlay: 2, blackInPlay: 2));
    }

    /// <summary>
    /// The first row takes from tower 5, which is empty; the second takes from a held tower but
    /// lands below 0. Both must leave the coins and the 26 pips alone.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(12, -3)]
    public void Placing_from_an_empty_tower_or_off_the_board_changes_nothing(int from, int to)
    {
        var table = Table.Open("W0 B12x2 5-2 black", "mode=1 Amateur=1");
        var before = Layout(table);
        Robot.RobotClass!.PlaceCoin(from, to);
        Assert.Equal(before, Layout(table));
        Assert.Equal(26, table.Player.black_coin_move_counter);
    }

    /// <summary>
    /// Joins the names in all 24 × 15 slots, so a coin that changes slot shows up as a different
    /// string. The bar and the coins borne off are not included.
    /// </summary>
    private static string Layout(Table table)
    {
        var b = table.Board;
        return string.Join(",", Enumerable.Range(0, 24).SelectMany(t => Enumerable.Range(0, 15).Select(s => b.boardArray[t, s].Name)));
    }

    [Theory]
    // Two dice making a point, two dice with a hit, doubles, entering from the bar, bearing off.
    [InlineData("W22x2 B12 B10x3 6-4 black")]
    [InlineData("W4 W9 W20x2 B14 B7 5-3 black")]
    [InlineData("W0x2 W20x2 B12x3 B7x2 B5x5 3-3 black")]
    [InlineData("Bbar2 W3x2 W20x2 B12x4 B5x5 4-2 black")]
    [InlineData("W22x2 B0x3 B2x4 B4x3 B5x3 6-3 black")]
    public void The_same_position_and_dice_give_the_same_play_whatever_else_chance_draws(string position)
    {
        // Only the table seed differs between the three runs, so a play that depended on a random
        // draw could show up as a second distinct result.
        var plays = new[] { 1, 2, 77 }.Select(seed =>
        {
            var table = Table.Open(position, "mode=1 Amateur=1", seed);
            var before = TableCount.Read(table.Board, table.Player);
            Robot.RobotClass!.CalculateCoinsPosition();
            table.Host.RunFor(10);
            var after = TableCount.Read(table.Board, table.Player);
            // Without this check a turn cut off after ten seconds would be compared half played;
            // the next one rules out runs that agree only because nothing moved.
            Assert.True(table.Player.removeDice, $"seed {seed}: the robot's turn did not end");
            Assert.NotEqual(before, after);
            return after.ToString();
        }).ToList();

        Assert.Single(plays.Distinct());
    }
}
