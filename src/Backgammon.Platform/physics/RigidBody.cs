namespace Backgammon.Platform;

/// <summary>
/// Makes its object a moving body of the physics world, shaped by the solid box collider of the same object.
/// Its object should be a root object: the body moves it in world space. Without an enabled solid collider
/// the body is not simulated; its velocity is kept until it is.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private PhysicsWorld? world;

    /// <summary>Mass in kilograms, above 0.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a finite number above 0.");
    }

    /// <summary>Linear velocity, units per second. Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => PhysicsWorld.GetVelocity(this);
        set => Scene.Physics.SetVelocity(this, value);
    }

    /// <summary>Angular velocity in world space, radians per second. Setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => PhysicsWorld.GetAngularVelocity(this);
        set => Scene.Physics.SetAngularVelocity(this, value);
    }

    /// <summary>Slowing of the motion, per second: each second the velocity loses about this fraction.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set => linearDrag = CheckDrag(value);
    }

    /// <summary>Slowing of the spin, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = CheckDrag(value);
    }

    /// <summary>A kinematic body is moved only by its object's transform; forces and gravity do nothing to it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Continuous collision detection, so a fast body does not pass through thin obstacles.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Whether global gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the body is asleep (not simulated until something wakes it).</summary>
    public bool IsSleeping => PhysicsWorld.IsSleeping(this);

    /// <summary>What the physics world keeps for this body.</summary>
    internal BodyLink Link { get; } = new();

    /// <summary>Puts the body (with whatever rests against it) to sleep at once: it stops until pushed, hit or woken.</summary>
    public void Sleep() => Scene.Physics.Sleep(this);

    /// <summary>Wakes the body; it moves again from the next physics step.</summary>
    public void WakeUp() => Scene.Physics.WakeUp(this);

    /// <summary>Pushes the body at its centre (no spin is added). Kinematic bodies ignore pushes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Scene.Physics.AddForce(this, force, mode);

    /// <summary>Pushes the body at a world point (this adds spin). Kinematic bodies ignore pushes.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) =>
        Scene.Physics.AddForceAtPosition(this, force, worldPoint, mode);

    // The world is remembered: when an object moves to another scene it must leave the world it joined.
    internal override void OnRegistered()
    {
        world = Scene.Physics;
        world.Add(this);
    }

    internal override void OnUnregistered()
    {
        world?.Remove(this);
        world = null;
    }

    private static float CheckDrag(float value) => float.IsFinite(value) && value >= 0
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be a finite number of at least 0.");
}
