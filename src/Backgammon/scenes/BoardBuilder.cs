using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>The board on its table: frame, field, points, bar and trays, what the dice bounce off, and the destination markers.</summary>
internal static class BoardBuilder
{
    /// <summary>
    /// Adds a table and a board drawn in each skin, "Table_1".."Table_4" and "Board_1".."Board_4", the first of
    /// each shown and the rest hidden until the menus show the chosen ones; the surfaces the dice and checkers
    /// meet are shared by all of them.
    /// </summary>
    public static void Build(Scene scene)
    {
        foreach (var skin in TableSkin.All)
        {
            AddTable(scene, skin).SetActive(skin == TableSkin.All[0]);
        }

        AddLampPool(scene);
        foreach (var skin in BoardSkin.All)
        {
            AddBoard(scene, skin).SetActive(skin == BoardSkin.All[0]);
        }

        AddSurfaces(scene);
        AddMarkers(scene);
    }

    private static SceneObject AddTable(Scene scene, TableSkin skin)
    {
        var top = SceneKit.Material($"Table top {skin.Id}", Color.White, TableTextures.Top(skin), glossiness: skin.Finish == TableFinish.Planks ? 0.25f : 0.05f);
        var table = SceneKit.Visual(scene, $"Table_{skin.Id}", TableMeshes.Floor(2 * TableHalfSize, 3.5f), new Vector3(0, TableTop, FieldMidZ), null, top);
        table.GetComponent<MeshRenderer>()!.CastsShadow = false;
        return table;
    }

    /// <summary>A veil that darkens the table away from the board, as under a lamp.</summary>
    private static void AddLampPool(Scene scene)
    {
        var veil = SceneKit.Material("Lamp pool", new Color(1f, 1f, 1f, 0.95f), TableTextures.LampPool(), glossiness: 0f);
        var pool = SceneKit.Visual(scene, "LampPool", TableMeshes.Panel(2 * TableHalfSize, 2 * TableHalfSize), new Vector3(ShadowCenter.X, TableTop + 0.005f, FieldMidZ), null, veil);
        pool.GetComponent<MeshRenderer>()!.CastsShadow = false;
    }

    /// <summary>One board's look: the frame with its field and trays, and the points over the field.</summary>
    private static SceneObject AddBoard(Scene scene, BoardSkin skin)
    {
        var board = scene.Create($"Board_{skin.Id}");
        var frame = SceneKit.Material($"Board frame {skin.Id}", Color.White, BoardTextures.Frame(skin), glossiness: skin.Frame == FrameFinish.Marble ? 0.65f : 0.45f);
        var field = SceneKit.Material($"Board field {skin.Id}", Color.White, BoardTextures.Field(skin), glossiness: skin.Field == FieldFinish.Leather ? 0.12f : 0.04f);
        var trays = SceneKit.Material($"Tray lining {skin.Id}", Color.White, BoardTextures.TrayLining(skin), glossiness: 0.05f);
        SceneKit.Visual(scene, "BoardFrame", TableMeshes.Board(), Vector3.Zero, board, frame, field, trays);

        var first = SceneKit.Material($"Point first {skin.Id}", Color.White, BoardTextures.Point(skin, first: true), glossiness: 0.2f);
        var second = SceneKit.Material($"Point second {skin.Id}", Color.White, BoardTextures.Point(skin, first: false), glossiness: 0.2f);
        var points = SceneKit.Visual(scene, "Points", TableMeshes.Points(), Vector3.Zero, board, first, second);
        points.GetComponent<MeshRenderer>()!.CastsShadow = false;
        return board;
    }

