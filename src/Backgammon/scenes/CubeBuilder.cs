using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>The doubling cube, resting beside the left rail, untouchable until a double may be offered.</summary>
internal static class CubeBuilder
{
    /// <summary>Adds "DoubleCube" with its six numbered faces.</summary>
    public static void Build(Scene scene)
    {
        var face = SceneKit.Material("Cube", Color.FromHex(0xEFE6D2), glossiness: 0.5f);
        var cube = SceneKit.Visual(scene, "DoubleCube", TableMeshes.RoundedCube(CubeSize, 0.16f), CubeRest, null, face);
        cube.Tag = "Double_cube";
        cube.Layer = UntouchableLayer;
        cube.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        var body = cube.AddComponent<RigidBody>();
        body.Mass = 1f;
        SceneKit.AddBox(cube, new Vector3(CubeSize), solid: true, friction: SurfaceFeel.DieFriction, restitution: SurfaceFeel.DieBounce);
        body.Sleep();

        // Each label lies on its face and is read from outside: its local −z points out of the cube.
        var number = 0;
        foreach (var (normal, _) in DieFaces.All)
        {
            var side = scene.Create($"DoubleCube_Face{number++}", cube);
            side.LocalPosition = normal * (CubeSize / 2 + 0.004f);
            var up = MathF.Abs(normal.Y) > 0.5f ? new Vector3(0, 0, -normal.Y) : Vector3.UnitY;
            side.LocalRotation = Camera.LookRotation(-normal, up);
            var label = side.AddComponent<TextLabel3D>();
            label.Text = "64";
            label.Size = 0.62f;
            label.Color = Color.FromHex(0x3A2416);
            label.FaceCamera = false;
        }
    }
}
