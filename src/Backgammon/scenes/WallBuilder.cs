using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>
/// The invisible walls that keep thrown dice over the board: one group per half, each with a far, a near and
/// an outer end piece that give way once a die has touched them, and the middle wall over the bar. They are
/// on the untouchable layer so touches on the checkers behind them get through.
/// </summary>
internal static class WallBuilder
{
    /// <summary>Adds "Walls_D1" (the left half), "Walls_D2" (the right half) and "Middle_Wall".</summary>
    public static void Build(Scene scene)
    {
        AddHalf(scene, "Walls_D1", FrameMinX, 0f, FieldMinX - WallThickness, FieldMinX);
        AddHalf(scene, "Walls_D2", 0f, FieldMaxX + RailWidth, FieldMaxX, FieldMaxX + WallThickness);

        var middle = SceneKit.SolidBlock(scene, "Middle_Wall", "wall",
            new Vector3(-WallThickness / 2, BarTop, FarWallZ), new Vector3(WallThickness / 2, WallTop, NearWallZ), SurfaceFeel.RailFriction, SurfaceFeel.RailBounce);
        middle.Layer = UntouchableLayer;
    }

    private static void AddHalf(Scene scene, string name, float minX, float maxX, float endMinX, float endMaxX)
    {
        var group = scene.Create(name);
        group.Tag = "wall";
        group.Layer = UntouchableLayer;
        AddPiece(scene, group, name + "_Far", new Vector3(minX, TableTop, FarWallZ - WallThickness), new Vector3(maxX, WallTop, FarWallZ));
        AddPiece(scene, group, name + "_Near", new Vector3(minX, TableTop, NearWallZ), new Vector3(maxX, WallTop, NearWallZ + WallThickness));
        AddPiece(scene, group, name + "_End", new Vector3(endMinX, RailTop, FarWallZ), new Vector3(endMaxX, WallTop, NearWallZ));
    }

    private static void AddPiece(Scene scene, SceneObject group, string name, Vector3 min, Vector3 max)
    {
        var piece = SceneKit.SolidBlock(scene, name, "wall", min, max, SurfaceFeel.RailFriction, SurfaceFeel.RailBounce, group);
        piece.Layer = UntouchableLayer;
        piece.AddComponent<Collide_disable>();
    }
}
