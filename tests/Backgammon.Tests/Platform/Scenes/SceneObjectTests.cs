/*
 * Checks the tree of scene objects: activity inherited from ancestors, lookup by name and tag,
 * transforms composed through parents, and the ban on cycles. Each test builds a small tree in the
 * TestHost.Start callback, which has run by the time Start returns, and keeps the created objects
 * in captured locals to examine afterwards.
 */
namespace Backgammon.Tests.Platform.Scenes;

public class SceneObjectTests
{
    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active_and_find_sees_hidden_objects()
    {
        SceneObject? root = null, mid = null, leaf = null;
        var host = TestHost.Start(scene =>
        {
            root = scene.Create("root");
            mid = scene.Create("mid", root);
            leaf = scene.Create("leaf", mid);
            leaf.Tag = "Tower";
        });

        // Hiding the middle object leaves the leaf's own flag true but makes it inactive in the
        // hierarchy; the root above is untouched.
        mid!.SetActive(false);
        Assert.True(leaf!.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root!.ActiveInHierarchy);
        Assert.Same(leaf, host.Scene!.Find("leaf"));
        Assert.Equal([leaf], host.Scene.FindAllWithTag("Tower"));

        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Get_names_the_missing_object()
    {
        var host = TestHost.Start(_ => { });
        var e = Assert.Throws<InvalidOperationException>(() => host.Scene!.Get("GreenPortal 7"));
        Assert.Contains("GreenPortal 7", e.Message);
    }

    /// <summary>
    /// The black coin created between the two white ones shows that filtering by tag keeps their
    /// relative order.
    /// </summary>
    [Fact]
    public void Find_all_with_tag_keeps_creation_order()
    {
        var host = TestHost.Start(scene =>
        {
            foreach (var name in new[] { "W0", "B0", "W1" })
            {
                scene.Create(name).Tag = name[0] == 'W' ? "White_coin" : "Black_coin";
            }
        });

        Assert.Equal(["W0", "W1"], host.Scene!.FindAllWithTag("White_coin").Select(o => o.Name));
    }

    [Fact]
    public void World_transform_composes_scale_rotation_and_position_of_the_parents()
    {
        SceneObject? child = null;
        TestHost.Start(scene =>
        {
            var parent = scene.Create("parent");
            parent.LocalPosition = new Vector3(10, 0, 0);
            parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            parent.LocalScale = new Vector3(2, 2, 2);
            child = scene.Create("child", parent);
            child.LocalPosition = new Vector3(1, 0, 0);
        });

        // A quarter turn about y takes local +x to world −z; the parent's scale doubles the offset.
        AssertNear(new Vector3(10, 0, -2), child!.Position);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);

        // Setting a world position works backwards through the parent: less (10, 0, 0) leaves (0,
        // 4, 0), the turn about y does not change it, and halving for the scale gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(0, 2, 0), child.LocalPosition);
        AssertNear(new Vector3(10, 4, 0), child.Position);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        SceneObject? a = null, b = null;
        TestHost.Start(scene =>
        {
            a = scene.Create("a");
            b = scene.Create("b", a);
        });

        // The refused call must leave the tree as it was, so b still hangs under a.
        Assert.Throws<InvalidOperationException>(() => a!.SetParent(b));
        Assert.Same(a, b!.Parent);
    }

    /// <summary>
    /// Compares by distance because a quarter turn in floats leaves tiny remainders where exact
    /// arithmetic gives zero.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
