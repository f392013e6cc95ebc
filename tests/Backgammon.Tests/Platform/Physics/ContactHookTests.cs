/*
 * Checks the contact hooks that touching boxes raise on the components of both objects: when they
 * come, what they carry and what a hook may change while it runs. The tests build a scene from
 * PhysicsTable, put a ContactLog on the die, the board or both, run the headless host until the
 * first event or for a set time, then read the logged events and the die's pose. The expected
 * numbers rest on 1-unit dice, whose centre is at 0.5 when they lie on a board with its top at 0,
 * and on two physics steps per frame.
 */
namespace Backgammon.Tests.Platform.Physics;

public class ContactHookTests
{
    [Fact]
    public void A_die_settling_on_the_board_enters_once_then_stays_every_step_on_both_sides()
    {
        ContactLog dieLog = null!;
        ContactLog boardLog = null!;
        ContactLog disabledLog = null!;
        RigidBody die = null!;
        var host = TestHost.Start(s =>
        {
            boardLog = PhysicsTable.Board(s).Owner.AddComponent<ContactLog>();
            die = PhysicsTable.Die(s, new Vector3(0, 0.7f, 0));
            dieLog = die.Owner.AddComponent<ContactLog>();
            disabledLog = die.Owner.AddComponent<ContactLog>();
            // It shares the die with dieLog, so its empty list shows that a disabled component
            // gets no hooks even while its object is touching.
            disabledLog.Enabled = false;
        });

        host.RunUntil(() => dieLog.Events.Count > 0, 1);
        var afterLanding = dieLog.Events.Count;
        host.RunFrames(60);

        Assert.Equal(1, dieLog.Enters);
        Assert.True(dieLog.Events[0].Enter, "the first hook is the enter");
        Assert.True(die.IsSleeping, "resting contacts go on while the die sleeps");
        // Two steps run per frame, so 60 frames add 120 stays. The count starts from afterLanding
        // because the landing frame may log one or two events, depending on which of its steps
        // made the touch.
        Assert.Equal(afterLanding + 120, dieLog.Events.Count);
        Assert.Equal(dieLog.Events.Select(e => e.Enter), boardLog.Events.Select(e => e.Enter));
        Assert.All(dieLog.Events, e => Assert.Equal("Board", e.Contact.OtherName));
        Assert.All(boardLog.Events, e => Assert.Equal("Die", e.Contact.OtherName));
        Assert.Empty(disabledLog.Events);
    }

    [Fact]
    public void Nothing_touches_while_a_die_falls_and_a_bouncing_die_enters_again_after_each_separation()
    {
        var (host, die, log) = PhysicsTable.LoggedDieOverBoard(new Vector3(0, 3, 0), d => d.GetComponent<BoxCollider>()!.Restitution = 0.8f);

        host.RunUntil(() => log.Events.Count > 0, 2);
        // The first event must find the centre near the resting height of 0.5, which rules out a
        // hook during the 2.5 unit fall.
        Assert.InRange(die.Owner.Position.Y, 0.4f, 0.6f);
        host.RunFor(3);

        // Each run of hooks in consecutive frames that starts with an enter is one touch.
        Assert.True(log.Enters >= 2, $"expected several bounces, saw {log.Enters} enters");
        var frames = log.Events.Select(e => e.Frame).ToList();
        for (var i = 1; i < log.Events.Count; i++)
        {
            // A lasting touch logs in each frame, twice with two steps, so neighbouring events are
            // 0 or 1 frames apart. Events at frames 50 and 53 are 3 apart, so the die left in
            // between and the later one must be an enter.
            var separated = frames[i] - frames[i - 1] > 1;
            if (separated)
            {
                Assert.True(log.Events[i].Enter, $"the touch at frame {frames[i]} after a separation is an enter");
            }
        }
    }

