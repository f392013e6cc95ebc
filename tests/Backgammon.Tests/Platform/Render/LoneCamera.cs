namespace Backgammon.Tests.Platform.Render;

/// <summary>A camera alone in a test scene, for tests of where it shows things.</summary>
internal static class LoneCamera
{
    /// <summary>Starts a scene holding only a camera at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static Camera At(Vector3 eye, Vector3 target)
    {
        Camera camera = null!;
        TestHost.Start(scene =>
        {
            var o = scene.Create("Eye");
            o.LocalPosition = eye;
            camera = o.AddComponent<Camera>();
            camera.LookAt(target);
        });
        return camera;
    }
}
