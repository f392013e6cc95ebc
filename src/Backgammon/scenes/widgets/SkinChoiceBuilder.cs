namespace Backgammon;

/// <summary>
/// The main menu's choice of skins: a band with a row each for the board, the checkers and the table, each a
/// button that steps to the next skin and four previews, framed as buttons that choose their skin, the chosen one
/// ringed in gilt.
/// </summary>
internal static class SkinChoiceBuilder
{
    private const float SwatchSize = 48f;
    private const float SwatchGap = 8f;
    private const float ButtonWidth = 112f;
    private const float ButtonGap = 14f;
    private const float RowGap = 30f;
    private const float RowWidth = ButtonWidth + ButtonGap + 4 * SwatchSize + 3 * SwatchGap;

    /// <summary>Adds the band to the bottom of <paramref name="canvas"/> and binds its buttons and markers to <paramref name="menus"/>.</summary>
    public static void Build(Scene scene, SceneObject canvas, DataManager menus)
    {
        var band = Widgets.Rect(scene, "SkinChoice", canvas, Widgets.Bottom, new Vector2(0, -42), new Vector2(3 * RowWidth + 2 * RowGap + 36f, 78));
        Widgets.Panel(band, UiStyle.Panel.WithAlpha(0.78f));

        AddRow(scene, band, "Board", -(RowWidth + RowGap), menus.skins, menus.select_skin, menus.ChooseSkin, BoardSkin.All.Select(SkinSwatches.Board).ToList());
        AddRow(scene, band, "Checkers", 0, menus.checkers, menus.select_Checker, menus.ChooseChecker, CheckerSkin.All.Select(SkinSwatches.Checkers).ToList());
        AddRow(scene, band, "Table", RowWidth + RowGap, menus.table, menus.select_Table, menus.ChooseTable, TableSkin.All.Select(SkinSwatches.Table).ToList());
        band.AddComponent<SkinBackdrop>().Backdrop = scene.Find("Backdrop")?.GetComponent<Image>();
    }

    /// <summary>One row centred <paramref name="x"/> from the band's middle; the first marker is lit until the menus light the stored skin.</summary>
    private static void AddRow(Scene scene, SceneObject band, string kind, float x, Image?[] markers, Action select, Action<int> choose, List<Texture2D> previews)
    {
        var left = x - RowWidth / 2;
        var button = Widgets.Button(scene, $"{kind}SkinButton", band, Widgets.Middle, new Vector2(left + ButtonWidth / 2, 0), new Vector2(ButtonWidth, 44), kind, brass: false, fontSize: 20f);
        button.AddListener(select);

        for (var i = 0; i < previews.Count; i++)
        {
            var centre = left + ButtonWidth + ButtonGap + SwatchSize / 2 + i * (SwatchSize + SwatchGap);
            var swatch = Widgets.Rect(scene, $"{kind}Swatch_{i + 1}", band, Widgets.Middle, new Vector2(centre, 0), new Vector2(SwatchSize));
            var picture = swatch.AddComponent<Image>();
            picture.Texture = previews[i];
            picture.CornerRadius = 7f;
            // A light frame, as the buttons have, tells that a preview can be pressed.
            picture.OutlineColor = UiStyle.Cream.WithAlpha(0.7f);
            picture.OutlineWidth = 2f;
            var skin = i + 1;
            swatch.AddComponent<Button>().AddListener(() => choose(skin));

            var ring = Widgets.Rect(scene, $"{kind}Marker_{i + 1}", swatch, Widgets.Middle, Vector2.Zero, new Vector2(SwatchSize + 10));
            var marker = ring.AddComponent<Image>();
            marker.Color = Color.Clear;
            marker.CornerRadius = 10f;
            marker.OutlineColor = UiStyle.Gilt;
            marker.OutlineWidth = 3f;
            markers[i] = marker;
            ring.SetActive(i == 0);
        }
    }
}
