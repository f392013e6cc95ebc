/*
 * Checks which towers light up for a picked-up coin, from the board, from the bar and when bearing
 * off, with two different dice and with doubles. Each position text gives coins, dice, spent uses
 * and the selected coin; ShowLegalTowers then works out the destinations and leaves its results in
 * the markers and in fields of the board and the player. The expected markers are the moves really
 * open, while the expected legal list holds the computed towers even where opposing coins block
 * them. White moves towards higher tower numbers and Black towards lower ones.
 */
namespace Backgammon.Tests.BoardTests;

/// <summary>The destinations a picked-up coin is shown, on the real table. Lists of towers are written as "3 5 8".</summary>
public class DestinationTests
{
    /// <summary>
    /// The legal list holds the smaller die's tower, the larger die's and the sum's, whichever die
    /// was rolled first, so 5-3 from tower 0 still gives 3 5 8. The sum is offered only if both
    /// dice are free, its tower is open and at least one of the single steps is open. A step past
    /// the board's end is replaced by the coin's own tower: 20 + 5 becomes 20. The best tower can
    /// be one with no marker, as in the first row, where it is 5 although 5 is blocked.
    /// </summary>
    [Theory]
    [InlineData("W0 B3x2 B5x2 3-5 select=0", "", "3 5 8", 5, 8)]
    [InlineData("W0 B5x2 3-5 select=0", "3 8", "3 5 8", 3, 8)]
    [InlineData("W0 B3x2 3-5 select=0", "5 8", "3 5 8", 5, 8)]
    [InlineData("W0 B8x2 3-5 select=0", "3 5", "3 5 8", 3, 8)]
    [InlineData("W0 5-3 select=0", "3 5 8", "3 5 8", 5, 8)]
    [InlineData("W0 3-5 spent=0 select=0", "5", "3 5 8", 3, 8)]
    [InlineData("W20 W10 2-5 select=20", "22", "22 20 20", 22, 27)]
    [InlineData("B23 W20x2 W18x2 3-5 black select=23", "", "20 18 15", 18, 15)]
    [InlineData("B23 W18x2 3-5 black select=23", "15 20", "20 18 15", 20, 15)]
    [InlineData("B23 5-3 black spent=1 select=23", "18", "20 18 15", 18, 15)]
    [InlineData("B3 B10 2-5 black select=3", "1", "1 3 3", 1, -4)]
    public void A_coin_on_the_board_with_two_dice(string position, string markers, string legal, int best, int sum)
    {
        var t = Show(position);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        // Only the first three entries have a meaning checked here, one for each die and one for
        // the sum.
        Assert.Equal(Towers.Parse(legal), t.Player.Coin_Legal_Tower[..3]);
        Assert.Equal(best, t.Board.Best_Tower_To_deliver_Coin);
        // Unlike the legal list, the sum is kept as computed, so it can leave the board: 20 + 2 +
        // 5 is 27, and 3 - 2 - 5 is -4.
        Assert.Equal(sum, t.Board.Sum_Dice_1_num_Dice_2_num);
    }

    /// <summary>
    /// The markers follow the chain of equal steps and stop at the first blocked tower or when the
    /// free uses run out. With 2-2 from tower 0 and Black holding 6, only 2 and 4 are shown, and 8
    /// is not reached by jumping over. Here towers past the end stay in the legal list as computed,
    /// such as 26, 29 and 32.
    /// </summary>
    [Theory]
    [InlineData("W0 B6x2 2-2 select=0", "2 4", "2 4 6 8")]
    [InlineData("W0 2-2 spent=0 select=0", "2 4 6", "2 4 6 8")]
    [InlineData("W0 2-2 spent=0,1,2 select=0", "2", "2 4 6 8")]
    [InlineData("B23 W17x2 2-2 black select=23", "19 21", "21 19 17 15")]
    [InlineData("W20 3-3 select=20", "23", "23 26 29 32")]
    [InlineData("W0 B2x2 2-2 select=0", "", "2 4 6 6")]
    public void A_coin_on_the_board_with_doubles(string position, string markers, string legal)
    {
        var t = Show(position);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        Assert.Equal(Towers.Parse(legal), t.Player.Coin_Legal_Tower);
    }

