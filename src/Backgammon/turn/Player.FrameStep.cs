namespace Backgammon;

/// <summary>The turn controller's step of every frame.</summary>
public partial class Player
{
    /// <inheritdoc/>
    protected override void Update()
    {
        ObjectDetector();
        if ((Tower_obj != null && Tower_obj.Tag == "Tower") || xcoin_point != Trf_XForm || Black_Bot)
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

        if (burn_event || Undo_BurntCoin || Regular_Undo_BurntCoin)
        {
            lerp_XCoins_burn(Who);
        }

        var bearOffTouched = Tower_obj != null && Tower_obj.Tag is "W_win_tower" or "B_win_tower";
        if ((Undo_Bearout || bearOffTouched || Black_Bot) && xcoin_bear_out != Trf_XForm_BearOut)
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
            DiceRoll.DiceRollClass?.dice1RemoveDiceAlarm?.SetActive(false);
            DiceRoll.DiceRollClass?.dice2RemoveDiceAlarm?.SetActive(false);
        }
    }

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
