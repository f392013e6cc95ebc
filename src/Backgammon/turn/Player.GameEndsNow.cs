namespace Backgammon;

/// <summary>A game that ends before a side has borne off: by a passed double or an accepted resignation.</summary>
public partial class Player
{
    /// <summary>
    /// The winner message names the winner, and the game is over now: whatever the turn still had scheduled is dropped,
    /// no coin, die or cube may be touched, and the undo button due a moment after the last move stays hidden.
    /// </summary>
    private void EndGameNow(bool whiteWins)
    {
        var menus = DataManager.DataManagerClass;
        menus?.winnerMsg?.Owner.GetChild(whiteWins ? 0 : 1).SetActive(true);
        Black_Bot = false;
        menus?.winnerMsg?.Play("WinnerIs");
        SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
        removeDice = false;

        EndTurn();
        UnTouchable_The_Coins();
        makebuttons_Deactivate = true;
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        // The game may end in the middle of a turn: what it showed to the side to move goes with it.
        Board.HideRemoveDiceAlarms();
        if (Board.BoardClass is { } board)
        {
            board.HideAllMarkers();
            board.CoinDefaultColor = true;
            board.RestoreCoinLook(player_number);
        }

        Coin_index_label.Text = "";
    }
}
