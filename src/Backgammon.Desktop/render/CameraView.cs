using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>Where the camera is and how it looks this frame, with its matrices for the drawing library.</summary>
internal readonly record struct CameraView(Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up, Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>The camera's view of a window of the screen's size; false when its orientation is broken.</summary>
    public static bool TryCreate(Camera camera, ScreenInfo screen, out CameraView view)
    {
        view = default;
        var forward = camera.Forward;
        var right = camera.RightDirection;
        var up = camera.UpDirection;
        var position = camera.Position;
        if (!IsFinite(forward) || !IsFinite(right) || !IsFinite(up) || !IsFinite(position))
        {
            return false;
        }

        var near = camera.Near > 0 ? camera.Near : 0.1f;
        var far = camera.Far > near ? camera.Far : near * 1000f;

        // The camera's own view window, so touches land where things are drawn, over the full depth range
        // the graphics library expects.
        var (left, rightEdge, bottom, top) = camera.Frustum(screen.Aspect);
        view = new CameraView(
            position,
            forward,
            right,
            up,
            RaylibConversions.ToRaylib(camera.ViewMatrix),
            Raymath.MatrixFrustum(left * near, rightEdge * near, bottom * near, top * near, near, far));
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
