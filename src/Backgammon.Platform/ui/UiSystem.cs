using System.Numerics;

namespace Backgammon.Platform;

/// <summary>Widget layout, draw order and pointer hit testing (placeholder until the widget layer lands).</summary>
public static class UiSystem
{
    /// <summary>Gives this frame's press to the topmost widget under the pointer; returns the widget's object, or null.</summary>
    public static SceneObject? DispatchPress(Scene scene, InputState input, ScreenInfo screen) => null;

    /// <summary>The screen point at the centre of a widget's object, or null when it is not on screen.</summary>
    public static Vector2? ScreenCenter(SceneObject widget, ScreenInfo screen) => null;

    /// <summary>The screen rectangle of a widget object (with its scale applied about its pivot).</summary>
    public static UiRectF ComputeRect(SceneObject widget, ScreenInfo screen) => default;

    /// <summary>The opacity of a widget object: its fading groups and those above it multiplied.</summary>
    public static float EffectiveOpacity(SceneObject widget) => 1f;

    /// <summary>Appends every shown widget object of the scene, in the order to draw them (back to front).</summary>
    public static void CollectDrawList(Scene scene, ScreenInfo screen, List<UiDrawItem> into)
    {
    }
}
