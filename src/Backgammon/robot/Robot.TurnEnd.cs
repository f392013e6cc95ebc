using System.Collections;

namespace Backgammon;

/// <summary>The end of the robot's turn: the dice may be taken away to hand the turn to White.</summary>
public partial class Robot
{
    /// <summary>
    /// Half a second after the robot's last move raises the remove-dice alarm, lets White offer a double when the
    /// cube allows, and shows the no-move banner when dice are left unplayed. It throws no dice.
    /// </summary>
    internal IEnumerator RollDice()
    {
        var player = Player.PlayerClass!;
        rbt_passed_dble_req = false;
        yield return player.PauseUntilLanded(0.5f);
        player.removeDice = true;
        if (Prefs.GetInt("mode") == 1 && player.player_number == 2 && player.Black_Bot && player.White_dbl_chk == 0
            && Prefs.GetInt("dblcube") == 1 && player.num_double != 64)
        {
            player.MakeCubeTouchable();
        }

        var check = player.DiceCheck;
        var diceLeft = player.even_dice || (player.opposite_dice && (!check[0] || !check[1]));
        if (diceLeft && !check[3])
        {
            Board.PlayNoMoveBanner();
        }

        Board.ShowRemoveDiceAlarms();
    }
}
