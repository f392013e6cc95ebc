namespace Backgammon;

/// <summary>
/// The help: a card over the darkened screen with the pages of <see cref="HelpPages"/>, one shown at a time, the
/// previous and next buttons with a marker per page between them, and a close button; and the button that opens it.
/// </summary>
internal static class HelpPanelBuilder
{
    private static readonly Vector2 CardSize = new(1080, 620);
    private const float Margin = 44f;
    private const float ContentTop = 132f;
    private const float ContentHeight = 392f;
    private const float PinSize = 14f;
    private const float PinGap = 12f;

    /// <summary>Adds the help and, beside the settings button, a "Help" button that opens it.</summary>
    public static void AddToMainMenu(Scene scene, SceneObject canvas, SceneObject choice, DataManager menus)
    {
        // Beside the settings button, under the choice of game.
        var open = Widgets.Button(scene, "HelpButton", choice, Widgets.Top, new Vector2(114, 440), new Vector2(212, 56), "Help", brass: false, fontSize: 24f);
        Build(scene, canvas, menus, open);
    }

    /// <summary>Adds the help to the table, opened by its "?" button.</summary>
    public static void AddToTable(Scene scene, SceneObject canvas, DataManager menus) =>
        Build(scene, canvas, menus, scene.Get("HelpButton").GetComponent<Button>()!);

    private static void Build(Scene scene, SceneObject canvas, DataManager menus, Button open)
    {
        var panel = Widgets.Fill(scene, "HelpPanel", canvas);
        var shade = panel.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.55f);
        // A press beside the card closes the help; one on the card stays there.
        panel.AddComponent<Button>().AddListener(menus.HideHelpPanel);

        var card = Widgets.Rect(scene, "HelpCard", panel, Widgets.Middle, Vector2.Zero, CardSize);
        Widgets.Panel(card, UiStyle.Panel.WithAlpha(1f)).BlocksPointer = true;
        var heading = Widgets.Rect(scene, "HelpHeading", card, Widgets.TopLeft, new Vector2(Margin, 24), new Vector2(400, 26));
        Widgets.Label(heading, "HOW TO PLAY", 17f, UiStyle.Gilt, bold: true, align: TextAlign.Left);

        var pages = HelpPages.All;
        menus.helpPages = pages.Select((page, i) => (SceneObject?)AddPage(scene, card, page, i, pages.Count)).ToArray();
        menus.pins = AddPins(scene, card, pages.Count);

        var previous = Widgets.Button(scene, "HelpPrevious", card, Widgets.BottomLeft, new Vector2(Margin, -26), new Vector2(184, 52), "\u25C0  Previous", brass: false, fontSize: 22f);
        previous.AddListener(() => menus.Previous(1));
        var next = Widgets.Button(scene, "HelpNext", card, Widgets.BottomRight, new Vector2(-Margin, -26), new Vector2(184, 52), "Next  \u25B6", brass: true, fontSize: 22f);
        next.AddListener(() => menus.Next(1));
        menus.buttonLeft = previous.Owner;
        menus.buttonRight = next.Owner;

        var close = Widgets.Button(scene, "HelpClose", card, Widgets.TopRight, new Vector2(-16, 16), new Vector2(44, 44), "\u00D7", brass: false, fontSize: 26f);
        close.AddListener(menus.HideHelpPanel);

        menus.help_panel = panel;

