namespace Backgammon;

/// <summary>The turn controller's step of every frame.</summary>
public partial class Player
{
    /// <inheritdoc/>
    protected override void Update()
    {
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
