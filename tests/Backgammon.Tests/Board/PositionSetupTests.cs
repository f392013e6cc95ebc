/*
 * Checks the position texts that the other board tests are built on: what each word sets, which
 * coin ends up selected and which texts are refused. A text can be given when the table is opened
 * or later through Set on an open table. Either way it has to leave coins, counters, dice, turn
 * and touchability in agreement, since the game reads them separately.
 */
namespace Backgammon.Tests.BoardTests;

public class PositionSetupTests
{
    [Fact]
    public void A_description_places_coins_on_towers_bar_and_tray_and_sets_the_turn()
    {
        var t = Table.Open("W18x3 W23 Wbar2 Woff9 B5x2 B12 Boff12 3-3 spent=0 black mode=2");
        var p = t.Player;

        Assert.Equal(3, t.Tower(18).Length);
        Assert.Equal(["B0", "B1"], t.Tower(5));
        Assert.Equal(2, t.Board.NumberOfBurntCoins("White"));
        // These are top indexes: two White coins give 1, while Black's empty bar gives 0.
        Assert.Equal((1, 0), (p.Num_Of_WC_Burnt, p.Num_Of_BC_Burnt));
        Assert.Equal((9, 12), (p.W_win, p.B_win));
        Assert.Equal((2, "Black", false), (p.player_number, p.Who, p.playerHasBurntCoin));
        // Four uses of the 3 come first, then the totals of two, three and four uses.
        Assert.Equal([3, 3, 3, 3, 6, 9, 12], p.Dice_number);
        Assert.Equal([true, false, false, false], p.DiceCheck);
        Assert.True(p.even_dice && !p.opposite_dice);
        Assert.False(p.Black_Bot);
        Assert.Equal(2, t.Host.Services.Prefs.GetInt("mode"));
        // The counters hold the steps left to bear off everything. A White coin on 18 needs 6, one
        // on 23 needs 1 and one on the bar 25, together 69; a Black coin needs its tower number
        // plus one.
        Assert.Equal(3 * 6 + 1 + 2 * 25, p.white_coin_move_counter);
        Assert.Equal(2 * 6 + 13, p.black_coin_move_counter);
        // Each tower has 15 places in a row in this list, so tower 5 starts at 75 and its second
        // coin is at 76.
        Assert.Equal(t.Player.All_Possible_Coin_Positions[5 * 15 + 1].Position, t.Scene.Get("B1").Position);
        Assert.All(t.Board.BlackCoinsContainer, c => Assert.True(c.IsTouchable()));
        Assert.All(t.Board.WhiteCoinsContainer, c => Assert.False(c.IsTouchable()));
    }

    /// <summary>
    /// The table opens with the opposite setting, so the expected result can come only from the
    /// later text.
    /// </summary>
    [Theory]
    [InlineData(0, "dblcube=1", true)]
    [InlineData(1, "dblcube=0", false)]
    public void The_cube_setting_of_a_description_shows_or_hides_the_cube_on_the_open_table(int atOpening, string setting, bool shown)
    {
        var t = Table.Open(settings: $"dblcube={atOpening}");

        t.Set("W18x2 " + setting);

        Assert.Equal(shown, t.Player.doubleCube.ActiveSelf);
    }

    [Theory]
    // the side to move and the mode; whether its checkers can be touched
    [InlineData("white mode=1", true)]
    [InlineData("black mode=1", false)]
    [InlineData("black mode=2", true)]
    public void Only_a_person_s_checkers_can_be_touched_on_a_position_set_up(string side, bool touchable)
    {
        var t = Table.Open("W18x2 B5x2 3-1 " + side);

        var own = side.StartsWith("white", StringComparison.Ordinal) ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer;
        var other = side.StartsWith("white", StringComparison.Ordinal) ? t.Board.BlackCoinsContainer : t.Board.WhiteCoinsContainer;
        Assert.All(own, coin => Assert.Equal(touchable, coin.IsTouchable()));
        Assert.All(other, coin => Assert.False(coin.IsTouchable()));
    }

    /// <summary>
    /// In the second row W0 is on the tower and W1 and W2 are on the bar. A bar coin gets tower 0
    /// and index 0, which are also the numbers of the bottom coin on tower 0, so only the coin
    /// itself tells them apart.
    /// </summary>
    [Theory]
    [InlineData("W18x2 select=18", 18, 1, "W1")]
    [InlineData("W0 Wbar2 select=bar", 0, 0, "W2")]
    public void The_picked_up_coin_is_the_top_coin_of_its_tower_or_of_the_bar(string position, int tower, int index, string coin)
    {
        var t = Table.Open(position);

        Assert.Equal(coin, t.Player.SelectedCoin!.Name);
        Assert.Equal(tower, t.Player.SelectedTowerNumber);
        Assert.Equal(index, t.Player.Coin_Index);
    }

    /// <summary>
    /// The limits are towers 0 to 23, 15 coins a side with bar and tray included, one colour to a
    /// tower, dice up to 6 and uses 0 to 3. The selected place must hold a coin.
    /// </summary>
    [Theory]
    [InlineData("W25")]
    [InlineData("W3x16")]
    [InlineData("W3x8 W4x8")]
    [InlineData("W3x8 W4x7 Woff1")]
    [InlineData("start W0x14")]
    [InlineData("W3 B3")]
    [InlineData("7-2")]
    [InlineData("spent=4")]
    [InlineData("select=5")]
    [InlineData("select=bar")]
    [InlineData("hello")]
    public void A_position_it_cannot_read_or_hold_is_refused_with_the_reason_and_changes_nothing(string position)
    {
        var t = Table.Open();

        var error = Assert.Throws<FormatException>(() => t.Set(position));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
        Assert.NotNull(PositionSetup.Problem(position));
        // The table still has its opening layout, so a text that is partly good, such as "W3x8
        // W4x8", must not be half applied.
        foreach (var (tower, coins) in StartingPosition.Towers)
        {
            Assert.Equal(coins, t.Tower(tower));
        }
    }
}
