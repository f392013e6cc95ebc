/*
 * Checks which surfaces are drawn as blended and in what order the solid and the blended ones go.
 * The items are given in a jumbled order and the tests compare material names after sorting. In
 * both lists render order counts first, then depth, then the sequence in which the items were
 * found; only the direction of depth differs.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class DrawOrderTests
{
    /// <summary>
    /// The defaults describe an opaque surface at render order 2000, so a test names just the
    /// values that matter to it.
    /// </summary>
    private static DrawItem Item(string name, float opacity = 1f, int renderOrder = 2000, float depth = 0f, int sequence = 0) =>
        new(new MeshRenderer(), 0, new Material(name) { Color = new Color(1, 1, 1, opacity), RenderOrder = renderOrder }, Matrix4x4.Identity, depth, sequence);

    private static string[] Names(List<DrawItem> items) => items.Select(i => i.Material.Name).ToArray();

    /// <summary>
    /// Either reason is enough: an opacity below 1, or a render order of 3000 or more. An opaque
    /// surface at 2999 is still solid.
    /// </summary>
    [Theory]
    [InlineData(1f, 2000, false)]
    [InlineData(0.99f, 2000, true)]
    [InlineData(0f, 2000, true)]
    [InlineData(1f, 2999, false)]
    [InlineData(1f, 3000, true)]
    [InlineData(1f, 4000, true)]
    public void See_through_and_late_surfaces_are_blended(float opacity, int renderOrder, bool blended)
    {
        Assert.Equal(blended, DrawOrder.IsBlended(Item("m", opacity, renderOrder).Material));
    }

    [Fact]
    public void Solid_surfaces_follow_their_render_order_then_go_front_to_back_and_otherwise_the_order_they_were_found_in()
    {
        var items = new List<DrawItem>
        {
            Item("late", renderOrder: 2500, sequence: 0),
            Item("far", renderOrder: 2000, sequence: 1, depth: 50),
            Item("near", renderOrder: 2000, sequence: 2, depth: 1),
            Item("beside far", renderOrder: 2000, sequence: 3, depth: 50),
            Item("early", renderOrder: 1000, sequence: 4, depth: 90),
        };

        // Early comes first despite its depth of 90. At order 2000 near (1) precedes the two at
        // depth 50, which keep their sequence, 1 before 3.
        DrawOrder.SortSolid(items);

        Assert.Equal(["early", "near", "far", "beside far", "late"], Names(items));
    }

    [Fact]
    public void Blended_surfaces_go_back_to_front_within_each_render_order()
    {
        var items = new List<DrawItem>
        {
            Item("near glass", 0.5f, depth: 2, sequence: 0),
            Item("highlight", 1f, 3000, depth: 100, sequence: 1),
            Item("far glass", 0.5f, depth: 20, sequence: 2),
            Item("glass beside", 0.5f, depth: 2, sequence: 3),
            Item("label on top", 0.8f, 3100, depth: 1, sequence: 4),
        };

        // Far glass (20) goes before the two at depth 2, so nearer glass is blended over it. The
        // highlight is farthest of all at 100 but still waits, as 3000 comes after 2000.
        DrawOrder.SortBlended(items);

        Assert.Equal(["far glass", "near glass", "glass beside", "highlight", "label on top"], Names(items));
    }
}
