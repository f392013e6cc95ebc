using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Backgammon.Platform;

/// <summary>
/// Runs the timed sequences and the delayed calls by name of one scene. The host resumes them once
/// per frame, after the per-frame hooks; everything here ends with the scene. Each sequence and call
/// belongs to a <see cref="SequenceScope"/> and ends with it as well.
/// </summary>
public sealed class SequenceRunner
{
    private const double TimeEpsilon = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    private readonly IClock clock;
    private readonly List<Sequence> running = new();
    private readonly List<DelayedCall> delayed = new();

    /// <summary>The calls being made in this pass; a call may still cancel one that comes after it.</summary>
    private readonly List<DelayedCall> dueNow = new();
    private SequenceScope? executing;

    internal SequenceRunner(IClock clock)
    {
        this.clock = clock;
        DefaultScope = SceneScope;
    }

    /// <summary>The scope that lasts as long as the scene.</summary>
    public SequenceScope SceneScope { get; } = new("scene");

    /// <summary>The scope that sequences and calls join when they are started outside any sequence or call (per-frame hooks, presses, widgets).</summary>
    public SequenceScope DefaultScope { get; set; }

    /// <summary>The scope a sequence or call started now joins: that of the running sequence or call, else the default.</summary>
    public SequenceScope CurrentScope => executing ?? DefaultScope;

    /// <summary>The number of sequences still running.</summary>
    public int RunningCount => running.Count;

    /// <summary>What is still running, for a message about a table that will not come to rest: the owner and step of each sequence, and each pending call.</summary>
    public IEnumerable<string> Describe() =>
        running.Where(s => s.IsRunning).Select(s => $"{s.Owner.GetType().Name}: {string.Join(" > ", s.Steps.Reverse().Select(StepName))} [{s.Scope}]")
            .Concat(delayed.Select(d => $"{d.Owner.GetType().Name}.{d.Method.Name} (delayed) [{d.Scope}]"));

    private static string StepName(IEnumerator step)
    {
        // An iterator's class is named after its method: "<Name>d__12".
        var name = step.GetType().Name;
        return name.StartsWith('<') && name.IndexOf('>') > 1 ? name[1..name.IndexOf('>')] : name;
    }

