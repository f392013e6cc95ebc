namespace Backgammon;

/// <summary>
/// The table's hint: the Hint button above Undo, the line that tells the best play under the board, and four arrows
/// (a play moves at most four checkers) that wait hidden until a hint lays them over the board.
/// </summary>
internal static class HintBuilder
{
    /// <summary>Enough arrows for the four checkers of doubles.</summary>
    internal const int ArrowCount = 4;

    /// <summary>Warm, bright gold: it stands out on every board and is not the green of the legal points.</summary>
    private static readonly Color ArrowColor = new(1f, 0.8f, 0.3f, 0.95f);
    private static readonly Color ArrowGlow = new(0.8f, 0.52f, 0.12f);
    private static readonly Color EdgeColor = new(0.06f, 0.035f, 0.015f, 0.8f);
    private static readonly Color NumberColor = Color.FromHex(0xFFF3D6);

    /// <summary>Adds the button and the line under the canvas, and the arrows to the scene.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var button = Widgets.Button(scene, "HintButton", canvas, Widgets.BottomRight, new Vector2(-24, -90), new Vector2(150, 54), "Hint", brass: false);
        button.Owner.AddComponent<FadingGroup>();

        var plate = Widgets.Rect(scene, "HintLine", canvas, Widgets.Bottom, new Vector2(0, -12), new Vector2(640, 44));
        Widgets.Panel(plate);
        var text = Widgets.Rect(scene, "HintLine_Text", plate, Widgets.Middle, Vector2.Zero, new Vector2(620, 40));
        Widgets.Label(text, "", 21f, UiStyle.Cream, bold: true);
        plate.SetActive(false);

        var bright = SceneKit.Glow("Hint arrow", ArrowColor, ArrowGlow);
        bright.RenderOrder += 1;
        var edge = SceneKit.Glow("Hint arrow edge", EdgeColor, Color.Black);
        for (var i = 0; i < ArrowCount; i++)
        {
            AddArrow(scene, $"HintArrow_{i}", bright, edge, width: 1f, lift: 1.3f, numbered: true);
        }
    }

    /// <summary>Hands the hint its widgets and arrows and binds the button.</summary>
    public static void Connect(Scene scene, Hint hint)
    {
        hint.hintButton = scene.Get("HintButton").GetComponent<Button>();
        hint.buttonFade = scene.Get("HintButton").GetComponent<FadingGroup>();
        hint.linePlate = scene.Get("HintLine");
        hint.line = scene.Get("HintLine_Text").GetComponent<Text>();
        hint.arrows = Enumerable.Range(0, ArrowCount).Select(i => scene.Get($"HintArrow_{i}").GetComponent<HintArrow>()!).ToArray();
        hint.hintButton!.AddListener(hint.ShowHint);
    }

    /// <summary>
    /// Adds a hidden arrow: <paramref name="width"/> scales the hint's shaft, head and edge, <paramref name="lift"/> is
    /// its height over the board, and a numbered one carries a number over its tail.
    /// </summary>
    public static HintArrow AddArrow(Scene scene, string name, Material bright, Material edge, float width, float lift, bool numbered)
    {
        var o = scene.Create(name);
        var arrow = o.AddComponent<HintArrow>();
        arrow.shaftWidth = 0.45f * width;
        arrow.headWidth = 1.25f * width;
        arrow.headLength = 1.1f * width;
        arrow.edge = 0.12f * width;
        arrow.lift = lift;
        arrow.shaftEdge = Part(scene, name + "_ShaftEdge", o, HintMeshes.Shaft(), edge);
        arrow.headEdge = Part(scene, name + "_HeadEdge", o, HintMeshes.Head(), edge);
        arrow.shaft = Part(scene, name + "_Shaft", o, HintMeshes.Shaft(), bright);
        arrow.head = Part(scene, name + "_Head", o, HintMeshes.Head(), bright);

        if (numbered)
        {
            var number = scene.Create(name + "_Number", o);
            number.LocalPosition = new Vector3(0, 0.6f, -0.2f);
            var label = number.AddComponent<TextLabel3D>();
            label.Size = 1.5f;
            label.Outlined = true;
            label.Color = NumberColor;
            arrow.number = label;
        }

        o.SetActive(false);
        return arrow;
    }

    private static SceneObject Part(Scene scene, string name, SceneObject arrow, Mesh mesh, Material material)
    {
        var part = SceneKit.Visual(scene, name, mesh, Vector3.Zero, arrow, material);
        part.GetComponent<MeshRenderer>()!.CastsShadow = false;
        return part;
    }
}