        // The pictures are painted when the help is first wanted, not while the game starts.
        open.AddListener(HelpPages.PaintPicturesInBackground);
        open.AddListener(menus.ShowHelpPanel);
        open.AddListener(menus.OnClickTutorialPanel);
        panel.SetActive(false);
    }

    /// <summary>A page, hidden: its number, title and text, and its picture or keys on the right.</summary>
    private static SceneObject AddPage(Scene scene, SceneObject card, HelpPage page, int index, int count)
    {
        var name = $"HelpPage_{index}";
        var o = Widgets.Fill(scene, name, card);
        var number = Widgets.Rect(scene, name + "_Number", o, Widgets.TopRight, new Vector2(-76, 24), new Vector2(200, 26));
        Widgets.Label(number, $"{index + 1} of {count}", 17f, UiStyle.Muted, align: TextAlign.Right);
        var title = Widgets.Rect(scene, name + "_Title", o, Widgets.TopLeft, new Vector2(Margin, 52), new Vector2(CardSize.X - 2 * Margin, 56));
        Widgets.Label(title, page.Title, 38f, bold: true, align: TextAlign.Left);
        var rule = Widgets.Rect(scene, name + "_Rule", o, Widgets.TopLeft, new Vector2(Margin, 116), new Vector2(CardSize.X - 2 * Margin, 2));
        rule.AddComponent<Image>().Color = UiStyle.Gilt.WithAlpha(0.45f);

        var wide = page.Diagram == null && page.Rows == null;
        var bodyWidth = wide ? CardSize.X - 2 * Margin : 540f;
        var body = Widgets.Rect(scene, name + "_Text", o, Widgets.TopLeft, new Vector2(Margin, ContentTop), new Vector2(bodyWidth, ContentHeight));
        Widgets.Label(body, page.Body, 21f, align: TextAlign.Left);

        if (page.Diagram != null)
        {
            AddPicture(scene, o, name, page.Diagram());
        }

        if (page.Rows != null)
        {
            AddRows(scene, o, name, page.Rows);
        }

        o.SetActive(false);
        return o;
    }

    /// <summary>The picture in a gilt frame on the right of the page, with its words on small plates.</summary>
    private static void AddPicture(Scene scene, SceneObject page, string name, HelpDiagram diagram)
    {
        const float border = 8f;
        var size = HelpDiagrams.Size;
        var frameSize = size + new Vector2(2 * border);
        var frame = Widgets.Rect(scene, name + "_Frame", page, Widgets.TopRight,
            new Vector2(-Margin, ContentTop + (ContentHeight - frameSize.Y) / 2), frameSize);
        Widgets.Panel(frame, new Color(0.07f, 0.045f, 0.03f, 1f), 12f);

        var picture = Widgets.Rect(scene, name + "_Picture", frame, Widgets.TopLeft, new Vector2(border), size);
        var image = picture.AddComponent<Image>();
        image.Texture = diagram.Picture;
        image.CornerRadius = 6f;

        var count = 0;
        foreach (var label in diagram.Labels)
        {
            var height = label.Size * 1.6f;
            var plate = Widgets.Rect(scene, $"{name}_Label_{count++}", picture, Widgets.TopLeft, label.At - new Vector2(label.Width / 2, height / 2), new Vector2(label.Width, height));
            if (label.OnPlate)
            {
                var back = Widgets.Panel(plate, new Color(0.1f, 0.065f, 0.045f, 0.86f), 8f);
                back.OutlineColor = UiStyle.Gilt.WithAlpha(0.6f);
                back.OutlineWidth = 1f;
            }

            Widgets.Label(plate, label.Text, label.Size, label.OnPlate ? UiStyle.Cream : UiStyle.Ink, bold: true);
        }
    }

    /// <summary>
    /// A page's table on the right: plates on the left of each row (a lone plate per row takes the width of the widest),
    /// what they stand for beside them.
    /// </summary>
    private static void AddRows(Scene scene, SceneObject page, string name, IReadOnlyList<HelpRow> rows)
    {
        const float rowHeight = 96f;
        const float plateHeight = 46f;
        const float joinerWidth = 30f;
        const float areaWidth = 436f;
        var lone = rows.All(r => r.Plates.Length == 1);
        var widest = rows.SelectMany(r => r.Plates).Max(PlateWidth);
        float Width(string plate) => lone ? widest : PlateWidth(plate);
        var meaningX = rows.Max(r => r.Plates.Sum(Width) + joinerWidth * (r.Plates.Length - 1)) + 16;

        var top = ContentTop + (ContentHeight - rows.Count * rowHeight) / 2;
        var area = Widgets.Rect(scene, name + "_Rows", page, Widgets.TopRight, new Vector2(-Margin, top), new Vector2(areaWidth, rows.Count * rowHeight));
        for (var row = 0; row < rows.Count; row++)
        {
            var x = 0f;
            var y = row * rowHeight + (rowHeight - plateHeight) / 2;
            var plates = rows[row].Plates;
            for (var k = 0; k < plates.Length; k++)
            {
                if (k > 0)
                {
                    var joiner = Widgets.Rect(scene, $"{name}_Joiner_{row}_{k}", area, Widgets.TopLeft, new Vector2(x, y), new Vector2(joinerWidth, plateHeight));
                    Widgets.Label(joiner, rows[row].Joiner, 19f, UiStyle.Muted);
                    x += joinerWidth;
                }

                var plate = Widgets.Rect(scene, $"{name}_Plate_{row}_{k}", area, Widgets.TopLeft, new Vector2(x, y), new Vector2(Width(plates[k]), plateHeight));
                var face = Widgets.Panel(plate, Color.FromHex(0x3A2A1E), 9f);
                face.OutlineColor = UiStyle.Gilt.WithAlpha(0.75f);
                Widgets.Label(plate, plates[k], 19f, bold: true);
                x += Width(plates[k]);
            }

            var meaning = Widgets.Rect(scene, $"{name}_Meaning_{row}", area, Widgets.TopLeft, new Vector2(meaningX, row * rowHeight), new Vector2(areaWidth - meaningX, rowHeight));
            Widgets.Label(meaning, rows[row].Meaning, 19f, align: TextAlign.Left);
        }
    }

    /// <summary>Wide enough for the caption in bold at 19, and never narrower than a square key.</summary>
    private static float PlateWidth(string caption) => MathF.Max(48, 26 + 11.5f * caption.Length);

    /// <summary>One marker per page in a row between the two buttons; each lies in a faint socket so the unlit ones still show.</summary>
    private static FadingGroup?[] AddPins(Scene scene, SceneObject card, int count)
    {
        var row = Widgets.Rect(scene, "HelpPins", card, Widgets.Bottom, new Vector2(0, -45), new Vector2(count * PinSize + (count - 1) * PinGap, PinSize));
        var pins = new FadingGroup?[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(i * (PinSize + PinGap), 0);
            var socket = Widgets.Rect(scene, $"HelpPinSocket_{i}", row, Widgets.TopLeft, at, new Vector2(PinSize));
            var ring = socket.AddComponent<Image>();
            ring.Color = Color.Clear;
            ring.CornerRadius = PinSize / 2;
            ring.OutlineColor = UiStyle.Gilt.WithAlpha(0.45f);
            ring.OutlineWidth = 1.5f;

            var pin = Widgets.Rect(scene, $"HelpPin_{i}", row, Widgets.TopLeft, at, new Vector2(PinSize));
            var dot = pin.AddComponent<Image>();
            dot.Color = UiStyle.Gilt;
            dot.CornerRadius = PinSize / 2;
            pins[i] = pin.AddComponent<FadingGroup>();
        }

        return pins;
    }
}
