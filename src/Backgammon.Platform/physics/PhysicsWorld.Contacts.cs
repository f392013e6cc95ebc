using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Backgammon.Platform;

// Contact hooks. The engine opens a contact record for a pair when it expects them to meet, and with
// continuous collision that can be before they do, so a pair counts as touching only when the boxes
// themselves are within a hair of each other at the start or the end of the step.
public sealed partial class PhysicsWorld
{
    // Boxes the engine rests against each other end up a few thousandths apart or into each other.
    private const float TouchDistance = 0.01f;

    // Kept as a delegate: sorting through a comparer object allocates on every call.
    private static readonly Comparison<PendingTouch> TouchOrder = (x, y) => x.Key.CompareTo(y.Key);

    private List<PendingTouch> touches = new();
    private List<PendingTouch> lastTouches = new();
    private HashSet<long> touchedLastStep = new();
    private HashSet<long> touchedThisStep = new();

    private void CollectTouches()
    {
        (touches, lastTouches) = (lastTouches, touches);
        touches.Clear();
        touchedThisStep.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Link.Body is not { } body)
            {
                continue;
            }

            foreach (var arbiter in body.Contacts)
            {
                // Each pair once: from its first body, or from this one when the first is an immovable box.
                if (arbiter.Body1 != body && arbiter.Body1.MotionType != MotionType.Static)
                {
                    continue;
                }

                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & 0xFF) == 0
                    || !linksByShape.TryGetValue(data.Key.Key1, out var first)
                    || !linksByShape.TryGetValue(data.Key.Key2, out var second))
                {
                    continue;
                }

                if (first.Collider.PhysicsId > second.Collider.PhysicsId)
                {
                    (first, second) = (second, first);
                }

                if (Touches(first, second, atStart: false, out var touch) || Touches(first, second, atStart: true, out touch))
                {
                    touch.Enter = !touchedLastStep.Contains(touch.Key);
                    touchedThisStep.Add(touch.Key);
                    touches.Add(touch);
                }
            }
        }

        // The engine drops its record of a pair resting a few thousandths apart; it still touches.
        for (var i = 0; i < lastTouches.Count; i++)
        {
            var last = lastTouches[i];
            if (!touchedThisStep.Contains(last.Key) && last.First.Collider.Link == last.First && last.Second.Collider.Link == last.Second
                && Touches(last.First, last.Second, atStart: false, out var touch))
            {
                touchedThisStep.Add(touch.Key);
                touches.Add(touch);
            }
        }

        touches.Sort(TouchOrder);
        (touchedLastStep, touchedThisStep) = (touchedThisStep, touchedLastStep);
    }

    private void RepeatTouches()
    {
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Enter = false };
        }
    }

    // Hooks may move, stop or switch off bodies: they run after the engine is done with this step, and
    // a collider destroyed by an earlier hook hears nothing more.
    private void DispatchTouches()
    {
        for (var i = 0; i < touches.Count && !disposed; i++)
        {
            var t = touches[i];
            Deliver(t.First.Collider, new Contact(t.Second.Collider, -t.RelativeVelocity, t.Point, -t.Normal), t.Enter);
            Deliver(t.Second.Collider, new Contact(t.First.Collider, t.RelativeVelocity, t.Point, t.Normal), t.Enter);
        }
    }

    private static void Deliver(BoxCollider self, in Contact contact, bool enter)
    {
        if (self.IsDestroyed)
        {
            return;
        }

        var components = self.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (enter)
            {
                c.RunContactEnter(in contact);
            }
            else
            {
                c.RunContactStay(in contact);
            }
        }
    }

    // Measures the gap between the two boxes. A pair approaching fast is stopped by the engine a little
    // short of the surface (by the part of one step's travel its continuous collision leaves open), so
    // that much more gap still counts as touching.
    private bool Touches(ColliderLink first, ColliderLink second, bool atStart, out PendingTouch touch)
    {
        touch = default;
        var (positionA, orientationA, velocityA, spinA) = Pose(first, atStart);
        var (positionB, orientationB, velocityB, spinB) = Pose(second, atStart);
        if (!NarrowPhase.Collision(first.Shape, second.Shape, orientationA, orientationB, positionA, positionB,
                out var pointA, out var pointB, out var normal, out var penetration))
        {
            return false;
        }

        var point = (pointA + pointB) * 0.5f;
        var relative = velocityB + JVector.Cross(spinB, point - positionB) - velocityA - JVector.Cross(spinA, point - positionA);
        var closing = MathF.Max(0, -JVector.Dot(relative, normal));
        var allowed = TouchDistance + ((1 - world.CcdRelaxationFactor) * closing * fixedStep);
        if (penetration < -allowed)
        {
            return false;
        }

        var key = ((long)first.Collider.PhysicsId << 32) | (uint)second.Collider.PhysicsId;
        touch = new PendingTouch(first, second, point, normal, relative, key);
        return true;
    }

    // Where a box's body was (start of the step) or is (end), with the velocities it began the step with:
    // they give the speed of an impact before the engine has resolved it.
    private static (JVector Position, JQuaternion Orientation, JVector Velocity, JVector Spin) Pose(ColliderLink link, bool atStart)
    {
        var body = link.Body;
        if (link.Owner is not { } owner)
        {
            return (body.Position, body.Orientation, JVector.Zero, JVector.Zero);
        }

        var state = owner.Link;
        return atStart
            ? (state.StartPosition, state.StartOrientation, state.StartVelocity, state.StartAngularVelocity)
            : (body.Position, body.Orientation, state.StartVelocity, state.StartAngularVelocity);
    }

    private record struct PendingTouch(ColliderLink First, ColliderLink Second, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, long Key)
    {
        public bool Enter { get; set; }
    }
}
