using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Backgammon.Platform;

/// <summary>
/// Runs the timed sequences and the delayed calls by name of one scene. The host resumes them once
/// per frame, after the per-frame hooks; everything here ends with the scene.
/// </summary>
public sealed class SequenceRunner
{
    private const double TimeEpsilon = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Methods = new();

    private readonly IClock clock;
    private readonly List<Sequence> running = new();
    private readonly List<DelayedCall> delayed = new();

    internal SequenceRunner(IClock clock) => this.clock = clock;

    /// <summary>The number of sequences still running.</summary>
    public int RunningCount => running.Count;

    /// <summary>What is still running, for a message about a table that will not come to rest: the owner and step of each sequence, and each pending call.</summary>
    public IEnumerable<string> Describe() =>
        running.Where(s => s.IsRunning).Select(s => $"{s.Owner.GetType().Name}: {string.Join(" > ", s.Steps.Reverse().Select(StepName))}")
            .Concat(delayed.Select(d => $"{d.Owner.GetType().Name}.{d.Method.Name} (delayed)"));

    private static string StepName(IEnumerator step)
    {
        // An iterator's class is named after its method: "<Name>d__12".
        var name = step.GetType().Name;
        return name.StartsWith('<') && name.IndexOf('>') > 1 ? name[1..name.IndexOf('>')] : name;
    }

    /// <summary>Starts a sequence and runs its first step at once.</summary>
    public Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var sequence = new Sequence(owner, routine);
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Stops a sequence; null or finished handles are ignored.</summary>
    public void Stop(Sequence? sequence)
    {
        if (sequence is { IsRunning: true })
        {
            sequence.IsRunning = false;
            sequence.Steps.Clear();
        }
    }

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

    /// <summary>Schedules a call of <paramref name="methodName"/> on <paramref name="owner"/> after game seconds.</summary>
    public void Invoke(Component owner, string methodName, float delaySeconds)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(key.Item1.Name, key.Item2));
        delayed.Add(new DelayedCall(owner, method, clock.GameTime + Math.Max(0, delaySeconds), clock.FrameCount));
    }

    /// <summary>Cancels pending delayed calls of <paramref name="owner"/>: all, or those of one method.</summary>
    public void CancelInvoke(Component owner, string? methodName)
    {
        delayed.RemoveAll(d => d.Owner == owner && (methodName == null || d.Method.Name == methodName));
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
        List<DelayedCall>? due = null;
        for (var i = 0; i < delayed.Count; i++)
        {
            var d = delayed[i];
            if (d.Frame < frame && d.Due <= now + TimeEpsilon)
            {
                (due ??= new List<DelayedCall>()).Add(d);
                delayed.RemoveAt(i--);
            }
        }

        if (due == null)
        {
            return;
        }

        foreach (var d in due)
        {
            if (!d.Owner.IsDestroyed)
            {
                d.Method.Invoke(d.Owner, null);
            }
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
        s.Until = null;
        s.AwaitedSequence = null;
        s.AwaitedOperation = null;
        s.ResumeGameTime = double.NegativeInfinity;
        s.ResumeRealTime = double.NegativeInfinity;
        while (s.IsRunning && s.Steps.Count > 0)
        {
            var top = s.Steps.Peek();
            if (!top.MoveNext())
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

    private sealed record DelayedCall(Component Owner, MethodInfo Method, double Due, long Frame);
}
