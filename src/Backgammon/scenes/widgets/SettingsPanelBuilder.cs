namespace Backgammon;

/// <summary>
/// The settings panel of both scenes: a switch for each setting in two columns, the match length with its − and +
/// buttons, and a button to close it. Each switch is named "Toggle_" and the setting it stores.
/// </summary>
internal static class SettingsPanelBuilder
{
    private static readonly Vector2 CardSize = new(840, 670);
    private static readonly Vector2 RowSize = new(372, 46);
    private const float RowStep = 50f;
    private const float ColumnOffset = 196f;

    private static readonly Color TrackOn = UiStyle.Brass;
    private static readonly Color TrackOff = Color.FromHex(0x2E221A);

    /// <summary>The switches: setting, label, column (−1 left, 1 right) and row.</summary>
    private static readonly (string Key, string Label, int Column, int Row)[] Switches =
    [
        ("sound", "Sound effects", -1, 0),
        ("music", "Music", -1, 1),
        ("legalmoves", "Glow on movable checkers", -1, 2),
        ("legaltowers", "Show legal points", -1, 3),
        ("automove", "Auto-move a single move", -1, 4),
        ("dblcube", "Doubling cube", 1, 0),
        ("undobtn", "Undo button", 1, 1),
        (Player.ConfirmMovesKey, "Confirm my moves", 1, 2),
        ("fastanim", "Fast animations", 1, 3),
        ("MoveMode", "Checkers fly in an arc", 1, 4),
        ("crawford", "Crawford rule", 1, 5),
    ];

    /// <summary>Adds the hidden "SettingsPanel" under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "SettingsPanel", CardSize, "Settings");
        foreach (var (key, label, column, row) in Switches)
        {
            var at = new Vector2(column * ColumnOffset, ModalBuilder.TitleBand + 20 + row * RowStep);
            AddSwitch(scene, card, "Toggle_" + key, label, at);
        }

