namespace Backgammon.Platform;

/// <summary>How a push changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>A force over one physics step: the velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>An instant impulse: the velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>An acceleration over one physics step, whatever the mass: the velocity changes by value × step.</summary>
    Acceleration,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
