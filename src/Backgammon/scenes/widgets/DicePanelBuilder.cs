namespace Backgammon;

/// <summary>
/// The dice panel at the top right: four die-use places "D1".."D4" (two side by side for two different values,
/// a second row for doubles), each holding six small die icons of which the game shows one.
/// </summary>
internal static class DicePanelBuilder
{
    /// <summary>The panel's size for two values.</summary>
    public static readonly Vector2 PanelSize = new(116.6f, 30f);

    /// <summary>The panel's size with the second row of doubles.</summary>
    public static readonly Vector2 DoublesPanelSize = PanelSize with { Y = 55f };

    private const float IconSize = 24f;
    private const float RowStep = 25f;

    /// <summary>Adds "DicePanel" under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var panel = Widgets.Rect(scene, "DicePanel", canvas, Widgets.TopRight, new Vector2(-24, 22), PanelSize);
        // Quiet until the icons of a throw fill it.
        var image = Widgets.Panel(panel, UiStyle.Panel.WithAlpha(0.55f), 8f);
        image.OutlineColor = UiStyle.Gilt.WithAlpha(0.45f);
        image.BlocksPointer = true;

        for (var row = 0; row < 4; row++)
        {
            // Uses 1 and 2 sit side by side; 3 and 4 below them.
            var x = row % 2 == 0 ? PanelSize.X / 4 : PanelSize.X * 3 / 4;
            var y = PanelSize.Y / 2 + RowStep * (row / 2);
            var use = Widgets.Rect(scene, $"D{row + 1}", panel, Widgets.TopLeft, new Vector2(x - IconSize / 2, y - IconSize / 2), new Vector2(IconSize));
            use.AddComponent<FadingGroup>();
            for (var value = 1; value <= 6; value++)
            {
                var icon = Widgets.Fill(scene, $"Icon_{row}_{value}", use);
                icon.AddComponent<Image>().Texture = IconTextures.DieFace(value);
                icon.SetActive(false);
            }
        }
    }
}
