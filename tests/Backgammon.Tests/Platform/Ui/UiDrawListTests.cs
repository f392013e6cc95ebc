/*
 * Checks which widgets UiSystem.CollectDrawList returns, in what order and with what opacity, and
 * that a repeated call allocates no memory. The tests build a scene inside TestHost.Start and read
 * it back through Collect or, for names alone, DrawnNames. The allocation test calls
 * CollectDrawList itself, because Collect makes a new list and would spoil the measurement. The
 * shared screen is 1280x720, the default reference size, so widget units equal pixels.
 */
namespace Backgammon.Tests.Platform.Ui;

public class UiDrawListTests
{
    private static readonly ScreenInfo Screen = UiBuild.Screen(1280, 720);

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_depth_first_in_child_order()
    {
        var host = TestHost.Start(scene =>
        {
            // Made before Bottom but with the higher sort order, so creation order alone would
            // list TopPanel first and fail the test.
            var top = UiBuild.Canvas(scene, "Top", sortOrder: 5);
            UiBuild.Box(scene, "TopPanel", top, 0, 0, 50, 50);

            var bottom = UiBuild.Canvas(scene, "Bottom", sortOrder: -1);
            var panel = UiBuild.Box(scene, "Panel", bottom, 0, 0, 500, 500);
            var a = UiBuild.Box(scene, "A", panel, 0, 0, 50, 50);
            UiBuild.Box(scene, "B", panel, 60, 0, 50, 50);

            // Made last, but drawn right after its parent A, before A's sibling B.
            UiBuild.Box(scene, "A1", a, 0, 0, 10, 10);

            // Shares sort order 5 with Top, which pins the tie rule: the canvas made first is
            // drawn first.
            var tie = UiBuild.Canvas(scene, "Tie", sortOrder: 5);
            UiBuild.Box(scene, "TiePanel", tie, 0, 0, 50, 50);
        });

        Assert.Equal(["Panel", "A", "A1", "B", "TopPanel", "TiePanel"], DrawnNames(host.Scene!));
    }

    [Fact]
    public void A_canvas_inside_another_tree_is_drawn_once_in_its_own_turn()
    {
        var host = TestHost.Start(scene =>
        {
            var outer = UiBuild.Canvas(scene, "Outer", sortOrder: 1);
            UiBuild.Box(scene, "OuterPanel", outer, 0, 0, 50, 50);
            // The walk down from Outer must stop at this nested canvas, or InnerPanel would be
            // listed twice. Its order 0 also puts it before Outer's order 1, although it is a
            // descendant.
            var inner = scene.Create("Inner", outer);
            inner.AddComponent<UiCanvas>().SortOrder = 0;
            UiBuild.Box(scene, "InnerPanel", inner, 0, 0, 50, 50);
        });

        Assert.Equal(["InnerPanel", "OuterPanel"], DrawnNames(host.Scene!));
    }

    public static TheoryData<string> Hidden => new() { "inactive", "under inactive parent", "transparent group", "under transparent group", "zero size", "disabled canvas" };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void Widgets_that_cannot_be_seen_are_left_out(string how)
    {
        var host = TestHost.Start(scene =>
        {
            var canvas = UiBuild.Canvas(scene);
            var parent = UiBuild.Box(scene, "Parent", canvas, 0, 0, 200, 200);
            var target = UiBuild.Box(scene, "Target", parent, 10, 10, 50, 50);
            UiBuild.Box(scene, "Sibling", parent, 100, 10, 50, 50);
            switch (how)
            {
                case "inactive": target.SetActive(false); break;
                case "under inactive parent": parent.SetActive(false); break;
                case "transparent group": target.AddComponent<FadingGroup>().Alpha = 0; break;
                case "under transparent group": parent.AddComponent<FadingGroup>().Alpha = 0; break;
                // One zero side is enough: the width stays 50 and the widget is still left out.
                case "zero size": target.GetComponent<UiRect>()!.Size = new Vector2(50, 0); break;
                case "disabled canvas": canvas.GetComponent<UiCanvas>()!.Enabled = false; break;
            }
        });

        var drawn = DrawnNames(host.Scene!);

        Assert.DoesNotContain("Target", drawn);
        // Sibling shows how far the hiding spreads: it vanishes too when the cause sits on the
        // shared parent or canvas, and stays when just Target is touched.
        Assert.Equal(how is "under inactive parent" or "under transparent group" or "disabled canvas", !drawn.Contains("Sibling"));
    }

    [Fact]
    public void Opacity_is_the_product_of_every_enabled_fading_group_on_the_way_down()
    {
        var host = TestHost.Start(scene =>
        {
            var root = scene.Create("Root");
            // A group above the canvas counts too: Panel gets 0.5 × 0.5 × 0.8 = 0.2, with both
            // groups on Panel itself multiplied in.
            root.AddComponent<FadingGroup>().Alpha = 0.5f;
            var canvas = scene.Create("Canvas", root);
            canvas.AddComponent<UiCanvas>();
            var panel = UiBuild.Box(scene, "Panel", canvas, 0, 0, 200, 200);
            panel.AddComponent<FadingGroup>().Alpha = 0.5f;
            panel.AddComponent<FadingGroup>().Alpha = 0.8f;
            var child = UiBuild.Box(scene, "Child", panel, 0, 0, 50, 50);
            // If a disabled group still counted, its alpha of 0 would drop Child from the list and
            // Single would throw.
            child.AddComponent<FadingGroup>().Enabled = false;
            child.GetComponent<FadingGroup>()!.Alpha = 0;
        });
        var scene = host.Scene!;

        var drawn = Collect(scene);
        Assert.Equal(0.2f, drawn.Single(d => d.Object.Name == "Panel").Opacity, 5);
        Assert.Equal(0.2f, drawn.Single(d => d.Object.Name == "Child").Opacity, 5);
    }

    [Fact]
    public void Collecting_again_into_a_list_that_has_grown_allocates_nothing()
    {
        var host = TestHost.Start(scene =>
        {
            var canvas = UiBuild.Canvas(scene);
            UiBuild.Canvas(scene, "Second", sortOrder: 2);
            for (var i = 0; i < 5; i++)
            {
                var panel = UiBuild.Box(scene, $"Panel{i}", canvas, i * 100, 0, 90, 300);
                panel.AddComponent<FadingGroup>().Alpha = 0.9f;
                panel.LocalScale = new Vector3(1.1f, 1.1f, 1);
                // Has no UiRect and so adds nothing to the 25 items, which are 5 panels and 5 × 4
                // texts.
                scene.Create("Plain", panel);
                for (var j = 0; j < 4; j++)
                {
                    UiBuild.Box(scene, $"Item{i}.{j}", panel, 0, j * 50, 90, 40).AddComponent<Text>();
                }
            }
        });
        var list = new List<UiDrawItem>();
        // This first call grows the list to the capacity it needs, and Clear keeps that capacity,
        // so the measured call need not enlarge it.
        UiSystem.CollectDrawList(host.Scene!, Screen, list);
        list.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.CollectDrawList(host.Scene!, Screen, list);
        // Read before the assertions, whose own allocations would otherwise count. The counter
        // covers the current thread only, so tests running in parallel do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(25, list.Count);
        Assert.Equal(0, allocated);
    }

    private static List<UiDrawItem> Collect(Scene scene)
    {
        var list = new List<UiDrawItem>();
        UiSystem.CollectDrawList(scene, Screen, list);
        return list;
    }

    private static List<string> DrawnNames(Scene scene) => Collect(scene).Select(d => d.Object.Name).ToList();
}
