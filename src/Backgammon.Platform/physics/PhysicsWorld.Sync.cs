using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using EngineBody = Jitter2.Dynamics.RigidBody;

namespace Backgammon.Platform;

// Before every step the engine world is made to match the scene: which boxes take part, where the
// immovable ones stand, which bodies game code has moved, and each body's settings.
public sealed partial class PhysicsWorld
{
    // Thresholds (angular, linear) and time under them before a body sleeps: low enough that a die
    // tipping slowly over an edge is not frozen there, short enough that dice settle soon.
    private static readonly (float Angular, float Linear) SleepThreshold = (0.05f, 0.05f);
    private static readonly TimeSpan SleepTime = TimeSpan.FromSeconds(0.5);

    // A box scaled down to nothing keeps this much size: the engine needs a volume.
    private const float MinExtent = 1e-4f;

    private readonly Dictionary<ulong, ColliderLink> linksByShape = new();
    private int engineBodyCount;

    // Set by whatever may wake a body or change what it lies on; the next step is then taken even when every body
    // is asleep, since the engine takes a wake-up or a new box into account only while stepping.
    private bool changed;

    // Bodies woken since the last step. The engine lets an island that was due to fall asleep at the end of one step
    // do so at the start of the next even when it has been woken in between; such a body is woken once more after
    // that step, so a push that lands just then is not lost.
    private readonly List<EngineBody> woken = new();

    private void Activate(EngineBody body)
    {
        body.SetActivationState(true);
        woken.Add(body);
        changed = true;
    }

    // Puts the body's island to sleep at once; a wake-up asked for before it no longer holds.
    private void ForceSleep(EngineBody body)
    {
        world.ForceSleepIsland(body.Island);
        woken.RemoveAll(b => b.Island == body.Island);
        changed = true;
    }

    private void KeepWokenAwake()
    {
        for (var i = 0; i < woken.Count; i++)
        {
            var body = woken[i];
            if (!body.IsActive && body.IsValid && body.MotionType == MotionType.Dynamic)
            {
                body.SetActivationState(true);
                changed = true;
            }
        }

        woken.Clear();
    }

