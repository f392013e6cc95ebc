namespace Backgammon;

/// <summary>The turn controller's step of every frame.</summary>
public partial class Player
{
    /// <inheritdoc/>
    protected override void Update()
    {
        ObjectDetector();
        if (PointMoverRuns)
        {
            if (Prefs.GetInt("MoveMode") != 0)
            {
                Slerp_XCoins();
            }
            else
            {
                lerp_XCoins();
            }
        }

        if (BurnMoverRuns)
        {
            lerp_XCoins_burn(Who);
        }

        if (BearOutMoverRuns)
        {
            lerp_XCoins_bearout(Who);
        }

        FlashMovableCoins();
        if (WhiteBearOut || (BlackBearOut && !Black_Bot))
        {
            Lock_BeardOut_Coins();
        }

        if ((W_win == 15 || B_win == 15) && removeDice)
        {
            removeDice = false;
            Board.HideRemoveDiceAlarms();
        }
    }

    /// <summary>The moving coin's flight is driven this frame.</summary>
    private bool PointMoverRuns => (Tower_obj != null && Tower_obj.Tag == "Tower") || xcoin_point != Trf_XForm || Black_Bot;

    /// <summary>A coin flies to or from the bar this frame.</summary>
    private bool BurnMoverRuns => burn_event || Undo_BurntCoin || Regular_Undo_BurntCoin;

    /// <summary>A coin flies to or from the tray this frame.</summary>
    private bool BearOutMoverRuns =>
        (Undo_Bearout || (Tower_obj != null && Tower_obj.Tag is "W_win_tower" or "B_win_tower") || Black_Bot) && xcoin_bear_out != Trf_XForm_BearOut;

    /// <summary>The coins that can move pulse while a person is to move, until a touch or the end of the game stops it.</summary>
    private void FlashMovableCoins()
    {
        var board = Board.BoardClass;
        if (board == null || W_win == 15 || B_win == 15 || board.CoinDefaultColor || Prefs.GetInt("legalmoves") != 1)
        {
            return;
        }

        if (player_number == 1 || (player_number == 2 && Prefs.GetInt("mode") == 2))
        {
            board.FlashTouchableCoins();
        }
    }
}
