namespace Backgammon;

/// <summary>
/// The Moves button under Black's pip count and the card it opens: the game so far in lines of a number, White's entry
/// and Black's, under the two sides' names, with Earlier, Close and Later at the foot. Beside the board there is no room
/// for two columns of plays that do not hide checkers, so the list is a card over the table, as the other panels are.
/// </summary>
internal static class MoveListBuilder
{
    private static readonly Vector2 CardSize = new(760, 580);

    /// <summary>Lines on a card; a long game is leafed through a card at a time.</summary>
    private const int Lines = 14;

    private const float LineHeight = 27f;
    private const float NumberWidth = 70f;
    private const float ColumnWidth = 300f;
    private const float HeadingHeight = 30f;

    /// <summary>The faint gilt band behind the latest entry.</summary>
    private static readonly Color LatestBand = UiStyle.Gilt.WithAlpha(0.18f);

    /// <summary>Adds the button, the hidden "MoveListPanel" and the component that fills it, and binds the buttons.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var open = Widgets.Button(scene, "MovesButton", canvas, Widgets.TopLeft, new Vector2(24, 146), new Vector2(110, 46), "Moves", brass: false, fontSize: 22f);
        var card = ModalBuilder.Card(scene, canvas, "MoveListPanel", CardSize, "Moves");
        var list = scene.Create("MoveListController").AddComponent<MoveListPanel>();
        list.panel = card.Parent;
        list.entryColor = UiStyle.Cream;
        list.latestColor = UiStyle.Gilt;
        list.latestBand = LatestBand;

        var sheet = Widgets.Rect(scene, "MoveListSheet", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 4), new Vector2(NumberWidth + 2 * ColumnWidth, HeadingHeight + Lines * LineHeight));
        foreach (var (side, column) in new[] { ("White", 0), ("Black", 1) })
        {
            var heading = Widgets.Rect(scene, $"MoveListHeading_{side}", sheet, Widgets.TopLeft, new Vector2(NumberWidth + column * ColumnWidth + 10, 0), new Vector2(ColumnWidth - 10, HeadingHeight));
            Widgets.Label(heading, side, 20f, UiStyle.Muted, bold: true, align: TextAlign.Left);
        }

        list.numbers = new Text[Lines];
        list.whiteCells = new Image[Lines];
        list.blackCells = new Image[Lines];
        list.whiteTexts = new Text[Lines];
        list.blackTexts = new Text[Lines];
        for (var line = 0; line < Lines; line++)
        {
            var top = HeadingHeight + line * LineHeight;
            var number = Widgets.Rect(scene, $"MoveListNumber_{line}", sheet, Widgets.TopLeft, new Vector2(0, top), new Vector2(NumberWidth - 14, LineHeight));
            list.numbers[line] = Widgets.Label(number, "", 18f, UiStyle.Muted, align: TextAlign.Right);
            (list.whiteCells[line], list.whiteTexts[line]) = Cell(scene, sheet, $"MoveListWhite_{line}", new Vector2(NumberWidth, top));
            (list.blackCells[line], list.blackTexts[line]) = Cell(scene, sheet, $"MoveListBlack_{line}", new Vector2(NumberWidth + ColumnWidth, top));
        }

        list.emptyNote = Widgets.Rect(scene, "MoveListEmpty", card, Widgets.Middle, Vector2.Zero, new Vector2(CardSize.X - 80, 40));
        Widgets.Label(list.emptyNote, "No moves yet: the list fills as the game is played.", 21f, UiStyle.Muted);

        list.earlier = Widgets.Button(scene, "MoveListEarlier", card, Widgets.Bottom, new Vector2(-240, -24), new Vector2(190, 54), "Earlier", brass: false, fontSize: 24f).Owner;
        var close = Widgets.Button(scene, "MoveListClose", card, Widgets.Bottom, new Vector2(0, -24), new Vector2(220, 54), "Close", brass: true, fontSize: 26f);
        list.later = Widgets.Button(scene, "MoveListLater", card, Widgets.Bottom, new Vector2(240, -24), new Vector2(190, 54), "Later", brass: false, fontSize: 24f).Owner;

        open.AddListener(list.Toggle);
        close.AddListener(list.Close);
        list.earlier.GetComponent<Button>()!.AddListener(list.Earlier);
        list.later.GetComponent<Button>()!.AddListener(list.Later);
    }

    /// <summary>An entry's cell: a band, clear unless it holds the latest entry, with the entry's text a little in from its left.</summary>
    private static (Image Band, Text Text) Cell(Scene scene, SceneObject sheet, string name, Vector2 at)
    {
        var cell = Widgets.Rect(scene, name, sheet, Widgets.TopLeft, at, new Vector2(ColumnWidth - 8, LineHeight - 2));
        var band = cell.AddComponent<Image>();
        band.Color = Color.Clear;
        band.CornerRadius = 6f;
        var text = Widgets.Rect(scene, name + "_Text", cell, Widgets.Left, new Vector2(10, 0), new Vector2(ColumnWidth - 24, LineHeight - 2));
        return (band, Widgets.Label(text, "", 20f, align: TextAlign.Left));
    }
}
