namespace Backgammon.Platform;

/// <summary>The shape of a tween over its time.</summary>
public enum Easing
{
    /// <summary>Even speed.</summary>
    Linear,

    /// <summary>Gentle start, fast stop: a value that holds and then goes.</summary>
    EaseIn,

    /// <summary>Fast start, gentle stop.</summary>
    EaseOut,

    /// <summary>Gentle start and stop.</summary>
    EaseInOut,

    /// <summary>Overshoots a little and settles: a pop.</summary>
    BackOut,
}
