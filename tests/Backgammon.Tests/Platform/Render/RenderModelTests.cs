/*
 * Checks materials, meshes and the camera without drawing anything. The camera tests compare its
 * conversions with each other: world to screen, screen to ray, and the view and projection
 * matrices. These must agree, or touches would land beside what is drawn.
 */
namespace Backgammon.Tests.Platform.Render;

public class RenderModelTests
{
    /// <summary>A camera above and in front of a table-sized box, framing it.</summary>
    private static Camera FramingCamera()
    {
        var camera = LoneCamera.At(new Vector3(1, 30, 40), new Vector3(1, 0, 10));
        // The same corners are written out again in the test that projects them, so change both
        // together.
        camera.FramingBounds = (new Vector3(-17, -1, -4), new Vector3(19, 1, 24));
        return camera;
    }

    [Fact]
    public void Material_properties_are_reached_by_name_or_id_and_unknown_ones_are_refused()
    {
        var m = new Material("dice");
        m.SetColor("_EmissionColor", new Color(0.46f, 0.46f, 0.34f));
        m.SetColor(Material.PropertyToId("_Color"), new Color(1, 1, 0.7f));
        var picture = new Texture2D("pips", 2, 2);
        m.SetTexture("_MainTex", picture);

        Assert.Equal(new Color(0.46f, 0.46f, 0.34f), m.EmissionColor);
        Assert.Equal(new Color(1, 1, 0.7f), m.Color);
        Assert.Same(picture, m.MainTexture);
        Assert.Equal(Material.PropertyToId("_EmissionColor"), Material.EmissionColorId);
        // An unknown name throws, so a misspelt property cannot be ignored silently.
        Assert.Throws<ArgumentException>(() => m.SetColor("_Glow", Color.White));
        Assert.Throws<ArgumentException>(() => m.SetTexture("_BumpMap", picture));

        // Changing the copy must leave the source's colour alone.
        var copy = m.Clone();
        copy.Color = Color.Black;
        Assert.Equal(new Color(1, 1, 0.7f), m.Color);
    }

    [Fact]
    public void A_mesh_with_broken_triangles_is_refused()
    {
        var p = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var n = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var uv = new Vector2[3];

        // Three refusals in turn: index 3 with only vertices 0 to 2, a list that is no multiple of
        // three, and two normals for three positions.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, uv, [[0, 1, 3]]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n, uv, [[0, 1]]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", p, n[..2], uv, [[0, 1, 2]]));
        var ok = new Mesh("ok", p, n, uv, [[0, 1, 2]]);
        Assert.Equal((Vector3.Zero, new Vector3(1, 1, 0)), (ok.BoundsMin, ok.BoundsMax));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1, 1)]
    public void A_framing_camera_keeps_its_box_on_screen_whatever_the_window_shape(int width, int height)
    {
        var camera = FramingCamera();
        var screen = new Vector2(width, height);

        var xs = new List<float>();
        var ys = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose low or high for x, y and z, so 0 to 7 visits all eight corners.
            var corner = new Vector3((i & 1) == 0 ? -17 : 19, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -4 : 24);
            var p = camera.WorldToScreenPoint(corner, screen)!.Value;
            // Kept as a share of the window, so one threshold serves all window sizes.
            xs.Add(p.X / width);
            ys.Add(p.Y / height);
            Assert.InRange(p.X, 0, width);
            Assert.InRange(p.Y, 0, height);
        }

        // The box fills the window in at least one direction: the camera does not shrink it needlessly.
        Assert.True(xs.Max() - xs.Min() > 0.85f || ys.Max() - ys.Min() > 0.85f, $"fills {xs.Min()}..{xs.Max()} x {ys.Min()}..{ys.Max()}");
    }

    [Fact]
    public void A_screen_ray_passes_through_the_point_that_projects_there()
    {
        var camera = LoneCamera.At(new Vector3(0, 30, 40), new Vector3(0, 0, 10));
        var screen = new Vector2(1280, 720);
        var target = new Vector3(12.2f, 0.175f, 21.05f);

        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target, screen)!.Value, screen);
        // The dot product is the distance along the ray to the point nearest the target, which
        // holds only while the direction has unit length.
        var closest = ray.GetPoint(Vector3.Dot(target - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(closest, target) < 1e-3f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_drawing_matrices_put_a_point_where_touches_look_for_it(int width, int height)
    {
        var camera = FramingCamera();
        var screen = new Vector2(width, height);

        foreach (var world in new[] { new Vector3(12.2f, 0.2f, 21f), new Vector3(-13, 0, -2), new Vector3(0, 1, 10) })
        {
            // Vectors multiply from the left here, so the view matrix comes before the projection.
            var clip = Vector4.Transform(new Vector4(world, 1), camera.ViewMatrix * camera.ProjectionMatrix((float)width / height));
            // Dividing by W gives −1 to 1. Y is flipped because it grows upward in clip space and
            // downward on screen: 1 becomes 0, the top row.
            var drawn = new Vector2((clip.X / clip.W + 1) / 2 * width, (1 - clip.Y / clip.W) / 2 * height);
            var expected = camera.WorldToScreenPoint(world, screen)!.Value;
            Assert.True(Vector2.Distance(drawn, expected) < 0.5f, $"{world}: drawn at {drawn}, touched at {expected}");
        }
    }
}
