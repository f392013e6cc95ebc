using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The robot's moves for doubles: which coin each stage of its chain picks, and whole rolls of four moves.</summary>
public class DoublesTests
{
    [Theory]
    // position, the move chosen, the stage that chose it
    // A White blot beyond Black's home hit from a tower of three.
    [InlineData("W0 B20 B12x3 W9 3-3 black", "12>9", 0)]
    // A hit from two dice back, beyond three dice, with a Black coin behind to cover it.
    [InlineData("W18 B20 B10 2-2 black", "20>18", 0)]
    // The hit lies within three dice, so only a tower of two may hit.
    [InlineData("W8 B12x2 4-4 black", "12>8", 0)]
    // Running the rearmost coin: Black's home is strong and White has none there.
    [InlineData("W20x2 B23x2 B5x4 B4x4 B3x4 2-2 black", "23>21", 2)]
    // A weaker home falls through to the tower of four.
    [InlineData("W20x2 B23x2 B5x4 B4x4 B3x3 2-2 black", "5>3", 7)]
    // White in Black's home: running waits until White has borne off three.
    [InlineData("W1 W20x2 Woff3 B23x2 B12 2-2 black", "23>21", 2)]
    [InlineData("W1 W20x2 B23x2 B12 2-2 black", "23>21", 7)]
    // A lone coin joins a Black tower; a lone coin on 19 or beyond never does.
    [InlineData("W0x2 B20 B12 B9 3-3 black", "12>9", 4)]
    // A lone coin heads for a Black coin within reach of the moves left.
    [InlineData("W0x2 B20 B16 2-2 black", "20>18", 4)]
    [InlineData("W0x2 B20 B18 2-2 black", "20>18", 4)]
    // With one move spent the first reach is out of play.
    [InlineData("W0x2 B20 B18 2-2 spent=0 black", "20>18", 8)]
    // Double 1s never look ahead for the lone coin.
    [InlineData("W0x2 B20 B16 1-1 black", "20>19", 8)]
    // Covering a Black blot from a tower of three.
    [InlineData("W0x2 B12x3 B9 3-3 black", "12>9", 5)]
    // White on the bar: a tower of three builds in the home board.
    [InlineData("Wbar1 W0 B8x3 B23x2 3-3 black", "8>5", 6)]
    // Two tall towers: the tower of five gives a coin.
    [InlineData("W0x2 B23x2 B12x5 B10x4 2-2 black", "12>10", 7)]
    // Two coins split into the home board only before the third move.
    [InlineData("W0x2 B23x2 B13 B10 2-2 black", "23>21", 7)]
    [InlineData("W0x2 B23x2 B13 B10 2-2 spent=0,1,2 black", "23>21", 8)]
    // The fourth move would leave a coin alone on 4 with a White coin below it: the rearmost coin moves instead.
    [InlineData("W1 W20x2 B23x2 B6x4 2-2 black", "6>4", 7)]
    [InlineData("W1 W20x2 B23x2 B6x4 2-2 spent=0,1,2 black", "23>21", 8)]
    public void Each_stage_picks_its_move(string position, string move, int stage)
    {
        var (_, robot) = RobotSurveyTests.Survey(position);
        Assert.Equal(move, $"{robot.Double_Dp[0]}>{robot.D0_OppositeDeliverTower[0]}");
        Assert.Equal(stage, robot.Switch_to_new_method);
        Assert.Equal(1, robot.countdp);
    }

    [Theory]
    // A hit that can be covered sets the block; a blocked run passes the hit by and lifts the block (the last
    // stage then happens to hit the same blot).
    [InlineData(0, "20>18", 1)]
    [InlineData(1, "20>18", 0)]
    public void A_hit_to_follow_up_blocks_the_next_run_once(int blockBefore, string move, int blockAfter)
    {
        var table = Table.Open("W18 B20 B10 2-2 black", "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        robot.burn_flag_for_cover = blockBefore;
        robot.CalculateCoinsPosition();
        Assert.Equal(move, $"{robot.Double_Dp[0]}>{robot.D0_OppositeDeliverTower[0]}");
        Assert.Equal(blockBefore == 0 ? 0 : 8, robot.Switch_to_new_method);
        Assert.Equal(blockAfter, robot.burn_flag_for_cover);
        Assert.Single(table.Player.Container_Of_WC_burnt.OfType<SceneObject>());
    }

    [Theory]
    // position, the four moves with their stages, coins in play (White, Black)
    [InlineData("W18 W14 B20 B16 B4 2-2 black", "20>18/0 18>16/4 16>14/0 16>14/4", 2, 3)]
    [InlineData("W0x2 B23x2 B12x5 B10x4 2-2 black", "12>10/7 10>8/7 10>8/5 12>10/7", 2, 11)]
    public void A_roll_plays_four_moves_and_ends_the_turn(string position, string moves, int white, int black)
    {
        var (table, played) = PlayRoll(position, white, black);
        Assert.Equal(moves, played);
        Assert.True(table.Player.DiceCheck.Take(4).All(c => c));
        Assert.True(table.Player.removeDice);
    }

    [Fact]
    public void The_same_position_and_dice_always_give_the_same_play()
    {
        const string position = "W18 W14 W9 B23x2 B20 B16x3 B4 B2x2 3-3 black";
        var (first, once) = PlayRoll(position, 3, 9);
        var layout = Enumerable.Range(0, 24).Select(first.Tower).SelectMany(t => t).ToArray();
        var (second, twice) = PlayRoll(position, 3, 9);
        Assert.Equal(4, once.Split(' ').Length);
        Assert.Equal(once, twice);
        Assert.Equal(layout, Enumerable.Range(0, 24).Select(second.Tower).SelectMany(t => t).ToArray());
    }

    [Fact]
    public void Each_move_waits_for_the_hit_before_the_coin_lands()
    {
        var (table, robot) = RobotSurveyTests.Survey("W0 B20 B12x3 W9 3-3 black");
        Assert.Equal("White_coin", table.Player.Container_Of_WC_burnt[0]!.Tag);
        Assert.Equal(3, table.Tower(12).Length);
        table.Host.RunFor(0.45);
        Assert.Equal(3, table.Tower(12).Length);
        table.Host.RunFor(0.1);
        Assert.Equal(2, table.Tower(12).Length);
        Assert.Single(table.Tower(9));
        Assert.True(table.Player.DiceCheck[0]);
        Assert.False(table.Player.DiceCheck[1]);
        Assert.Empty(table.Faults(2, 4));
        Assert.Equal(0, robot.deactive_all);
    }

    /// <summary>
    /// Plays the robot's whole roll, recording each move as "source>destination/stage" as it lands and checking
    /// after each that every coin in play is there once.
    /// </summary>
    private static (Table Table, string Moves) PlayRoll(string position, int white, int black)
    {
        var (table, robot) = RobotSurveyTests.Survey(position);
        var moves = new List<string>();
        var spent = 0;
        for (var frame = 0; frame < 60 * 8 && !table.Player.removeDice; frame++)
        {
            table.Host.RunFrames(1);
            var now = table.Player.DiceCheck.Take(4).Count(c => c);
            if (now != spent)
            {
                spent = now;
                moves.Add($"{robot.Double_Dp[0]}>{robot.D0_OppositeDeliverTower[0]}/{robot.Switch_to_new_method}");
                Assert.Empty(table.Faults(white, black));
            }
        }

        return (table, string.Join(" ", moves));
    }
}