    // The die's bottom falls `drop` units: the impact speed is √(2 g drop).
    // A bouncy die leaves within the step of the impact, so only the poses before that step show the touch.
    [Theory]
    [InlineData(0.5f, false, 0f)]
    [InlineData(4f, false, 0f)]
    [InlineData(4f, true, 0f)]
    [InlineData(30f, true, 0f)]
    [InlineData(8f, false, 1f)]
    [InlineData(8f, true, 1f)]
    public void The_hook_tells_the_other_side_and_an_impact_speed_close_to_the_falling_speed(float drop, bool continuous, float bounce)
    {
        ContactLog dieLog = null!;
        ContactLog boardLog = null!;
        var host = TestHost.Start(s =>
        {
            var board = PhysicsTable.Board(s);
            // The tag now differs from the name "Board", so the asserts below would notice if the
            // two were swapped in the contact.
            board.Owner.Tag = "Felt";
            board.Restitution = bounce;
            boardLog = board.Owner.AddComponent<ContactLog>();
            var die = PhysicsTable.Die(s, new Vector3(0.3f, drop + 0.5f, -0.2f));
            die.ContinuousCollision = continuous;
            dieLog = die.Owner.AddComponent<ContactLog>();
        });

        host.RunUntil(() => dieLog.Events.Count > 0, 5);

        var (enter, hit, _) = dieLog.Events[0];
        var speed = MathF.Sqrt(2 * 9.81f * drop);
        Assert.True(enter);
        Assert.Equal("Felt", hit.OtherTag);
        Assert.Equal("Board", hit.OtherName);
        Assert.Same(boardLog.Owner.GetComponent<BoxCollider>(), hit.OtherCollider);
        // For a drop of 4 the speed is 8.86 and the accepted range 8.42 to 9.40. The extra 0.1
        // covers the 0.08 that gravity adds in one step of 1/120 s, which matters most for the
        // short drop.
        Assert.InRange(hit.RelativeVelocity.Length(), speed * 0.95f, speed * 1.05f + 0.1f);
        Assert.True(hit.RelativeVelocity.Y < 0, "the die moves down, towards the board");
        // Seen from the die the normal points up, from the board towards the die.
        Assert.Equal(1, hit.Normal.Y, 1e-3f);
        Assert.Equal(0, hit.Point.Y, 0.05f);
        // The die's box spans 0.3 ± 0.5 in X, that is -0.2 to 0.8, and the contact point must lie
        // under it, give or take 0.01.
        Assert.InRange(hit.Point.X, -0.21f, 0.81f);

        var seenByBoard = boardLog.Events[0].Contact;
        Assert.Equal("Die", seenByBoard.OtherTag);
        // Both sides get the same contact from opposite views: velocity and normal are exactly
        // negated, while the point is in world space and stays the same.
        Assert.Equal(-hit.RelativeVelocity, seenByBoard.RelativeVelocity);
        Assert.Equal(-hit.Normal, seenByBoard.Normal);
        Assert.Equal(hit.Point, seenByBoard.Point);
    }

    // Continuous collision stops a fast die up to a tenth of a step's travel short of the board, depending
    // on where the steps fall; wherever they fall the impact is reported with the die's full speed.
    [Theory]
    [InlineData(3.0f)]
    [InlineData(3.1f)]
    [InlineData(3.2f)]
    [InlineData(3.3f)]
    public void A_fast_continuous_die_reports_its_full_speed_wherever_the_steps_fall(float height)
    {
        // At 50 units/s the die covers about 0.417 per step, so the gaps of 2.5, 2.6, 2.7 and 2.8
        // below it take 6.0, 6.24, 6.48 and 6.72 steps. Gravity is off to keep the speed at 50
        // until the impact.
        var (host, _, log) = PhysicsTable.LoggedDieOverBoard(new Vector3(0, height, 0), d =>
        {
            d.UseGravity = false;
            d.ContinuousCollision = true;
            d.Velocity = new Vector3(0, -50, 0);
        });

        host.RunUntil(() => log.Events.Count > 0, 1);

        Assert.Equal(-50, log.Events[0].Contact.RelativeVelocity.Y, 0.5f);
    }

    [Fact]
    public void A_die_lifted_off_the_board_stops_touching_once_clear_of_it()
    {
        var (host, die, log) = PhysicsTable.LoggedDieOverBoard(new Vector3(0, 0.5f, 0));
        host.RunFrames(10);

        die.UseGravity = false;
        die.Velocity = new Vector3(0, 0.3f, 0);
        var lastTouchGap = 0f;
        // With gravity off the die rises 0.005 per frame, so it takes about 20 frames to reach
        // 0.6. The gap is read after each frame that logged a hook, and the last one read is where
        // the touch ended.
        while (die.Owner.Position.Y < 0.6f)
        {
            var before = log.Events.Count;
            host.RunFrames(1);
            if (log.Events.Count > before)
            {
                lastTouchGap = die.Owner.Position.Y - 0.5f;
            }
        }

        Assert.InRange(lastTouchGap, 0.005f, 0.02f);
    }

    [Fact]
    public void A_continuous_die_stopped_short_ahead_of_the_board_does_not_touch_until_it_lands()
    {
        var (host, die, log) = PhysicsTable.LoggedDieOverBoard(new Vector3(0, 6, 0), d =>
        {
            d.ContinuousCollision = true;
            d.Velocity = new Vector3(0, -40, 0);
        });

        // Each frame check that no hook came while the die was clear of the board by more than a hair.
        for (var frame = 0; frame < 60; frame++)
        {
            var before = log.Events.Count;
            host.RunFrames(1);
            if (log.Events.Count > before)
            {
                Assert.True(die.Owner.Position.Y < 0.5f + 0.05f, $"a hook came with the die's centre at {die.Owner.Position.Y}");
            }
        }

        // Being stopped short and then landing must count as one touch, not as an enter for each.
        Assert.Equal(1, log.Enters);
    }

