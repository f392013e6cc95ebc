/*
 * Checks that a die's invisible face markers, its drawn pips and its rotations tell the same
 * story. ReadUp casts a ray up from the die's centre against the marker layer alone and returns
 * the value of the marker it hits, or null. The reading tests place a die, turn it with Turn and
 * compare that result with the expected value. The remaining tests inspect the markers, the mesh
 * and the waiting dice as the scene builds them.
 */
namespace Backgammon.Tests.Scenes;

public class DieFacesTests
{
    /// <summary>The opening roll's face rotations: value shown on top → one turn about one axis, in degrees.</summary>
    public static TheoryData<int, string, float> ValueOnTop => new()
    {
        { 1, "x", 90f },
        { 2, "z", 90f },
        { 3, "x", 180f },
        { 4, "x", 0f },
        { 5, "z", -90f },
        { 6, "x", -90f },
    };

    /// <summary>
    /// Any axis name other than "x" turns about z. By the right-hand rule, 90 degrees about x
    /// brings the die's local -z side to the top, and 90 about z brings up its local +x side.
    /// </summary>
    private static Quaternion Turn(string axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis == "x" ? Vector3.UnitX : Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>What the reading ray sees: cast straight up from the die's centre against the die-face layer only.</summary>
    private static int? ReadUp(Scene scene, SceneObject die) =>
        Picker.Raycast(scene, new Ray(die.Position, Vector3.UnitY), LayerMask.Of(TableGeometry.DieFaceLayer), out var hit)
            ? hit.Object.GetComponent<SetDiceValue>()!.Value_Of_Dice
            : null;

    [Theory]
    [InlineData("Dice_1")]
    [InlineData("Dice_2")]
    public void A_die_carries_six_face_markers_one_per_value_opposite_faces_adding_to_seven(string name)
    {
        var die = TestHost.Open(GameScenes.PlayTable).Scene().Get(name);

        var markers = die.Children.Where(c => c.GetComponent<SetDiceValue>() != null).ToList();
        // Sorting first makes the marker order irrelevant, while comparing the whole list rules
        // out a missing, extra or repeated value.
        Assert.Equal([1, 2, 3, 4, 5, 6], markers.Select(m => m.GetComponent<SetDiceValue>()!.Value_Of_Dice).Order());
        foreach (var m in markers)
        {
            Assert.Equal(TableGeometry.DieFaceLayer, m.Layer);
            Assert.False(m.GetComponent<BoxCollider>()!.Solid);
            // The dot product is negative only for the marker across the die: with markers half a
            // unit out, it is -0.25 for the opposite one, 0 for a neighbour and 0.25 for the
            // marker itself.
            var opposite = Assert.Single(markers, o => Vector3.Dot(o.LocalPosition, m.LocalPosition) < -0.1f);
            Assert.Equal(7, m.GetComponent<SetDiceValue>()!.Value_Of_Dice + opposite.GetComponent<SetDiceValue>()!.Value_Of_Dice);
        }

        // An unturned die shows 4, which agrees with the zero-degree row of ValueOnTop.
        var top = Assert.Single(markers, m => m.LocalPosition.Y > 0.3f);
        Assert.Equal(4, top.GetComponent<SetDiceValue>()!.Value_Of_Dice);
    }

    [Theory]
    [MemberData(nameof(ValueOnTop))]
    public void The_ray_up_from_a_flat_die_reads_the_value_its_face_rotation_shows(int value, string axis, float degrees)
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        foreach (var (name, x) in new[] { ("Dice_1", -6f), ("Dice_2", 6f) })
        {
            var die = scene.Get(name);
            die.Position = new Vector3(x, 0.5f, 6f);
            // The right-hand factor applies first: the face turn brings the value to the top, then
            // the turn of 0.7 radians about the vertical spins the die without changing its top
            // face. Swapping the factors would tilt the die.
            die.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f) * Turn(axis, degrees);

            Assert.Equal(value, ReadUp(scene, die));
        }
    }

    /// <summary>
    /// At these angles two faces share the top equally, so the ray leaves through the edge between
    /// their markers. The height of 0.7 is about half a unit cube's face diagonal, so the die rests
    /// roughly on its edge.
    /// </summary>
    [Theory]
    [InlineData("x", 45f)]
    [InlineData("z", 45f)]
    [InlineData("x", -45f)]
    [InlineData("z", 135f)]
    public void A_die_tilted_on_an_edge_reads_nothing(string axis, float degrees)
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        var die = scene.Get("Dice_1");
        die.Position = new Vector3(-6f, 0.7f, 6f);
        die.Rotation = Turn(axis, degrees);

        Assert.Null(ReadUp(scene, die));
    }

    /// <summary>
    /// The marker's size sets how much tilt still reads. These cases place the limit between 12 and
    /// 25 degrees, so resizing or moving the markers can break them.
    /// </summary>
    [Theory]
    [InlineData(10f, 4)]
    [InlineData(12f, 4)]
    [InlineData(25f, null)]
    public void A_die_is_read_only_while_it_lies_nearly_flat(float tiltDegrees, int? expected)
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        var die = scene.Get("Dice_2");
        die.Position = new Vector3(6f, 0.6f, 6f);
        die.Rotation = Turn("x", tiltDegrees);

        Assert.Equal(expected, ReadUp(scene, die));
    }

    [Fact]
    public void The_pips_drawn_on_each_face_agree_with_that_faces_marker()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        var die = scene.Get("Dice_1");
        var mesh = die.GetComponent<MeshRenderer>()!.Mesh!;

        // Count the pip discs by the face they lie on: each disc is a fan of triangles round one middle vertex.
        var pipTriangles = mesh.SubMeshes[1];
        var discs = new Dictionary<Vector3, HashSet<int>>();
        for (var t = 0; t < pipTriangles.Length; t += 3)
        {
            // Rounding the normal to whole numbers gives one key per face, so (0.01, 0.99, 0)
            // becomes (0, 1, 0) and tiny differences do not split a face into several entries.
            var normal = Vector3.Normalize(mesh.Normals[pipTriangles[t]]);
            var face = new Vector3(MathF.Round(normal.X), MathF.Round(normal.Y), MathF.Round(normal.Z));
            if (!discs.TryGetValue(face, out var middles))
            {
                discs[face] = middles = new HashSet<int>();
            }

            // The first index of each triangle must be its disc's middle vertex. The set keeps
            // that vertex once however many triangles share it, so its size is the number of pips
            // and not of triangles.
            middles.Add(pipTriangles[t]);
        }

        foreach (var marker in die.Children.Where(c => c.GetComponent<SetDiceValue>() != null))
        {
            // A marker's direction from the die's centre must equal a rounded normal exactly; one
            // set off its axis would find no entry and throw.
            var face = Vector3.Normalize(marker.LocalPosition);
            Assert.Equal(marker.GetComponent<SetDiceValue>()!.Value_Of_Dice, discs[face].Count);
        }
    }

    [Fact]
    public void The_thrown_dice_wait_kinematic_and_solid_with_a_sound_source()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        foreach (var name in new[] { "Dice_1", "Dice_2" })
        {
            var die = scene.Get(name);
            var body = die.GetComponent<RigidBody>()!;
            // A kinematic body is not moved by gravity or collisions, so a die stays where it was
            // put until it is thrown.
            Assert.True(body.IsKinematic);
            Assert.True(body.ContinuousCollision);
            Assert.Equal(SurfaceFeel.DieMass, body.Mass);
            var box = die.GetComponent<BoxCollider>()!;
            Assert.True(box.Solid);
            Assert.Equal(Vector3.One, box.Size);
            Assert.NotNull(die.GetComponent<AudioSource>());
            Assert.Equal(2, die.GetComponent<MeshRenderer>()!.Materials.Count);
        }

        // With a material each, recolouring one die leaves the other as it was.
        Assert.NotSame(scene.Get("Dice_1").GetComponent<MeshRenderer>()!.Material, scene.Get("Dice_2").GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void The_dice_wait_inside_the_walls_so_a_throw_does_not_start_against_one()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        // Objects tagged as walls but without a box collider are dropped and not checked.
        var walls = scene.FindAllWithTag("wall").Select(w => w.GetComponent<BoxCollider>()).OfType<BoxCollider>().ToList();
        var spots = new[] { scene.Get("Dice_1").Position, scene.Get("Dice_2").Position, TableGeometry.WhiteDie1Launch, TableGeometry.WhiteDie2Launch, TableGeometry.BlackDie1Launch, TableGeometry.BlackDie2Launch };

        foreach (var spot in spots)
        {
            foreach (var wall in walls)
            {
                // The die's box grown by its half edge against the wall's box: apart on at least one axis.
                var center = wall.Owner.Position + wall.Center;
                // Treats both boxes as aligned with the axes. A wall 1 thick gives a reach of 0.5
                // + 0.5 = 1, so the die's centre must be more than 1 away on that axis; exactly
                // touching counts as a failure.
                var reach = wall.Size / 2 + new Vector3(0.5f);
                var gap = Vector3.Abs(spot - center) - reach;
                Assert.True(gap.X > 0 || gap.Y > 0 || gap.Z > 0, $"A die at {spot} would start against {wall.Owner.Name}.");
            }
        }
    }
}
