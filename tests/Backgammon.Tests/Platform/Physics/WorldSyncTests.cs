/*
 * Checks that the physics world follows changes made to scene objects from outside: switching off,
 * moving, scaling, destroying, keeping across scenes and loading a new scene. Each test lets the
 * bodies run for a while, changes an object, collider or parent between frames, runs on and judges
 * the result mainly by where the die ends up. A die at rest has its centre half its height above
 * the surface that carries it, which gives most of the expected heights.
 */
namespace Backgammon.Tests.Platform.Physics;

public class WorldSyncTests
{
    /// <summary>
    /// The ways to take a box out of the simulation, each at another level: the component, its
    /// object, the object's parent and the solid flag. Switch turns each value into the matching
    /// call.
    /// </summary>
    public enum SwitchOff
    {
        ColliderDisabled,
        ObjectHidden,
        ParentHidden,
        NotSolid,
    }

    [Theory]
    [InlineData(SwitchOff.ColliderDisabled)]
    [InlineData(SwitchOff.ObjectHidden)]
    [InlineData(SwitchOff.ParentHidden)]
    [InlineData(SwitchOff.NotSolid)]
    public void A_board_switched_off_lets_the_die_through_and_switched_on_again_blocks_it(SwitchOff how)
    {
        BoxCollider board = null!;
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            var table = s.Create("Table");
            board = PhysicsTable.Board(s);
            board.Owner.SetParent(table);
            die = PhysicsTable.Die(s, new Vector3(0, 1, 0));
        });
        host.RunFor(1);
        Assert.Equal(0.5f, die.Owner.Position.Y, 0.02f);

        // The die must be asleep here, so that the next part also shows that losing its support
        // wakes it.
        Assert.True(die.IsSleeping);

        Switch(board, how, on: false);
        host.RunFor(1);
        // One second of free fall is about 4.9 units, so -1 leaves a wide margin.
        Assert.True(die.Owner.Position.Y < -1, "with the board off the die falls through");

        Switch(board, how, on: true);
        die.Owner.Position = new Vector3(0, 2, 0);
        // The fall has built up close to 10 units/s, which would otherwise carry over into the new
        // drop from 2.
        die.Velocity = Vector3.Zero;
        host.RunFor(1.5);
        Assert.Equal(0.5f, die.Owner.Position.Y, 0.02f);
    }

    // A pair uses the larger friction of its two boxes.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    public void Friction_comes_from_the_boxes_of_the_sliding_pair(float boardFriction, float dieFriction, bool slides)
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            PhysicsTable.Board(s).Friction = boardFriction;
            die = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0));
            die.GetComponent<BoxCollider>()!.Friction = dieFriction;
        });
        host.RunFrames(5);

        die.Velocity = new Vector3(3, 0, 0);
        host.RunFor(1);

        // Without friction the die covers 3 units in the second. With a coefficient of 1 it stops
        // after v²/2g = 9/19.62, about 0.46 units, so 2.5 separates the two clearly.
        Assert.Equal(slides, die.Owner.Position.X > 2.5f);
    }

    [Fact]
    public void A_board_moved_with_its_parent_carries_the_die_resting_on_it()
    {
        SceneObject table = null!;
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            table = s.Create("Table");
            PhysicsTable.Board(s).Owner.SetParent(table);
            die = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0));
        });
        host.RunFor(1);

        // Only the parent moves, so the board's world pose changes while its local one does not.
        // The die has to follow 2 units down and rest at -2 + 0.5 = -1.5.
        table.LocalPosition = new Vector3(0, -2, 0);
        host.RunFor(1.5);
        Assert.Equal(-1.5f, die.Owner.Position.Y, 0.02f);

        // Tilted steeper than its friction holds, the board lets the die slide down it.
        table.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        host.RunFor(1.5);
        // The tilt is about X, so the slide runs along Z, and its direction does not matter here.
        // Holding a die on a slope of 0.5 rad would take a friction coefficient of at least tan
        // 0.5, about 0.55.
        Assert.True(MathF.Abs(die.Owner.Position.Z) > 1, $"the die slid to z = {die.Owner.Position.Z}");
    }

    [Fact]
    public void Scaling_a_die_resizes_its_box_without_breaking_its_rest_on_the_board()
    {
        var (host, die, log) = PhysicsTable.LoggedDieOverBoard(new Vector3(0, 0.5f, 0));
        host.RunFor(1);

        for (var frame = 1; frame <= 30; frame++)
        {
            // The scale grows from 1 to 2 in 30 frames. The box grows around its centre, so its
            // bottom sinks about 0.017 into the board per frame and the contact has to push the
            // die up to its new resting height of 1.
            die.Owner.LocalScale = new Vector3(1 + (frame / 30f));
            host.RunFrames(1);
        }

        host.RunFor(1);
        Assert.Equal(1.0f, die.Owner.Position.Y, 0.02f);
        // A resize that dropped and rebuilt the contact would log a second enter.
        Assert.Equal(1, log.Enters);
    }

    [Fact]
    public void A_destroyed_board_or_a_die_kept_across_scenes_leaves_the_world()
    {
        RigidBody kept = null!;
        RigidBody resting = null!;
        BoxCollider board = null!;
        var host = TestHost.Start(s =>
        {
            board = PhysicsTable.Board(s);
            resting = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0));
            kept = PhysicsTable.Die(s, new Vector3(4, 0.5f, 0), "Kept");
        });
        host.RunFor(1);
        var keptAt = kept.Owner.Position;

        // Kept moves to the persistent scene before the board goes, so unlike the resting die it
        // must not fall when its support disappears.
        host.Services.Scenes.KeepAcrossScenes(kept.Owner);
        board.Scene.Destroy(board.Owner);
        host.RunFor(1);

        Assert.True(resting.Owner.Position.Y < -1, "without the board the die falls");
        Assert.Equal(keptAt, kept.Owner.Position);
        // The collider has to change worlds: gone from the current scene's list and present in the
        // persistent scene's.
        Assert.DoesNotContain(kept.GetComponent<BoxCollider>()!, host.Scene!.Physics.Colliders);
        Assert.Contains(kept.GetComponent<BoxCollider>()!, host.Services.Scenes.Persistent.Physics.Colliders);
    }

    [Fact]
    public void A_new_scene_frees_the_old_world_and_simulates_its_own()
    {
        var host = new HeadlessHost();
        RigidBody first = null!;
        RigidBody second = null!;
        host.Services.Scenes.Register("One", s => first = PhysicsTable.Die(s, new Vector3(0, 5, 0)));
        host.Services.Scenes.Register("Two", s => second = PhysicsTable.Die(s, new Vector3(0, 5, 0)));
        // The old scene is held on to so that its world can be inspected after the switch.
        var one = host.Load("One");
        host.RunFor(0.5);

        host.Services.Scenes.LoadScene("Two");
        host.RunFor(0.5);

        Assert.Empty(one.Physics.Colliders);
        Assert.Empty(one.Physics.Bodies);
        Assert.True(first.IsDestroyed);
        // Half a second of fall takes the die from 5 to about 3.77. The range leaves room for a
        // few frames spent on the switch, but not for the time the first scene ran.
        Assert.InRange(second.Owner.Position.Y, 3.5f, 4.0f);
    }

    [Fact]
    public void A_die_whose_rigid_body_is_destroyed_becomes_an_immovable_box()
    {
        RigidBody die = null!;
        RigidBody above = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 10, 0));
            above = PhysicsTable.Die(s, new Vector3(0, 13, 0), "Above");
        });
        host.RunFor(0.2);

        // This destroys the component, not its owner, so the object and its box stay in the scene.
        // The die has fallen about 0.2 by now and must stop right there.
        die.Scene.Destroy(die);
        var stoppedAt = die.Owner.Position;
        host.RunFor(2);

        Assert.Equal(stoppedAt, die.Owner.Position);
        // Two half-heights of 0.5 put the upper die's centre 1 above the lower one, which now
        // carries it as a board would.
        Assert.Equal(stoppedAt.Y + 1, above.Owner.Position.Y, 0.02f);
    }

    /// <summary>
    /// Applies or undoes one way of switching the board off. ParentHidden needs a board with a
    /// parent, which the calling test provides by putting it under the table.
    /// </summary>
    private static void Switch(BoxCollider board, SwitchOff how, bool on)
    {
        switch (how)
        {
            case SwitchOff.ColliderDisabled:
                board.Enabled = on;
                break;
            case SwitchOff.ObjectHidden:
                board.Owner.SetActive(on);
                break;
            case SwitchOff.ParentHidden:
                board.Owner.Parent!.SetActive(on);
                break;
            case SwitchOff.NotSolid:
                board.Solid = on;
                break;
        }
    }
}
