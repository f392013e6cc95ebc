namespace Backgammon;

/// <summary>
/// The score panel: a line with the result of the game and the match score, a table of White's and Black's points of
/// the game, match totals, doubles taken and throws, the lifetime figures of the kind of table, and its buttons: close while a game goes on, a new game or the
/// main menu once it has ended.
/// </summary>
internal static class ScorePanelBuilder
{
    private static readonly Vector2 CardSize = new(760, 440);
    private const float NameWidth = 180f;
    private const float ColumnWidth = 125f;
    private const float RowHeight = 48f;
    private const float SummaryHeight = 60f;
    private const float LifetimeHeight = 50f;

    /// <summary>The columns from the left: heading, and the score texts of White and of Black that fill it.</summary>
    private static readonly (string Heading, int White, int Black)[] Columns =
    [
        ("This game", 0, 4),
        ("Match", 3, 7),
        ("Doubles", 2, 6),
        ("Throws", 1, 5),
    ];

    /// <summary>
    /// Adds the hidden "ScorePanel" with the line "ScoreSummary", the texts "ScoreText_0".."ScoreText_7" and the lifetime
    /// figures "ScoreLifetime" under the canvas.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "ScorePanel", CardSize, "Score");
        var summary = Widgets.Rect(scene, "ScoreSummary", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 6), new Vector2(CardSize.X - 60, SummaryHeight));
        Widgets.Label(summary, "", 22f, UiStyle.Cream);
        var table = Widgets.Rect(scene, "ScoreTable", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + SummaryHeight + 16), new Vector2(NameWidth + Columns.Length * ColumnWidth, RowHeight * 3));

        for (var c = 0; c < Columns.Length; c++)
        {
            var heading = Widgets.Rect(scene, $"ScoreHeading_{c}", table, Widgets.TopLeft, new Vector2(NameWidth + c * ColumnWidth, 0), new Vector2(ColumnWidth, RowHeight));
            Widgets.Label(heading, Columns[c].Heading, 20f, UiStyle.Muted, bold: true);
        }

        AddSide(scene, table, "White", 1, c => Columns[c].White);
        AddSide(scene, table, "Black", 2, c => Columns[c].Black);

        var lifetimeAt = ModalBuilder.TitleBand + SummaryHeight + 16 + RowHeight * 3 + 2;
        var lifetime = Widgets.Rect(scene, "ScoreLifetime", card, Widgets.Top, new Vector2(0, lifetimeAt), new Vector2(CardSize.X - 60, LifetimeHeight));
        Widgets.Label(lifetime, "", 18f, UiStyle.Muted);

        Widgets.Button(scene, "ScoreClose", card, Widgets.Bottom, new Vector2(0, -28), new Vector2(220, 58), "Close", brass: true, fontSize: 28f);
        var newGame = Widgets.Button(scene, "ScoreNewGame", card, Widgets.Bottom, new Vector2(-130, -28), new Vector2(230, 58), "New game", brass: true, fontSize: 28f);
        newGame.Owner.SetActive(false);
        var mainMenu = Widgets.Button(scene, "ScoreMainMenu", card, Widgets.Bottom, new Vector2(130, -28), new Vector2(230, 58), "Main menu", brass: false, fontSize: 28f);
        mainMenu.Owner.SetActive(false);
    }

    /// <summary>A side's row on a faint band: its name and one empty text per column, filled when a game ends.</summary>
    private static void AddSide(Scene scene, SceneObject table, string side, int row, Func<int, int> textOf)
    {
        var band = Widgets.Rect(scene, $"Score{side}Row", table, Widgets.TopLeft, new Vector2(0, row * RowHeight), new Vector2(NameWidth + Columns.Length * ColumnWidth, RowHeight - 6));
        var plate = band.AddComponent<Image>();
        plate.Color = Color.FromHex(0x000000).WithAlpha(0.2f);
        plate.CornerRadius = 10f;

        var name = Widgets.Rect(scene, $"Score{side}Name", band, Widgets.Left, new Vector2(20, 0), new Vector2(NameWidth - 20, RowHeight - 6));
        Widgets.Label(name, side, 24f, bold: true, align: TextAlign.Left);
        for (var c = 0; c < Columns.Length; c++)
        {
            var cell = Widgets.Rect(scene, $"ScoreText_{textOf(c)}", band, Widgets.Left, new Vector2(NameWidth + c * ColumnWidth, 0), new Vector2(ColumnWidth, RowHeight - 6));
            Widgets.Label(cell, "", 26f, UiStyle.Cream, bold: true);
        }
    }
}
