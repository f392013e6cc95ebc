namespace Backgammon.Platform;

/// <summary>The progress curves of the easings: 0 at the start, exactly 1 at the end.</summary>
internal static class EasingCurve
{
    // How far the pop overshoots before it settles.
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/> (0..1) of the tween's time.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        var u = t - 1;
        return easing switch
        {
            Easing.Linear => t,
            Easing.EaseIn => t * t * t,
            Easing.EaseOut => 1 + u * u * u,
            Easing.EaseInOut => t < 0.5f ? 4 * t * t * t : 1 + 4 * u * u * u,
            Easing.BackOut => 1 + (Overshoot + 1) * u * u * u + Overshoot * u * u,
            _ => throw new ArgumentOutOfRangeException(nameof(easing), easing, "Unknown easing."),
        };
    }
}
