namespace Backgammon.Platform;

/// <summary>
/// The root of a widget tree, covering the whole window. Widgets below it are laid out in reference units
/// that scale with the window (by the smaller of the width and height ratios), so the layout keeps its
/// proportions and stays on the screen at any size.
/// </summary>
public sealed class UiCanvas : Component
{
    private Vector2 referenceSize = new(1280, 720);

    /// <summary>The window size the layout is designed for; both sides must be positive.</summary>
    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set => referenceSize = float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's reference size must have two positive sides.");
    }

    /// <summary>Canvases with a higher order are drawn on top and get presses first.</summary>
    public int SortOrder { get; set; }
}
