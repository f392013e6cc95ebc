using System.Collections;

namespace Backgammon;

/// <summary>Black's doubles: one of the four moves per run, chosen on the position the previous move left.</summary>
public partial class Robot
{
    /// <summary>
    /// Chooses one coin to move by the die, hits a White blot on its destination, places it, marks one use of the
    /// dice and hands back to the dispatcher, or ends the turn after the fourth move. With no candidate it moves
    /// nothing.
    /// </summary>
    private IEnumerator Checking_Even_Dice_Values_then_makes_move_Black()
    {
        var player = Player.PlayerClass!;
        countdp = 0;
        Switch_to_new_method = 0;
        var chosen = ChooseEvenMove(player, Board.BoardClass!);
        if (chosen < 0)
        {
            Switch_to_new_method = -1;
            yield break;
        }

        countdp = 1;
        Double_Dp[0] = EvenDiceLegalTowers[chosen];
        D0_OppositeDeliverTower[0] = EvenDeliverTowers[chosen];
        D1_RemovableCoins[0] = D0_RemovableCoins[chosen];
        player.StartMove(player.BurnTheCoin(D0_OppositeDeliverTower[0], "White"));
        yield return HitOrStepPause(player);

        PlaceCoin(Double_Dp[0], D0_OppositeDeliverTower[0]);
        var unused = Array.IndexOf(player.DiceCheck, false, 0, 4);
        if (unused >= 0)
        {
            player.DiceCheck[unused] = true;
        }

        yield return StepPause();
        if (player.DiceCheck[3])
        {
            StartSequence(RollDice());
        }
        else
        {
            CalculateCoinsPosition();
        }
    }
}
