using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The robot choosing, die by die, between bearing a coin off and a move inside its home board.</summary>
public class BearOffTests
{
    [Theory]
    // position, White coins in play, Black coins on the board at the start, Black's home towers 0..5 afterwards ("": a die
    // then plays an ordinary move, which the two-dice move chooses and its own tests cover), coins borne off by the choice, break_the_rules
    // Two coins on the exact tower are kept while White has a coin in Black's home and tower 5 can spare one.
    [InlineData("W0 W18 B3x2 B5x3 Boff10 4-2 black", 2, 5, "", 0, 1)]
    // Without a White coin in Black's home or on the bar, the exact tower bears off; die 2 then plays inside.
    [InlineData("W18 B3x2 B5x3 Boff10 4-2 black", 1, 5, "", 1, 0)]
    // White on the bar, tower 5 has no spare coin: the exact tower bears off.
    [InlineData("Wbar1 W18 B3x2 B5x2 Boff11 4-2 black", 2, 4, "", 1, 0)]
    // Both exact towers hold two coins and tower 5 can spare one: nothing is borne off.
    [InlineData("W0 W18 B3x2 B1x2 B5x3 Boff8 4-2 black", 2, 7, "", 0, 2)]
    // Nothing at or above the exact tower: each die bears off from the highest occupied tower.
    [InlineData("W18 B0 B1 B2x2 Boff11 6-5 black", 1, 4, "1 1 0 0 0 0", 2, 0)]
    // A coin above the empty exact tower: no bear-off from below.
    [InlineData("W18 B4x2 Boff13 3-2 black", 1, 2, "", 0, 0)]
    // Die 3 plays inside the board, die 1 still bears off exactly.
    [InlineData("W18 B4 B0 Boff13 3-1 black", 1, 2, "", 1, 0)]
    // Doubles: the exact tower until it is empty, then an ordinary move.
    [InlineData("W18 B5 B2x2 Boff12 3-3 black", 1, 3, "0 0 0 0 0 1", 2, 0)]
    public void Each_die_bears_off_or_plays_inside(string position, int white, int black, string home, int off, int broke)
    {
        var (table, robot) = RobotSurveyTests.Survey(position);

        // The choice is made at the start of the turn; a later choice of the same turn starts again from 0.
        var chosen = robot.break_the_rules;
        var end = table.Host.Clock.RealTime + 3;
        while (table.Host.Clock.RealTime < end)
        {
            table.Host.RunFrames(1);
            chosen = Math.Max(chosen, robot.break_the_rules);
        }

        if (home != "")
        {
            Assert.Equal(home, string.Join(" ", Enumerable.Range(0, 6).Select(t => BlackCount(table, t))));
            Assert.Equal(15 - black + off, table.Player.B_win);
        }
        else
        {
            // After the ordinary move the die left may bear a coin off too.
            Assert.InRange(table.Player.B_win, 15 - black + off, 15);
        }

        Assert.Equal(broke, chosen);
        Assert.Empty(table.Faults(white, 15));
    }

    [Fact]
    public void A_bear_off_takes_the_top_coin_at_once_and_counts_it_into_the_tray()
    {
        var table = Table.Open("W18 B3x2 B5x3 Boff10 4-2 black", "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        var top = table.Board.boardArray[3, 1];
        robot.CalculateCoinsPosition();
        Assert.Equal((1, 1, true), (robot.way_is_safe, robot.flag, robot.active_D1_move));
        Assert.Same(top, table.Player.Black_Beardout_coins[10]);
        Assert.Equal(table.Board.blank, table.Board.boardArray[3, 1]);
        Assert.Equal(26 - 4, table.Player.black_coin_move_counter);
        Assert.Equal(10, table.Player.B_win);
        table.Host.RunFor(0.4);
        Assert.Equal(11, table.Player.B_win);
        Assert.True(table.Player.DiceCheck[0] is false);
        table.Host.RunFor(0.4);
        Assert.True(table.Player.DiceCheck[0]);
    }

    [Fact]
    public void Double_twos_bear_off_the_last_three_coins_and_end_the_turn()
    {
        var (table, _) = RobotSurveyTests.Survey("W18 B1x2 B0 Boff12 2-2 black");
        table.Host.RunFor(5);
        Assert.Equal(15, table.Player.B_win);
        Assert.All(Enumerable.Range(0, 6), t => Assert.Equal(0, BlackCount(table, t)));
        Assert.Equal([true, true, true, false], table.Player.DiceCheck.Take(4));
        Assert.Equal("WinnerIs", table.Menus.winnerMsg!.CurrentState);
        Assert.Empty(table.Faults(1, 15));
    }

    private static int BlackCount(Table table, int t) =>
        table.Board.boardArray[t, 0].Tag == "Black_coin" ? table.Board.IndexOfCoinInSelectedTower(t) + 1 : 0;
}
