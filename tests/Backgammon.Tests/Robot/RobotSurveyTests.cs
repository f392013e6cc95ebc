/*
 * Checks the candidate lists that one call of CalculateCoinsPosition leaves in the robot's public
 * fields. Survey opens a table and makes that call; other test classes use it too, so a change to
 * it reaches them. Moves turns parallel source and destination arrays into text, reading up to the
 * last used index, where -1 means an empty list. With two different dice each die has its own
 * lists, while doubles fill one set. Tests that survey twice do so on the same table and robot, to
 * show that nothing old is carried over.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The robot's survey of its candidate moves, read off the lists it leaves behind.</summary>
public class RobotSurveyTests
{
    /// <summary>Opens the table on a position for the robot and runs one step of its dispatcher.</summary>
    internal static (Table Table, Robot Robot) Survey(string position, string settings = "", int seed = 1)
    {
        // The caller's settings are appended to the fixed ones, so they need no leading space. The
        // table must be opened before RobotClass is read on the next line.
        var table = Table.Open(position, "mode=1 Amateur=1 " + settings, seed);
        var robot = Robot.RobotClass!;
        robot.CalculateCoinsPosition();
        return (table, robot);
    }

    /// <summary>The candidates of one list as "source>destination" words, in the order of the list.</summary>
    internal static string Moves(int last, int[] sources, int[] destinations) =>
        string.Join(" ", Enumerable.Range(0, last + 1).Select(i => $"{sources[i]}>{destinations[i]}"));

    /// <summary>
    /// In the first row die 5 gives 23-5=18 and 12-5=7, and die 2 gives 21 and 10. In the third,
    /// 3-5 falls below 0 and is left out, while 3-2=1 stays.
    /// </summary>
    [Theory]
    // Rearmost towers first; both dice from every Black tower.
    [InlineData("W0x2 B23x2 B12 5-2 black", "23>18 12>7", "23>21 12>10")]
    // A White blot is a candidate (a hit), two White coins never are.
    [InlineData("W0 B12 W7 W10x2 5-2 black", "12>7", "")]
    // Bearing off is never a candidate.
    [InlineData("W20x2 B12 B3 5-2 black", "12>7", "12>10 3>1")]
    // A spent die lists nothing.
    [InlineData("W0x2 B23x2 5-2 spent=0 black", "", "23>21")]
    // Die 0 blocked everywhere, die 1 free.
    [InlineData("W0 B12 W7x2 5-2 black", "", "12>10")]
    // A Black tower and an empty tower are both open.
    [InlineData("W0 B12 B7x3 5-2 black", "12>7 7>2", "12>10 7>5")]
    public void Two_different_dice_list_each_open_move_of_each_unused_die(string position, string die0, string die1)
    {
        var (table, robot) = Survey(position);
        // fw0 and fw1 are the index of the last candidate, not a count: two candidates give 1, and
        // none gives -1, which Moves turns into an empty string.
        Assert.Equal(die0, Moves(robot.fw0, robot.D0_OppositeLegalTower, robot.D0_OppositeDeliverTower));
        Assert.Equal(die1, Moves(robot.fw1, robot.D1_OppositeLegalTower, robot.D1_OppositeDeliverTower));
        Assert.Equal(Math.Max(robot.fw0, robot.fw1), robot.big_fw);
        for (var i = 0; i <= robot.fw0; i++)
        {
            var source = robot.D0_OppositeLegalTower[i];
            // The coin listed for a tower must be its top one, the same object the board holds.
            Assert.Same(table.Board.boardArray[source, table.Board.IndexOfCoinInSelectedTower(source)], robot.D0_RemovableCoins[i]);
        }

        // The slot just past the last candidate must be null, so the coin list ends where the
        // index says. With no candidates that is slot 0.
        Assert.Null(robot.D0_RemovableCoins[robot.fw0 + 1]);
        Assert.Null(robot.D1_RemovableCoins[robot.fw1 + 1]);
        Assert.Equal(0, robot.D0_Twr_Index);
        Assert.Equal(0, robot.D1_Twr_Index);
        Assert.Equal(0, robot.deactive_all);
    }

    /// <summary>
    /// Heights are the slot of each source tower's top coin: two coins give 1, three give 2, one
    /// gives 0. In the second row 12-4=8 hits a lone White coin, and 1-4 would bear off, so tower 1
    /// is missing.
    /// </summary>
    [Theory]
    [InlineData("W0 B23x2 B12 W9x2 3-3 black", "23>20", "1")]
    [InlineData("W0 B23x3 B12 B1 W8 4-4 black", "23>19 12>8", "2 0")]
    public void Doubles_list_source_destination_and_height(string position, string moves, string heights)
    {
        var (_, robot) = Survey(position);
        Assert.Equal(moves, Moves(robot.fw0, robot.EvenDiceLegalTowers, robot.EvenDeliverTowers));
        Assert.Equal(heights, string.Join(" ", robot.EvenLegalTowers_Index.Take(robot.fw0 + 1)));
        // Doubles use only the first index, so the second stays at -1. The single coin field ends
        // up with the coin of the last candidate.
        Assert.Equal(-1, robot.fw1);
        Assert.Same(robot.D0_RemovableCoins[robot.fw0], robot.Removabl_Coin);
    }

    /// <summary>
    /// The index equals the number of uses spent: none gives 0, and uses 0, 1 and 2 give 3.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("spent=0", 1)]
    [InlineData("spent=0,1,2", 3)]
    public void Doubles_count_the_moves_already_played(string spent, int index)
    {
        var (_, robot) = Survey("W0 B23x2 B12 3-3 black " + spent);
        Assert.Equal(index, robot.double_dice_falses_index);
    }

    [Fact]
    public void A_later_survey_forgets_the_earlier_one()
    {
        var (table, robot) = Survey("W0x2 B23x2 B12 5-2 black");
        // The first survey left two candidates per die. Now die 5 is spent and tower 6 is the only
        // Black one, so just 6-2=4 remains and the older entries must be cleared to zero or null.
        table.Set("W0x2 B6 5-2 spent=0 black");
        robot.CalculateCoinsPosition();
        Assert.Equal(-1, robot.fw0);
        Assert.Equal("6>4", Moves(robot.fw1, robot.D1_OppositeLegalTower, robot.D1_OppositeDeliverTower));
        Assert.All(robot.D0_OppositeLegalTower, t => Assert.Equal(0, t));
        Assert.All(robot.D1_OppositeLegalTower.Skip(1), t => Assert.Equal(0, t));
        Assert.Null(robot.D0_RemovableCoins[0]);
    }

    /// <summary>
    /// Black enters at 24 minus the die: 24-5=19 and 24-2=22, with 24-7=17 for both dice together.
    /// Double 3s give 24-3=21 in the separate field, and the fields of the other kind of roll stay
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("W0 Bbar1 B3 B2 5-2 black", new[] { 19, 22, 17 }, 0)]
    [InlineData("W0 Bbar2 B12 3-3 black", new[] { 0, 0, 0 }, 21)]
    public void A_coin_on_the_bar_skips_the_survey_and_sets_the_entry_towers(string position, int[] entries, int evenEntry)
    {
        var (table, robot) = Survey(position);
        Assert.Equal(-1, robot.fw0);
        Assert.Equal(-1, robot.fw1);
        Assert.Equal(entries, robot.Opposite_Burn_deliverTower);
        Assert.Equal(evenEntry, robot.Even_Burn_deliverTower);
        Assert.Equal(0, robot.deactive_all);
        // Empty lists also occur when no move exists, which ends the turn after half a second. A
        // full second without that shows that the bar isn't taken for a turn without moves.
        table.Host.RunFor(1);
        Assert.False(table.Player.removeDice);
    }

    [Fact]
    public void The_same_position_gives_the_same_survey_whatever_the_table_seed()
    {
        string Snapshot(int seed)
        {
            var (_, robot) = Survey("W0 W7 W10x2 B23x2 B12x3 B8 6-3 black", seed: seed);
            var first = Moves(robot.fw0, robot.D0_OppositeLegalTower, robot.D0_OppositeDeliverTower) + " | "
                + Moves(robot.fw1, robot.D1_OppositeLegalTower, robot.D1_OppositeDeliverTower);
            // No time runs between the two surveys, so the second sees the same position and must
            // rebuild equal lists.
            robot.CalculateCoinsPosition();
            var second = Moves(robot.fw0, robot.D0_OppositeLegalTower, robot.D0_OppositeDeliverTower) + " | "
                + Moves(robot.fw1, robot.D1_OppositeLegalTower, robot.D1_OppositeDeliverTower);
            Assert.Equal(first, second);
            return first;
        }

        // The expected text is spelled out so the seeds can't merely agree on a wrong list: towers
        // 23, 12 and 8 less 6 give 17, 6 and 2, and less 3 give 20, 9 and 5.
        Assert.Equal("23>17 12>6 8>2 | 23>20 12>9 8>5", Snapshot(1));
        Assert.Equal(Snapshot(1), Snapshot(9));
    }
}