    /// <summary>The solid surfaces: the field (which also clears the selection when pressed), the bar, rails, trays and table.</summary>
    private static void AddSurfaces(Scene scene)
    {
        var board = SceneKit.SolidBlock(scene, "BoardSurface", "Board",
            new Vector3(FieldMinX, TableTop, FieldMinZ), new Vector3(FieldMaxX, 0f, FieldMaxZ), SurfaceFeel.BoardFriction, SurfaceFeel.BoardBounce);
        board.AddComponent<mouse_down>();

        SceneKit.SolidBlock(scene, "BarTop", "Board", new Vector3(-BarHalfWidth, 0f, FieldMinZ), new Vector3(BarHalfWidth, BarTop, FieldMaxZ),
            SurfaceFeel.BoardFriction, SurfaceFeel.BoardBounce);
        var rail = 0;
        foreach (var (min, max) in TableMeshes.RailBoxes())
        {
            SceneKit.SolidBlock(scene, $"Rail_{rail++}", "Board", min, max, SurfaceFeel.RailFriction, SurfaceFeel.RailBounce);
        }

        SceneKit.SolidBlock(scene, "WhiteTrayFloor", "Board", new Vector3(TrayMinX, TableTop, WhiteTrayMinZ), new Vector3(TrayMaxX, TrayFloor, WhiteTrayMaxZ),
            SurfaceFeel.BoardFriction, SurfaceFeel.BoardBounce);
        SceneKit.SolidBlock(scene, "BlackTrayFloor", "Board", new Vector3(TrayMinX, TableTop, BlackTrayMinZ), new Vector3(TrayMaxX, TrayFloor, BlackTrayMaxZ),
            SurfaceFeel.BoardFriction, SurfaceFeel.BoardBounce);
        SceneKit.SolidBlock(scene, "Table", "Board", new Vector3(-TableHalfSize, TableTop - 1f, FieldMidZ - TableHalfSize),
            new Vector3(TableHalfSize, TableTop, FieldMidZ + TableHalfSize), SurfaceFeel.TableFriction, SurfaceFeel.TableBounce);
    }

    /// <summary>
    /// The legal-destination markers, hidden: a green glow on each point and on each tray, with a touch box that
    /// covers the point and any checkers on it, so a touch there finds the marker first.
    /// </summary>
    private static void AddMarkers(Scene scene)
    {
        var glow = SceneKit.Glow("Destination glow", new Color(0.35f, 0.95f, 0.45f, 1f), new Color(0.22f, 0.75f, 0.3f), GlowTextures.PointGlow());
        for (var tower = 0; tower < TowerCount; tower++)
        {
            var marker = SceneKit.Visual(scene, $"GreenPortal {tower}", TableMeshes.PointGlow(), Vector3.Zero, null, glow);
            Matrix4x4.Decompose(TableMeshes.PointPlacement(tower, MarkerLift), out _, out var rotation, out var position);
            marker.LocalPosition = position;
            marker.LocalRotation = rotation;
            marker.Tag = "Tower";
            marker.GetComponent<MeshRenderer>()!.CastsShadow = false;
            SceneKit.AddBox(marker, new Vector3(PointWidth, MarkerTouchHeight, PointLength), new Vector3(0, MarkerTouchHeight / 2, PointLength / 2));
            marker.SetActive(false);
        }

        var trayGlow = SceneKit.Glow("Tray glow", new Color(0.35f, 0.95f, 0.45f, 1f), new Color(0.22f, 0.75f, 0.3f), GlowTextures.PanelGlow());
        AddTrayMarker(scene, "GreenBearOutTower_White", "W_win_tower", WhiteTrayMinZ, WhiteTrayMaxZ, trayGlow);
        AddTrayMarker(scene, "GreenBearOutTower_Black", "B_win_tower", BlackTrayMinZ, BlackTrayMaxZ, trayGlow);
    }

    private static void AddTrayMarker(Scene scene, string name, string tag, float minZ, float maxZ, Material glow)
    {
        var depth = maxZ - minZ;
        var width = TrayMaxX - TrayMinX;
        var marker = SceneKit.Visual(scene, name, TableMeshes.Panel(width, depth), new Vector3(TrayCenterX, TrayFloor + MarkerLift, (minZ + maxZ) / 2), null, glow);
        marker.Tag = tag;
        marker.GetComponent<MeshRenderer>()!.CastsShadow = false;

        // Tall enough to cover the checkers standing on edge in the tray.
        var height = 2 * CheckerRadius + 0.4f;
        SceneKit.AddBox(marker, new Vector3(width, height, depth), new Vector3(0, height / 2, 0));
        marker.SetActive(false);
    }
}
