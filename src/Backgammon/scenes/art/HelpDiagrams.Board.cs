namespace Backgammon;

/// <summary>
/// The small board of the help pictures, seen from above as the player sees the table: tower 0 at the top right,
/// White's home at the bottom right, the trays on the right, Black's above White's.
/// </summary>
internal static partial class HelpDiagrams
{
    private const float FrameLeft = 10;
    private const float FrameTop = 10;
    private const float FrameRight = 410;
    private const float FrameBottom = 290;
    private const float FieldTop = 24;
    private const float FieldBottom = 276;
    private const float LeftFieldX = 24;
    private const float BarLeft = 182;
    private const float BarRight = 210;
    private const float RightFieldEnd = 368;
    private const float TrayLeft = 377;
    private const float TrayRight = 401;
    private const float PointWidth = (BarLeft - LeftFieldX) / 6;
    private const float PointLength = 108;
    private const float CheckerRadius = 12;
    private const float BoardMiddle = (FieldTop + FieldBottom) / 2;

    private static readonly Color Glow = new(0.35f, 0.95f, 0.45f, 1f);
    private static readonly Color Gold = Color.FromHex(0xF2C46B);
    private static readonly Color Warning = Color.FromHex(0xD2452E);
    private static readonly Color Outline = new(0.08f, 0.05f, 0.03f, 0.9f);

    private static BoardSkin Wood => BoardSkin.Walnut;

    private static CheckerSkin Checkers => CheckerSkin.IvoryEbony;

    private static bool OnTopRow(int tower) => tower < 12;

    /// <summary>The middle of a tower's point across the board.</summary>
    private static float PointX(int tower)
    {
        var column = OnTopRow(tower) ? 11 - tower : tower - 12;
        return column < 6 ? LeftFieldX + (column + 0.5f) * PointWidth : BarRight + (column - 6 + 0.5f) * PointWidth;
    }

    /// <summary>The point of the tower's triangle farthest from its rail.</summary>
    private static Vector2 PointTip(int tower) =>
        new(PointX(tower), OnTopRow(tower) ? FieldTop + PointLength : FieldBottom - PointLength);

    /// <summary>Where a checker stands in a tower of <paramref name="count"/>, slot 0 on the rail; tall towers close up.</summary>
    private static Vector2 CheckerAt(int tower, int slot, int count = 1)
    {
        var step = count <= 5 ? 2 * CheckerRadius : (PointLength - 2 * CheckerRadius + 8) / (count - 1);
        var fromRail = CheckerRadius + slot * step;
        return new Vector2(PointX(tower), OnTopRow(tower) ? FieldTop + fromRail : FieldBottom - fromRail);
    }

    /// <summary>A checker on the bar: White's wait above the middle, Black's below it, as on the table.</summary>
    private static Vector2 BarAt(bool white, int entry)
    {
        var fromMiddle = 18 + entry * 2 * CheckerRadius;
        return new Vector2((BarLeft + BarRight) / 2, white ? BoardMiddle - fromMiddle : BoardMiddle + fromMiddle);
    }

    /// <summary>The table's felt, the frame, the two fields with their points, the bar and both trays.</summary>
    private static void DrawBoard(Canvas c)
    {
        var felt = TableTextures.Top(TableSkin.GreenFelt);
        c.Box(new Vector2(-200), new Vector2(Canvas.Width + 200, Canvas.Height + 200), 0, felt, 2f);
        c.Box(new Vector2(FrameLeft + 3, FrameTop + 5), new Vector2(FrameRight + 3, FrameBottom + 5), 10, new Color(0, 0, 0, 0.45f));

        var wood = BoardTextures.Frame(Wood);
        c.Box(new Vector2(FrameLeft, FrameTop), new Vector2(FrameRight, FrameBottom), 9, wood, 2.5f);

        var leather = BoardTextures.Field(Wood);
        foreach (var (left, right) in new[] { (LeftFieldX, BarLeft), (BarRight, RightFieldEnd) })
        {
            c.Box(new Vector2(left - 1.5f, FieldTop - 1.5f), new Vector2(right + 1.5f, FieldBottom + 1.5f), 2, Color.FromHex(0x2A170C));
            c.Box(new Vector2(left, FieldTop), new Vector2(right, FieldBottom), 1, leather, 3f);
        }

        for (var tower = 0; tower < 24; tower++)
        {
            DrawPoint(c, tower);
        }

        c.Box(new Vector2(BarLeft + 3, FieldTop), new Vector2(BarRight - 3, FieldBottom), 3, p => Paint.Shade(Sample(wood, p.Y * Vector2.UnitX + p.X * Vector2.UnitY, 2.5f), 0.82f));
        foreach (var (top, bottom) in new[] { (FieldTop, BoardMiddle - 5), (BoardMiddle + 5, FieldBottom) })
        {
            c.Box(new Vector2(TrayLeft - 1.5f, top - 1.5f), new Vector2(TrayRight + 1.5f, bottom + 1.5f), 3, Color.FromHex(0x2A170C));
            c.Box(new Vector2(TrayLeft, top), new Vector2(TrayRight, bottom), 2, Paint.Shade(Wood.TrayFloor, 0.9f));
        }
    }

    /// <summary>One point: deepening towards its tip, with a gilt line a little inside its edges.</summary>
    private static void DrawPoint(Canvas c, int tower)
    {
        var corners = PointCorners(tower);
        var body = tower % 2 == 0 ? Wood.PointA : Wood.PointB;
        var rail = corners[1].Y;
        c.Polygon(corners, p =>
        {
            var towardsTip = MathF.Abs(p.Y - rail) / PointLength;
            var shade = Paint.Shade(body, 1.1f - 0.25f * towardsTip);
            return Paint.Over(shade, Wood.PointInlay, 0.85f * Paint.Band(PolygonDistance(p, corners), -2.2f, 0.7f, 0.5f));
        });
    }

