namespace Backgammon.Tests.ChaosTests;

/// <summary>Where on the screen a press aimed at a scene object or a widget lands.</summary>
internal static class ScreenAim
{
    /// <summary>The screen point of the object's touch box centre (or of the object), null when it is off the screen.</summary>
    public static Vector2? AtObject(HeadlessHost host, SceneObject target)
    {
        var collider = target.GetComponent<BoxCollider>();
        var world = collider == null ? target.Position : target.Position + Vector3.Transform(collider.Center * target.LossyScale, target.Rotation);
        return AtPoint(host, world);
    }

    /// <summary>The screen point of a point of the world, null when it is off the screen.</summary>
    public static Vector2? AtPoint(HeadlessHost host, Vector3 world)
    {
        var screen = host.Services.Screen;
        var point = host.Scene?.MainCamera?.WorldToScreenPoint(world, screen.Size);
        return point is { } p && p.X >= 0 && p.Y >= 0 && p.X <= screen.Width && p.Y <= screen.Height ? p : null;
    }

    /// <summary>The widgets a person can see and press now, in the running scene and the one kept across scenes: shown buttons and toggles.</summary>
    public static List<SceneObject> ShownWidgets(HeadlessHost host)
    {
        var items = new List<UiDrawItem>();
        if (host.Scene is { } scene)
        {
            UiSystem.CollectDrawList(scene, host.Services.Screen, items);
        }

        UiSystem.CollectDrawList(host.Services.Scenes.Persistent, host.Services.Screen, items);
        return items.Where(i => i.Opacity > 0.01f && i.Object.Components.Any(c => c is Button or Toggle && c.Enabled))
            .Select(i => i.Object).Distinct().ToList();
    }

    /// <summary>
    /// The widget a press at a screen point goes to: the topmost shown one under it that takes presses (a button, a
    /// toggle, or a picture that blocks the pointer); null when the press reaches the scene.
    /// </summary>
    public static SceneObject? WidgetAt(HeadlessHost host, Vector2 point)
    {
        var items = new List<UiDrawItem>();
        UiSystem.CollectDrawList(host.Services.Scenes.Persistent, host.Services.Screen, items);
        if (host.Scene is { } scene)
        {
            UiSystem.CollectDrawList(scene, host.Services.Screen, items);
        }

        return items.LastOrDefault(i => i.Rect.Contains(point) && i.Object.Components.Any(c => c.Enabled && c is Button or Toggle or Image { BlocksPointer: true })).Object;
    }

    /// <summary>The shown widget of that name, or null.</summary>
    public static SceneObject? Shown(List<SceneObject> shown, string name) => shown.Find(w => w.Name == name);

    /// <summary>A press on the middle of a widget, or null when the widget is not shown or something in front of it would take the press.</summary>
    public static FrameInput? Click(HeadlessHost host, string kind, SceneObject? widget) =>
        widget != null && UiSystem.ScreenCenter(widget, host.Services.Screen) is { } point && WidgetAt(host, point) == widget
            ? FrameInput.Press(kind, widget.Name, point)
            : null;
}
