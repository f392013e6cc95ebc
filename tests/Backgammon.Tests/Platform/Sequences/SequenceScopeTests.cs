/*
 * Checks which scope a sequence or delayed call joins, and that ending the scope silences it. Work
 * started from outside joins the runner's default scope or the one entered with Enter; work
 * started from a running step joins that step's scope. Owner follows scopes and writes what
 * happens to a journal, while Effect does not and stays with the scene. The tests open scopes,
 * start work, end a scope, run the host on and compare the journal, where a missing entry proves
 * that something was stopped.
 */
using System.Collections;

namespace Backgammon.Tests.Platform.Sequences;

/// <summary>Sequences and delayed calls belong to a scope (a turn of the game, say) and end with it.</summary>
public class SequenceScopeTests
{
    private sealed class Owner : Component
    {
        public List<string> Journal { get; } = new();

        /// <summary>
        /// Effect leaves this at its default, and its timers then go to the scene scope whatever
        /// scope is current.
        /// </summary>
        protected override bool FollowsScopes => true;

        public SequenceRunner Runner => Scene.Sequences;

        public void Note(string what) => Journal.Add(what);

        public void Ping() => Journal.Add("ping");

        public void Pong() => Journal.Add("pong");

        /// <summary>Cancels the other due call of the same frame.</summary>
        public void CancelPong()
        {
            Journal.Add("cancel");
            CancelInvoke(nameof(Pong));
        }

        /// <summary>Notes, waits a second, notes again, then schedules a ping: a turn's survey and its follow-up.</summary>
        public IEnumerator Survey(string name)
        {
            Note(name + " starts");
            yield return Wait.Seconds(1);
            Note(name + " goes on");
            Invoke(nameof(Ping), 1);
            StartSequence(Child(name));
        }

        public IEnumerator Child(string name)
        {
            yield return Wait.Seconds(1);
            Note(name + "'s child runs");
        }

        /// <summary>Hands the turn over from inside its own step, then tries to schedule more for the old turn.</summary>
        public IEnumerator HandOver(SequenceScope next, bool finishAfter)
        {
            Runner.EndScope(Runner.CurrentScope);
            Runner.DefaultScope = next;
            Note("handed over");
            Invoke(nameof(Ping), 0);
            StartSequence(Child("old turn"));
            if (finishAfter)
            {
                yield break;
            }

            yield return Wait.NextFrame;
            Note("old turn goes on");
        }
    }

    /// <summary>A camera shake, say: its timers last as long as the scene, whoever starts them.</summary>
    private sealed class Effect : Component
    {
        public int Steps { get; private set; }