    /// <summary>
    /// Starts a sequence in the current scope (the scene's, for an owner that does not follow scopes) and runs its first step at once. In a scope that has ended nothing
    /// starts: the handle comes back already finished.
    /// </summary>
    public Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine, ScopeFor(owner));
        if (sequence.Scope.IsEnded)
        {
            Stop(sequence);
            return sequence;
        }

        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>A new scope, not yet current anywhere: make it the default or enter it.</summary>
    public static SequenceScope OpenScope(string name) => new(name);

    /// <summary>Ends a scope: its sequences stop, its pending calls are dropped, and nothing started in it later runs.</summary>
    public void EndScope(SequenceScope scope)
    {
        if (scope == SceneScope)
        {
            throw new InvalidOperationException("The scene's scope ends only with the scene.");
        }

        scope.IsEnded = true;
        foreach (var s in running)
        {
            if (s.Scope == scope)
            {
                Stop(s);
            }
        }

        CancelWhere(d => d.Scope == scope);
    }

    /// <summary>Makes <paramref name="scope"/> current until the returned value is disposed, for work done on its behalf from elsewhere.</summary>
    public ScopeEntry Enter(SequenceScope scope)
    {
        var previous = executing;
        executing = scope;
        return new ScopeEntry(this, previous);
    }

    /// <summary>Stops a sequence; null or finished handles are ignored.</summary>
    public static void Stop(Sequence? sequence)
    {
        if (sequence is { IsRunning: true })
        {
            sequence.IsRunning = false;
            sequence.Steps.Clear();
        }
    }

    /// <summary>Whether a sequence started by <paramref name="owner"/> is running, leaving out <paramref name="besides"/>.</summary>
    public bool IsBusy(Component owner, Sequence? besides = null) =>
        running.Exists(s => s.IsRunning && s.Owner == owner && s != besides);

    /// <summary>Stops every sequence started by <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                Stop(s);
            }
        }
    }

    internal void Leave(SequenceScope? previous) => executing = previous;

    private SequenceScope ScopeFor(Component owner) => owner.JoinsScopes ? CurrentScope : SceneScope;

    /// <summary>Schedules a call of <paramref name="methodName"/> on <paramref name="owner"/> after game seconds, in the current scope; in an ended scope nothing is scheduled.</summary>
    public void Invoke(Component owner, string methodName, float delaySeconds)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(key.Item1.Name, key.Item2));
        var scope = ScopeFor(owner);
        if (!scope.IsEnded)
        {
            delayed.Add(new DelayedCall(owner, method, clock.GameTime + Math.Max(0, delaySeconds), clock.FrameCount, scope));
        }
    }

    /// <summary>Cancels pending delayed calls of <paramref name="owner"/>: all, or those of one method.</summary>
    public void CancelInvoke(Component owner, string? methodName)
    {
        CancelWhere(d => d.Owner == owner && (methodName == null || d.Method.Name == methodName));
    }

    private void CancelWhere(Predicate<DelayedCall> match)
    {
        foreach (var d in dueNow)
        {
            d.Cancelled |= match(d);
        }

        delayed.RemoveAll(match);
    }

    /// <summary>Whether <paramref name="owner"/> has a pending delayed call (of one method, or any).</summary>
    public bool IsInvoking(Component owner, string? methodName) =>
        delayed.Exists(d => d.Owner == owner && (methodName == null || d.Method.Name == methodName));

    /// <summary>Resumes every sequence whose wait is over, then makes the delayed calls that are due.</summary>
    internal void Resume()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.IsRunning && s.Owner.IsDestroyed)
            {
                Stop(s);
            }

            if (s.IsRunning && IsWaitOver(s))
            {
                Advance(s);
            }
        }

        running.RemoveAll(s => !s.IsRunning);
        RunDueCalls();
    }

    /// <summary>Stops everything; used when the scene ends.</summary>
    internal void Clear()
    {
        foreach (var s in running)
        {
            Stop(s);
        }

        running.Clear();
        delayed.Clear();
    }

    private void RunDueCalls()
    {
        if (delayed.Count == 0)
        {
            return;
        }

        // Calls made by a due call are not run in the same pass: they wait for a later frame.
        var now = clock.GameTime;
        var frame = clock.FrameCount;
        for (var i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Frame < frame && d.Due <= now + TimeEpsilon)
            {
                dueNow.Add(d);
                delayed.RemoveAt(i--);
            }
        }

        // A call made earlier in this pass may cancel a later one, or end its scope.
        try
        {
            foreach (var d in dueNow)
            {
                if (!d.Owner.IsDestroyed && !d.Cancelled)
                {
                    using (Enter(d.Scope))
                    {
                        d.Method.Invoke(d.Owner, null);
                    }
                }
            }
        }
        finally
        {
            dueNow.Clear();
        }
    }

    private bool IsWaitOver(Sequence s)
    {
        if (clock.FrameCount <= s.WaitFrame)
        {
            return false;
        }

        if (clock.GameTime + TimeEpsilon < s.ResumeGameTime || clock.RealTime + TimeEpsilon < s.ResumeRealTime)
        {
            return false;
        }

        if (s.AwaitedSequence is { IsRunning: true } || s.AwaitedOperation is { IsDone: false })
        {
            return false;
        }

        return s.Until == null || s.Until();
    }

    private void Advance(Sequence s)
    {
        using (Enter(s.Scope))
        {
            AdvanceSteps(s);
        }
    }

    private void AdvanceSteps(Sequence s)
    {
        s.Until = null;
        s.AwaitedSequence = null;
        s.AwaitedOperation = null;
        s.ResumeGameTime = double.NegativeInfinity;
        s.ResumeRealTime = double.NegativeInfinity;
        while (s.IsRunning && s.Steps.Count > 0)
        {
            var top = s.Steps.Peek();
            var more = top.MoveNext();

            // The step may have stopped its own sequence (by ending its scope): nothing of it is left to run.
            if (!s.IsRunning)
            {
                return;
            }

            if (!more)
            {
                s.Steps.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    s.Steps.Push(nested);
                    continue;
                case Wait.GameSecondsWait w:
                    s.ResumeGameTime = clock.GameTime + w.Duration;
                    break;
                case Wait.RealSecondsWait w:
                    s.ResumeRealTime = clock.RealTime + w.Duration;
                    break;
                case Wait.UntilWait w:
                    s.Until = w.Condition;
                    break;
                case Sequence other:
                    s.AwaitedSequence = other;
                    break;
                case AsyncOperation op:
                    s.AwaitedOperation = op;
                    break;
                case null:
                case Wait.FrameWait:
                    break;
                default:
                    throw new InvalidOperationException($"A timed sequence of {s.Owner.GetType().Name} yielded {top.Current.GetType().Name}, which is not a wait.");
            }

            s.WaitFrame = clock.FrameCount;
            return;
        }

        s.IsRunning = false;
    }

    private sealed class DelayedCall(Component owner, MethodInfo method, double due, long frame, SequenceScope scope)
    {
        public Component Owner { get; } = owner;

        public MethodInfo Method { get; } = method;

        public double Due { get; } = due;

        public long Frame { get; } = frame;

        public SequenceScope Scope { get; } = scope;

        public bool Cancelled { get; set; }
    }
}
