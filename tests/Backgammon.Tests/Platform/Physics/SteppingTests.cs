/*
 * Checks how frame time turns into physics steps, that a run can be repeated exactly and that an
 * idle world does not allocate. The first two tests let a die come to rest and use the growth of
 * its ContactLog as a step counter, so the die must be touching before they start to count. The
 * throw test compares the final poses and hook texts of two separate hosts, and the last one calls
 * Simulate directly, without running frames.
 */
namespace Backgammon.Tests.Platform.Physics;

public class SteppingTests
{
    // A die resting on the board gets one stay hook per physics step, so the hooks count the steps.
    [Theory]
    [InlineData(1f, 40, 2)]
    [InlineData(3f, 40, 6)]
    [InlineData(0f, 40, 0)]
    [InlineData(3f, 4, 4)]
    public void Each_frame_runs_the_steps_its_game_time_holds_up_to_the_cap(float clockSpeed, int maxSteps, int stepsPerFrame)
    {
        ContactLog log = null!;
        var host = TestHost.Start(s =>
        {
            PhysicsTable.Board(s);
            log = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0)).Owner.AddComponent<ContactLog>();
            s.Physics.MaxStepsPerFrame = maxSteps;
        });
        // These frames run at normal speed to get past the enter and settle the contact. They need
        // 2 steps each, so even the cap of 4 does not hold them back.
        host.RunFrames(30);
        host.Clock.TimeScale = clockSpeed;

        for (var frame = 0; frame < 5; frame++)
        {
            var before = log.Events.Count;
            host.RunFrames(1);
            // A frame of 1/60 s holds 2 steps of 1/120 s. At triple speed it holds 6, which a cap
            // of 4 cuts to 4, and at speed 0 no step runs.
            Assert.Equal(stepsPerFrame, log.Events.Count - before);
        }
    }

    [Fact]
    public void A_long_frame_is_capped_and_the_excess_is_dropped_not_paid_later()
    {
        ContactLog log = null!;
        var host = TestHost.Start(s =>
        {
            PhysicsTable.Board(s);
            log = PhysicsTable.Die(s, new Vector3(0, 0.5f, 0)).Owner.AddComponent<ContactLog>();
            s.Physics.MaxStepsPerFrame = 5;
        });
        host.RunFrames(30);

        var before = log.Events.Count;
        // 0.1 s holds 12 steps, of which the cap lets 5 run.
        host.FrameTime = 0.1;
        host.RunFrames(1);
        Assert.Equal(5, log.Events.Count - before);

        before = log.Events.Count;
        host.FrameTime = 1.0 / 60.0;
        host.RunFrames(1);
        // If the 7 steps cut off before were still owed, this frame would run up to the cap of 5
        // instead of its own 2.
        Assert.Equal(2, log.Events.Count - before);
    }

    [Fact]
    public void Two_fresh_hosts_with_the_same_throw_end_bit_for_bit_alike()
    {
        static (List<(Vector3, Quaternion)> Poses, List<string> Hooks) Throw()
        {
            var dice = new List<RigidBody>();
            var hooks = new List<string>();
            // Each throw needs its own host so that the random service starts afresh. The draws
            // below must also keep their order, since each one takes the next value of the same
            // sequence.
            var host = TestHost.Start(s =>
            {
                PhysicsTable.Board(s);
                PhysicsTable.Walls(s, 8);
                for (var i = 0; i < 2; i++)
                {
                    var die = PhysicsTable.Die(s, new Vector3(-3 + (1.5f * i), 2, -2 + i), $"Die{i}");
                    die.ContinuousCollision = true;
                    die.AngularDrag = 4.8f;
                    die.Owner.LocalRotation = s.Services.Random.Rotation;
                    die.Velocity = new Vector3(s.Services.Random.Range(6, 9), -2, s.Services.Random.Range(2, 4));
                    die.AngularVelocity = new Vector3(s.Services.Random.Range(-20, 20), s.Services.Random.Range(-20, 20), 0);
                    die.Owner.AddComponent<ContactLog>().OnTouch = c => hooks.Add($"{die.Owner.Name}>{c.OtherName}:{c.RelativeVelocity}");
                    dice.Add(die);
                }
            });
            host.RunFrames(240);
            return (dice.Select(d => (d.Owner.Position, d.Owner.Rotation)).ToList(), hooks);
        }

        var first = Throw();
        var second = Throw();

        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Hooks, second.Hooks);
        // This and the wall check make sure the equal results come from throws that really landed
        // and hit a wall, not from dice that met nothing.
        Assert.All(first.Poses, p => Assert.True(p.Item1.Y < 1, "the dice have landed"));
        Assert.Contains(first.Hooks, h => h.Contains("Wall"));
    }

    [Fact]
    public void A_scene_without_bodies_or_solid_boxes_allocates_nothing_per_frame()
    {
        var host = TestHost.Start(s =>
        {
            var button = s.Create("TouchOnly");
            // The collider is left not solid, so the scene has something to touch but nothing to
            // simulate.
            button.AddComponent<BoxCollider>();
        });
        var physics = host.Scene!.Physics;
        // The warm-up keeps one-time allocations of the first calls out of the measurement.
        for (var i = 0; i < 10; i++)
        {
            physics.Simulate(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            physics.Simulate(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
