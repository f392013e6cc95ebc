using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The robot bringing its coins back from the bar.</summary>
public class BarTests
{
    [Theory]
    // position, White and Black coins in play, the tower entered, the die use spent, White coins sent to the bar
    // A hit with die 0 comes first.
    [InlineData("W19 W0x2 Bbar1 B5 5-3 black", 3, 2, 19, 0, 1)]
    // Both entry towers empty: die 1 is used.
    [InlineData("W0x2 Bbar1 B5 5-3 black", 2, 2, 21, 1, 0)]
    // A hit with die 1 is preferred to a plain entry with die 0.
    [InlineData("W21 W0x2 Bbar1 B5 5-3 black", 3, 2, 21, 1, 1)]
    // Die 1's tower blocked: die 0 enters.
    [InlineData("W21x2 W0 Bbar1 B5 5-3 black", 3, 2, 19, 0, 0)]
    // Die 0 spent: its blot is left alone.
    [InlineData("W19 W0x2 Bbar1 B5 5-3 spent=0 black", 3, 2, 21, 1, 0)]
    // Doubles enter on 24 − d, hitting a blot there.
    [InlineData("W0x2 Bbar1 B5 4-4 black", 2, 2, 20, 0, 0)]
    [InlineData("W20 W0x2 Bbar1 B5 4-4 black", 3, 2, 20, 0, 1)]
    public void One_coin_enters_on_its_entry_tower(string position, int white, int black, int tower, int use, int hits)
    {
        var table = Table.Open(position, "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        var coin = table.Player.Container_Of_BC_burnt[0];
        var pips = table.Player.black_coin_move_counter;
        var spent = table.Player.DiceCheck.Count(c => c);
        robot.CalculateCoinsPosition();
        table.Host.RunFor(0.55);
        Assert.Same(coin, table.Board.boardArray[tower, 0]);
        Assert.Null(table.Player.Container_Of_BC_burnt[0]);
        Assert.Equal(-1, table.Player.Num_Of_BC_Burnt);
        Assert.Equal(pips - (24 - tower), table.Player.black_coin_move_counter);
        Assert.True(table.Player.DiceCheck[use]);
        Assert.Equal(spent + 1, table.Player.DiceCheck.Count(c => c));
        Assert.Equal(hits, table.Player.Container_Of_WC_burnt.Count(c => c != null));
        Assert.Equal(table.Player.opposite_dice ? hits : 0, robot.burn_regular);
        Assert.Empty(table.Faults(white, black));

        table.Host.RunFor(1.5);
        Assert.Empty(table.Faults(white, black));
    }

    [Theory]
    [InlineData("W0 W20x2 Bbar1 B5 4-4 black", 3)]
    [InlineData("W19x2 W21x3 Bbar1 B5 5-3 black", 5)]
    public void A_blocked_entry_ends_the_turn_with_the_coin_on_the_bar(string position, int white)
    {
        var (table, _) = RobotSurveyTests.Survey(position);
        var coin = table.Player.Container_Of_BC_burnt[0];
        table.Host.RunFor(0.6);
        Assert.Same(coin, table.Player.Container_Of_BC_burnt[0]);
        Assert.True(table.Player.removeDice);
        Assert.Equal("Nomove", table.Menus.noMove!.CurrentState);
        Assert.Empty(table.Faults(white, 2));
    }

    [Theory]
    // position, White coins in play, towers entered, coins left on the bar
    // Die 1's tower first, then the dispatcher enters the second coin with die 0.
    [InlineData("W0x2 Bbar2 5-3 black", 2, "21 19", 0)]
    // The second coin's tower is blocked: it waits on the bar and the turn ends.
    [InlineData("W18x2 W0 Bbar2 6-2 black", 3, "22", 1)]
    public void Two_coins_on_the_bar_enter_one_per_die(string position, int white, string entered, int left)
    {
        var (table, _) = RobotSurveyTests.Survey(position);
        table.Host.RunFor(2);
        var towers = Towers.Parse(entered);
        Assert.All(towers, t => Assert.Equal("Black_coin", table.Board.boardArray[t, 0].Tag));
        Assert.Equal(left, table.Player.Container_Of_BC_burnt.Count(c => c != null));
        Assert.Equal(towers.Length, table.Player.DiceCheck.Count(c => c));
        Assert.True(table.Player.removeDice);
        Assert.Empty(table.Faults(white, 2));
    }

    [Theory]
    [InlineData("W0x2 Bbar2 4-4 black", 2, 2)]
    [InlineData("W0x2 Bbar4 B5 3-3 black", 4, 5)]
    public void With_doubles_each_coin_on_the_bar_enters_in_turn(string position, int entering, int black)
    {
        var (table, _) = RobotSurveyTests.Survey(position);
        var tower = 24 - table.Player.Dice_number[0];

        // Right as the last coin has entered; the uses left are then played as ordinary doubles moves.
        table.Host.RunUntil(() => table.Player.Container_Of_BC_burnt.All(c => c == null), 1.5 * entering + 1);
        Assert.Equal(entering - 1, table.Board.IndexOfCoinInSelectedTower(tower));
        Assert.All(table.Player.Container_Of_BC_burnt, Assert.Null);
        Assert.Equal(-1, table.Player.Num_Of_BC_Burnt);
        Assert.Equal(entering, table.Player.DiceCheck.Count(c => c));
        Assert.Empty(table.Faults(2, black));
    }
}
