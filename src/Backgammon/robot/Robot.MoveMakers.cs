using System.Collections;

namespace Backgammon;

/// <summary>The robot's move makers, which the dispatcher hands the turn to. None plays a move yet.</summary>
public partial class Robot
{
    // The move maker for doubles comes later.
    private IEnumerator Checking_Even_Dice_Values_then_makes_move_Black()
    {
        yield break;
    }

    // The move maker for two different dice comes later.
    private IEnumerator Checking_Opposite_Dice_Values_then_makes_move()
    {
        yield break;
    }
}
