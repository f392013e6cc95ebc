using System.Collections;

namespace Backgammon;

/// <summary>The robot's pause between the steps of its turn.</summary>
public partial class Robot
{
    /// <summary>How long the robot lets each of its moves be seen before the next.</summary>
    private const float StepSeconds = 0.65f;

    /// <summary>
    /// Waits <paramref name="seconds"/> of real time, and longer if the checker it moved last is still in the air: the
    /// flight runs on game time, which a slow frame rate holds back, and the next move would leave it hanging there.
    /// </summary>
    private static IEnumerator StepPause(float seconds = StepSeconds) => Player.PlayerClass!.PauseUntilLanded(seconds);

    /// <summary>After a move that hit, the hit's own pause (the hit coin is on its way to the bar); after any other, the usual step.</summary>
    private static IEnumerator HitOrStepPause(Player player) => StepPause(player.pauseTime > 0 ? player.pauseTime : StepSeconds);
}
