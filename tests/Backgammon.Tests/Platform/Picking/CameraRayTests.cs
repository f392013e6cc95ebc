/*
 * Checks that the camera's two conversions, world to screen and screen to ray, agree with each
 * other and with picking. Build makes the same scene for all tests: a camera above and behind a
 * board with five small boxes, with or without framing bounds. The tests project a known world
 * position to a screen point, then pick through that point or check that it lies on the screen,
 * for several window shapes.
 */
namespace Backgammon.Tests.Platform.Picking;

public class CameraRayTests
{
    /// <summary>
    /// These names must match the pieces that Build creates, because the test looks them up by
    /// name.
    /// </summary>
    private static readonly string[] Targets = ["Centre", "NearLeft", "FarRight", "Corner", "Raised"];

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1000, 800, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1000, 1000, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(320, 240, false)]
    public void The_ray_through_where_an_object_appears_hits_that_object(int width, int height, bool framed)
    {
        var host = TestHost.Start(Build(framed), new HostOptions { Width = width, Height = height });
        var scene = host.Scene!;
        var camera = scene.MainCamera!;
        var screen = new Vector2(width, height);

        foreach (var name in Targets)
        {
            var target = scene.Get(name);
            // The object's centre is projected, so the ray back through that point should pass
            // through the centre as well.
            var point = camera.WorldToScreenPoint(target.Position, screen);
            Assert.NotNull(point);
            Assert.InRange(point.Value.X, 0, width);
            Assert.InRange(point.Value.Y, 0, height);

            Assert.True(Picker.TouchRaycast(scene, point.Value, screen, out var hit), $"nothing under {name}");
            // The board lies behind the pieces as seen from the eye, so a ray that misses its
            // piece can still hit something. Comparing the name catches that.
            Assert.Equal(name, hit.Object.Name);
            var ray = camera.ScreenPointToRay(point.Value, screen);
            // Going along the ray as far as the target is from its origin must end at the target's
            // centre. This holds only if the ray aims at the centre and its direction has unit
            // length.
            Assert.True(Vector3.Distance(ray.GetPoint(Vector3.Distance(ray.Origin, target.Position)), target.Position) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_framing_bounds_every_corner_of_the_bounds_is_on_screen(int width, int height)
    {
        var host = TestHost.Start(Build(framed: true), new HostOptions { Width = width, Height = height });
        var camera = host.Scene!.MainCamera!;

        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the X, Y and Z side, so 0 to 7 covers the 8 corners. For
            // i = 5, bits 0 and 2 are set, which gives (7, 0, 5). The values repeat the framing
            // bounds in Build and must change with them.
            var corner = new Vector3((i & 1) == 0 ? -7 : 7, (i & 2) == 0 ? 0 : 1, (i & 4) == 0 ? -5 : 5);
            var point = camera.WorldToScreenPoint(corner, new Vector2(width, height));
            Assert.NotNull(point);
            Assert.InRange(point.Value.X, 0, width);
            Assert.InRange(point.Value.Y, 0, height);
        }
    }

    [Fact]
    public void A_touch_through_the_host_presses_the_object_under_it()
    {
        var host = TestHost.Start(Build(framed: true), new HostOptions { Width = 900, Height = 1600 });
        // Corner is the piece closest to the edge of the bounds, so in this tall window it depends
        // on the framing more than the others.
        var pressed = host.Scene!.Get("Corner").AddComponent<PressCounter>();
        host.RunFrames(1);

        host.Touch(pressed.Owner);

        Assert.Equal(1, pressed.Presses);
    }

    private static Action<Scene> Build(bool framed) => s =>
    {
        var eye = s.Create("Eye");
        eye.LocalPosition = new Vector3(0, 14, -10);
        var camera = eye.AddComponent<Camera>();
        // The eye is placed first, since the direction to the origin depends on where it stands.
        camera.LookAt(Vector3.Zero);
        camera.FieldOfView = 50;
        if (framed)
        {
            // The bounds cover the board's top and one unit above it. Raised, at a height of 3,
            // lies outside them, yet the ray test expects it on the screen too.
            camera.FramingBounds = (new Vector3(-7, 0, -5), new Vector3(7, 1, 5));
        }

        s.MainCamera = camera;
        var board = s.Create("Board");
        board.LocalPosition = new Vector3(0, -0.5f, 0);
        // The box is 1 high and centred at -0.5, so its top is at 0 and the pieces lie on or above
        // it.
        board.AddComponent<BoxCollider>().Size = new Vector3(14, 1, 10);
        (string Name, Vector3 Position)[] pieces =
        [
            ("Centre", new Vector3(0, 0.5f, 0)),
            ("NearLeft", new Vector3(-4, 0.5f, -3)),
            ("FarRight", new Vector3(4, 0.5f, 3)),
            ("Corner", new Vector3(6, 0.25f, -4)),
            ("Raised", new Vector3(-2, 3, 2)),
        ];
        foreach (var (name, position) in pieces)
        {
            var o = s.Create(name);
            o.LocalPosition = position;
            // The X position doubles as the turn in radians, so Centre is not turned and the
            // others each have their own angle. Picking therefore has to handle boxes that are not
            // aligned with the axes.
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, position.X);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.5f, 0.8f);
        }
    };

    private sealed class PressCounter : Component
    {
        public int Presses { get; private set; }

        protected override void OnPressed() => Presses++;
    }
}
