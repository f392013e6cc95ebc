namespace Backgammon.Platform;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>Space bar.</summary>
    Space,

    /// <summary>Enter or Return.</summary>
    Enter,

    /// <summary>Escape.</summary>
    Escape,

    /// <summary>The Z key (with Control: undo).</summary>
    Z,

    /// <summary>F11 (full screen).</summary>
    F11,

    /// <summary>Left arrow.</summary>
    Left,

    /// <summary>Right arrow.</summary>
    Right,

    /// <summary>The H key (a hint).</summary>
    H,

    /// <summary>The M key (the list of moves). Last, so that recorded input keeps the numbers of the keys before it.</summary>
    M,
}
