/*
 * Checks, on tables opened from short position texts, when a side counts as ready to bear off and
 * which coins are locked in the tray. Each test opens a table, overwrites the state under test
 * with known values, makes one call on the player and compares what is left. The overwriting
 * matters because a newly opened table could already hold the expected result and so hide a call
 * that does nothing.
 */
namespace Backgammon.Tests.BoardTests;

public class BearOffEligibilityTests
{
    /// <summary>What the counts hold before the call, so that a count the call must not touch shows it.</summary>
    private const int Untouched = 99;

    /// <summary>
    /// Asking about one side clears both flags, then sets that side's flag and home count, while
    /// the other count stays at 99. The count covers coins on the board only: 5 + 5 + 2 at home
    /// with 3 borne off gives 12. A refusal leaves 0, even with 14 coins at home and one on tower
    /// 17. The side's name must match exactly, so "white" changes nothing.
    /// </summary>
    [Theory]
    // position, side asked about, White's flag, Black's flag, White's home count, Black's home count
    [InlineData("start", "White", false, false, 0, Untouched)]
    [InlineData("start black", "Black", false, false, Untouched, 0)]
    [InlineData("W18x5 W20x5 W23x4 W17 B0x15", "White", false, false, 0, Untouched)]
    [InlineData("W18x6 W20x5 W23x4 B0x15", "White", true, false, 15, Untouched)]
    [InlineData("W18x5 W19x5 W23x2 Woff3 B0x15", "White", true, false, 12, Untouched)]
    [InlineData("W18x5 W19x5 W23x1 Wbar1 Woff3 B0x15", "White", false, false, 0, Untouched)]
    [InlineData("W17 W18x11 Woff3 B0x15", "White", false, false, 0, Untouched)]
    [InlineData("Woff15 B0x15", "White", false, false, 0, Untouched)]
    [InlineData("B5x5 B3x5 B0x4 B6 W23x15 black", "Black", false, false, Untouched, 0)]
    [InlineData("B5x6 B3x5 B0x4 W23x15 black", "Black", false, true, Untouched, 15)]
    [InlineData("B5x5 B4x5 B0x2 Boff3 W23x15 black", "Black", false, true, Untouched, 12)]
    [InlineData("B5x5 B4x5 B0x1 Bbar1 Boff3 W23x15 black", "Black", false, false, Untouched, 0)]
    // The bar flag is set only for the side to move, so with Black to move the tray rule lets White through.
    [InlineData("W18x11 Wbar1 Woff3 B0x15 black", "White", true, false, 0, Untouched)]
    [InlineData("start", "white", true, true, Untouched, Untouched)]
    [InlineData("start", "", true, true, Untouched, Untouched)]
    public void A_side_may_bear_off_with_all_its_coins_home_or_the_rest_home_after_some_are_borne_off(
        string position, string who, bool whiteBearOut, bool blackBearOut, int whiteHome, int blackHome)
    {
        var player = Table.Open(position).Player;
        player.WhiteBearOut = player.BlackBearOut = true;
        player.No_Bear_out_WC_Twr_18_23 = player.No_Bear_out_BC_Twr_5_0 = Untouched;

        player.BearOutPossible(who);

        Assert.Equal(whiteBearOut, player.WhiteBearOut);
        Assert.Equal(blackBearOut, player.BlackBearOut);
        Assert.Equal(whiteHome, player.No_Bear_out_WC_Twr_18_23);
        Assert.Equal(blackHome, player.No_Bear_out_BC_Twr_5_0);
    }

    /// <summary>
    /// Coins are named in the order the text places them, so W18x10 puts W0 to W9 on the tower and
    /// Woff5 puts W10 to W14 in the tray. In the last row White's tray coins stay touchable because
    /// Black is to move.
    /// </summary>
    [Theory]
    // position, the coins that stay untouchable
    [InlineData("W18x10 Woff5 B0x15", "W10 W11 W12 W13 W14")]
    [InlineData("Woff15 B0x15", "W0 W1 W2 W3 W4 W5 W6 W7 W8 W9 W10 W11 W12 W13 W14")]
    [InlineData("W18x15 B0x15", "")]
    [InlineData("B0x12 Boff3 W18x10 Woff5 black", "B12 B13 B14")]
    public void The_coins_in_the_tray_of_the_side_to_move_stay_untouchable_after_all_its_coins_were_made_touchable(string position, string locked)
    {
        var table = Table.Open(position);
        var board = table.Board;
        foreach (var coin in board.WhiteCoinsContainer.Concat(board.BlackCoinsContainer))
        {
            coin.SetTouchable(true);
        }

        table.Player.Lock_BeardOut_Coins();

        var untouchable = board.WhiteCoinsContainer.Concat(board.BlackCoinsContainer).Where(c => !c.IsTouchable()).Select(c => c.Name);
        Assert.Equal(locked.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), untouchable.Order());
    }
}
