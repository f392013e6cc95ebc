/*
 * Checks how the scene manager moves between scenes: when a requested switch takes effect, what it
 * refuses, and what outlives it. TwoScenes registers "First" and "Second" and opens the first;
 * each test then asks for a change and steps the headless host frame by frame to see when it
 * lands. Looper and Counter make life visible as numbers, one counting the steps of a sequence,
 * the other its Update calls.
 */
using System.Collections;

namespace Backgammon.Tests.Platform.Scenes;

public class SceneLoadingTests
{
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Looper : Component
    {
        public int Steps { get; private set; }

        public IEnumerator Loop()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The registration order fixes the indexes, "First" being 0 and "Second" 1. The optional
    /// builder fills the first scene, and its objects exist once this returns.
    /// </summary>
    private static HeadlessHost TwoScenes(Action<Scene>? first = null)
    {
        var host = new HeadlessHost();
        host.Services.Scenes.Register("First", s => first?.Invoke(s));
        host.Services.Scenes.Register("Second", s => s.Create("marker"));
        host.Load("First");
        return host;
    }

    [Fact]
    public void A_scene_loaded_at_once_becomes_active_at_the_start_of_the_next_frame()
    {
        var host = TwoScenes();
        Assert.Equal(("First", 0), (host.Services.Scenes.ActiveName, host.Services.Scenes.ActiveIndex));

        host.Services.Scenes.LoadScene("Second");
        Assert.Equal("First", host.Services.Scenes.ActiveName);
        host.RunFrames(1);
        Assert.Equal(("Second", 1), (host.Services.Scenes.ActiveName, host.Services.Scenes.ActiveIndex));
        Assert.NotNull(host.Scene!.Find("marker"));
    }

    /// <summary>
    /// One frame is not enough here, unlike LoadScene, and the old scene stays active until the
    /// operation reports done.
    /// </summary>
    [Fact]
    public void A_background_load_is_done_on_a_later_frame()
    {
        var host = TwoScenes();
        var op = host.Services.Scenes.LoadSceneAsync("Second");
        Assert.False(op.IsDone);

        host.RunFrames(1);
        Assert.False(op.IsDone);
        Assert.Equal("First", host.Services.Scenes.ActiveName);

        host.RunUntil(() => op.IsDone, 1);
        Assert.Equal("Second", host.Services.Scenes.ActiveName);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_with_its_name()
    {
        var host = TwoScenes();
        var e = Assert.Throws<ArgumentException>(() => host.Services.Scenes.LoadScene("Tabel"));
        Assert.Contains("Tabel", e.Message);
    }

    [Fact]
    public void The_old_scene_stops_its_sequences_and_a_kept_object_goes_on_updating()
    {
        Looper? looper = null;
        Counter? kept = null;
        var host = TwoScenes(s =>
        {
            looper = s.Create("looper").AddComponent<Looper>();
            kept = s.Create("music").AddComponent<Counter>();
        });
        // The first step runs inside this call, so Steps is 1 before any frame has run.
        looper!.StartSequence(looper.Loop());
        host.Services.Scenes.KeepAcrossScenes(kept!.Owner);
        host.RunFrames(2);

        host.Services.Scenes.LoadScene("Second");
        host.RunFrames(1);
        // Both counts are taken after the switching frame, so only the three frames that follow
        // are compared: no more steps, exactly three more updates.
        var steps = looper.Steps;
        var updates = kept.Updates;
        host.RunFrames(3);

        Assert.Equal(steps, looper.Steps);
        Assert.Equal(updates + 3, kept.Updates);
        Assert.False(kept.Owner.IsDestroyed);
        Assert.Same(host.Services.Scenes.Persistent, kept.Owner.Scene);
    }

    [Fact]
    public void Only_a_root_object_can_be_kept_across_scenes()
    {
        SceneObject? child = null;
        // The inner Create runs first, so the child has a parent when it is offered for keeping.
        var host = TwoScenes(s => child = s.Create("child", s.Create("parent")));
        Assert.Throws<InvalidOperationException>(() => host.Services.Scenes.KeepAcrossScenes(child!));
    }
}
