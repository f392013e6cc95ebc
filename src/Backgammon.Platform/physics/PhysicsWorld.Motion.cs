/*
 * Reads and changes the motion of rigid bodies through one of two stores: the engine body while it
 * is simulated as dynamic, otherwise the kept values in the body's link. Kept velocities are
 * handed to the engine when the body joins it as dynamic or turns dynamic. Impulses and velocity
 * changes act on the velocity at once, while forces and accelerations add up in the link until the
 * next step applies them. Changes to an engine body go through Activate, because the step loop
 * skips the engine when nothing is awake or changed.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using EngineBody = Jitter2.Dynamics.RigidBody;

namespace Backgammon.Platform;

// Velocities, pushes and sleep of rigid bodies, whether or not they are in the engine world yet.
public sealed partial class PhysicsWorld
{
    internal static Vector3 GetVelocity(RigidBody b) => Simulated(b) is { } body ? body.Velocity : b.Link.KeptVelocity;

    internal void SetVelocity(RigidBody b, Vector3 v)
    {
        CheckFinite(v, "A velocity");
        // A kinematic body lands here even when it has an engine body, so its velocity waits for
        // the switch to dynamic.
        if (Simulated(b) is not { } body)
        {
            b.Link.KeptVelocity = v;
        }
        else if ((Vector3)body.Velocity != v)
        {
            // Writing the same velocity again gets no further than the test above, so it does not
            // wake a sleeping body.
            body.Velocity = v;
            Activate(body);
        }
    }

    internal static Vector3 GetAngularVelocity(RigidBody b) => Simulated(b) is { } body ? body.AngularVelocity : b.Link.KeptAngularVelocity;

    internal void SetAngularVelocity(RigidBody b, Vector3 v)
    {
        CheckFinite(v, "An angular velocity");
        if (Simulated(b) is not { } body)
        {
            b.Link.KeptAngularVelocity = v;
        }
        else if ((Vector3)body.AngularVelocity != v)
        {
            body.AngularVelocity = v;
            Activate(body);
        }
    }

    internal static bool IsSleeping(RigidBody b) => b.Link.Body is { } body ? !body.IsActive : b.Link.SleepRequested;

    internal void Sleep(RigidBody b)
    {
        var link = b.Link;
        // Pushes still waiting would wake the body again at the next step.
        link.PendingVelocityChange = default;
        link.PendingAngularImpulse = default;
        link.KeptVelocity = default;
        link.KeptAngularVelocity = default;
        if (link.Body is { } body)
        {
            ForceSleep(body);
        }
        else
        {
            // SyncBody carries this out once the body has joined the engine.
            link.SleepRequested = true;
        }
    }

    internal void WakeUp(RigidBody b)
    {
        if (b.Link.Body is { } body)
        {
            Activate(body);
        }
        else
        {
            b.Link.SleepRequested = false;
        }
    }

    internal void AddForce(RigidBody b, Vector3 force, ForceMode mode) => Push(b, force, null, mode);

    internal void AddForceAtPosition(RigidBody b, Vector3 force, Vector3 point, ForceMode mode)
    {
        CheckFinite(point, "A push's point");
        Push(b, force, point, mode);
    }

    // Game code talks straight to the engine body only while it is simulated as a dynamic body.
    private static EngineBody? Simulated(RigidBody b) =>
        !b.IsKinematic && b.Link.Body is { MotionType: MotionType.Dynamic } body ? body : null;

    private void Push(RigidBody b, Vector3 value, Vector3? point, ForceMode mode)
    {
        CheckFinite(value, "A push");
        // With mass 2 and a step of 1/120, a force of 24 gives 24 / 2 / 120 = 0.1 units per
        // second. Checks come before the kinematic test, so bad arguments throw for kinematic
        // bodies too.
        var velocityChange = mode switch
        {
            ForceMode.Force => value / b.Mass * fixedStep,
            ForceMode.Acceleration => value * fixedStep,
            ForceMode.Impulse => value / b.Mass,
            ForceMode.VelocityChange => value,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown kind of push."),
        };
        if (b.IsKinematic)
        {
            return;
        }

        var link = b.Link;
        // Multiplying by mass turns the velocity change back into a linear impulse; its cross
        // product with the lever arm is the angular impulse.
        var angularImpulse = point is { } p ? Vector3.Cross(p - b.Owner.Position, velocityChange * b.Mass) : Vector3.Zero;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            link.PendingVelocityChange += velocityChange;
            link.PendingAngularImpulse += angularImpulse;
            return;
        }

        SetVelocity(b, GetVelocity(b) + velocityChange);
        if (angularImpulse == Vector3.Zero)
        {
            return;
        }

        if (Simulated(b) is { } body)
        {
            body.AngularVelocity += SpinChange(body, angularImpulse);
            Activate(body);
        }
        else
        {
            // The spin needs the engine body's inertia, so the impulse waits for the first step
            // that has it.
            link.PendingAngularImpulse += angularImpulse;
        }
    }

    private void ApplyPendingPushes(BodyLink link, EngineBody body)
    {
        if (link.PendingVelocityChange == Vector3.Zero && link.PendingAngularImpulse == Vector3.Zero)
        {
            return;
        }

        body.Velocity += link.PendingVelocityChange;
        body.AngularVelocity += SpinChange(body, link.PendingAngularImpulse);
        // PrepareBodies calls this before RunStep tests for awake bodies, so a push on a sleeping
        // body gets its step.
        Activate(body);
        link.PendingVelocityChange = default;
        link.PendingAngularImpulse = default;
    }

    // The body's inverse inertia turned into world space: R · I⁻¹ · Rᵀ applied to the angular impulse.
    private static JVector SpinChange(EngineBody body, Vector3 angularImpulse)
    {
        var orientation = body.Orientation;
        var inverseInertia = body.InverseInertia;
        var local = JVector.ConjugatedTransform((JVector)angularImpulse, orientation);
        var scaled = JVector.Transform(local, inverseInertia);
        return JVector.Transform(scaled, orientation);
    }

    private static void CheckFinite(Vector3 v, string what)
    {
        // Callers check before storing anything, so a rejected vector leaves the body unchanged.
        if (!IsFinite(v))
        {
            throw new ArgumentOutOfRangeException(nameof(v), v, $"{what} must be a finite vector.");
        }
    }
}
