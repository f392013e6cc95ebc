/*
 * Checks the headless host itself: touches sent through the camera to scene objects, running until
 * a condition holds, and input that lasts a single frame. Time is virtual and moves by whole
 * frames, so the results do not depend on the speed of the machine. The touch tests need a scene
 * with a main camera, which a shared helper sets up first.
 */
using Backgammon.Tests.Platform.Scenes;

namespace Backgammon.Tests.Platform.Hosting;

public class HeadlessHostTests
{
    private static HeadlessHost WithCameraAnd(Action<Scene> more)
    {
        return TestHost.Start(scene =>
        {
            var eye = scene.Create("camera");
            eye.LocalPosition = new Vector3(0, 10, 0);
            var camera = eye.AddComponent<Camera>();
            camera.LookAt(Vector3.Zero);
            scene.MainCamera = camera;
            // The camera is in place before the test adds its own objects, at height 10 and
            // looking at the origin.
            more(scene);
        });
    }

    private static SceneObject Box(Scene scene, string name, float y, int layer = 0)
    {
        var o = scene.Create(name);
        o.LocalPosition = new Vector3(0, y, 0);
        o.Layer = layer;
        o.AddComponent<BoxCollider>();
        return o;
    }

    [Theory]
    [InlineData(0, "high")]
    [InlineData(LayerMask.IgnoreTouchLayer, "low")]
    public void A_touch_reaches_the_nearest_object_under_it_that_touch_rays_see(int highLayer, string pressed)
    {
        // Two boxes under the camera, one above the other; the touch aims at the lower one.
        var journal = new List<string>();
        SceneObject? low = null;
        var host = WithCameraAnd(scene =>
        {
            var high = Box(scene, "high", 2, highLayer);
            // Next is static and is picked up by the component added after it, so it must be set
            // again right before each AddComponent.
            RecordingComponent.Next = (journal, "high");
            high.AddComponent<RecordingComponent>();
            low = Box(scene, "low", 0);
            RecordingComponent.Next = (journal, "low");
            low.AddComponent<RecordingComponent>();
        });

        // The ray from height 10 meets the box at height 2 before the one at 0, so the upper box
        // takes the touch aimed at the lower. On the layer that touch rays ignore, the upper box
        // lets it through.
        host.Touch(low!);

        Assert.Equal([$"{pressed}.Pressed"], journal.Where(j => j.EndsWith(".Pressed")));
        Assert.True(host.Services.Input.PrimaryPressed);
    }

    [Fact]
    public void An_object_off_the_screen_cannot_be_touched()
    {
        SceneObject? far = null;
        var host = WithCameraAnd(scene =>
        {
            far = scene.Create("far");
            // At 500 to the side, with the camera only 10 above the origin, the object is far
            // outside the view.
            far.LocalPosition = new Vector3(500, 0, 0);
        });

        var e = Assert.Throws<InvalidOperationException>(() => host.Touch(far!));
        Assert.Contains("far", e.Message);
    }

    [Fact]
    public void Run_until_gives_up_after_its_limit_on_the_virtual_clock()
    {
        var host = TestHost.Start(_ => { });
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 2));
        // The clock moves in frames of 1/60 s, about 0.0167, so the limit can be overrun by up to
        // one frame; 0.02 allows for that.
        Assert.InRange(host.Clock.RealTime, 2.0, 2.02);

        host.RunUntil(() => host.Clock.RealTime > 3, 5);
        Assert.InRange(host.Clock.RealTime, 3.0, 3.02);
    }

    [Fact]
    public void A_press_lasts_one_frame_and_keys_are_seen_in_their_frame()
    {
        var host = TestHost.Start(_ => { });
        // TouchScreen and PressKey each run a frame of their own. Its input stays readable until
        // the next frame begins.
        host.TouchScreen(10, 10);
        Assert.True(host.Services.Input.PrimaryPressed);
        host.RunFrames(1);
        Assert.False(host.Services.Input.PrimaryPressed);

        host.PressKey(Key.Z, withControl: true);
        Assert.True(host.Services.Input.IsKeyPressed(Key.Z) && host.Services.Input.ControlHeld);
        host.RunFrames(1);
        Assert.False(host.Services.Input.IsKeyPressed(Key.Z));
    }
}
