/*
 * Casts rays at box colliders and checks which box is found, where, and with what normal and
 * distance. Each scene test builds its boxes inside the callback given to TestHost.Start and keeps
 * the scene in a local, so the cast can only come after Start has returned. The expected numbers
 * follow from boxes with edges of 1 centred on their object, so a face lies 0.5 from the centre
 * before scaling. The last test needs no scene and checks the layer mask arithmetic that the casts
 * rely on.
 */
namespace Backgammon.Tests.Platform.Picking;

public class PickerTests
{
    /// <summary>
    /// Starting at x = −10 makes a hit's distance its x plus 10.
    /// </summary>
    private static readonly Ray AlongX = new(new Vector3(-10, 0, 0), Vector3.UnitX);

    [Fact]
    public void The_nearest_box_along_the_ray_is_hit_with_its_point_normal_and_distance()
    {
        // The callback fills this in, so it must have run by the time Start returns.
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            Box(s, "Far", new Vector3(6, 0, 0));
            Box(s, "Near", new Vector3(-2, 0, 0));
            Box(s, "Middle", new Vector3(2, 0, 0));
            // Its front face is only 1.5 from the origin but behind it, so a search that ignored
            // the sign of the distance would pick this one.
            Box(s, "Behind", new Vector3(-12, 0, 0));
        });

        Assert.True(Picker.Raycast(scene, AlongX, LayerMask.Everything, out var hit));

        Assert.Equal("Near", hit.Object.Name);
        // The near face is at −2 − 0.5 = −2.5, which is 7.5 from −10.
        Assert.Equal(7.5f, hit.Distance, 1e-5f);
        Assert.Equal(new Vector3(-2.5f, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // The limit of 7 ends the ray 0.5 short of the nearest face.
        Assert.False(Picker.Raycast(scene, AlongX, LayerMask.Everything, out _, maxDistance: 7));
        // Distance stays in world units whatever the direction's length: a direction of length 5
        // must still give 7.5, not 7.5 / 5 = 1.5.
        Assert.True(scene.Physics.Raycast(AlongX with { Direction = new Vector3(5, 0, 0) }, LayerMask.Everything, out var unnormalised));
        Assert.Equal(hit, unnormalised);
    }

    [Theory]
    [InlineData(LayerMask.Everything, "Near")]
    [InlineData(~(1 << 5), "Middle")]
    [InlineData(1 << 7, "Far")]
    [InlineData(1 << 9, null)]
    [InlineData(LayerMask.TouchRays, "Near")]
    public void Only_boxes_on_the_masks_layers_are_hit(int mask, string? expected)
    {
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            Box(s, "Near", new Vector3(-2, 0, 0)).Owner.Layer = 5;
            // Left on its default layer, which the mask without layer 5 still includes.
            Box(s, "Middle", new Vector3(2, 0, 0));
            Box(s, "Far", new Vector3(6, 0, 0)).Owner.Layer = 7;
        });

        var found = Picker.Raycast(scene, AlongX, mask, out var hit);

        Assert.Equal(expected, found ? hit.Object.Name : null);
    }

    /// <summary>
    /// Ways to take the near box out of play. They are applied after the scene has started and no
    /// frame runs before the cast, so picking has to see the change at once.
    /// </summary>
    public enum Hidden
    {
        ColliderDisabled,
        ObjectInactive,
        ParentInactive,
        Destroyed,
    }

    [Theory]
    [InlineData(Hidden.ColliderDisabled)]
    [InlineData(Hidden.ObjectInactive)]
    [InlineData(Hidden.ParentInactive)]
    [InlineData(Hidden.Destroyed)]
    public void A_switched_off_or_hidden_box_is_passed_through(Hidden how)
    {
        Scene scene = null!;
        BoxCollider near = null!;
        TestHost.Start(s =>
        {
            scene = s;
            var group = s.Create("Group");
            near = Box(s, "Near", new Vector3(-2, 0, 0));
            // The group stays at the origin unturned and unscaled, so the box remains at x = −2
            // under it.
            near.Owner.SetParent(group);
            Box(s, "Middle", new Vector3(2, 0, 0));
        });

        switch (how)
        {
            case Hidden.ColliderDisabled:
                near.Enabled = false;
                break;
            case Hidden.ObjectInactive:
                near.Owner.SetActive(false);
                break;
            case Hidden.ParentInactive:
                near.Owner.Parent!.SetActive(false);
                break;
            case Hidden.Destroyed:
                scene.Destroy(near.Owner);
                break;
        }

        Assert.True(Picker.Raycast(scene, AlongX, LayerMask.Everything, out var hit));
        Assert.Equal("Middle", hit.Object.Name);
    }

    [Fact]
    public void A_ray_from_inside_a_box_sees_past_it()
    {
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            Box(s, "Die", Vector3.Zero);
            Box(s, "Wall", new Vector3(5, 0, 0));
        });

        // The origin is within 0.5 of the die's centre on each axis. The die's exit face, 0.3
        // ahead, must not count as a hit; the opposite ray meets nothing but such an exit face and
        // so misses.
        Assert.True(Picker.Raycast(scene, new Ray(new Vector3(0.2f, 0.1f, 0), Vector3.UnitX), LayerMask.Everything, out var hit));
        Assert.Equal("Wall", hit.Object.Name);
        Assert.False(Picker.Raycast(scene, new Ray(new Vector3(0.2f, 0.1f, 0), -Vector3.UnitX), LayerMask.Everything, out _));
    }

    // Rays along +x from x = −10, or down from y = 10, against one box at the origin.
    [Theory]
    [InlineData("scaled", 0f, 8f)]
    [InlineData("turned", 0f, 10 - 0.70710678f)]
    [InlineData("turned", 0.5f, 10 - 0.20710678f)]
    [InlineData("turned", 0.72f, float.NaN)]
    [InlineData("offset", 0f, 11f)]
    [InlineData("child", 0f, 8f)]
    [InlineData("tilted", 0f, 10 - 1.4142135f)]
    public void Turned_scaled_and_offset_boxes_are_hit_where_their_faces_are(string box, float z, float expected)
    {
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            var c = Box(s, "Box", Vector3.Zero);
            var o = c.Owner;
            switch (box)
            {
                // Half the width is 4 × 0.5 = 2, so the face is at −2, 8 from the origin.
                case "scaled":
                    o.LocalScale = new Vector3(4, 1, 1);
                    break;
                // A vertical edge now points at the ray, 0.7071 from the centre. At z = 0.5 the
                // face has receded to x = −(0.7071 − 0.5) = −0.2071, and z = 0.72 passes beside
                // the box.
                case "turned":
                    o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
                    break;
                // The scale applies to the centre as well as the size: the centre moves to 1 × 2 =
                // 2 and the box spans 1 to 3, so the distance is 11.
                case "offset":
                    c.Center = new Vector3(1, 0, 0);
                    o.LocalScale = new Vector3(2, 2, 2);
                    break;
                // Scales multiply down the hierarchy, 2 × 2 = 4 wide, and the half turn maps the
                // centred box onto itself, so the result equals "scaled".
                case "child":
                    var parent = s.Create("Parent");
                    parent.LocalScale = new Vector3(2, 1, 1);
                    parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                    o.SetParent(parent);
                    o.LocalScale = new Vector3(2, 1, 1);
                    break;
                // With edges of 2 turned 45 degrees about z, the leading edge is at −√2.
                case "tilted":
                    o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
                    o.LocalScale = new Vector3(2, 2, 2);
                    break;
            }
        });

        var found = Picker.Raycast(scene, AlongX with { Origin = new Vector3(-10, 0, z) }, LayerMask.Everything, out var hit);

        // NaN marks a row that must miss; it equals nothing, itself included, so it needs IsNaN.
        if (float.IsNaN(expected))
        {
            Assert.False(found);
            return;
        }

        Assert.True(found);
        Assert.Equal(expected, hit.Distance, 1e-4f);
        // Some rows hit exactly on an edge, where either adjoining face is a fair answer, so only
        // the facing side and the unit length are checked.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitX) < 0, "the normal faces the ray");
        Assert.Equal(1, hit.Normal.Length(), 1e-5f);
    }

    [Fact]
    public void A_turned_box_reports_the_normal_of_the_face_it_was_hit_on()
    {
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            Box(s, "Box", Vector3.Zero).Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6);
        });

        Assert.True(Picker.Raycast(scene, new Ray(new Vector3(0, 10, 0.1f), -Vector3.UnitY), LayerMask.Everything, out var top));
        Assert.True(Picker.Raycast(scene, AlongX, LayerMask.Everything, out var side));

        Assert.True(Vector3.Distance(Vector3.UnitY, top.Normal) < 1e-5f, $"top normal {top.Normal}");
        Assert.Equal(9.5f, top.Distance, 1e-5f);
        // At 30 degrees, less than 45, the ray still meets the box's own −X face, whose normal
        // turns with it to about (−0.866, 0, 0.5).
        var expectedSide = Vector3.Transform(-Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6));
        Assert.Equal(expectedSide.X, side.Normal.X, 1e-5f);
        Assert.Equal(expectedSide.Z, side.Normal.Z, 1e-5f);
    }

    [Fact]
    public void Touch_rays_pass_through_layer_2()
    {
        Scene scene = null!;
        TestHost.Start(s =>
        {
            scene = s;
            var eye = s.Create("Eye");
            eye.LocalPosition = new Vector3(0, 10, 0);
            var camera = eye.AddComponent<Camera>();
            // Aimed a hair off straight down, so the view direction is not parallel to the y axis.
            camera.LookAt(new Vector3(0, 0, 0.001f));
            s.MainCamera = camera;
            Box(s, "Glass", new Vector3(0, 3, 0)).Owner.Layer = LayerMask.IgnoreTouchLayer;
            Box(s, "Checker", Vector3.Zero);
        });

        // The middle of the window looks along the camera's axis, through the glass to the
        // checker.
        Assert.True(Picker.TouchRaycast(scene, new Vector2(640, 360), new Vector2(1280, 720), out var hit));
        Assert.Equal("Checker", hit.Object.Name);
        // The same line with every layer allowed stops at the glass, so it is the mask that let
        // the touch through.
        Assert.True(Picker.Raycast(scene, new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), LayerMask.Everything, out var any));
        Assert.Equal("Glass", any.Object.Name);
    }

    [Fact]
    public void Layer_masks_know_only_layers_0_to_31()
    {
        Assert.Equal(1 << 31, LayerMask.Of(31));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(-1));
        // C# uses only the low five bits of an int shift count, so 1 << 32 is 1 << 0 and 1 << −1
        // is 1 << 31. Without a range check both would seem to be in the mask.
        Assert.False(LayerMask.Contains(LayerMask.Everything, 32));
        Assert.False(LayerMask.Contains(LayerMask.Everything, -1));
        Assert.False(LayerMask.Contains(LayerMask.TouchRays, 2));
        Assert.True(LayerMask.Contains(LayerMask.TouchRays, 3));
    }

    /// <summary>
    /// Returns the collider rather than the object; callers reach layer, parent and transform
    /// through Owner.
    /// </summary>
    private static BoxCollider Box(Scene scene, string name, Vector3 position)
    {
        var o = scene.Create(name);
        o.LocalPosition = position;
        return o.AddComponent<BoxCollider>();
    }
}