    [Fact]
    public void A_hook_that_zeroes_the_velocity_stops_the_body()
    {
        RigidBody die = null!;
        var highest = float.MinValue;
        var host = TestHost.Start(s =>
        {
            // With full restitution on both boxes the die would spring back up towards its
            // starting height of 3 if the hook's change of velocity were lost.
            PhysicsTable.Board(s).Restitution = 1;
            die = PhysicsTable.Die(s, new Vector3(0, 3, 0));
            die.GetComponent<BoxCollider>()!.Restitution = 1;
            // OnTouch runs on stays as well as on the enter, so the die is stopped again in each
            // step that touches.
            die.Owner.AddComponent<ContactLog>().OnTouch = _ =>
            {
                die.Velocity = Vector3.Zero;
                die.AngularVelocity = Vector3.Zero;
            };
        });
        var log = die.GetComponent<ContactLog>()!;

        host.RunUntil(() => log.Events.Count > 0, 2);
        for (var frame = 0; frame < 120; frame++)
        {
            host.RunFrames(1);
            highest = MathF.Max(highest, die.Owner.Position.Y);
        }

        // Heights are gathered only after the first touch, so the starting height does not count
        // and a rebound of more than 0.02 fails.
        Assert.InRange(highest, 0.45f, 0.52f);
        Assert.Equal(0.5f, die.Owner.Position.Y, 0.01f);
    }

    [Fact]
    public void A_hook_may_switch_off_the_collider_it_touches_or_destroy_its_own_object()
    {
        RigidBody falling = null!;
        RigidBody doomed = null!;
        ContactLog trapdoorLog = null!;
        var host = TestHost.Start(s =>
        {
            var trapdoor = PhysicsTable.Board(s, name: "Trapdoor");
            trapdoorLog = trapdoor.Owner.AddComponent<ContactLog>();
            // The hook switches off its own collider while contacts are being reported. The name
            // check keeps Doomed, which falls from the same height, from opening the trapdoor.
            trapdoorLog.OnTouch = c =>
            {
                if (c.OtherName == "Falling")
                {
                    trapdoor.Enabled = false;
                }
            };
            PhysicsTable.Board(s, top: -20, name: "Floor");
            falling = PhysicsTable.Die(s, new Vector3(0, 2, 0), "Falling");
            doomed = PhysicsTable.Die(s, new Vector3(5, 2, 0), "Doomed");
            doomed.Owner.AddComponent<ContactLog>().OnTouch = _ => doomed.Scene.Destroy(doomed.Owner);
        });

        host.RunFor(4);

        Assert.True(doomed.Owner.IsDestroyed);
        // Falling rests on the floor, whose top is at -20. It needs about 0.55 s to reach the
        // trapdoor and, even if stopped there, 2 s more for the next 20 units, which fits in the 4
        // s.
        Assert.Equal(-19.5f, falling.Owner.Position.Y, 0.05f);
        // An enter for Doomed is allowed, but a stay would mean that the destroyed die was still
        // touching in a later step.
        Assert.DoesNotContain(trapdoorLog.Events, e => !e.Enter && e.Contact.OtherName == "Doomed");
    }

    [Fact]
    public void Hooks_for_pairs_touching_in_the_same_step_come_in_the_order_the_colliders_joined()
    {
        ContactLog boardLog = null!;
        var host = TestHost.Start(s =>
        {
            boardLog = PhysicsTable.Board(s).Owner.AddComponent<ContactLog>();
            var first = s.Create("First");
            var second = s.Create("Second");
            first.LocalPosition = new Vector3(-2, 1, 0);
            second.LocalPosition = new Vector3(2, 1, 0);
            first.AddComponent<BoxCollider>().Solid = true;
            second.AddComponent<BoxCollider>().Solid = true;
            // The bodies are added in the opposite order to the colliders, so hooks sorted by body
            // would come out as Second, First and fail.
            second.AddComponent<RigidBody>();
            first.AddComponent<RigidBody>();
        });

        host.RunUntil(() => boardLog.Events.Count >= 2, 2);

        Assert.Equal(["First", "Second"], boardLog.Events.Take(2).Select(e => e.Contact.OtherName));
        // Both boxes fall from the same height. Had they landed in different frames, the order of
        // the names would say nothing about the order within a step.
        Assert.Equal(boardLog.Events[0].Frame, boardLog.Events[1].Frame);
    }
}
