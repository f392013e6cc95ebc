using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>The shapes of the table, made once per process and shared by every game.</summary>
internal static class TableMeshes
{
    /// <summary>Sub-meshes of the board: the wooden frame, the playing field, the tray linings.</summary>
    public const int BoardWood = 0, BoardField = 1, BoardTrays = 2;

    /// <summary>Sub-meshes of a die: its body, its pips.</summary>
    public const int DieBody = 0, DiePips = 1;

    /// <summary>Sub-meshes of the points: the first colour, the second colour.</summary>
    public const int PointsFirst = 0, PointsSecond = 1;

    private const float WoodRepeat = 1f / 7f;
    private const float FieldRepeat = 1f / 9f;

    /// <summary>
    /// The board in one piece: the body, the rails round the field, the bar, the trays' own rails and the divider
    /// between them (wood); the field; the tray floors. Built in place: its object stands at the origin.
    /// </summary>
    public static Mesh Board() => ArtCache.Get("board mesh", null, () =>
    {
        var b = new MeshBuilder(3);
        var bodyHeight = BoardBodyTop - TableTop;

        // Inset a little so its sides do not fight with the rails' sides.
        b.AddBox(BoardWood, new Vector3((FrameMinX + FrameMaxX) / 2, TableTop + bodyHeight / 2, (FrameMinZ + FrameMaxZ) / 2),
            new Vector3(FrameMaxX - FrameMinX - 0.1f, bodyHeight, FrameMaxZ - FrameMinZ - 0.1f), WoodRepeat);
        foreach (var (min, max) in RailBoxes())
        {
            b.AddRoundedBox(BoardWood, (min + max) / 2, max - min, RailRounding, 3, WoodRepeat);
        }

        b.AddRoundedBox(BoardWood, new Vector3(0, (BoardBodyTop + BarTop) / 2, FieldMidZ), new Vector3(2 * BarHalfWidth, BarTop - BoardBodyTop, FieldMaxZ - FieldMinZ), 0.06f, 2, WoodRepeat);
        AddFlat(b, BoardField, FieldMinX, -BarHalfWidth, FieldMinZ, FieldMaxZ, 0f, FieldRepeat);
        AddFlat(b, BoardField, BarHalfWidth, FieldMaxX, FieldMinZ, FieldMaxZ, 0f, FieldRepeat);
        AddFlat(b, BoardTrays, TrayMinX, TrayMaxX, WhiteTrayMinZ, WhiteTrayMaxZ, TrayFloor, FieldRepeat * 2);
        AddFlat(b, BoardTrays, TrayMinX, TrayMaxX, BlackTrayMinZ, BlackTrayMaxZ, TrayFloor, FieldRepeat * 2);
        return b.ToMesh("Board");
    });

    /// <summary>The solid wooden pieces above the body, as (min, max) corners: the four rails, the trays' rails and divider.</summary>
    public static IEnumerable<(Vector3 Min, Vector3 Max)> RailBoxes()
    {
        yield return (new Vector3(FrameMinX, TableTop, FrameMinZ), new Vector3(FieldMaxX + RailWidth, RailTop, FieldMinZ));
        yield return (new Vector3(FrameMinX, TableTop, FieldMaxZ), new Vector3(FieldMaxX + RailWidth, RailTop, FrameMaxZ));
        yield return (new Vector3(FrameMinX, TableTop, FieldMinZ), new Vector3(FieldMinX, RailTop, FieldMaxZ));
        yield return (new Vector3(FieldMaxX, TableTop, FieldMinZ), new Vector3(FieldMaxX + RailWidth, RailTop, FieldMaxZ));

        var trayStart = FieldMaxX + RailWidth;
        yield return (new Vector3(trayStart, TableTop, FrameMinZ), new Vector3(TrayMinX, RailTop, FrameMaxZ));
        yield return (new Vector3(TrayMaxX, TableTop, FrameMinZ), new Vector3(TrayOuterMaxX, RailTop, FrameMaxZ));
        yield return (new Vector3(TrayMinX, TableTop, FrameMinZ), new Vector3(TrayMaxX, RailTop, BlackTrayMinZ));
        yield return (new Vector3(TrayMinX, TableTop, BlackTrayMaxZ), new Vector3(TrayMaxX, RailTop, WhiteTrayMinZ));
        yield return (new Vector3(TrayMinX, TableTop, WhiteTrayMaxZ), new Vector3(TrayMaxX, RailTop, FrameMaxZ));
    }

    /// <summary>The 24 points, alternating the two colours along each side, lying a hair above the field.</summary>
    public static Mesh Points() => ArtCache.Get("points mesh", null, () =>
    {
        var b = new MeshBuilder(2);
        for (var tower = 0; tower < TowerCount; tower++)
        {
            b.Transform = PointPlacement(tower, PointInlay);
            AddPoint(b, tower % 2 == 0 ? PointsFirst : PointsSecond);
        }

        return b.ToMesh("Points");
    });

