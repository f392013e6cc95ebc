namespace Backgammon.Platform;

/// <summary>
/// One widget object to draw: its screen rectangle, its opacity (its fading groups multiplied in) and the
/// pixels per reference unit of its canvas (for font sizes, corner radii and outlines).
/// </summary>
public readonly record struct UiDrawItem(SceneObject Object, UiRectF Rect, float Opacity, float Scale);
