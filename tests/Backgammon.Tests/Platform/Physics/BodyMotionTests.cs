/*
 * Checks how a RigidBody moves under gravity, pushes, drag, sleep and changes made by game code,
 * against values worked out by hand. Each test builds a small scene, runs the headless host for
 * some frames and reads position and velocity. A frame lasts 1/60 s and holds two fixed steps
 * unless the test changes the step. What is set while the scene is being built reaches the body
 * before it is in the world, so several tests run a few frames before they act.
 */
namespace Backgammon.Tests.Platform.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The length of one fixed step in seconds; the expected values below are built from it and
    /// hold only while the world uses the same step.
    /// </summary>
    private const float Step = 1f / 120f;

    [Theory]
    [InlineData(0f, -9.81f, 0f)]
    [InlineData(0f, -1.62f, 0f)]
    [InlineData(3f, 0f, -4f)]
    public void A_body_falls_the_distance_gravity_gives_within_one_step_of_error(float x, float y, float z)
    {
        RigidBody die = null!;
        var gravity = new Vector3(x, y, z);
        var host = TestHost.Start(s =>
        {
            s.Physics.Gravity = gravity;
            die = PhysicsTable.Die(s, new Vector3(0, 20, 0));
        });

        host.RunFor(1.0);

        // 120 fixed steps: the distance is off ½gt² by less than g·t·step, the speed by one step's g·step.
        const float t = 1f;
        var g = gravity.Length();
        var moved = die.Owner.Position - new Vector3(0, 20, 0);
        // With g = 9.81 the distance must lie within 4.905 ± 0.082 and the speed within 9.81 ±
        // 0.083. The third row has a gravity of length 5 with no part along y, so it also shows
        // that no axis is special.
        Assert.InRange(moved.Length(), (0.5f * g * t * t) - (g * t * Step), (0.5f * g * t * t) + (g * t * Step));
        // The dot product of two unit vectors is 1 only when they point the same way, so this
        // checks the direction apart from the distance.
        Assert.Equal(1, Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(gravity)), 1e-4f);
        Assert.InRange(die.Velocity.Length(), (g * t) - (g * Step) - 1e-3f, (g * t) + (g * Step) + 1e-3f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f / 2f * Step, false)]
    [InlineData(ForceMode.Acceleration, 10f * Step, false)]
    [InlineData(ForceMode.Impulse, 10f / 2f, true)]
    [InlineData(ForceMode.VelocityChange, 10f, true)]
    public void Each_push_changes_the_velocity_of_a_mass_2_body_as_its_mode_says(ForceMode mode, float expected, bool atOnce)
    {
        var (host, die) = WeightlessDie();

        die.AddForce(new Vector3(10, 0, 0), mode);
        // An impulse or velocity change shows at once, while a force or acceleration waits for the
        // next step. For the push of 10 on mass 2 the results are 5 and 10 at once, and 5/120 and
        // 10/120 after a step.
        Assert.Equal(atOnce ? expected : 0, die.Velocity.X, 1e-6f);

        // A frame holds two steps; a force acts over the first only.
        host.RunFrames(1);
        Assert.Equal(expected, die.Velocity.X, 1e-6f);
        // A second frame without a new push shows that the force was used up and not applied
        // again.
        host.RunFrames(1);
        Assert.Equal(expected, die.Velocity.X, 1e-6f);
    }

    // A push of (0, 2, 0) on the +x face of a mass-2 unit cube: Δv as the mode says, J = m·Δv,
    // Δω = I⁻¹ (r × J) with r = 0.5 along x and I = m / 6.
    [Theory]
    [InlineData(ForceMode.Impulse, 1f, 3f)]
    [InlineData(ForceMode.VelocityChange, 2f, 6f)]
    [InlineData(ForceMode.Force, 1f * Step, 3f * Step)]
    [InlineData(ForceMode.Acceleration, 2f * Step, 6f * Step)]
    public void A_push_off_centre_adds_the_spin_the_box_inertia_gives(ForceMode mode, float velocityChange, float spinChange)
    {
        var (host, die) = WeightlessDie();

        die.AddForceAtPosition(new Vector3(0, 2, 0), new Vector3(0.5f, 5, 0), mode);
        host.RunFrames(1);

        Assert.Equal(velocityChange, die.Velocity.Y, 1e-5f);
        Assert.Equal(spinChange, die.AngularVelocity.Z, 1e-4f);
        Assert.Equal(0, die.AngularVelocity.X, 1e-6f);
        Assert.Equal(0, die.AngularVelocity.Y, 1e-6f);
    }

    [Fact]
    public void A_long_box_stood_on_end_turns_most_easily_about_its_long_axis()
    {
        RigidBody bar = null!;
        var host = TestHost.Start(s =>
        {
            bar = PhysicsTable.Die(s, new Vector3(0, 5, 0), "Bar", mass: 2);
            bar.GetComponent<BoxCollider>()!.Size = new Vector3(2, 1, 1);
            // A quarter turn about z brings the long x axis upright. The inertia must turn with
            // the box: with the unturned value, 2 (2² + 1²) / 12 = 5/6, the same push would give
            // 0.6 instead of 1.5.
            bar.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            bar.UseGravity = false;
        });
        host.RunFrames(1);

        // The long axis now points up; about it I = m (1² + 1²) / 12 = 1/3, so an angular impulse of 0.5 gives 1.5.
        bar.AddForceAtPosition(new Vector3(1, 0, 0), new Vector3(0, 5, 0.5f), ForceMode.Impulse);

        Assert.Equal(1.5f, bar.AngularVelocity.Y, 1e-3f);
        Assert.Equal(0, bar.AngularVelocity.X, 1e-4f);
        Assert.Equal(0, bar.AngularVelocity.Z, 1e-4f);
    }

    [Fact]
    public void A_push_at_the_centre_adds_no_spin()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s => die = PhysicsTable.Die(s, new Vector3(0, 5, 0)));
        host.RunFrames(1);

        // The die has already fallen for a frame, so the push is aimed at its present position,
        // not at the height it started from.
        die.AddForceAtPosition(new Vector3(3, 0, 1), die.Owner.Position, ForceMode.Impulse);
        die.AddForce(new Vector3(0, 0, 5), ForceMode.Impulse);
        host.RunFrames(5);

        Assert.Equal(Vector3.Zero, die.AngularVelocity);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 2f)]
    [InlineData(500f, 500f)]
    public void Drag_takes_its_fraction_per_second_in_every_step(float linearDrag, float angularDrag)
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 5, 0));
            die.UseGravity = false;
            die.LinearDrag = linearDrag;
            die.AngularDrag = angularDrag;
            die.Velocity = new Vector3(4, 0, 0);
            die.AngularVelocity = new Vector3(0, 3, 0);
        });

        host.RunFor(1.0);

        // 120 steps of v *= 1 - drag × step (never below 0).
        static float After(float start, float drag) => start * MathF.Pow(Math.Clamp(1 - (drag * Step), 0, 1), 120);
        Assert.Equal(After(4, linearDrag), die.Velocity.X, 1e-3f);
        Assert.Equal(After(3, angularDrag), die.AngularVelocity.Y, 1e-3f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_pushes_and_follows_its_transform()
    {
        RigidBody platform = null!;
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            platform = PhysicsTable.Die(s, new Vector3(0, 0, 0), "Platform");
            platform.IsKinematic = true;
            platform.Owner.LocalScale = new Vector3(4, 1, 4);
            die = PhysicsTable.Die(s, new Vector3(10, 3, 0));
            // Without gravity the die waits beside the platform until the second part of the test.
            die.UseGravity = false;
        });
        host.RunFrames(10);
        // Each mode is tried, at the centre and off it, since none may move or turn a kinematic
        // body or leave a push waiting for later.
        foreach (var mode in Enum.GetValues<ForceMode>())
        {
            platform.AddForce(new Vector3(0, 50, 0), mode);
            platform.AddForceAtPosition(new Vector3(0, 50, 0), new Vector3(1, 0, 0), mode);
        }

        host.RunFrames(10);
        Assert.Equal(Vector3.Zero, platform.Owner.Position);
        Assert.Equal(Vector3.Zero, platform.Velocity);
        Assert.Equal(Quaternion.Identity, platform.Owner.Rotation);

        // Moved under the die by game code, the platform catches it.
        platform.Owner.Position = new Vector3(10, 0, 0);
        die.UseGravity = true;
        host.RunFor(2.0);
        // The platform is 1 high and centred at 0, so its top is at 0.5 and the unit die rests
        // with its centre at 1.0. The impact must not move the platform.
        Assert.Equal(1.0f, die.Owner.Position.Y, 0.02f);
        Assert.Equal(new Vector3(10, 0, 0), platform.Owner.Position);
    }

    [Fact]
    public void A_kinematic_die_keeps_the_velocity_set_while_held_and_flies_with_it_once_dynamic()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 5, 0));
            die.IsKinematic = true;
        });
        host.RunFrames(5);
        // A velocity set on a kinematic body is stored and can be read back, but does not move it.
        // It takes effect when the body becomes dynamic.
        die.Velocity = new Vector3(6, 0, 0);
        die.AngularVelocity = new Vector3(0, 0, 2);
        host.RunFrames(5);
        Assert.Equal(new Vector3(0, 5, 0), die.Owner.Position);
        Assert.Equal(new Vector3(6, 0, 0), die.Velocity);

        die.IsKinematic = false;
        host.RunFor(0.5);

        // 6 a second for 0.5 s gives 3 along x.
        Assert.Equal(3, die.Owner.Position.X, 0.05f);
        Assert.True(die.Owner.Position.Y < 4, "gravity pulls the thrown die");
        Assert.Equal(2, die.AngularVelocity.Z, 0.05f);

        // Turning kinematic in flight must stop the die where it is, despite the speed it had.
        die.IsKinematic = true;
        var held = die.Owner.Position;
        host.RunFrames(10);
        Assert.Equal(held, die.Owner.Position);
    }

    [Fact]
    public void Velocity_set_before_the_body_is_in_the_world_is_kept_and_applied()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 5, 0));
            die.UseGravity = false;
            // A body needs an enabled collider to be in the world, so this keeps it out while its
            // velocities are set.
            die.GetComponent<BoxCollider>()!.Enabled = false;
            die.Velocity = new Vector3(0, 0, 3);
            die.AngularVelocity = new Vector3(1, 0, 0);
        });
        host.RunFrames(30);

        // Without a solid box the body is not simulated but keeps what it was given.
        Assert.Equal(new Vector3(0, 5, 0), die.Owner.Position);
        Assert.Equal(new Vector3(0, 0, 3), die.Velocity);
        Assert.Equal(new Vector3(1, 0, 0), die.AngularVelocity);

        // Enabling the box brings the body into the world, where it starts with the stored
        // velocity: 3 a second for 1 s moves it 3 along z.
        die.GetComponent<BoxCollider>()!.Enabled = true;
        host.RunFor(1.0);
        Assert.Equal(3, die.Owner.Position.Z, 0.01f);
        Assert.Equal(new Vector3(0, 0, 3), die.Velocity);

        // Leaving the world again keeps the motion it had.
        die.Owner.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(new Vector3(0, 0, 3), die.Velocity);
    }

    [Fact]
    public void Setting_the_object_position_teleports_the_body_which_moves_on_from_there()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s => die = PhysicsTable.Die(s, new Vector3(0, 10, 0)));
        host.RunFor(0.5);
        // Taken before the teleport, because the body must keep its speed when it is moved.
        var speed = die.Velocity;

        die.Owner.Position = new Vector3(5, 30, -2);
        die.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        host.RunFrames(1);

        var p = die.Owner.Position;
        Assert.Equal(5, p.X, 1e-4f);
        Assert.Equal(-2, p.Z, 1e-4f);
        // One frame after the teleport the body has moved on by its speed times 1/60 s from height
        // 30; the margin of 0.05 covers what gravity adds in that frame.
        Assert.InRange(p.Y, 30 + (speed.Y / 60) - 0.05f, 30 + (speed.Y / 60) + 0.05f);
        // For a unit quaternion W is the cosine of half the angle, so 2·acos(W) gives back the
        // turn of 1 radian.
        Assert.Equal(1, 2 * MathF.Acos(die.Owner.Rotation.W), 1e-3f);
    }

    [Fact]
    public void A_sleeping_body_stops_until_woken_and_setting_its_velocity_wakes_it()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s => die = PhysicsTable.Die(s, new Vector3(0, 10, 0)));
        host.RunFor(0.5);

        die.Sleep();
        Assert.True(die.IsSleeping);
        // Sleep drops the velocity as well, so after WakeUp the body falls from rest and does not
        // resume its old speed.
        Assert.Equal(Vector3.Zero, die.Velocity);
        var asleepAt = die.Owner.Position;
        host.RunFor(1.0);
        Assert.Equal(asleepAt, die.Owner.Position);
        Assert.True(die.IsSleeping);

        die.WakeUp();
        host.RunFor(0.5);
        Assert.False(die.IsSleeping);
        Assert.True(die.Owner.Position.Y < asleepAt.Y - 0.5f, "awake, it falls again");

        die.Sleep();
        // The order matters: the velocity is set after Sleep, and setting it is what wakes the
        // body.
        die.Velocity = new Vector3(2, 0, 0);
        host.RunFrames(1);
        Assert.False(die.IsSleeping);
        Assert.True(die.Owner.Position.X > 0);
    }

    /// <summary>
    /// Both rows give the same speed: an acceleration of 120 over one step of 1/60 s is 2, as is
    /// the velocity change. The first waits for the next step while the second acts at once, so
    /// they reach the body at different moments.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Acceleration, 120f)]
    [InlineData(ForceMode.VelocityChange, 2f)]
    public void A_push_on_a_resting_body_moves_it_whatever_the_frame_it_comes_in_even_the_one_it_was_due_to_fall_asleep(ForceMode mode, float push)
    {
        // Every frame from landing on the board until well after the body has fallen asleep by itself; one step a
        // frame, so that the push may come between any two steps.
        for (var frames = 30; frames <= 90; frames++)
        {
            // Each round needs a new host, since a push disturbs the body and would change when it
            // falls asleep.
            RigidBody die = null!;
            var host = TestHost.Start(s =>
            {
                s.Physics.FixedStep = 1f / 60f;
                PhysicsTable.Board(s);
                die = PhysicsTable.Die(s, new Vector3(0, 0.6f, 0));
            });
            host.RunFrames(frames);
            var before = die.Owner.Position;

            die.AddForce(new Vector3(push, 0, 0), mode);
            host.RunFrames(10);

            // At a speed of 2, 10 frames would cover about 0.33 without friction; asking for 0.1
            // leaves room for the board to slow the body. A push lost to sleep would leave it near
            // 0.
            Assert.True(die.Owner.Position.X - before.X > 0.1f, $"pushed after {frames} frames, the body moved by {die.Owner.Position - before}");
        }
    }

    [Fact]
    public void A_body_asked_to_sleep_before_it_is_in_the_world_starts_asleep()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 10, 0));
            // Sleep is called while the scene is being built, so the request must be kept until
            // the body enters the world.
            die.Sleep();
        });

        host.RunFor(0.5);

        Assert.True(die.IsSleeping);
        // The height is compared exactly: even one step of gravity before falling asleep would
        // change it.
        Assert.Equal(10, die.Owner.Position.Y);
    }

    /// <summary>A die of mass 2 hanging at (0, 5, 0) without gravity, one frame into its scene.</summary>
    private static (HeadlessHost Host, RigidBody Die) WeightlessDie()
    {
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            die = PhysicsTable.Die(s, new Vector3(0, 5, 0), mass: 2);
            die.UseGravity = false;
        });
        // One frame brings the body into the world, so the tests push a body that is already
        // simulated.
        host.RunFrames(1);
        return (host, die);
    }
}