    /// <summary>
    /// The position is the one from the last row above, where a new table gives 6 as the fourth
    /// entry. Here an earlier call on the same table had open steps, and the entry becomes 8. The
    /// result thus depends on what came before, so the test must reuse one table and not open a
    /// second.
    /// </summary>
    [Fact]
    public void The_fourth_doubles_destination_stays_four_steps_once_a_step_was_open_in_the_scene()
    {
        var t = Show("W0 2-2 select=0");
        // The markers lit by the first call are cleared by hand, so that the empty check below
        // speaks for the second call alone.
        HideAllMarkers(t);
        t.Set("W0 B2x2 2-2 select=0");
        t.Board.ShowLegalTowers();

        Assert.Empty(t.ShownMarkers());
        Assert.Equal([2, 4, 6, 8], t.Player.Coin_Legal_Tower);
    }

    [Theory]
    [InlineData("W0 3-5 select=0", true)]
    [InlineData("W0 3-5 spent=0,1 select=0", false)]
    [InlineData("W0 2-2 spent=0 select=0", true)]
    [InlineData("W0 2-2 spent=0,1,2,3 select=0", false)]
    [InlineData("B23 3-5 black select=23", true)]
    [InlineData("B23 3-3 black spent=0,1,2,3 select=23", false)]
    public void A_coin_on_the_board_makes_its_side_touchable_while_a_die_is_free(string position, bool touchable)
    {
        var t = Table.Open(position);
        // Setting up a position can make the moving side's coins touchable already. Clearing them
        // first means that a touchable coin afterwards is the work of ShowLegalTowers.
        foreach (var coin in t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer))
        {
            coin.SetTouchable(false);
        }

        t.Board.ShowLegalTowers();

