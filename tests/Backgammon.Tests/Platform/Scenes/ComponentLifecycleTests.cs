/*
 * Checks the order in which components wake, are enabled, start, update and are destroyed.
 * RecordingComponent writes each call as "name.Method" into a shared journal, and the tests
 * compare that list after running frames. Waking and enabling happen at once when a running scene
 * changes, while Start waits for the next frame.
 */
namespace Backgammon.Tests.Platform.Scenes;

public class ComponentLifecycleTests
{
    private static RecordingComponent Add(Scene scene, string name, List<string> journal, SceneObject? parent = null)
    {
        // Name and journal are handed over through a static, which must be set just before
        // AddComponent: in a running scene the component already wakes inside that call.
        RecordingComponent.Next = (journal, name);
        return scene.Create(name, parent).AddComponent<RecordingComponent>();
    }

    [Fact]
    public void Every_component_wakes_before_any_starts_and_starts_before_its_first_update()
    {
        var journal = new List<string>();
        var host = TestHost.Start(scene =>
        {
            Add(scene, "a", journal);
            Add(scene, "b", journal);
        });
        host.RunFrames(1);

        // Waking and enabling go together per component, but Start waits until all have woken, so
        // it may rely on the others.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"],
            journal);
    }

    [Fact]
    public void A_component_on_a_hidden_object_wakes_when_shown_and_starts_on_the_next_frame()
    {
        var journal = new List<string>();
        SceneObject? panel = null;
        var host = TestHost.Start(scene =>
        {
            panel = scene.Create("panel");
            panel.SetActive(false);
            Add(scene, "child", journal, panel);
        });
        host.RunFrames(2);
        Assert.Empty(journal);

        panel!.SetActive(true);
        // No frame has run since the panel was shown, so both calls came from SetActive itself.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);

        host.RunFrames(1);
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update"], journal);

        panel.SetActive(false);
        host.RunFrames(1);
        panel.SetActive(true);
        // Showing it again ends with OnEnable, with no further Start in that call.
        Assert.Equal("child.OnEnable", journal[^1]);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_starts_nor_updates_until_enabled()
    {
        var journal = new List<string>();
        RecordingComponent? c = null;
        var host = TestHost.Start(scene =>
        {
            c = Add(scene, "c", journal);
            // Disabled while the scene is still being built, which is early enough that OnEnable
            // is not called.
            c.Enabled = false;
        });
        host.RunFrames(2);
        Assert.Equal(["c.Awake"], journal);

        c!.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], journal);
    }

    [Fact]
    public void A_component_added_while_running_wakes_at_once_and_starts_before_its_first_update()
    {
        var journal = new List<string>();
        var host = TestHost.Start(_ => { });
        host.RunFrames(1);

        Add(host.Scene!, "late", journal);
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);

        host.RunFrames(1);
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], journal);
    }

    [Fact]
    public void A_destroyed_object_takes_its_children_along_and_is_told_once()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var host = TestHost.Start(scene =>
        {
            parent = scene.Create("parent");
            Add(scene, "inner", journal, parent);
        });
        host.RunFrames(1);
        // Drops the wake and start entries, leaving only what destruction causes.
        journal.Clear();

        host.Scene!.Destroy(parent!);
        // The repeated call comes before any frame has run and must neither throw nor report
        // twice.
        host.Scene.Destroy(parent!);
        host.RunFrames(2);

        // The two frames add nothing either, so the destroyed child is no longer updated.
        Assert.Equal(["inner.Destroy"], journal);
        Assert.Null(host.Scene.Find("parent"));
        Assert.Null(host.Scene.Find("inner"));
        Assert.DoesNotContain(host.Scene.Objects, o => o.Name == "inner");
    }
}