        var matchLength = ModalBuilder.TitleBand + 20 + (Switches.Max(s => s.Row) + 1) * RowStep + 22;
        AddMatchLength(scene, card, matchLength);
        AddRobotLevel(scene, card, matchLength + 70);
        Widgets.Button(scene, "SettingsClose", card, Widgets.Bottom, new Vector2(0, -26), new Vector2(220, 58), "Done", brass: true, fontSize: 28f);
    }

    /// <summary>Hands the menus their toggles, the match length's text and the level chooser, and binds the handlers of both scenes.</summary>
    public static void Connect(Scene scene, DataManager menus)
    {
        LevelChooserBuilder.Connect(scene, menus, "SettingsRobotLevel");
        Action[] handlers =
        [
            menus.Sound_check, menus.FlashLegalMoves_ckeck, menus.ShowLegalTowers_check, menus.AutoMoveCoin_check,
            menus.DoubleCube_check, menus.UndoButton_check, menus.FastAnimation_check, menus.MoveMode, menus.Music_check,
            menus.ConfirmMoves_check,
        ];
        for (var i = 0; i < handlers.Length; i++)
        {
            var toggle = scene.Get("Toggle_" + DataManager.ToggleKeys[i]).GetComponent<Toggle>()!;
            var handler = handlers[i];
            toggle.AddListener(_ => handler());
            menus.OnToggles[i] = toggle;
        }

        menus.CrawfordToggle = scene.Get("Toggle_crawford").GetComponent<Toggle>();
        menus.CrawfordToggle!.AddListener(_ => menus.CrawFordLaw_check());
        menus.settings_panel = scene.Get("SettingsPanel");
        menus.play_to_txt = scene.Get("PlayToNumber").GetComponent<Text>();
        scene.Get("PlayToDown").GetComponent<Button>()!.AddListener(menus.decrease_btn);
        scene.Get("PlayToUp").GetComponent<Button>()!.AddListener(menus.increase_btn);
    }

    /// <summary>
    /// A row that flips when pressed anywhere: its label, and a switch whose knob sits right on a brass track while on
    /// and left on a dark one while off. It starts on.
    /// </summary>
    private static void AddSwitch(Scene scene, SceneObject card, string name, string label, Vector2 at)
    {
        var row = Widgets.Rect(scene, name, card, Widgets.Top, at, RowSize);
        var plate = row.AddComponent<Image>();
        plate.Color = Color.FromHex(0x000000).WithAlpha(0.18f);
        plate.CornerRadius = 10f;
        var toggle = row.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(true);

        var caption = Widgets.Rect(scene, name + "_Label", row, Widgets.Left, new Vector2(16, 0), new Vector2(280, 44));
        Widgets.Label(caption, label, 21f, align: TextAlign.Left);

        var track = Widgets.Rect(scene, name + "_Track", row, Widgets.Right, new Vector2(-12, 0), new Vector2(60, 30));
        var trackImage = track.AddComponent<Image>();
        trackImage.CornerRadius = 15f;
        trackImage.OutlineWidth = 1.5f;
        var knob = Widgets.Rect(scene, name + "_Knob", track, Widgets.Right, new Vector2(-3, 0), new Vector2(24, 24));
        var knobImage = knob.AddComponent<Image>();
        knobImage.CornerRadius = 12f;

        void Paint(bool on)
        {
            trackImage.Color = on ? TrackOn : TrackOff;
            trackImage.OutlineColor = UiStyle.Gilt.WithAlpha(on ? 0.9f : 0.45f);
            knobImage.Color = on ? UiStyle.Cream : UiStyle.Muted.WithAlpha(0.85f);
            var rect = knob.GetComponent<UiRect>()!;
            var side = on ? Widgets.Right : Widgets.Left;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = side;
            rect.Position = new Vector2(on ? -3 : 3, 0);
        }

        Paint(true);
        toggle.AddListener(Paint);
    }

    /// <summary>"Computer opponent" and the chooser of its level.</summary>
    private static void AddRobotLevel(Scene scene, SceneObject card, float y)
    {
        var row = AddWideRow(scene, card, "RobotLevel", "Computer opponent", y);
        LevelChooserBuilder.Build(scene, row, "SettingsRobotLevel", Widgets.Right, new Vector2(-10, 0), new Vector2(110, 40), 20f);
    }

    /// <summary>"Match length", the − button, the number, the + button and "points".</summary>
    private static void AddMatchLength(Scene scene, SceneObject card, float y)
    {
        var row = AddWideRow(scene, card, "PlayTo", "Match length", y);
        Widgets.Button(scene, "PlayToDown", row, Widgets.Right, new Vector2(-280, 0), new Vector2(48, 44), "−", brass: false, fontSize: 28f);
        var number = Widgets.Rect(scene, "PlayToNumber", row, Widgets.Right, new Vector2(-196, 0), new Vector2(80, 44));
        Widgets.Label(number, "7", 32f, UiStyle.Gilt, bold: true);
        Widgets.Button(scene, "PlayToUp", row, Widgets.Right, new Vector2(-140, 0), new Vector2(48, 44), "+", brass: false, fontSize: 28f);

        var unit = Widgets.Rect(scene, "PlayToUnit", row, Widgets.Right, new Vector2(-20, 0), new Vector2(100, 44));
        Widgets.Label(unit, "points", 22f, UiStyle.Muted, align: TextAlign.Left);
    }

    /// <summary>A row across the card, "<paramref name="name"/>Row", with its caption "<paramref name="name"/>Label" on the left.</summary>
    private static SceneObject AddWideRow(Scene scene, SceneObject card, string name, string caption, float y)
    {
        var row = Widgets.Rect(scene, name + "Row", card, Widgets.Top, new Vector2(0, y), new Vector2(CardSize.X - 80, 60));
        var plate = row.AddComponent<Image>();
        plate.Color = Color.FromHex(0x000000).WithAlpha(0.18f);
        plate.CornerRadius = 10f;

        var label = Widgets.Rect(scene, name + "Label", row, Widgets.Left, new Vector2(20, 0), new Vector2(300, 44));
        Widgets.Label(label, caption, 24f, bold: true, align: TextAlign.Left);
        return row;
    }
}
