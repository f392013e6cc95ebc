namespace Backgammon;

/// <summary>A picture of a help page with the words that sit on it.</summary>
internal sealed record HelpDiagram(Texture2D Picture, IReadOnlyList<DiagramLabel> Labels);

/// <summary>
/// A word on a help picture, centred at <paramref name="At"/> (picture design units): cream on a small dark plate,
/// or dark ink straight on the picture.
/// </summary>
internal readonly record struct DiagramLabel(string Text, Vector2 At, float Width, float Size = 16f, bool OnPlate = true);

/// <summary>The pictures of the help pages, drawn once per run and painted when first looked at.</summary>
internal static partial class HelpDiagrams
{
    private static readonly Color Cream = Color.FromHex(0xF1EADB);
    private static readonly Color Ebony = Color.FromHex(0x2A2220);

    /// <summary>The size every picture takes on its page, in the widgets' reference units.</summary>
    public static Vector2 Size => new(Canvas.Width, Canvas.Height);

    /// <summary>The board as every game begins.</summary>
    public static HelpDiagram StartingBoard() => Make("start", c =>
    {
        DrawBoard(c);
        foreach (var (tower, coins) in StartingPosition.Towers)
        {
            DrawStack(c, tower, coins.Length, coins[0][0] == 'W');
        }

        return [];
    });

    /// <summary>The quarters of the board, with both home boards picked out, and the bar.</summary>
    public static HelpDiagram BoardQuarters() => Make("quarters", c =>
    {
        DrawBoard(c);
        c.Box(new Vector2(BarRight, FieldTop), new Vector2(RightFieldEnd, FieldBottom), 1, Gold.WithAlpha(0.22f));
        return
        [
            new("Black's outer board", new Vector2(103, 82), 150),
            new("Black's home board", new Vector2(289, 82), 150),
            new("White's outer board", new Vector2(103, 218), 150),
            new("White's home board", new Vector2(289, 218), 150),
            new("Bar", new Vector2(196, BoardMiddle), 46),
            new("Trays", new Vector2(389, BoardMiddle), 56),
        ];
    });

    /// <summary>The road of each side: White round the outside from the top right, Black the other way round inside it.</summary>
    public static HelpDiagram DirectionOfPlay() => Make("direction", c =>
    {
        DrawBoard(c);
        c.Arrow(RoundedPath([new(356, 50), new(38, 50), new(38, 250), new(352, 250), new(389, 228)], 26), 5.5f, Cream, Outline);
        c.Arrow(RoundedPath([new(356, 212), new(76, 212), new(76, 88), new(352, 88), new(389, 70)], 22), 5.5f, Ebony, Cream.WithAlpha(0.9f));
        DrawChecker(c, new Vector2(356, 50), white: true);
        DrawChecker(c, new Vector2(356, 212), white: false);
        return
        [
            new("White", new Vector2(250, 50), 64),
            new("Black", new Vector2(250, 212), 64),
        ];
    });

