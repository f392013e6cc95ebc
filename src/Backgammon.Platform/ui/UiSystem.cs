using System.Numerics;

namespace Backgammon.Platform;

/// <summary>Widget layout and pointer hit testing (placeholder until the widget layer lands).</summary>
public static class UiSystem
{
    /// <summary>Gives this frame's press to the topmost widget under the pointer; returns the widget's object, or null.</summary>
    public static SceneObject? DispatchPress(Scene scene, InputState input, ScreenInfo screen) => null;

    /// <summary>The screen point at the centre of a widget's object, or null when it is not on screen.</summary>
    public static Vector2? ScreenCenter(SceneObject widget, ScreenInfo screen) => null;
}
