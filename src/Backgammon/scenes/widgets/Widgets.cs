namespace Backgammon;

/// <summary>Makes the widget objects of a canvas: rectangles, panels, texts, buttons and animated boxes.</summary>
internal static class Widgets
{
    /// <summary>The top-left corner of the parent.</summary>
    public static readonly Vector2 TopLeft = new(0, 0);

    /// <summary>The top edge's middle.</summary>
    public static readonly Vector2 Top = new(0.5f, 0);

    /// <summary>The top-right corner.</summary>
    public static readonly Vector2 TopRight = new(1, 0);

    /// <summary>The middle.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The left edge's middle.</summary>
    public static readonly Vector2 Left = new(0, 0.5f);

    /// <summary>The right edge's middle.</summary>
    public static readonly Vector2 Right = new(1, 0.5f);

    /// <summary>The bottom-left corner.</summary>
    public static readonly Vector2 BottomLeft = new(0, 1);

    /// <summary>The bottom edge's middle.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 1);

    /// <summary>The bottom-right corner.</summary>
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A canvas covering the window, laid out for 1280x720.</summary>
    public static SceneObject Canvas(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.AddComponent<UiCanvas>().ReferenceSize = new Vector2(1280, 720);
        return o;
    }

    /// <summary>A rectangle hung from <paramref name="anchor"/> of the parent by the same point of itself, moved by <paramref name="offset"/>.</summary>
    public static SceneObject Rect(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = scene.Create(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.Position = offset;
        rect.Size = size;
        return o;
    }

    /// <summary>A rectangle stretched over the whole parent.</summary>
    public static SceneObject Fill(Scene scene, string name, SceneObject parent)
    {
        var o = scene.Create(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = Vector2.Zero;
        return o;
    }

    /// <summary>A rounded, gilt-edged panel.</summary>
    public static Image Panel(SceneObject o, Color? color = null, float radius = UiStyle.PanelRadius)
    {
        var image = o.AddComponent<Image>();
        image.Color = color ?? UiStyle.Panel;
        image.CornerRadius = radius;
        image.OutlineColor = UiStyle.Gilt.WithAlpha(0.85f);
        image.OutlineWidth = UiStyle.Outline;
        return image;
    }

    /// <summary>Text filling its object's rectangle.</summary>
    public static Text Label(SceneObject o, string content, float fontSize, Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? UiStyle.Cream;
        text.Bold = bold;
        text.Align = align;
        return text;
    }

    /// <summary>A button with a caption: a brass face with dark text, or a dark one with cream text.</summary>
    public static Button Button(Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, bool brass, float fontSize = 26f)
    {
        var o = Rect(scene, name, parent, anchor, offset, size);
        Panel(o, brass ? UiStyle.Brass : UiStyle.Panel, UiStyle.ButtonRadius);
        var button = o.AddComponent<Button>();
        Label(Fill(scene, name + "_Text", o), caption, fontSize, brass ? UiStyle.Ink : UiStyle.Cream, bold: true);
        return button;
    }

    /// <summary>Adds a pop-in and a pop-out state to an animator: scale 0 to 1 with a little overshoot, and back, hidden at the end.</summary>
    public static Animator PopStates(SceneObject o, string popIn, string popOut)
    {
        var animator = o.AddComponent<Animator>();
        animator.AddState(new AnimationState { Name = popIn, Duration = 0.35f, Easing = Easing.BackOut, ScaleFrom = Vector3.Zero, ScaleTo = Vector3.One });
        animator.AddState(new AnimationState { Name = popOut, Duration = 0.25f, Easing = Easing.EaseInOut, ScaleFrom = Vector3.One, ScaleTo = Vector3.Zero, HideAtEnd = true });
        return animator;
    }
}