    /// <summary>The opening roll: White's 5 beats Black's 2.</summary>
    public static HelpDiagram OpeningRoll() => Make("opening", c =>
    {
        var felt = TableTextures.Top(TableSkin.GreenFelt);
        c.Box(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), 0, p => Paint.Shade(Sample(felt, p, 2f), 1.15f - 0.5f * Vector2.Distance(p, new Vector2(210, 130)) / 260));
        Die(c, new Vector2(140, 125), 78, 5, lit: true);
        Die(c, new Vector2(280, 125), 78, 2);
        return
        [
            new("White", new Vector2(140, 200), 80),
            new("Black", new Vector2(280, 200), 80),
            new("White starts, playing 5 and 2", new Vector2(210, 258), 300),
        ];
    });

    /// <summary>A checker on tower 12 with 2 and 3: the 3 is blocked, the 2 and the whole 5 (through the 2) are open.</summary>
    public static HelpDiagram Moving() => Make("moving", c =>
    {
        c.Look(new Vector2(18, 136), 2f);
        DrawBoard(c);
        DrawStack(c, 12, 1, white: true);
        DrawStack(c, 15, 2, white: false);
        GlowPoint(c, 14);
        GlowPoint(c, 17);
        Blocked(c, new Vector2(PointX(15), 186));
        var labels = new List<DiagramLabel>();
        void Hop(int from, int to, float lift, string die)
        {
            var start = CheckerAt(from, 0) + new Vector2(2, -14);
            var end = CheckerAt(to, 0) + new Vector2(-2, -16);
            c.Arrow(Curve(start, end, new Vector2(0, -lift)), 2.6f, Gold, Outline);
            labels.Add(new(die, c.OnPicture((start + end) / 2 + new Vector2(0, -lift / 2 - 12)), 26));
        }

        Hop(12, 14, 34, "2");
        Hop(14, 17, 62, "3");
        Die(c, new Vector2(60, 151), 22, 2);
        Die(c, new Vector2(88, 151), 22, 3);
        return labels;
    });

    /// <summary>Doubles of 2: one checker makes all four steps from tower 12 to tower 20.</summary>
    public static HelpDiagram Doubles() => Make("doubles", c =>
    {
        c.Look(new Vector2(14, 83), 1.45f);
        DrawBoard(c);
        DrawChecker(c, CheckerAt(12, 0), white: true, opacity: 0.55f);
        DrawStack(c, 20, 1, white: true);
        DrawStack(c, 15, 2, white: false);
        DrawStack(c, 23, 2, white: false);
        var labels = new List<DiagramLabel>();
        for (var step = 0; step < 4; step++)
        {
            var from = CheckerAt(12 + 2 * step, 0) + new Vector2(3, -14);
            var to = CheckerAt(14 + 2 * step, 0) + new Vector2(-3, -14);
            c.Arrow(Curve(from, to, new Vector2(0, -52)), 2.2f, Gold, Outline);
            labels.Add(new($"{step + 1}", c.OnPicture((from + to) / 2 + new Vector2(0, -38)), 24));
        }

        for (var die = 0; die < 4; die++)
        {
            Die(c, new Vector2(60 + die * 28, BoardMiddle), 22, 2);
        }

        return labels;
    });

    /// <summary>White's 4 from tower 13 lands on Black's blot on tower 17, which goes to the bar.</summary>
    public static HelpDiagram Hitting() => Make("hitting", c =>
    {
        c.Look(new Vector2(18, 136), 2f);
        DrawBoard(c);
        DrawChecker(c, CheckerAt(13, 0), white: true, opacity: 0.55f);
        DrawStack(c, 17, 1, white: true);
        DrawStack(c, 14, 2, white: false);
        DrawChecker(c, BarAt(white: false, 0), white: false);
        c.Arrow(Curve(CheckerAt(13, 0) + new Vector2(0, -14), CheckerAt(17, 0) + new Vector2(0, -16), new Vector2(0, -40)), 2.6f, Gold, Outline);
        c.Arrow(Curve(CheckerAt(17, 0) + new Vector2(8, -8), BarAt(white: false, 0) + new Vector2(-6, 12), new Vector2(20, 30)), 2.4f, Warning, Outline);
        Die(c, new Vector2(60, 151), 22, 4);
        return [new("Hit!", c.OnPicture(new Vector2(PointX(17), 200)), 62)];
    });

    /// <summary>White's checker on the bar with 3 and 5: the 5 is blocked, the 3 enters on Black's home board.</summary>
    public static HelpDiagram Entering() => Make("entering", c =>
    {
        c.Look(new Vector2(166, 10), 1.8f);
        DrawBoard(c);
        DrawStack(c, 5, 3, white: false);
        DrawStack(c, 4, 2, white: false);
        DrawStack(c, 0, 2, white: false);
        DrawChecker(c, BarAt(white: true, 0), white: true);
        GlowPoint(c, 2);
        Blocked(c, new Vector2(PointX(4), 100));
        c.Arrow(Curve(BarAt(white: true, 0) + new Vector2(8, -10), CheckerAt(2, 0) + new Vector2(-4, 14), new Vector2(-10, -22)), 2.6f, Gold, Outline);
        Die(c, new Vector2(296, 153), 20, 3);
        Die(c, new Vector2(322, 153), 20, 5);
        return [];
    });

    /// <summary>White bearing off with 4 and 6: the 4 from tower 20, the 6 from tower 19, the farthest one occupied.</summary>
    public static HelpDiagram BearingOff() => Make("bearing off", c =>
    {
        c.Look(new Vector2(196, 134), 1.95f);
        DrawBoard(c);
        DrawStack(c, 19, 2, white: true);
        DrawStack(c, 20, 3, white: true);
        DrawStack(c, 22, 2, white: true);
        DrawStack(c, 23, 3, white: true);
        DrawTray(c, white: true, 5);
        GlowTray(c, white: true);
        var labels = new List<DiagramLabel>();
        void TakeOff(Vector2 from, float trayY, float lift, string die)
        {
            var to = new Vector2((TrayLeft + TrayRight) / 2 - 4, trayY);
            c.Arrow(Curve(from, to, new Vector2(0, -lift)), 2.4f, Gold, Outline);
            labels.Add(new(die, c.OnPicture((from + to) / 2 + new Vector2(0, -lift / 2 - 9)), 26));
        }

        TakeOff(CheckerAt(20, 2, 3) + new Vector2(6, -8), 224, 30, "4");
        TakeOff(CheckerAt(19, 1, 2) + new Vector2(0, -13), 196, 84, "6");
        Die(c, new Vector2(236, 153), 20, 4);
        Die(c, new Vector2(262, 153), 20, 6);
        return labels;
    });

    /// <summary>The cube offered at 2, with the two answers, and the values it can reach.</summary>
    public static HelpDiagram Cube() => Make("cube", c =>
    {
        var felt = TableTextures.Top(TableSkin.GreenFelt);
        c.Box(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), 0, p => Paint.Shade(Sample(felt, p, 2f), 1.1f - 0.45f * Vector2.Distance(p, new Vector2(120, 130)) / 300));
        var min = new Vector2(56, 74);
        var max = new Vector2(168, 186);
        c.Box(min + new Vector2(3, 6), max + new Vector2(3, 6), 20, new Color(0, 0, 0, 0.45f));
        c.Box(min, max, 20, p => Paint.Shade(Color.FromHex(0xEFE6D2), 1.06f - 0.2f * Vector2.Dot(p - min, Vector2.One) / 224 - 0.25f * Paint.SmoothStep(-9f, 0f, RoundedBox(p, min, max, 20))));
        c.Arrow(Curve(new(184, 118), new(226, 86), new(-6, -8)), 3.2f, Gold, Outline);
        c.Arrow(Curve(new(184, 142), new(226, 174), new(-6, 8)), 3.2f, Gold, Outline);
        return
        [
            new("2", (min + max) / 2, 100, 64f, OnPlate: false),
            new("Take: play on at 2", new Vector2(324, 80), 180),
            new("Pass: lose 1 point", new Vector2(324, 180), 180),
            new("1 \u2192 2 \u2192 4 \u2192 8 \u2192 16 \u2192 32 \u2192 64", new Vector2(210, 256), 330),
        ];
    });

    /// <summary>The mouse: a glowing checker pressed (1), a green point pressed (2), the glowing dice pressed when the turn is over (3).</summary>
    public static HelpDiagram Mouse() => Make("mouse", c =>
    {
        c.Look(new Vector2(18, 136), 2f);
        DrawBoard(c);
        DrawStack(c, 12, 2, white: true);
        var picked = CheckerAt(13, 0);
        c.Disc(picked, CheckerRadius + 4, Gold.WithAlpha(0.75f));
        DrawChecker(c, picked, white: true);
        DrawStack(c, 16, 2, white: false);
        GlowPoint(c, 15);
        GlowPoint(c, 17);
        Die(c, new Vector2(132, BoardMiddle), 20, 6, lit: true);
        Die(c, new Vector2(160, BoardMiddle), 20, 2, lit: true);
        Pointer(c, picked + new Vector2(2, 2));
        Pointer(c, PointTip(15) + new Vector2(0, 40));
        Pointer(c, new Vector2(162, BoardMiddle + 2));
        return
        [
            new("1", c.OnPicture(picked + new Vector2(0, -32)), 26),
            new("2", c.OnPicture(PointTip(15) + new Vector2(-16, 30)), 26),
            new("3", c.OnPicture(new Vector2(106, BoardMiddle)), 26),
        ];
    });

    /// <summary>A mouse pointer with its tip at <paramref name="tip"/>.</summary>
    private static void Pointer(Canvas c, Vector2 tip)
    {
        Vector2[] shape = [new(0, 0), new(0, 16), new(3.8f, 12.4f), new(6.6f, 18.6f), new(9.2f, 17.4f), new(6.5f, 11.3f), new(11.4f, 11.3f)];
        var corners = shape.Select(p => tip + p).ToArray();
        c.Polygon(corners, Outline, grow: 1.3f);
        c.Polygon(corners, Color.White);
    }

    private static HelpDiagram Make(string name, Func<Canvas, IReadOnlyList<DiagramLabel>> draw) => ArtCache.Get("help diagram", name, () =>
    {
        var canvas = new Canvas();
        var labels = draw(canvas);
        return new HelpDiagram(canvas.ToTexture($"Help {name}"), labels);
    });
}
