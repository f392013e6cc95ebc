namespace Backgammon.Platform;

/// <summary>
/// What a widget object hands down to its children: the rectangle they are laid out in, the scale of the
/// widgets above them, the canvas's pixels per reference unit, and the fading carried so far.
/// </summary>
internal readonly record struct UiFrame(UiRectF Rect, Vector2 Scale, float Unit, float Opacity, bool Interactable);