        var white = t.Player.player_number == 1;
        var own = white ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer;
        var other = white ? t.Board.BlackCoinsContainer : t.Board.WhiteCoinsContainer;
        Assert.All(own, c => Assert.Equal(touchable, c.IsTouchable()));
        Assert.All(other, c => Assert.False(c.IsTouchable()));
        if (!touchable)
        {
            Assert.Empty(t.ShownMarkers());
        }
    }

    /// <summary>
    /// White enters on the die minus one and Black on 24 minus the die, so 2-5 gives White 1 and 4
    /// and Black 22 and 19. The sum is one further move by the same coin, so it is offered only
    /// when no other coin waits on the bar: with Wbar2 tower 6 stays in the list but gets no
    /// marker. The fourth entry is 24 in these cases.
    /// </summary>
    [Theory]
    [InlineData("Wbar1 B2x2 B3x2 3-4 select=bar", "", "2 3 6 24", 3)]
    [InlineData("Wbar1 2-5 select=bar", "1 4 6", "1 4 6 24", 1)]
    [InlineData("Wbar1 B1x2 2-5 select=bar", "4 6", "1 4 6 24", 4)]
    [InlineData("Wbar2 2-5 select=bar", "1 4", "1 4 6 24", 1)]
    [InlineData("Wbar1 B6x2 5-2 select=bar", "1 4", "1 4 6 24", 1)]
    [InlineData("Wbar1 W2 3-4 spent=0 select=bar", "3", "2 3 6 24", 2)]
    [InlineData("Bbar1 2-5 black select=bar", "17 19 22", "22 19 17 24", 22)]
    [InlineData("Bbar1 W22x2 5-2 black select=bar", "17 19", "22 19 17 24", 19)]
    public void A_coin_on_the_bar_with_two_dice(string position, string markers, string legal, int best)
    {
        var t = Show(position);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        Assert.Equal(Towers.Parse(legal), t.Player.Coin_Legal_Tower);
        Assert.Equal(best, t.Board.Best_Tower_To_deliver_Coin);
    }

    /// <summary>
    /// With one die spent and the other's entry tower held by two opposing coins, the alarm goes
    /// up; while both dice are free, the first row expects none. Removing the dice also needs mode
    /// 2, and offering the cube needs both mode 2 and the cube setting. The cube counts as offered
    /// when it has moved to the touchable layer.
    /// </summary>
    [Theory]
    [InlineData("Wbar1 B2x2 B3x2 3-4 select=bar", false, false, false)]
    [InlineData("Wbar1 W2 B3x2 3-4 spent=0 select=bar", true, false, false)]
    [InlineData("Wbar1 W2 3-4 spent=0 select=bar", false, false, false)]
    [InlineData("Wbar2 B2x2 B3x2 3-4 spent=0 select=bar", true, false, false)]
    [InlineData("Wbar2 B2x2 B3x2 3-4 spent=0 select=bar mode=2", true, true, false)]
    [InlineData("Wbar1 W2 B3x2 3-4 spent=0 select=bar dblcube=1", true, false, false)]
    [InlineData("Wbar1 W2 B3x2 3-4 spent=0 select=bar mode=2 dblcube=1", true, true, true)]
    [InlineData("Bbar1 B21 W20x2 3-4 black spent=0 select=bar", true, false, false)]
    [InlineData("Bbar1 B21 W20x2 3-4 black spent=0 select=bar mode=2 dblcube=1", true, true, true)]
    public void A_bar_coin_that_cannot_enter_raises_the_no_move_alarm(string position, bool alarm, bool removeDice, bool cubeOffered)
    {
        var t = Show(position);

        Assert.Equal(alarm, t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarm, t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarm, t.Menus.noMove!.IsPlaying && t.Menus.noMove.CurrentState == "Nomove");
        Assert.Equal(removeDice, t.Player.removeDice);
        Assert.Equal(cubeOffered, t.Player.doubleCube.Layer == TableGeometry.TouchableCubeLayer);
    }

    /// <summary>
    /// With one coin on the bar the list runs on from the entry tower, 2 5 8 11 for 3-3, and -1
    /// fills the places of spent uses. With more coins waiting, the four places repeat the entry
    /// tower and only that tower can be shown. Free_All_legal_Towers depends on the number of bar
    /// coins, not on whether the way is open.
    /// </summary>
    [Theory]
    [InlineData("Wbar1 3-3 select=bar", "2 5 8 11", "2 5 8 11", true)]
    [InlineData("Wbar1 B8x2 3-3 select=bar", "2 5", "2 5 8 11", true)]
    [InlineData("Wbar1 3-3 spent=0 select=bar", "2 5 8", "2 5 8 -1", true)]
    [InlineData("Wbar1 3-3 spent=0,1 select=bar", "2 5", "2 5 -1 -1", true)]
    [InlineData("Bbar1 3-3 black spent=0,1,2 select=bar", "21", "21 -1 -1 -1", true)]
    [InlineData("Wbar1 B2x2 3-3 select=bar", "", "2 5 8 11", true)]
    [InlineData("Wbar2 3-3 select=bar", "2", "2 2 2 2", false)]
    [InlineData("Wbar2 B2x2 3-3 select=bar", "", "2 2 2 2", false)]
    [InlineData("Bbar1 3-3 black select=bar", "12 15 18 21", "21 18 15 12", true)]
    [InlineData("Bbar3 3-3 black select=bar", "21", "21 21 21 21", false)]
    public void A_coin_on_the_bar_with_doubles(string position, string markers, string legal, bool freeAll)
    {
        var t = Show(position);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        Assert.Equal(Towers.Parse(legal), t.Player.Coin_Legal_Tower);
        Assert.Equal(freeAll, t.Board.Free_All_legal_Towers);
    }

    /// <summary>
    /// The die is 0 or 1 for the use that takes the coin off and 2 for both together, as from tower
    /// 18 with 2-4, where the coin moves by itself step by step. A die larger than needed works
    /// only for the rearmost coin: with 6-5 the coin on 21 may leave, but the one on 23 may not.
    /// When both dice are too large, White's rows expect the 5 and Black's the 6. A null means the
    /// value is not checked.
    /// </summary>
    [Theory]
    [InlineData("W21 3-5 select=21", true, "24", 0, true, false)]
    [InlineData("W21 3-5 select=21", false, "", null, false, false)]
    [InlineData("W19 3-5 select=19", true, "22 24", 1, true, false)]
    [InlineData("W18 2-4 select=18", true, "20 22 24", 2, false, true)]
    [InlineData("W21 W23 6-5 select=21", true, "24", 1, true, false)]
    [InlineData("W21 W23 6-5 select=23", true, "", null, null, false)]
    [InlineData("W21 W23 6-5 spent=1 select=21", true, "24", 0, true, false)]
    [InlineData("W20 B18 6-5 select=20", true, "24", 1, true, false)]
    [InlineData("W21 W22 2-6 select=21", true, "23 24", 1, true, false)]
    [InlineData("W19 W20 B22x2 4-3 select=19", true, "23", 0, true, false)]
    [InlineData("B2 3-5 black select=2", true, "25", 0, true, false)]
    [InlineData("B2 B0 6-5 black select=2", true, "25", 0, true, false)]
    [InlineData("B2 B0 6-5 black select=0", true, "", null, null, false)]
    [InlineData("B2 B0 6-5 black spent=0 select=2", true, "25", 1, true, false)]
    [InlineData("B2 B1 2-6 black select=2", true, "0 25", 1, true, false)]
    public void Bearing_off_with_two_dice(string position, bool mayBearOff, string markers, int? die, bool? stepByStep, bool autoStep)
    {
        var t = Show(position, mayBearOff);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        if (die is { } use)
        {
            Assert.Equal(use, t.Player.player_number == 1 ? t.Board.tb_W : t.Board.tb_B);
        }

        if (stepByStep is { } step)
        {
            Assert.Equal(step, t.Board.Coin_step_by_step);
        }

        Assert.Equal(autoStep, t.Board.coin_auto_step);
    }

    /// <summary>
    /// With doubles the die is the index of the use that carries the coin off: tower 18 with 2-2
    /// needs uses 0, 1 and 2, so it is 2. Where the sources differ, they are the towers from which
    /// one, two, three or four steps bear off exactly: 24 less 2, 4, 6 and 8 gives 22 20 18 16, and
    /// Black counts up from -1 to 1 3 5 7.
    /// </summary>
    [Theory]
    [InlineData("W21 W22 3-3 select=21", "24", 0, true, false, false, "21 21 21 21")]
    [InlineData("W18 W20 2-2 select=18", "20 22 24", 2, false, true, false, "22 20 18 16")]
    [InlineData("W18 B22x2 2-2 select=18", "20", 0, false, false, true, "22 22 22 22")]
    [InlineData("W20 2-2 spent=0 select=20", "22 24", 2, false, true, false, "22 22 20 18")]
    [InlineData("W21 W22 5-5 select=21", "24", 0, true, false, true, "19 14 9 4")]
    [InlineData("W21 W19 5-5 select=21", "", 0, null, false, false, "19 14 9 4")]
    [InlineData("W19 B18 6-6 select=19", "", 0, false, false, true, "18 12 6 0")]
    [InlineData("B2 B1 3-3 black select=2", "25", 0, true, false, false, "2 2 2 2")]
    [InlineData("B2 B1 5-5 black select=2", "25", 0, true, false, true, "4 9 14 19")]
    [InlineData("B5 B3 2-2 black select=5", "1 3 25", 2, false, true, false, "1 3 5 7")]
    public void Bearing_off_with_doubles(string position, string markers, int die, bool? stepByStep, bool autoStep, bool nextway, string sources)
    {
        var t = Show(position, mayBearOff: true);

        Assert.Equal(Towers.Parse(markers), t.ShownMarkers());
        Assert.Equal(die, t.Player.player_number == 1 ? t.Board.tb_W : t.Board.tb_B);
        if (stepByStep is { } step)
        {
            Assert.Equal(step, t.Board.Coin_step_by_step);
        }

        Assert.Equal(autoStep, t.Board.coin_auto_step);
        Assert.Equal(nextway, t.Board.nextway);
        Assert.Equal(Towers.Parse(sources), t.Player.Bearout_Delivery_Tower);
    }

    /// <summary>
    /// These values are written into the player after the table is open, because the setup refuses
    /// to select a tower without a coin and so cannot produce a tower such as 30 or -7. The tests
    /// ask only that no exception is thrown, not what is shown.
    /// </summary>
    [Theory]
    [InlineData("W21 6-5 select=21", 0, null)]
    [InlineData("W21 6-6 select=21", 0, null)]
    [InlineData("Wbar1 6-5 select=bar", 0, null)]
    [InlineData("Wbar1 6-6 select=bar", 0, null)]
    [InlineData("W21 6-5 select=21", null, 30)]
    [InlineData("W21 6-6 select=21", null, 30)]
    [InlineData("B2 6-5 black select=2", null, -7)]
    [InlineData("B2 6-6 black select=2", null, -7)]
    public void A_die_of_zero_or_a_tower_off_the_board_does_not_fail(string position, int? die1, int? tower)
    {
        var t = Table.Open(position);
        t.Player.WhiteBearOut = t.Player.player_number == 1;
        t.Player.BlackBearOut = t.Player.player_number == 2;
        if (die1 is { } value)
        {
            t.Player.Dice_number[0] = value;
        }

        if (tower is { } s)
        {
            t.Player.SelectedTowerNumber = s;
        }

        Assert.Null(Record.Exception(t.Board.ShowLegalTowers));
    }

    /// <summary>Opens the table on <paramref name="position"/>, lets the side to move bear off when asked, and shows the destinations.</summary>
    private static Table Show(string position, bool mayBearOff = false)
    {
        var t = Table.Open(position);
        // The flags are set by hand and not worked out from the coins, so a position with a single
        // coin can test bearing off. They must be in place before ShowLegalTowers reads them.
        t.Player.WhiteBearOut = mayBearOff && t.Player.player_number == 1;
        t.Player.BlackBearOut = mayBearOff && t.Player.player_number == 2;
        t.Board.ShowLegalTowers();
        return t;
    }

    private static void HideAllMarkers(Table t)
    {
        foreach (var marker in t.Board.greenTowers)
        {
            marker.SetActive(false);
        }
    }
}