    /// <summary>The tip, then the two corners on the rail.</summary>
    private static Vector2[] PointCorners(int tower)
    {
        var x = PointX(tower);
        var rail = OnTopRow(tower) ? FieldTop : FieldBottom;
        return [PointTip(tower), new Vector2(x - PointWidth / 2 + 0.6f, rail), new Vector2(x + PointWidth / 2 - 0.6f, rail)];
    }

    /// <summary>A checker seen from above: its shadow, a ring inlaid in its face and a darker edge.</summary>
    private static void DrawChecker(Canvas c, Vector2 at, bool white, float opacity = 1f)
    {
        var body = white ? Checkers.White.Body : Checkers.Black.Body;
        var ring = white ? Checkers.White.Ring : Checkers.Black.Ring;
        c.Disc(at + new Vector2(1.2f, 2f), CheckerRadius, new Color(0, 0, 0, 0.4f * opacity));
        c.Disc(at, CheckerRadius - 0.4f, p =>
        {
            var r = Vector2.Distance(p, at) / CheckerRadius;
            var face = Paint.Shade(body, 1.06f - 0.08f * (p.X - at.X + p.Y - at.Y) / CheckerRadius);
            face = Paint.Over(face, ring, Paint.Band(r, 0.64f, 0.16f, 0.06f));
            return Paint.Over(face, Paint.Shade(body, white ? 0.72f : 0.55f), Paint.SmoothStep(0.84f, 1f, r)).WithAlpha(opacity);
        });
    }

    private static void DrawStack(Canvas c, int tower, int count, bool white)
    {
        for (var slot = 0; slot < count; slot++)
        {
            DrawChecker(c, CheckerAt(tower, slot, count), white);
        }
    }

    /// <summary>Checkers borne off, lying on their edges in the side's tray.</summary>
    private static void DrawTray(Canvas c, bool white, int count)
    {
        var body = white ? Checkers.White.Body : Checkers.Black.Body;
        for (var i = 0; i < count; i++)
        {
            var y = white ? FieldBottom - 4 - i * 6.5f : FieldTop + 4 + i * 6.5f;
            c.Box(new Vector2(TrayLeft + 1.5f, y - 2.8f), new Vector2(TrayRight - 1.5f, y + 2.8f), 2.5f, p => Paint.Shade(body, 1.05f - 0.25f * MathF.Abs(p.Y - y) / 2.8f));
        }
    }

    /// <summary>The green glow over a point a checker may go to.</summary>
    private static void GlowPoint(Canvas c, int tower)
    {
        var corners = PointCorners(tower);
        c.Polygon(corners, p => Glow.WithAlpha(0.42f + 0.5f * Paint.Band(PolygonDistance(p, corners), -1.4f, 2.2f, 1f)));
    }

    /// <summary>The green glow over a tray a checker may be borne off into.</summary>
    private static void GlowTray(Canvas c, bool white)
    {
        var (top, bottom) = white ? (BoardMiddle + 5, FieldBottom) : (FieldTop, BoardMiddle - 5);
        var min = new Vector2(TrayLeft, top);
        var max = new Vector2(TrayRight, bottom);
        c.Box(min, max, 2, p => Glow.WithAlpha(0.35f + 0.55f * Paint.Band(RoundedBox(p, min, max, 2), -1.4f, 2.2f, 1f)));
    }

    /// <summary>A red cross over a point the checker may not land on.</summary>
    private static void Blocked(Canvas c, Vector2 at)
    {
        const float arm = 8f;
        c.Line([at + new Vector2(-arm, -arm), at + new Vector2(arm, arm)], 7.5f, Outline);
        c.Line([at + new Vector2(arm, -arm), at + new Vector2(-arm, arm)], 7.5f, Outline);
        c.Line([at + new Vector2(-arm, -arm), at + new Vector2(arm, arm)], 4.5f, Warning);
        c.Line([at + new Vector2(arm, -arm), at + new Vector2(-arm, arm)], 4.5f, Warning);
    }

    /// <summary>A die showing <paramref name="value"/>; a lit die has a golden glow round it.</summary>
    private static void Die(Canvas c, Vector2 centre, float size, int value, bool lit = false)
    {
        var half = new Vector2(size / 2);
        if (lit)
        {
            c.Box(centre - half, centre + half, size * 0.2f,
                p => Gold.WithAlpha(0.85f * (1 - Paint.SmoothStep(0f, size * 0.35f, RoundedBox(p, centre - half, centre + half, size * 0.2f)))),
                grow: size * 0.35f);
        }

        c.Box(centre - half + new Vector2(1, 2), centre + half + new Vector2(1, 2), size * 0.2f, new Color(0, 0, 0, 0.4f));
        c.Box(centre - half, centre + half, size * 0.2f, p => Paint.Shade(Checkers.White.Body, 1.04f - 0.12f * Vector2.Dot(p - centre, Vector2.One) / size));
        foreach (var pip in PipLayout.Of(value))
        {
            c.Disc(centre + pip * PipLayout.Spread * size / 2, size * 0.095f, Color.FromHex(0x1C1614));
        }
    }

    /// <summary>The texture's colour at a design point, <paramref name="texelsPerUnit"/> texels to a unit, repeating.</summary>
    private static Color Sample(Texture2D texture, Vector2 p, float texelsPerUnit)
    {
        var x = (int)MathF.Floor(p.X * texelsPerUnit) % texture.Width;
        var y = (int)MathF.Floor(p.Y * texelsPerUnit) % texture.Height;
        return texture.GetPixel(x < 0 ? x + texture.Width : x, y < 0 ? y + texture.Height : y);
    }
}
