/*
 * Builds small meshes with MeshBuilder and checks their geometry: winding against normals, bounds,
 * rounding, texture coordinates, sub-mesh indices, transforms and refused input. Make turns a
 * shape name into a finished mesh, and the tests that use it repeat the sizes written there, so a
 * change to a shape must be carried into their expected numbers. The remaining tests drive a
 * builder directly, since they need two sub-meshes, a single vertex or an exception.
 */
namespace Backgammon.Tests.Scenes.Art;

public class MeshBuilderTests
{
    /// <summary>
    /// Each name needs a case of the same spelling in Make. The switch has no default, so an
    /// unmatched name adds no part to the builder.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "quad", "triangle", "box", "rounded box", "disc", "tilted disc", "checker", "moved box" };

    private static Mesh Make(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "quad":
                b.AddQuad(0, new Vector3(1, 2, 3), new Vector3(2, 0, 0), new Vector3(0, 0, -1), Vector2.Zero, Vector2.One);
                break;
            case "triangle":
                b.AddTriangle(0, new Vector3(1, 0, 0), new Vector3(-1, 0, 0), new Vector3(0, 0, 5), Vector2.Zero, Vector2.UnitX, Vector2.One);
                break;
            case "box":
                b.AddBox(0, Vector3.Zero, new Vector3(3, 1, 2));
                break;
            case "rounded box":
                b.AddRoundedBox(0, Vector3.Zero, new Vector3(3, 1, 2), 0.3f, 3);
                break;
            case "disc":
                b.AddDisc(0, Vector3.Zero, Vector3.UnitY, 1f, 24, new Vector2(0.5f), 0.5f);
                break;
            case "tilted disc":
                // The direction (1, 1, -1) is not of unit length, so this shape also checks that
                // the disc normalises it: the winding test demands normals of length 1.
                b.AddDisc(0, Vector3.One, new Vector3(1, 1, -1), 0.5f, 12, new Vector2(0.5f), 0.5f);
                break;
            case "checker":
                b.AddBevelledCylinder(0, Vector3.Zero, 0.9f, 0.35f, 0.07f, 32, 3);
                break;
            case "moved box":
                // System.Numerics applies the left matrix first, so the box turns about its own
                // middle and then moves 5 along X. Swapping the factors would swing it around the
                // origin instead.
                b.Transform = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 0, 0);
                b.AddBox(0, Vector3.Zero, new Vector3(1, 2, 3));
                break;
        }

        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string shape)
    {
        // The window culls back faces: a triangle wound against its normals would not be drawn from outside.
        var mesh = Make(shape);
        var triangles = mesh.SubMeshes[0];
        Assert.NotEmpty(triangles);
        // Three consecutive indices make one triangle, hence the step of 3 and the t / 3 in the
        // message.
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[triangles[t]], mesh.Positions[triangles[t + 1]], mesh.Positions[triangles[t + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable facing, and normalising a zero vector
            // would give NaN and fail the comparison below.
            if (facing.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The sum of the corner normals stands for the surface direction. On rounded parts the
            // normals lean away from the flat triangle, so a cosine above 0.2 is enough; a
            // triangle wound the wrong way gives a negative one.
            var smooth = mesh.Normals[triangles[t]] + mesh.Normals[triangles[t + 1]] + mesh.Normals[triangles[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(smooth)) > 0.2f, $"Triangle {t / 3} of the {shape} is wound inside out.");
        }

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void A_box_and_a_rounded_box_fill_exactly_the_size_asked_for()
    {
        // This must equal the size used in Make. Both boxes are centred on the origin, so the
        // bounds are plus and minus (1.5, 0.5, 1), compared without tolerance.
        var size = new Vector3(3, 1, 2);
        foreach (var shape in new[] { "box", "rounded box" })
        {
            var mesh = Make(shape);
            Assert.Equal(-size / 2, mesh.BoundsMin);
            Assert.Equal(size / 2, mesh.BoundsMax);
        }
    }

    [Fact]
    public void A_rounded_box_keeps_its_surface_at_the_rounding_radius_from_its_core()
    {
        var mesh = Make("rounded box");
        // Half the size less the radius gives a core reaching to (1.2, 0.2, 0.7).
        var inner = new Vector3(1.5f, 0.5f, 1f) - new Vector3(0.3f);

        Assert.All(mesh.Positions, p =>
        {
            // Clamping finds the core point nearest to the vertex. On a flat face (1.5, 0, 0)
            // clamps to (1.2, 0, 0), which is 0.3 away, and the same distance must hold along
            // rounded edges and corners.
            var core = Vector3.Clamp(p, -inner, inner);
            Assert.Equal(0.3f, (p - core).Length(), 3);
        });
    }

    [Fact]
    public void A_checker_is_as_wide_and_as_thick_as_asked_and_its_faces_show_the_middle_of_the_picture()
    {
        var mesh = Make("checker");

        Assert.Equal(0.35f, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 4);
        // The width is twice the radius of 0.9 passed in Make.
        Assert.Equal(1.8f, mesh.BoundsMax.X - mesh.BoundsMin.X, 3);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            var fromMiddle = (mesh.UVs[i] - new Vector2(0.5f)).Length();
            var radius = new Vector2(p.X, p.Z).Length();
            Assert.True(radius <= 0.9001f);

            // Across the flat faces the picture follows the disc; the side keeps to its rim.
            var expected = MathF.Min(radius / 0.9f, 1f) * 0.5f;
            // The distance from the picture's middle grows in step with the radius: 0.45 gives
            // 0.25 and the rim at 0.9 gives 0.5. The Min above stops rounding from pushing the
            // expected value past the rim.
            Assert.Equal(expected, fromMiddle, 3);
        }
    }

    [Fact]
    public void Parts_go_into_the_sub_mesh_they_are_added_to()
    {
        var b = new MeshBuilder(2);
        b.AddBox(0, Vector3.Zero, Vector3.One);
        b.AddDisc(1, Vector3.Zero, Vector3.UnitY, 1, 8, Vector2.Zero, 0);

        var mesh = b.ToMesh("two parts");

        Assert.Equal(2, mesh.SubMeshes.Count);
        // A box has 6 faces of 2 triangles, so 36 indices; a disc of 8 segments has 8 triangles,
        // so 24.
        Assert.Equal(36, mesh.SubMeshes[0].Length);
        Assert.Equal(24, mesh.SubMeshes[1].Length);
        // Both sub-meshes index one common vertex list. The box takes 4 vertices per face, 0 to
        // 23, so the disc's indices must start at 24.
        Assert.All(mesh.SubMeshes[1], i => Assert.True(i >= 24, "The disc's triangles use the box's vertices."));
    }

    [Fact]
    public void A_transform_places_positions_and_turns_normals()
    {
        // The stretch comes first and the quarter turn second: (1, 0, 0) becomes (2, 0, 0) and
        // then (0, 2, 0). The normal turns to Y as well but must keep length 1 despite the
        // stretch.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationZ(MathF.PI / 2) };
        var i = b.AddVertex(new Vector3(1, 0, 0), Vector3.UnitX, Vector2.Zero);

        var mesh = b.ToMesh("moved");

        Assert.Equal(0, i);
        Assert.Equal(0f, mesh.Positions[0].X, 4);
        Assert.Equal(2f, mesh.Positions[0].Y, 4);
        Assert.Equal(1f, mesh.Normals[0].Y, 4);
    }

    [Fact]
    public void Bad_parts_are_refused_with_a_message_that_says_why()
    {
        // Two sub-meshes make 2 the first index out of range. The triangle's corners and the
        // quad's edges lie along X only, so they span no surface and have no normal. The
        // flattening matrix must be refused by the Transform setter itself, before any part is
        // added.
        var b = new MeshBuilder(2);

        Assert.Contains("sub-meshes 0 to 1", Assert.Throws<ArgumentOutOfRangeException>(() => b.AddBox(2, Vector3.Zero, Vector3.One)).Message);
        Assert.Contains("not on one line", Assert.Throws<ArgumentException>(() => b.AddTriangle(0, Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, default, default, default)).Message);
        Assert.Contains("not parallel", Assert.Throws<ArgumentException>(() => b.AddQuad(0, Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX, default, default)).Message);
        Assert.Contains("flattens", Assert.Throws<ArgumentException>(() => b.Transform = Matrix4x4.CreateScale(1, 0, 1)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder(0));
    }
}
