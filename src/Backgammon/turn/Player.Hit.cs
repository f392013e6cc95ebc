using System.Collections;

namespace Backgammon;

/// <summary>Hitting: a lone opposing coin on a tower a coin lands on or passes goes to the bar.</summary>
public partial class Player
{
    /// <summary>
    /// Hits the lone coin on <paramref name="hotTower"/>, if there is one of the colour to hit: a person's move hits the
    /// colour other than <paramref name="who"/>, the robot names the colour to hit. The board, the bar, the pip count
    /// and <see cref="pauseTime"/> are updated at once; the flight to the bar lasts a second.
    /// </summary>
    public IEnumerator BurnTheCoin(int hotTower, string who)
    {
        var board = Board.BoardClass!;
        var personMoves = player_number == 1 || (player_number == 2 && !Black_Bot);
        var colour = personMoves ? (who == "White" ? "Black" : "White") : who;
        var black = colour == "Black";
        var bar = black ? Container_Of_BC_burnt : Container_Of_WC_burnt;
        if (!HoldsLoneCoin(hotTower, white: !black))
        {
            pauseTime = 0;
            yield break;
        }

        pauseTime = 0.5f;
        var entry = Array.IndexOf(bar, null);
        var coin = board.boardArray[hotTower, 0];
        xcoin_burn = coin;
        burn_event = true;
        if (black)
        {
            Num_Of_BC_Burnt = entry;
        }
        else
        {
            Num_Of_WC_Burnt = entry;
        }

        if (!UndoAction)
        {
            RListBurnTower.Add(hotTower);
        }

        bar[entry] = coin;
        board.boardArray[hotTower, 0] = board.blank;
        if (cam_shake != null)
        {
            cam_shake.isPlaying = true;
            cam_shake.canUpdate = true;
        }

        // The hit coin must make its entry onto this tower again: its side's count rises by that die.
        AddPips(!black, Board.EntryDie(hotTower, white: !black));

        ShowPipCount(!black);
        DataManager.DataManagerClass?.noMoveSnd?.Play();

        yield return Wait.RealSeconds(1f);
        xcoin_burn = Trf_XForm_burn;
        burn_event = false;
    }
}