    /// <summary>One point-shaped glow in its own space: the base on the rail at the origin, the tip along +z.</summary>
    public static Mesh PointGlow() => ArtCache.Get("point glow mesh", null, () =>
    {
        var b = new MeshBuilder();
        AddPoint(b, 0);
        return b.ToMesh("Point glow");
    });

    /// <summary>How a point of <see cref="PointGlow"/>'s shape is placed over tower <paramref name="tower"/> at height <paramref name="lift"/>.</summary>
    public static Matrix4x4 PointPlacement(int tower, float lift)
    {
        var turn = IsFarSide(tower) ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI);
        return turn * Matrix4x4.CreateTranslation(TowerX(tower), lift, PointBaseZ(tower));
    }

    /// <summary>A flat rectangle facing up of this full width and depth, its texture 0..1 across it.</summary>
    public static Mesh Panel(float width, float depth) => ArtCache.Get("panel mesh", (width, depth), () =>
    {
        var b = new MeshBuilder();
        b.AddQuad(0, Vector3.Zero, new Vector3(width / 2, 0, 0), new Vector3(0, 0, -depth / 2), Vector2.Zero, Vector2.One);
        return b.ToMesh("Panel");
    });

    /// <summary>A flat rectangle facing up whose texture repeats every <paramref name="tile"/> units.</summary>
    public static Mesh Floor(float size, float tile) => ArtCache.Get("floor mesh", (size, tile), () =>
    {
        var b = new MeshBuilder();
        var repeats = size / tile;
        b.AddQuad(0, Vector3.Zero, new Vector3(size / 2, 0, 0), new Vector3(0, 0, -size / 2), Vector2.Zero, new Vector2(repeats, repeats));
        return b.ToMesh("Floor");
    });

    /// <summary>A checker lying flat, centred on its own origin.</summary>
    public static Mesh Checker() => ArtCache.Get("checker mesh", null, () =>
    {
        var b = new MeshBuilder();
        b.AddBevelledCylinder(0, Vector3.Zero, CheckerRadius, CheckerThickness, CheckerBevel, 48, 3);
        return b.ToMesh("Checker");
    });

    /// <summary>A soft disc a little wider than a checker, lying just below the bottom of a checker centred on the origin.</summary>
    public static Mesh ShadowDisc() => ArtCache.Get("shadow disc mesh", null, () =>
    {
        var b = new MeshBuilder();
        b.AddDisc(0, new Vector3(0, -CheckerThickness / 2 + 0.004f, 0), Vector3.UnitY, CheckerRadius * 1.35f, 32, new Vector2(0.5f, 0.5f), 0.5f);
        return b.ToMesh("Shadow disc");
    });

    /// <summary>
    /// A die of edge 1 with rounded edges and its pips as a second sub-mesh. The faces: +y 4, −y 3, −z 1, +z 6,
    /// +x 2, −x 5, so opposite faces add up to 7.
    /// </summary>
    public static Mesh Die() => ArtCache.Get("die mesh", null, () =>
    {
        var b = new MeshBuilder(2);
        b.AddRoundedBox(DieBody, Vector3.Zero, new Vector3(DieSize), DieRounding, 4);
        foreach (var (normal, value) in DieFaces.All)
        {
            var (across, up) = DieFaces.Axes(normal);
            foreach (var pip in PipLayout.Of(value))
            {
                var spot = normal * (DieSize / 2 + 0.002f) + (across * pip.X + up * pip.Y) * DiePipOffset;
                b.AddDisc(DiePips, spot, normal, DiePipRadius, 16, new Vector2(0.5f, 0.5f), 0f);
            }
        }

        return b.ToMesh("Die");
    });

    /// <summary>A rounded cube of <paramref name="size"/>; each face's texture coordinates run from −0.5 to 0.5.</summary>
    public static Mesh RoundedCube(float size, float rounding) => ArtCache.Get("rounded cube mesh", (size, rounding), () =>
    {
        var b = new MeshBuilder();
        b.AddRoundedBox(0, Vector3.Zero, new Vector3(size), rounding, 4, 1f / size);
        return b.ToMesh("Rounded cube");
    });

    /// <summary>A point: base from x −1 to 1 at z 0, tip at z = point length, facing up; u across, v from base to tip.</summary>
    private static void AddPoint(MeshBuilder b, int subMesh)
    {
        var half = PointWidth / 2;
        b.AddTriangle(subMesh,
            new Vector3(half, 0, 0), new Vector3(-half, 0, 0), new Vector3(0, 0, PointLength),
            new Vector2(1, 0), new Vector2(0, 0), new Vector2(0.5f, 1));
    }

    private static void AddFlat(MeshBuilder b, int subMesh, float minX, float maxX, float minZ, float maxZ, float y, float repeat)
    {
        var center = new Vector3((minX + maxX) / 2, y, (minZ + maxZ) / 2);
        var halfU = new Vector3((maxX - minX) / 2, 0, 0);
        var halfV = new Vector3(0, 0, -(maxZ - minZ) / 2);
        var uvMin = new Vector2(minX, -maxZ) * repeat;
        var uvMax = new Vector2(maxX, -minZ) * repeat;
        b.AddQuad(subMesh, center, halfU, halfV, uvMin, uvMax);
    }
}
