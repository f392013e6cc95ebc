namespace Backgammon.Platform;

/// <summary>
/// One widget object to draw: its screen rectangle, its opacity (its fading groups multiplied in) and the
/// pixels per reference unit at the widget (its canvas's scale times the scale of the widget and the widgets
/// above it), for font sizes, corner radii and outlines, so a popped-up box scales its text too.
/// </summary>
public readonly record struct UiDrawItem(SceneObject Object, UiRectF Rect, float Opacity, float Scale);
