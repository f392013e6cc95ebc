using System.Collections;

namespace Backgammon.Platform;

/// <summary>The handle of a running timed sequence: stop it with it, or yield it to wait for its end.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Steps = new();

    internal Sequence(Component owner, IEnumerator routine, SequenceScope scope)
    {
        Owner = owner;
        Scope = scope;
        Steps.Push(routine);
    }

    /// <summary>The component that started the sequence; the sequence ends with it.</summary>
    public Component Owner { get; }

    /// <summary>The scope the sequence belongs to; the sequence ends with it too.</summary>
    public SequenceScope Scope { get; }

    /// <summary>True until the sequence has run to its end or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal long WaitFrame;
    internal double ResumeGameTime = double.NegativeInfinity;
    internal double ResumeRealTime = double.NegativeInfinity;
    internal Func<bool>? Until;
    internal Sequence? AwaitedSequence;
    internal AsyncOperation? AwaitedOperation;
}