    private void Sync()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            SyncCollider(colliders[i]);
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            SyncBody(bodies[i]);
        }
    }

    private void SyncCollider(BoxCollider c)
    {
        var link = c.Link;
        if (!c.Solid || !c.Enabled || c.IsDestroyed || !c.Owner.ActiveInHierarchy)
        {
            if (link != null)
            {
                Detach(link);
            }

            return;
        }

        var o = c.Owner;
        var owner = o.GetComponent<RigidBody>();
        var scale = o.LossyScale;
        var size = Vector3.Max(Vector3.Abs(c.Size * scale), new Vector3(MinExtent));
        var center = c.Center * scale;
        var position = o.Position;
        var rotation = o.Rotation;
        if (!IsFinite(size) || !IsFinite(center) || !IsFinite(position) || !IsFinite(rotation))
        {
            if (link != null)
            {
                Detach(link);
            }

            ReportOnce(c, $"The collider of '{o.Name}' has a position, rotation, scale or size that is not a finite number; "
                + "it takes no part in the physics until that is fixed.");
            return;
        }

        if (link != null && link.Owner != owner)
        {
            Detach(link);
            link = null;
        }

        if (owner != null)
        {
            if (link == null)
            {
                AttachToBody(c, owner, size, center);
            }
            else if (link.Size != size || link.Center != center)
            {
                Reshape(link, size, center);
            }

            return;
        }

        var boxPosition = position + Vector3.Transform(center, rotation);
        if (link == null)
        {
            link = AttachStatic(c, size);
            link.Body.Position = boxPosition;
            link.Body.Orientation = rotation;
        }
        else if (link.Size != size || link.Position != boxPosition || link.Rotation != rotation)
        {
            if (link.Size != size)
            {
                Reshape(link, size, Vector3.Zero);
            }

            link.Body.Position = boxPosition;
            link.Body.Orientation = rotation;
            WakeTouching(link.Body);
        }

        link.Position = boxPosition;
        link.Rotation = rotation;
        SetMaterial(link.Body, c);
    }

    private void SyncBody(RigidBody b)
    {
        var link = b.Link;
        if (link.Body is not { } body)
        {
            return;
        }

        var o = b.Owner;
        if (o.TransformVersion != link.WrittenVersion)
        {
            // Game code moved the object (a die put at its launch point): the body jumps there.
            // The pose was found finite by the collider pass just before.
            body.Position = o.Position;
            body.Orientation = o.Rotation;
            link.WrittenVersion = o.TransformVersion;
            changed = true;
        }

        var motion = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            SwitchMotion(link, body, motion);
        }

        if (body.AffectedByGravity != b.UseGravity)
        {
            body.AffectedByGravity = b.UseGravity;
        }

        if (body.EnableCcd != b.ContinuousCollision)
        {
            body.EnableCcd = b.ContinuousCollision;
        }

        // Drag is a loss per second; the engine's damping is a loss per step: v *= 1 - damping each step.
        var damping = (Math.Clamp(b.LinearDrag * fixedStep, 0f, 1f), Math.Clamp(b.AngularDrag * fixedStep, 0f, 1f));
        if (body.Damping != damping)
        {
            body.Damping = damping;
        }

        if (link.AppliedMass != b.Mass)
        {
            body.SetMassInertia(b.Mass);
            link.AppliedMass = b.Mass;
            changed = true;
        }

        SetMaterial(body, link.Colliders[0].Collider);
        if (link.SleepRequested)
        {
            link.SleepRequested = false;
            ForceSleep(body);
        }
    }

    // A kinematic body follows its transform and keeps no velocity of its own; a body turning dynamic
    // (a die at the throw) starts with the velocity game code gave it meanwhile.
    private void SwitchMotion(BodyLink link, EngineBody body, MotionType motion)
    {
        body.MotionType = motion;
        changed = true;
        if (motion == MotionType.Kinematic)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
            return;
        }

        body.Velocity = link.KeptVelocity;
        body.AngularVelocity = link.KeptAngularVelocity;
        link.KeptVelocity = default;
        link.KeptAngularVelocity = default;
        Activate(body);
    }

    // The engine leaves bodies asleep on an immovable box that moves away under them.
    private void WakeTouching(EngineBody box)
    {
        changed = true;
        foreach (var arbiter in box.Contacts)
        {
            var other = arbiter.Body1 == box ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static)
            {
                Activate(other);
            }
        }
    }

    private static void SetMaterial(EngineBody body, BoxCollider c)
    {
        if (body.Friction != c.Friction)
        {
            body.Friction = c.Friction;
        }

        if (body.Restitution != c.Restitution)
        {
            body.Restitution = c.Restitution;
        }
    }

    private ColliderLink AttachStatic(BoxCollider c, Vector3 size)
    {
        changed = true;
        var body = world.CreateRigidBody();
        engineBodyCount++;
        var shape = new BoxShape(size);
        body.AddShape(shape, MassInertiaUpdateMode.Update);
        body.MotionType = MotionType.Static;
        return Link(c, null, body, shape, size, Vector3.Zero);
    }

    private void AttachToBody(BoxCollider c, RigidBody b, Vector3 size, Vector3 center)
    {
        changed = true;
        var link = b.Link;
        var body = link.Body ?? CreateEngineBody(b);
        var shape = MakeShape(size, center);
        body.AddShape(shape, MassInertiaUpdateMode.Update);
        link.Colliders.Add(Link(c, b, body, shape, size, center));
        link.AppliedMass = 0;
    }

    // A box that changed size (its object was scaled) gets a new shape on the same body, so the body keeps
    // its motion, its sleep and its contacts.
    private void Reshape(ColliderLink link, Vector3 size, Vector3 center)
    {
        changed = true;
        var shape = MakeShape(size, center);
        linksByShape.Remove(link.Shape.ShapeId);
        link.Body.AddShape(shape, MassInertiaUpdateMode.Update);
        link.Body.RemoveShape(link.Shape, MassInertiaUpdateMode.Update);
        link.Shape = shape;
        link.Size = size;
        link.Center = center;
        linksByShape[shape.ShapeId] = link;
        if (link.Owner != null)
        {
            link.Owner.Link.AppliedMass = 0;
        }
    }

    private static RigidBodyShape MakeShape(Vector3 size, Vector3 center) =>
        center == Vector3.Zero ? new BoxShape(size) : new TransformedShape(new BoxShape(size), center);

    private EngineBody CreateEngineBody(RigidBody b)
    {
        var o = b.Owner;
        var link = b.Link;
        var body = world.CreateRigidBody();
        engineBodyCount++;
        body.Tag = b;
        body.Position = o.Position;
        body.Orientation = o.Rotation;
        body.DeactivationThreshold = SleepThreshold;
        body.DeactivationTime = SleepTime;
        link.Body = body;
        link.WrittenVersion = o.TransformVersion;
        if (b.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
        }
        else
        {
            body.Velocity = link.KeptVelocity;
            body.AngularVelocity = link.KeptAngularVelocity;
            link.KeptVelocity = default;
            link.KeptAngularVelocity = default;
        }

        return body;
    }

    private ColliderLink Link(BoxCollider c, RigidBody? owner, EngineBody body, RigidBodyShape shape, Vector3 size, Vector3 center)
    {
        var link = new ColliderLink(c, owner, body, shape, size, center);
        c.Link = link;
        linksByShape[shape.ShapeId] = link;
        return link;
    }

    private void Detach(ColliderLink link)
    {
        changed = true;
        link.Collider.Link = null;
        linksByShape.Remove(link.Shape.ShapeId);
        if (link.Owner == null)
        {
            RemoveEngineBody(link.Body);
            return;
        }

        var bodyLink = link.Owner.Link;
        bodyLink.Colliders.Remove(link);
        if (bodyLink.Colliders.Count == 0)
        {
            RemoveFromWorld(link.Owner);
            return;
        }

        if (!disposed)
        {
            link.Body.RemoveShape(link.Shape, MassInertiaUpdateMode.Update);
        }

        bodyLink.AppliedMass = 0;
    }

    private void RemoveFromWorld(BoxCollider c)
    {
        if (c.Link is { } link)
        {
            Detach(link);
        }
    }

    // The body leaves the engine but keeps its motion, so it moves on if it comes back.
    private void RemoveFromWorld(RigidBody b)
    {
        var link = b.Link;
        if (link.Body is not { } body)
        {
            return;
        }

        if (!disposed && body.MotionType == MotionType.Dynamic)
        {
            link.KeptVelocity = body.Velocity;
            link.KeptAngularVelocity = body.AngularVelocity;
        }

        foreach (var c in link.Colliders)
        {
            c.Collider.Link = null;
            linksByShape.Remove(c.Shape.ShapeId);
        }

        link.Colliders.Clear();
        link.Body = null;
        RemoveEngineBody(body);
    }

    private void RemoveEngineBody(EngineBody body)
    {
        engineBodyCount--;
        if (!disposed)
        {
            world.Remove(body);
        }
    }

    private void ReportOnce(BoxCollider c, string message)
    {
        if (c.ProblemReported)
        {
            return;
        }

        c.ProblemReported = true;
        scene.Services.App.LogError(message);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
