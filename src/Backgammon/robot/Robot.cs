using System.Collections;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>The computer opponent that plays Black.</summary>
public partial class Robot : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Robot? RobotClass;

    /// <summary>The robot is to play the current turn.</summary>
    public bool think;

    /// <summary>Working flags of the robot's turn, cleared by every turn reset.</summary>
    public bool active_sgl_move;
    public bool SameTower;
    public bool Even_Burn_Activated;
    public int deactive_all;

    /// <inheritdoc/>
    protected override void Awake() => RobotClass = this;

    /// <summary>Plays the robot's turn. The robot's play is not built yet, so its turn does not start.</summary>
    public void CalculateCoinsPosition()
    {
    }

    /// <summary>The robot's decision whether to offer a double before its turn. Not built yet: it decides nothing.</summary>
    public IEnumerator Offer_dbl_black()
    {
        yield break;
    }
}
