using System.Collections;

namespace Backgammon;

/// <summary>The robot's move makers, which the dispatcher hands the turn to. Those of entering from the bar and of bearing off play no move yet.</summary>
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
}
