using System.Collections;

namespace Backgammon;

/// <summary>The robot's move makers, which the dispatcher hands the turn to. None plays a move yet.</summary>
public partial class Robot
{
    // The move maker for entering from the bar comes later.
    private IEnumerator BurnProcess()
    {
        yield break;
    }

    // The move maker for bearing off comes later.
    private IEnumerator BearOut_Process()
    {
        yield break;
    }

    // The choice between bearing off and an ordinary move in the home board comes later.
    private void ChooseBearOff()
    {
    }

    // The move maker for doubles comes later.
    private IEnumerator Checking_Even_Dice_Values_then_makes_move_Black()
    {
        yield break;
    }
}
