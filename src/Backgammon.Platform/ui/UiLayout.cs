namespace Backgammon.Platform;

/// <summary>Places widget rectangles inside their parents and carries fading down the tree.</summary>
internal static class UiLayout
{
    /// <summary>The whole screen as seen by a canvas, with the fading of any groups above the canvas's object.</summary>
    public static UiFrame CanvasFrame(UiCanvas canvas, ScreenInfo screen)
    {
        var reference = canvas.ReferenceSize;
        var unit = MathF.Min(screen.Width / reference.X, screen.Height / reference.Y);
        var opacity = 1f;
        var interactable = true;
        for (var o = canvas.Owner.Parent; o != null; o = o.Parent)
        {
            ApplyGroups(o, ref opacity, ref interactable);
        }

        return new UiFrame(new UiRectF(0, 0, screen.Width, screen.Height), Vector2.One, unit, opacity, interactable);
    }

    /// <summary>The frame of <paramref name="o"/> inside its parent's frame: its own rectangle when it has one.</summary>
    public static UiFrame Enter(in UiFrame parent, SceneObject o)
    {
        var opacity = parent.Opacity;
        var interactable = parent.Interactable;
        ApplyGroups(o, ref opacity, ref interactable);
        var rect = o.GetComponent<UiRect>();
        if (rect == null)
        {
            return parent with { Opacity = opacity, Interactable = interactable };
        }

        // Widgets are never mirrored: a negative scale counts as its size.
        var own = new Vector2(MathF.Abs(o.LocalScale.X), MathF.Abs(o.LocalScale.Y));
        var units = parent.Unit * parent.Scale;
        var parentMin = new Vector2(parent.Rect.X, parent.Rect.Y);
        var parentSize = new Vector2(parent.Rect.Width, parent.Rect.Height);
        var areaMin = parentMin + rect.AnchorMin * parentSize;
        var areaSize = (rect.AnchorMax - rect.AnchorMin) * parentSize;
        var pivotPoint = areaMin + rect.Pivot * areaSize + rect.Position * units;
        var size = Vector2.Max((areaSize + rect.Size * units) * own, Vector2.Zero);
        var min = pivotPoint - rect.Pivot * size;
        return new UiFrame(new UiRectF(min.X, min.Y, size.X, size.Y), parent.Scale * own, parent.Unit, opacity, interactable);
    }

    /// <summary>The frame of any object under a canvas, found by walking up to the canvas; false when there is none.</summary>
    public static bool TryFrameOf(SceneObject o, ScreenInfo screen, out UiFrame frame, out UiCanvas? canvas)
    {
        UiFrame parent;
        canvas = o.GetComponent<UiCanvas>();
        if (canvas != null)
        {
            parent = CanvasFrame(canvas, screen);
        }
        else if (o.Parent == null || !TryFrameOf(o.Parent, screen, out parent, out canvas))
        {
            frame = default;
            return false;
        }

        frame = Enter(parent, o);
        return true;
    }

    /// <summary>Whether a rectangle has no area (a NaN size counts as none).</summary>
    public static bool IsEmpty(in UiRectF r) => !(r.Width > 0 && r.Height > 0);

    /// <summary>Multiplies in the enabled fading groups of one object.</summary>
    public static void ApplyGroups(SceneObject o, ref float opacity, ref bool interactable)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is FadingGroup { Enabled: true, IsDestroyed: false } group)
            {
                opacity *= group.Alpha;
                interactable &= group.Interactable;
            }
        }
    }
}
