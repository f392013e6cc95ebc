namespace Backgammon.Platform;

/// <summary>
/// A group of timed sequences and delayed calls that end together, such as everything one turn of a game scheduled.
/// A sequence or call of a component that follows scopes joins the scope that is current where it is started: the
/// scope of the sequence or call whose step starts it, or else the runner's default scope; those of other components
/// last as long as the scene. Once ended, a scope takes no new members.
/// </summary>
public sealed class SequenceScope
{
    internal SequenceScope(string name) => Name = name;

    /// <summary>What the scope stands for, for messages.</summary>
    public string Name { get; }

    /// <summary>True once the scope has been ended: its members were stopped and nothing more joins it.</summary>
    public bool IsEnded { get; internal set; }

    /// <inheritdoc/>
    public override string ToString() => IsEnded ? $"{Name} (ended)" : Name;
}