        public IEnumerator Shake()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.Seconds(1);
                Steps++;
            }
        }
    }

    private static (HeadlessHost Host, Owner Owner) Start()
    {
        Owner? owner = null;
        var host = TestHost.Start(scene => owner = scene.Create("owner").AddComponent<Owner>());
        return (host, owner!);
    }

    [Fact]
    public void Ending_a_scope_stops_its_sequences_and_calls_and_leaves_the_others_running()
    {
        var (host, owner) = Start();
        var runner = owner.Runner;
        var turn = SequenceRunner.OpenScope("turn 1");
        runner.DefaultScope = turn;
        var survey = owner.StartSequence(owner.Survey("turn"));
        owner.Invoke(nameof(Owner.Pong), 0.5f);

        // From here new work goes to the scene scope; the turn's survey and its Pong stay in the
        // scope they were started in.
        runner.DefaultScope = runner.SceneScope;
        owner.StartSequence(owner.Survey("scene"));

        runner.EndScope(turn);
        // Four seconds cover the scene survey's second note at one second and its child and ping
        // at two, as well as the times at which the ended turn's work would have run.
        host.RunFor(4);

        Assert.False(survey.IsRunning);
        Assert.True(turn.IsEnded);
        Assert.Equal(["turn starts", "scene starts", "scene goes on", "scene's child runs", "ping"], owner.Journal);
    }

    [Fact]
    public void What_a_sequence_or_call_starts_joins_its_scope_even_after_the_default_has_moved_on()
    {
        var (host, owner) = Start();
        var runner = owner.Runner;
        var first = SequenceRunner.OpenScope("turn 1");
        runner.DefaultScope = first;
        owner.StartSequence(owner.Survey("turn 1"));

        // The next turn begins while the first turn's survey still waits: its follow-ups still belong to turn 1.
        runner.DefaultScope = SequenceRunner.OpenScope("turn 2");
        // Long enough for the survey to resume at one second and schedule its follow-ups, too
        // short for those to come due at two.
        host.RunFor(1.1);
        Assert.Equal(["turn 1 starts", "turn 1 goes on"], owner.Journal);

        // Ending turn 1 removes the child and the ping although turn 2 was the default when they
        // were scheduled, so they took their scope from the step that started them.
        runner.EndScope(first);
        host.RunFor(3);
        Assert.Equal(["turn 1 starts", "turn 1 goes on"], owner.Journal);
    }

    /// <summary>
    /// StartSequence still returns a sequence, but one that is not running, and not even its first
    /// step is run: the journal lacks "late starts".
    /// </summary>
    [Fact]
    public void Nothing_starts_in_an_ended_scope()
    {
        var (host, owner) = Start();
        var runner = owner.Runner;
        var turn = SequenceRunner.OpenScope("turn");
        runner.EndScope(turn);

        Sequence sequence;
        using (runner.Enter(turn))
        {
            sequence = owner.StartSequence(owner.Survey("late"));
            owner.Invoke(nameof(Owner.Ping), 0);
        }

        host.RunFor(3);
        Assert.False(sequence.IsRunning);
        Assert.Empty(owner.Journal);
        // Leaving the using block brings back the scope that was current before Enter, here the
        // scene's, as the default was never changed.
        Assert.Equal(runner.SceneScope, runner.CurrentScope);
    }

    /// <summary>
    /// Runs the hand-over both with an iterator that ends in the same step and with one that yields
    /// again after its scope has ended.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_that_ends_its_own_scope_finishes_that_step_and_schedules_nothing_more(bool finishAfter)
    {
        var (host, owner) = Start();
        var runner = owner.Runner;
        runner.DefaultScope = SequenceRunner.OpenScope("turn 1");
        var next = SequenceRunner.OpenScope("turn 2");

        var handOver = owner.StartSequence(owner.HandOver(next, finishAfter));
        host.RunFor(3);

        Assert.False(handOver.IsRunning);
        Assert.Equal(["handed over"], owner.Journal);
        // Ending the old scope must not disturb the default that the step set for the next turn.
        Assert.Equal(next, runner.DefaultScope);
    }

    /// <summary>
    /// The survey joins the offer only because it starts inside the using block; its later steps
    /// run outside the block and still belong to the offer, so ending that stops the follow-ups.
    /// </summary>
    [Fact]
    public void Entering_a_scope_makes_the_work_of_another_scope_belong_to_it()
    {
        var (host, owner) = Start();
        var runner = owner.Runner;
        var offer = SequenceRunner.OpenScope("offer");
        using (runner.Enter(offer))
        {
            owner.StartSequence(owner.Survey("offer"));
        }

        Assert.Equal(runner.SceneScope, runner.CurrentScope);
        host.RunFor(1.1);
        runner.EndScope(offer);
        host.RunFor(3);
        Assert.Equal(["offer starts", "offer goes on"], owner.Journal);
    }

    /// <summary>
    /// Both calls are due at half a second and run in the order they were scheduled, so CancelPong
    /// gets to remove a call that is already due.
    /// </summary>
    [Fact]
    public void A_call_cancelled_by_an_earlier_call_due_in_the_same_frame_does_not_run()
    {
        var (host, owner) = Start();
        owner.Invoke(nameof(Owner.CancelPong), 0.5f);
        owner.Invoke(nameof(Owner.Pong), 0.5f);

        host.RunFor(1);
        Assert.Equal(["cancel"], owner.Journal);
    }

    [Fact]
    public void The_scene_scope_cannot_be_ended_by_hand()
    {
        var (_, owner) = Start();
        Assert.Throws<InvalidOperationException>(() => owner.Runner.EndScope(owner.Runner.SceneScope));
    }

    [Fact]
    public void A_component_that_does_not_follow_scopes_keeps_its_timers_for_the_scene()
    {
        Owner? owner = null;
        Effect? effect = null;
        var host = TestHost.Start(scene =>
        {
            owner = scene.Create("owner").AddComponent<Owner>();
            effect = scene.Create("effect").AddComponent<Effect>();
        });
        var runner = owner!.Runner;
        var turn = SequenceRunner.OpenScope("turn");
        runner.DefaultScope = turn;

        // The turn is both the default and the entered scope, so nothing but the component's own
        // setting can put the shake in the scene scope.
        Sequence shake;
        using (runner.Enter(turn))
        {
            shake = effect!.StartSequence(effect.Shake());
        }

        Assert.Equal(runner.SceneScope, shake.Scope);
        runner.EndScope(turn);
        // The shake's three waits end at one, two and three seconds, all after the turn has ended.
        host.RunFor(4);
        Assert.Equal(3, effect.Steps);
    }
}
