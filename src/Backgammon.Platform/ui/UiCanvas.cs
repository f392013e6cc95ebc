using System.Numerics;

namespace Backgammon.Platform;

/// <summary>
/// The root of a widget tree, covering the whole window. Widgets below it are laid out in reference units
/// that scale with the window, so the layout looks the same at any size.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The window size the layout is designed for.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>Canvases with a higher order are drawn on top and get presses first.</summary>
    public int SortOrder { get; set; }
}
