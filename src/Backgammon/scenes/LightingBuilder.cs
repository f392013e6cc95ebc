using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>The table's camera, seen from White's side, and its warm light from the upper left front.</summary>
internal static class LightingBuilder
{
    /// <summary>Adds "Main Camera" and "Sun".</summary>
    public static void Build(Scene scene)
    {
        var eye = scene.Create("Main Camera");
        eye.LocalPosition = CameraPosition;
        var camera = eye.AddComponent<Camera>();
        camera.LookAt(CameraLookAt);
        camera.FramingBounds = ViewBounds;
        camera.FramingMargin = 0.03f;
        camera.Background = Color.FromHex(0x0D0B09);
        camera.Near = 1f;
        camera.Far = 400f;
        eye.AddComponent<CameraShake>();
        scene.MainCamera = camera;

        var sun = scene.Create("Sun").AddComponent<Light>();
        sun.Direction = SunDirection;
        sun.Color = new Color(1f, 0.93f, 0.82f);
        sun.Ambient = new Color(0.36f, 0.34f, 0.34f);
        sun.ShadowStrength = 0.55f;
        sun.ShadowCenter = ShadowCenter;
        sun.ShadowRadius = ShadowRadius;
    }
}
