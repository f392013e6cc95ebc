namespace Backgammon;

/// <summary>When a side may bear off, and keeping the coins already borne off out of reach.</summary>
public partial class Player
{
    /// <summary>
    /// Sets <see cref="WhiteBearOut"/> or <see cref="BlackBearOut"/> for <paramref name="who"/> ("White" or "Black"):
    /// true when all fifteen coins are home, or when some are borne off and the rest are home. Always clears the
    /// other side's flag; any other text changes nothing.
    /// </summary>
    public void BearOutPossible(string who)
    {
        if (who == "White")
        {
            BlackBearOut = false;
            (WhiteBearOut, No_Bear_out_WC_Twr_18_23) = HomeCheck("White", CoinTags.White, 18, White_beardout_Coin, W_win);
        }
        else if (who == "Black")
        {
            WhiteBearOut = false;
            (BlackBearOut, No_Bear_out_BC_Twr_5_0) = HomeCheck("Black", CoinTags.Black, 0, Black_Beardout_coins, B_win);
        }
    }

    /// <summary>
    /// Whether the side may bear off, and its coins counted on its six home towers from <paramref name="homeFrom"/>
    /// (the count is 0 when it may not). With a coin on the bar nothing is counted.
    /// </summary>
    private (bool MayBearOff, int HomeCount) HomeCheck(string side, string tag, int homeFrom, SceneObject?[] tray, int borneOff)
    {
        var board = Board.BoardClass!;
        var home = 0;
        var outside = 0;
        if (board.NumberOfBurntCoins(side) == 0)
        {
            home = CoinsOn(board, tag, homeFrom, homeFrom + 5);
            outside = CoinsOn(board, tag, 0, 23) - home;
        }

        var mayBearOff = home == 15 || (tray[0] != null && outside == 0 && borneOff <= 14 && !playerHasBurntCoin);
        return (mayBearOff, mayBearOff ? home : 0);
    }

    /// <summary>The coins tagged <paramref name="tag"/> in all slots of towers <paramref name="from"/>..<paramref name="to"/>.</summary>
    internal static int CoinsOn(Board board, string tag, int from, int to)
    {
        var count = 0;
        for (var tower = from; tower <= to; tower++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                if (board.boardArray[tower, slot].Tag == tag)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Switches off the touch of the side to move's coins in its tray. Run every frame while the side may bear off,
    /// because making the side's coins touchable switches all fifteen on.
    /// </summary>
    public void Lock_BeardOut_Coins()
    {
        var tray = player_number switch
        {
            1 => White_beardout_Coin,
            2 => Black_Beardout_coins,
            _ => null,
        };
        if (tray == null)
        {
            return;
        }

        foreach (var coin in tray)
        {
            if (coin == null)
            {
                return;
            }

            coin.SetTouchable(false);
        }
    }
}
