/*
 * Checks how sequences advance and how delayed calls by name behave. Owner stamps each journal
 * entry with the clock's frame count, so the expected text states both the order and the exact
 * frame. Most sequences come from Steps, which notes "before", yields whatever wait the test hands
 * in and notes "after". The tests set the clock's speed where it matters, start the work, and step
 * the host to the frame before or on which something should happen.
 */
using System.Collections;

namespace Backgammon.Tests.Platform.Sequences;

public class SequenceTests
{
    private sealed class Owner : Component
    {
        public List<string> Journal { get; } = new();

        public void Note(string what) => Journal.Add($"{what}@{Clock.FrameCount}");

        public void Ping() => Journal.Add($"ping@{Clock.FrameCount}");
    }

    /// <summary>
    /// No frame has been counted when this returns, so a stamp such as "after@20" is also the
    /// number of frames the test has run.
    /// </summary>
    private static (HeadlessHost Host, Owner Owner) Start()
    {
        Owner? owner = null;
        var host = TestHost.Start(scene => owner = scene.Create("owner").AddComponent<Owner>());
        return (host, owner!);
    }

    /// <summary>
    /// The wait is a plain object so that a test can yield null, another sequence, a load operation
    /// or a value that is no wait.
    /// </summary>
    private static IEnumerator Steps(Owner o, object? wait)
    {
        o.Note("before");
        yield return wait;
        o.Note("after");
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call()
    {
        var (_, owner) = Start();
        var sequence = owner.StartSequence(Steps(owner, Wait.NextFrame));

        Assert.Equal(["before@0"], owner.Journal);
        Assert.True(sequence.IsRunning);
    }

    // Frame-time 1/60 s; the clock runs at 3x, so one game second passes in 20 frames and a real second in 60.
    public static TheoryData<string, Func<Wait>, int> TimedWaits => new()
    {
        { "one frame", () => Wait.NextFrame, 1 },
        { "zero real seconds still waits a frame", () => Wait.RealSeconds(0), 1 },
        { "one game second at 3x", () => Wait.Seconds(1), 20 },
        { "one real second at 3x", () => Wait.RealSeconds(1), 60 },
        { "half a real second", () => Wait.RealSeconds(0.5f), 30 },
    };

    /// <summary>
    /// The sequence must still run one frame short of the expected count and be over on the next,
    /// which pins the exact frame. For a one-frame wait the first check follows zero frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void A_wait_resumes_on_the_first_frame_its_time_is_over(string _, Func<Wait> wait, int frames)
    {
        var (host, owner) = Start();
        host.Clock.TimeScale = 3;
        // The wait is made here, after the clock's speed is set, and afresh for each case.
        var sequence = owner.StartSequence(Steps(owner, wait()));

        host.RunFrames(frames - 1);
        Assert.True(sequence.IsRunning);
        host.RunFrames(1);
        Assert.False(sequence.IsRunning);
        Assert.Equal($"after@{frames}", owner.Journal[^1]);
    }

    [Fact]
    public void A_null_yield_waits_one_frame()
    {
        var (host, owner) = Start();
        owner.StartSequence(Steps(owner, null));
        host.RunFrames(1);
        Assert.Equal(["before@0", "after@1"], owner.Journal);
    }

    [Fact]
    public void Waits_for_a_condition_and_for_another_sequence()
    {
        var (host, owner) = Start();
        var flag = false;
        var inner = owner.StartSequence(Steps(owner, Wait.RealSeconds(0.1f)));
        var until = owner.StartSequence(Steps(owner, Wait.Until(() => flag)));
        // Yielding a running sequence waits for its end. The inner one needs 0.1 s, about six
        // frames, so both are over within the ten.
        var after = owner.StartSequence(Steps(owner, inner));

        host.RunFrames(10);
        Assert.True(until.IsRunning);
        Assert.False(inner.IsRunning);
        Assert.False(after.IsRunning);

        // The condition is looked at again on the next frame, and the sequence ends on that frame.
        flag = true;
        host.RunFrames(1);
        Assert.False(until.IsRunning);
    }

    [Fact]
    public void A_kept_object_waits_for_a_background_load_to_be_done()
    {
        var (host, owner) = Start();
        // The owner has to outlive its scene, or the load it waits for would end its sequence
        // before the "after" step.
        host.Services.Scenes.KeepAcrossScenes(owner.Owner);
        host.Services.Scenes.Register("Next", _ => { });
        var op = host.Services.Scenes.LoadSceneAsync("Next");
        var waiting = owner.StartSequence(Steps(owner, op));

        host.RunUntil(() => !waiting.IsRunning, 1);
        Assert.True(op.IsDone);
        Assert.Equal("Next", host.Services.Scenes.ActiveName);
    }

    /// <summary>
    /// The nested iterator starts in the same frame as the outer step that yields it, and the outer
    /// one goes on in the frame in which the nested one ends, with no extra frame at either edge.
    /// </summary>
    [Fact]
    public void A_yielded_iterator_runs_as_a_nested_step()
    {
        var (host, owner) = Start();
        IEnumerator Outer()
        {
            owner.Note("outer");
            yield return Steps(owner, Wait.NextFrame);
            owner.Note("outer-end");
        }

        owner.StartSequence(Outer());
        host.RunFrames(2);
        Assert.Equal(["outer@0", "before@0", "after@1", "outer-end@1"], owner.Journal);
    }

    [Fact]
    public void A_stopped_sequence_and_the_sequences_of_a_destroyed_component_never_resume()
    {
        var (host, owner) = Start();
        var stopped = owner.StartSequence(Steps(owner, Wait.NextFrame));
        // Stopping twice and stopping null are both accepted without an error.
        Component.StopSequence(stopped);
        Component.StopSequence(stopped);
        Component.StopSequence(null);

        var other = host.Scene!.Create("other").AddComponent<Owner>();
        other.StartSequence(Steps(other, Wait.NextFrame));
        // Destroyed before any frame runs, so the journal holds just the note written inside
        // StartSequence.
        host.Scene.Destroy(other.Owner);

        host.RunFrames(3);
        Assert.Equal(["before@0"], owner.Journal);
        Assert.Equal(["before@0"], other.Journal);
        Assert.Equal(0, host.Scene.Sequences.RunningCount);
    }

    /// <summary>
    /// The bad value is yielded by the first step, which runs inside StartSequence, so the error
    /// reaches the caller there and not on a later frame.
    /// </summary>
    [Fact]
    public void Yielding_something_that_is_not_a_wait_is_reported_with_the_component()
    {
        var (_, owner) = Start();
        var e = Assert.Throws<InvalidOperationException>(() => owner.StartSequence(Steps(owner, 42)));
        Assert.Contains("Owner", e.Message);
    }

    [Fact]
    public void A_delayed_call_by_name_runs_after_its_game_time_delay()
    {
        var (host, owner) = Start();
        // At double speed a frame is 1/30 s of game time, so a delay of one second is over on
        // frame 30 and not on frame 29.
        host.Clock.TimeScale = 2;
        owner.Invoke(nameof(Owner.Ping), 1f);
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));

        host.RunFrames(29);
        Assert.Empty(owner.Journal);
        host.RunFrames(1);
        Assert.Equal(["ping@30"], owner.Journal);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_and_end_with_the_scene()
    {
        var (host, owner) = Start();
        owner.Invoke(nameof(Owner.Ping), 0.1f);
        owner.CancelInvoke(nameof(Owner.Ping));
        host.RunFrames(10);
        Assert.Empty(owner.Journal);

        // Opening "Test" again replaces the scene that held the owner. Ten frames are about 0.17
        // s, past the 0.1 s delay, so an empty journal means the call went with its scene.
        owner.Invoke(nameof(Owner.Ping), 0.1f);
        host.Load("Test");
        host.RunFrames(10);
        Assert.Empty(owner.Journal);
    }

    /// <summary>
    /// The name is looked up when the call is scheduled, so a misspelt one fails here and not a
    /// second later.
    /// </summary>
    [Fact]
    public void A_delayed_call_of_a_method_that_does_not_exist_fails_at_once()
    {
        var (_, owner) = Start();
        Assert.Throws<MissingMethodException>(() => owner.Invoke("Pnig", 1f));
    }
}
