namespace Backgammon.Platform;

/// <summary>
/// Widget layout, draw order and pointer hit testing. A widget object is an object with a <see cref="UiRect"/>
/// under an object with a <see cref="UiCanvas"/>; it is laid out inside its nearest ancestor with a rectangle,
/// or the whole screen at the top. Objects without a rectangle in between pass their parent's rectangle and
/// fading on to their children; their own scale is not used.
/// </summary>
public static class UiSystem
{
    // Reused by the hit test so a press costs no garbage; the game runs its frames on one thread.
    [ThreadStatic]
    private static List<UiDrawItem>? pressItems;

    /// <summary>
    /// When this frame has a press, gives it to the topmost (last drawn) widget under the pointer that takes
    /// presses: an enabled button or toggle whose fading groups are all interactable and whose opacity is
    /// above 0.01 (its handlers run, or it flips, unless it is not interactable), or an image that blocks the
    /// pointer (it only swallows the press).
    /// Returns the object that took the press, or null when none did and the press belongs to the scene.
    /// </summary>
    public static SceneObject? DispatchPress(Scene scene, InputState input, ScreenInfo screen)
    {
        if (!input.PrimaryPressed)
        {
            return null;
        }

        var items = pressItems ??= new List<UiDrawItem>();
        items.Clear();
        CollectDrawList(scene, screen, items);
        SceneObject? taker = null;
        Component? target = null;
        for (var i = items.Count - 1; i >= 0 && taker == null; i--)
        {
            var item = items[i];
            if (item.Rect.Contains(input.PointerPosition) && TakesPress(item, out target))
            {
                taker = item.Object;
            }
        }

        items.Clear();
        switch (target)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.Press();
                break;
        }

        return taker;
    }

    /// <summary>
    /// The screen point at the centre of a widget, or null when its object is inactive, it is not under an
    /// enabled canvas, or its rectangle lies off the screen. A widget partly off the screen gives the centre
    /// of the part on it, so a press there lands on the widget.
    /// </summary>
    public static Vector2? ScreenCenter(SceneObject widget, ScreenInfo screen)
    {
        if (!widget.ActiveInHierarchy || !UiLayout.TryFrameOf(widget, screen, out var frame, out var canvas) || !canvas!.Enabled)
        {
            return null;
        }

        var r = frame.Rect;
        var left = MathF.Max(r.X, 0);
        var top = MathF.Max(r.Y, 0);
        var right = MathF.Min(r.X + r.Width, screen.Width);
        var bottom = MathF.Min(r.Y + r.Height, screen.Height);
        if (UiLayout.IsEmpty(r) || !(right > left && bottom > top))
        {
            return null;
        }

        return new Vector2((left + right) / 2, (top + bottom) / 2);
    }

    /// <summary>
    /// The screen rectangle of a widget object, its own scale and its ancestors' applied about their pivots.
    /// An object without a rectangle of its own gets the rectangle it lays its children out in.
    /// Throws when the object is not under a canvas.
    /// </summary>
    public static UiRectF ComputeRect(SceneObject widget, ScreenInfo screen)
    {
        if (!UiLayout.TryFrameOf(widget, screen, out var frame, out _))
        {
            throw new InvalidOperationException($"'{widget.Name}' is not under an object with a UiCanvas, so it has no place on the screen.");
        }

        return frame.Rect;
    }

    /// <summary>
    /// Appends every shown widget object of the scene in the order to draw them, back to front: enabled canvases
    /// by sort order (equal orders in the order they were added), each tree depth first, parents before children.
    /// Hidden objects, fully transparent ones and empty rectangles are left out. Once the list has grown to
    /// the scene's size, collecting allocates nothing.
    /// </summary>
    public static void CollectDrawList(Scene scene, ScreenInfo screen, List<UiDrawItem> into)
    {
        var order = int.MinValue;
        var index = -1;
        while (NextCanvas(scene, ref order, ref index) is { } canvas)
        {
            Collect(canvas.Owner, UiLayout.CanvasFrame(canvas, screen), into);
        }
    }

    /// <summary>
    /// The enabled canvas that comes next in draw order after the one at (<paramref name="order"/>,
    /// <paramref name="index"/> in the scene's components), which then become its own; null after the last.
    /// </summary>
    private static UiCanvas? NextCanvas(Scene scene, ref int order, ref int index)
    {
        UiCanvas? next = null;
        var nextIndex = -1;
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiCanvas { IsActiveAndEnabled: true } canvas)
            {
                continue;
            }

            var afterLast = canvas.SortOrder > order || (canvas.SortOrder == order && i > index);
            if (afterLast && (next == null || canvas.SortOrder < next.SortOrder))
            {
                next = canvas;
                nextIndex = i;
            }
        }

        if (next != null)
        {
            order = next.SortOrder;
            index = nextIndex;
        }

        return next;
    }

    private static void Collect(SceneObject o, in UiFrame parent, List<UiDrawItem> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return;
        }

        var frame = UiLayout.Enter(parent, o);
        if (frame.Opacity <= 0)
        {
            return;
        }

        if (o.GetComponent<UiRect>() != null && !UiLayout.IsEmpty(frame.Rect))
        {
            into.Add(new UiDrawItem(o, frame.Rect, frame.Opacity, frame.Unit * MathF.Min(frame.Scale.X, frame.Scale.Y)));
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A canvas further down is drawn in its own turn.
            if (children[i].GetComponent<UiCanvas>() == null)
            {
                Collect(children[i], frame, into);
            }
        }
    }

    /// <summary>Whether a drawn widget takes a press, and which of its components acts on it (null: it only blocks).</summary>
    private static bool TakesPress(in UiDrawItem item, out Component? target)
    {
        target = null;
        var blocks = false;
        var pressable = item.Opacity > 0.01f && GroupsInteractable(item.Object);
        var components = item.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (pressable && c is Button or Toggle)
            {
                target = c;
                return true;
            }

            blocks |= c is Image { BlocksPointer: true };
        }

        return blocks;
    }

    private static bool GroupsInteractable(SceneObject widget)
    {
        var opacity = 1f;
        var interactable = true;
        for (var o = widget; o != null && interactable; o = o.Parent)
        {
            UiLayout.ApplyGroups(o, ref opacity, ref interactable);
        }

        return interactable;
    }
}
