using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// The order surfaces are drawn in: solid ones first, from the front to the back so that what is hidden behind
/// them is never shaded, then see-through ones and those asked to come late, blended, from the back to the front
/// so nearer glass covers farther glass. The render order sorts within each group.
/// </summary>
internal static class DrawOrder
{
    /// <summary>A render order from here on is drawn with the see-through surfaces.</summary>
    public const int LateRenderOrder = 3000;

    /// <summary>Whether a material goes with the blended, back-to-front surfaces.</summary>
    public static bool IsBlended(Material material) => material.Color.A < 1f || material.RenderOrder >= LateRenderOrder;

    /// <summary>Sorts solid surfaces by render order, then the nearest first, keeping the found order among equals.</summary>
    public static void SortSolid(List<DrawItem> items) => items.Sort(static (a, b) => Compare(a, b, nearestFirst: true));

    /// <summary>Sorts blended surfaces by render order, then the farthest first.</summary>
    public static void SortBlended(List<DrawItem> items) => items.Sort(static (a, b) => Compare(a, b, nearestFirst: false));

    private static int Compare(in DrawItem a, in DrawItem b, bool nearestFirst)
    {
        var byOrder = a.Material.RenderOrder.CompareTo(b.Material.RenderOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byDepth = nearestFirst ? a.Depth.CompareTo(b.Depth) : b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    }
}
