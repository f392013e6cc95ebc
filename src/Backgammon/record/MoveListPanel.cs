namespace Backgammon;

/// <summary>
/// The list of moves: a card over the table, opened and closed by the Moves button or M, with the game so far as a
/// scoresheet. It shows the last lines that fit, the latest entry picked out, and Earlier and Later leaf back through a
/// long game. While it is open it follows the record, which may grow under it as the robot plays.
/// </summary>
public sealed class MoveListPanel : Component
{
    /// <summary>The panel (the veil with its card) and its buttons.</summary>
    public SceneObject? panel;
    public SceneObject? earlier;
    public SceneObject? later;

    /// <summary>Per line of the card: its number, and White's and Black's cell with its text.</summary>
    public Text[] numbers = [];
    public Image[] whiteCells = [];
    public Image[] blackCells = [];
    public Text[] whiteTexts = [];
    public Text[] blackTexts = [];

    /// <summary>What the card says before the first entry.</summary>
    public SceneObject? emptyNote;

    /// <summary>Colours of an entry and of the latest one with the band behind it.</summary>
    public Color entryColor = Color.White;
    public Color latestColor = Color.White;
    public Color latestBand = Color.Clear;

    /// <summary>The first line shown when leafed back; null while the list follows the latest entry.</summary>
    private int? firstRow;

    /// <summary>The record's version and the line asked for when the cells were last written, so they are written again only on a change.</summary>
    private (int Version, int? First)? shown;

    /// <summary>The number of lines when the cells were last written.</summary>
    private int rowCount;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The first line on the card now.</summary>
    public int FirstRow { get; private set; }

    /// <summary>The Moves button and M: opens the list at its latest entry, or closes it.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
            return;
        }

        firstRow = null;
        shown = null;
        panel?.SetActive(true);
        Fill();
    }

    public void Close() => panel?.SetActive(false);

    /// <summary>Leafs a card back, keeping one line of the card before in view.</summary>
    public void Earlier()
    {
        firstRow = Math.Max(0, FirstRow - (numbers.Length - 1));
        Fill();
    }

    /// <summary>Leafs a card on; at the end the list follows the latest entry again.</summary>
    public void Later()
    {
        var next = FirstRow + numbers.Length - 1;
        firstRow = next >= LastFirst(rowCount) ? null : next;
        Fill();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsOpen)
        {
            Fill();
        }
    }

    private void Fill()
    {
        var recorder = GameRecorder.RecorderClass is { } r && r.Scene == Scene ? r : null;
        var now = (recorder?.Version ?? -1, firstRow);
        if (shown == now)
        {
            return;
        }

        shown = now;
        (int Row, bool White)? latest = null;
        var rows = recorder != null ? MoveList.Rows(recorder.Turns, out latest) : [];
        rowCount = rows.Count;
        FirstRow = Math.Min(firstRow ?? int.MaxValue, LastFirst(rows.Count));
        for (var line = 0; line < numbers.Length; line++)
        {
            var index = FirstRow + line;
            var row = index < rows.Count ? rows[index] : null;
            numbers[line].Content = row != null ? $"{row.Number})" : "";
            Write(whiteCells[line], whiteTexts[line], row?.White ?? "", latest == (index, true));
            Write(blackCells[line], blackTexts[line], row?.Black ?? "", latest == (index, false));
        }

        emptyNote?.SetActive(rows.Count == 0);
        earlier?.SetActive(FirstRow > 0);
        later?.SetActive(FirstRow < LastFirst(rows.Count));
    }

    private void Write(Image cell, Text text, string content, bool isLatest)
    {
        text.Content = content;
        text.Color = isLatest ? latestColor : entryColor;
        text.Bold = isLatest;
        cell.Color = isLatest ? latestBand : Color.Clear;
    }

    /// <summary>The first line of the last card: the one that shows the end of the list.</summary>
    private int LastFirst(int rows) => Math.Max(0, rows - numbers.Length);
}
