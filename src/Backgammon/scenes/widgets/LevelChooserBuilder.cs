namespace Backgammon;

/// <summary>
/// The choice of the robot's level: a dark plate holding one segment per level, the chosen one a brass face with dark
/// text, the others plain. Segments are named after the chooser and the level, "RobotLevel_Strong".
/// </summary>
internal static class LevelChooserBuilder
{
    private const float Padding = 6f;

    /// <summary>The levels in the order shown, with their captions.</summary>
    private static readonly (RobotLevel Level, string Caption)[] Levels =
        [(RobotLevel.Classic, "Classic"), (RobotLevel.Strong, "Strong"), (RobotLevel.Expert, "Expert")];

    /// <summary>Adds a chooser <paramref name="name"/> of <paramref name="segment"/>-sized segments under <paramref name="parent"/>.</summary>
    public static void Build(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 segment, float fontSize)
    {
        var size = new Vector2(Levels.Length * segment.X + 2 * Padding, segment.Y + 2 * Padding);
        var plate = Widgets.Rect(scene, name, parent, anchor, offset, size);
        Widgets.Panel(plate, Color.FromHex(0x000000).WithAlpha(0.35f), UiStyle.ButtonRadius);
        for (var i = 0; i < Levels.Length; i++)
        {
            var (level, caption) = Levels[i];
            var o = Widgets.Rect(scene, $"{name}_{level}", plate, Widgets.Left, new Vector2(Padding + i * segment.X, 0), segment);
            o.AddComponent<Image>().CornerRadius = UiStyle.ButtonRadius - 3f;
            o.AddComponent<Button>();
            Widgets.Label(Widgets.Fill(scene, $"{name}_{level}_Text", o), caption, fontSize, bold: true);
        }
    }

    /// <summary>Binds each segment of chooser <paramref name="name"/> to the menus and lets the menus light the stored level.</summary>
    public static void Connect(Scene scene, DataManager menus, string name)
    {
        var faces = new List<(RobotLevel Level, Image Face, Text Caption)>();
        foreach (var (level, _) in Levels)
        {
            var o = scene.Get($"{name}_{level}");
            o.GetComponent<Button>()!.AddListener(() => menus.ChooseRobotLevel(level));
            faces.Add((level, o.GetComponent<Image>()!, scene.Get($"{name}_{level}_Text").GetComponent<Text>()!));
        }

        menus.robotLevelViews.Add(chosen =>
        {
            foreach (var (level, face, text) in faces)
            {
                var lit = level == chosen;
                face.Color = lit ? UiStyle.Brass : Color.Clear;
                face.OutlineColor = lit ? UiStyle.Gilt : Color.Clear;
                face.OutlineWidth = lit ? 1f : 0f;
                text.Color = lit ? UiStyle.Ink : UiStyle.Muted;
            }
        });
    }
}
