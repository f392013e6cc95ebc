namespace Backgammon;

/// <summary>The table's buttons, the sound and music switches and the two pip counts with their turn indicators.</summary>
internal static class HudBuilder
{
    /// <summary>Adds the roll, undo, menu and help buttons, the sound and music buttons and the pip counts under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        Widgets.Button(scene, "RollDiceButton", canvas, Widgets.Bottom, new Vector2(0, -26), new Vector2(200, 60), "Roll", brass: true, fontSize: 30f);

        var undo = Widgets.Button(scene, "UndoButton", canvas, Widgets.BottomRight, new Vector2(-24, -26), new Vector2(150, 54), "Undo", brass: false);
        undo.Owner.SetActive(false);

        var menu = Widgets.Button(scene, "MenuButton", canvas, Widgets.TopLeft, new Vector2(24, 22), new Vector2(110, 46), "Menu", brass: false, fontSize: 22f);
        menu.Owner.SetActive(false);
        var help = Widgets.Button(scene, "HelpButton", canvas, Widgets.TopLeft, new Vector2(144, 22), new Vector2(46, 46), "?", brass: false, fontSize: 24f);
        help.Owner.SetActive(false);
        AddSwitchButton(scene, canvas, "SoundButton", new Vector2(200, 22), IconTextures.Speaker);
        AddSwitchButton(scene, canvas, "MusicButton", new Vector2(256, 22), IconTextures.Note);

        AddPipCount(scene, canvas, "WhitePipCount", "P1_Label", "White", Widgets.BottomLeft, new Vector2(24, -26));
        AddPipCount(scene, canvas, "BlackPipCount", "P2_Label", "Black", Widgets.TopLeft, new Vector2(24, 82));
    }

    /// <summary>
    /// A square button whose picture tells whether its setting is on: child 0 is a soft ring behind the picture,
    /// child 1 the picture of "on", child 2 that of "off" (hidden until the menus show the stored state).
    /// </summary>
    private static void AddSwitchButton(Scene scene, SceneObject canvas, string name, Vector2 offset, Func<bool, Texture2D> picture)
    {
        var button = Widgets.Rect(scene, name, canvas, Widgets.TopLeft, offset, new Vector2(46, 46));
        Widgets.Panel(button, UiStyle.Panel, UiStyle.ButtonRadius);
        button.AddComponent<Button>();

        var ring = Widgets.Rect(scene, name + "_Ring", button, Widgets.Middle, Vector2.Zero, new Vector2(34, 34));
        var glow = ring.AddComponent<Image>();
        glow.Color = UiStyle.Gilt.WithAlpha(0.12f);
        glow.CornerRadius = 17f;

        foreach (var (suffix, on) in new[] { ("_On", true), ("_Off", false) })
        {
            var image = Widgets.Rect(scene, name + suffix, button, Widgets.Middle, Vector2.Zero, new Vector2(34, 34));
            image.AddComponent<Image>().Texture = picture(on);
            image.SetActive(on);
        }
    }

    /// <summary>A small plate with the side's name, its pip count and, to its left, the turn indicator.</summary>
    private static void AddPipCount(Scene scene, SceneObject canvas, string countName, string indicatorName, string side, Vector2 anchor, Vector2 offset)
    {
        var plate = Widgets.Rect(scene, side + "PipPlate", canvas, anchor, offset, new Vector2(190, 54));
        Widgets.Panel(plate);

        var indicator = Widgets.Rect(scene, indicatorName, plate, Widgets.Left, new Vector2(12, 0), new Vector2(14, 30));
        var image = indicator.AddComponent<Image>();
        image.Color = Color.Clear;
        image.CornerRadius = 7f;

        var caption = Widgets.Rect(scene, side + "PipCaption", plate, Widgets.Left, new Vector2(36, 0), new Vector2(80, 40));
        Widgets.Label(caption, side, 20f, UiStyle.Muted, align: TextAlign.Left);

        var count = Widgets.Rect(scene, countName, plate, Widgets.Right, new Vector2(-14, 0), new Vector2(70, 40));
        Widgets.Label(count, "167", 28f, bold: true, align: TextAlign.Right);
    }
}
