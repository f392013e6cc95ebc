namespace Backgammon;

/// <summary>
/// The marks of the play just handed over: thinner, lower arrows than the hint's in a cool, quiet slate, so they are
/// never taken for a hint, a dusky rose for the way of a hit blot to the bar, and the line under the match line.
/// </summary>
internal static class LastMoveBuilder
{
    private static readonly Color MoveColor = new(0.62f, 0.74f, 0.88f, 0.78f);
    private static readonly Color MoveGlow = new(0.14f, 0.18f, 0.25f);
    private static readonly Color HitColor = new(0.86f, 0.55f, 0.55f, 0.72f);
    private static readonly Color HitGlow = new(0.3f, 0.14f, 0.14f);
    private static readonly Color EdgeColor = new(0.05f, 0.05f, 0.07f, 0.55f);

    /// <summary>Adds the arrows, the line under the canvas and the components that keep them.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var edge = SceneKit.Glow("Last move edge", EdgeColor, Color.Black);
        var marks = scene.Create("LastMoveController").AddComponent<LastMoveMarks>();
        marks.arrows = Arrows(scene, "LastMoveArrow", SceneKit.Glow("Last move arrow", MoveColor, MoveGlow), edge);
        marks.hitArrows = Arrows(scene, "LastHitArrow", SceneKit.Glow("Last hit arrow", HitColor, HitGlow), edge);

        var plate = Widgets.Rect(scene, "LastPlay", canvas, Widgets.Top, new Vector2(0, 57), new Vector2(440, 28));
        Widgets.Panel(plate, UiStyle.Panel.WithAlpha(0.75f), 10f);
        var text = Widgets.Rect(scene, "LastPlay_Text", plate, Widgets.Middle, Vector2.Zero, new Vector2(420, 26));
        var line = marks.Owner.AddComponent<LastPlayLine>();
        line.plate = plate;
        line.line = Widgets.Label(text, "", 17f, UiStyle.Muted);
        plate.SetActive(false);
    }

    private static HintArrow[] Arrows(Scene scene, string name, Material bright, Material edge)
    {
        bright.RenderOrder += 1;
        // A play moves at most as many checkers as the hint has arrows, and hits at most as many blots.
        return Enumerable.Range(0, HintBuilder.ArrowCount)
            .Select(i => HintBuilder.AddArrow(scene, $"{name}_{i}", bright, edge, width: 0.7f, lift: 1.2f, numbered: false))
            .ToArray();
    }
}
