using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class GameEndTests
{
    [Theory]
    // position, settings, the last coin's tower and marker, the winner message's child shown (-1: none), whether the alarms come down
    [InlineData("W23 Woff14 B5x5 1-2", "mode=2", 23, 24, 0, true)]
    [InlineData("W23 Woff14 B5x5 1-2", "mode=1", 23, 24, 0, true)]
    [InlineData("B0 Boff14 W18x5 1-2 black", "mode=2", 0, 25, 1, false)]
    [InlineData("W23x2 Woff13 B5x5 1-2", "mode=2", 23, 24, -1, false)]
    [InlineData("B0x2 Boff13 W18x5 1-2 black", "mode=2", 0, 25, -1, false)]
    public void The_fifteenth_coin_in_the_tray_ends_the_game_and_nothing_can_be_touched_any_more(
        string position, string settings, int from, int marker, int winner, bool alarmsDown)
    {
        var t = Table.OpenTurn(position, "dblcube=1 " + settings);
        var p = t.Player;
        var white = p.player_number == 1;
        var message = t.Menus.winnerMsg!;
        var cube = p.doubleCube;
        cube.SetActive(true);
        cube.Layer = 9;
        var borneOff = white ? p.W_win : p.B_win;

        // The alarms are up, asking for the dice, while the coin flies to the tray (a coin cannot be picked up then).
        t.Move(from, marker);
        p.removeDice = true;
        Backgammon.Board.ShowRemoveDiceAlarms();
        t.Host.RunUntil(() => (white ? p.W_win : p.B_win) == borneOff + 1, 2);

        var over = winner >= 0;
        Assert.Equal(over ? "WinnerIs" : null, message.CurrentState);
        Assert.Equal([winner == 0, winner == 1], message.Owner.Children.Take(2).Select(c => c.ActiveSelf));
        Assert.Equal(!over, cube.ActiveSelf);
        Assert.Equal(!over, p.removeDice);
        Assert.Equal(over, p.makebuttons_Deactivate);
        Assert.Equal(!alarmsDown, t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(!alarmsDown, t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        if (!over)
        {
            return;
        }

        Assert.False(p.Black_Bot);
        Assert.All(AllCoins(t), c => Assert.False(c.IsTouchable()));

        // Once the game is over nothing asks for the dice to be taken away again.
        t.Host.RunFor(2);
        Assert.False(p.removeDice);
        Assert.True(message.Owner.ActiveSelf);
    }

    private static IEnumerable<SceneObject> AllCoins(Table t) => t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer);
}
