/*
 * Checks that the matrices used for drawing and the camera's own world-to-screen mapping agree, so
 * that a touch lands on the thing seen under it. Each case builds a camera view for one screen,
 * sends five world points through both routes and compares the pixels. The screens run from wide
 * to tall and down to a single pixel, with and without framing bounds.
 */
using Backgammon.Desktop;
using Backgammon.Tests.Platform.Render;
using Backgammon.Tests.Platform.Ui;

namespace Backgammon.Tests.Desktop;

public class CameraViewTests
{
    public static TheoryData<int, int, bool> Screens => new()
    {
        { 1280, 720, true },
        { 600, 900, true },
        { 2000, 500, true },
        { 1280, 720, false },
        { 1, 1, true },
    };

    // Where the drawing matrices put a world point, in pixels from the top-left, and its depth in −1..1.
    private static Vector3 Drawn(in CameraView view, Vector3 world, ScreenInfo screen)
    {
        // System.Numerics multiplies row vectors from the left, so both matrices are transposed
        // and the view comes before the projection.
        var toClip = Matrix4x4.Transpose(view.View) * Matrix4x4.Transpose(view.Projection);
        var clip = Vector4.Transform(new Vector4(world, 1), toClip);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        // Normalized y grows upwards and pixel y downwards, hence 1 − y: on a 720 high screen y =
        // 1 gives pixel 0 and y = −1 gives 720.
        return new Vector3((ndc.X + 1) / 2 * screen.Width, (1 - ndc.Y) / 2 * screen.Height, ndc.Z);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Things_are_drawn_where_a_touch_finds_them(int width, int height, bool framed)
    {
        var camera = LoneCamera.At(new Vector3(1, 12, -10), new Vector3(0, 0, -1));
        camera.FramingBounds = framed ? (new Vector3(-8, 0, -6), new Vector3(9, 1, 5)) : null;
        var screen = UiBuild.Screen(width, height);

        Assert.True(CameraView.TryCreate(camera, screen, out var view));
        foreach (var world in new[] { Vector3.Zero, new Vector3(-8, 0, -6), new Vector3(9, 1, 5), new Vector3(3, 2, 4), new Vector3(-5, 0.5f, 2) })
        {
            var touched = camera.WorldToScreenPoint(world, screen.Size)!.Value;
            var drawn = Drawn(view, world, screen);
            Assert.Equal(touched.X, drawn.X, 0.05);
            Assert.Equal(touched.Y, drawn.Y, 0.05);
            Assert.InRange(drawn.Z, -1f, 1f);
        }
    }
}
