namespace Backgammon.Platform;

/// <summary>
/// A named state an <see cref="Animator"/> can play: a short tween of the object's scale, opacity (through
/// its fading group) and widget position. Tracks left null are not touched.
/// </summary>
public sealed class AnimationState
{
    /// <summary>The state's name, as the game plays it.</summary>
    public required string Name { get; init; }

    /// <summary>Length in real seconds.</summary>
    public float Duration { get; init; } = 0.3f;

    /// <summary>Shape of the tween.</summary>
    public Easing Easing { get; init; } = Easing.EaseOut;

    /// <summary>Scale at the start, or null to leave the scale alone.</summary>
    public Vector3? ScaleFrom { get; init; }

    /// <summary>Scale at the end.</summary>
    public Vector3? ScaleTo { get; init; }

    /// <summary>Opacity at the start, or null to leave the opacity alone.</summary>
    public float? OpacityFrom { get; init; }

    /// <summary>Opacity at the end.</summary>
    public float? OpacityTo { get; init; }

    /// <summary>Widget position at the start, or null to leave the position alone.</summary>
    public Vector2? PositionFrom { get; init; }

    /// <summary>Widget position at the end.</summary>
    public Vector2? PositionTo { get; init; }

    /// <summary>Whether playing the state shows the object first.</summary>
    public bool ShowAtStart { get; init; } = true;

    /// <summary>Whether the object is hidden when the state ends.</summary>
    public bool HideAtEnd { get; init; }
}
