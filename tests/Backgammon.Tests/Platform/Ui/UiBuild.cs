namespace Backgammon.Tests.Platform.Ui;

/// <summary>Small builders for widget trees in test scenes.</summary>
internal static class UiBuild
{
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var o = scene.Create(name);
        o.AddComponent<UiCanvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>A widget with every placement setting given.</summary>
    public static SceneObject Widget(Scene scene, string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var o = scene.Create(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.Position = position;
        rect.Size = size;
        return o;
    }

    /// <summary>A widget placed by its top-left corner from its parent's top-left corner, in reference units.</summary>
    public static SceneObject Box(Scene scene, string name, SceneObject parent, float x, float y, float width, float height) =>
        Widget(scene, name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A button whose clicks are written to <paramref name="clicks"/> under its name.</summary>
    public static SceneObject Button(Scene scene, string name, SceneObject parent, float x, float y, float width, float height, List<string> clicks)
    {
        var o = Box(scene, name, parent, x, y, width, height);
        o.AddComponent<Image>();
        o.AddComponent<Button>().AddListener(() => clicks.Add(name));
        return o;
    }

    public static ScreenInfo Screen(int width, int height)
    {
        var screen = new ScreenInfo();
        screen.Resize(width, height);
        return screen;
    }
}
