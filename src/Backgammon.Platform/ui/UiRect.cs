namespace Backgammon.Platform;

/// <summary>
/// Where a widget sits inside its parent's rectangle. Anchors are fractions of the parent (0,0 top-left,
/// 1,1 bottom-right); the position and size are in reference units (scaled with the window), y pointing down.
/// The object's local scale scales the rectangle about its pivot, and everything laid out inside it with it.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The parent-relative point (or the top-left of the stretched area) the rectangle hangs from.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>With <see cref="AnchorMin"/> different, the rectangle stretches with the parent between the two.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, as fractions of its size, that sits at the anchor plus <see cref="Position"/>.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, reference units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size in reference units, added to the stretched area when the anchors differ.</summary>
    public Vector2 Size { get; set; } = new(100, 40);
}
