using Jitter2;

namespace Backgammon.Platform;

/// <summary>
/// The rigid-body world of one scene, stepped at a fixed step of game time. Contact hooks run after each
/// step, on the components of both objects of a touching pair.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Normal gravity, units per second squared.</summary>
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    private readonly Scene scene;
    private readonly List<BoxCollider> colliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly World world;
    private Vector3 gravity = DefaultGravity;
    private float fixedStep = 1f / 120f;
    private int maxStepsPerFrame = 40;
    private bool disposed;
    private int nextColliderId;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        world = CreateWorld();
    }

    /// <summary>Global gravity.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set => gravity = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Gravity must be a finite vector.");
    }

    /// <summary>Game seconds of one physics step, above 0 and at most 1/60.</summary>
    public float FixedStep
    {
        get => fixedStep;
        set => fixedStep = float.IsFinite(value) && value > 0 && value <= 1f / 60f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A physics step must last more than 0 and at most 1/60 of a second.");
    }

    /// <summary>The most steps one frame may run, so a slow frame cannot snowball; at least 1.</summary>
    public int MaxStepsPerFrame
    {
        get => maxStepsPerFrame;
        set => maxStepsPerFrame = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame must be allowed at least one physics step.");
    }

    /// <summary>Every collider of the scene, solid or not.</summary>
    public IReadOnlyList<BoxCollider> Colliders => colliders;

    /// <summary>Every rigid body of the scene.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>The nearest hit of a ray on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, int layerMask, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Picker.Raycast(scene, ray, layerMask, out hit, maxDistance);

    /// <summary>Frees the engine world; the scene's bodies stop for good.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        world.Dispose();
    }

    internal void Add(BoxCollider c)
    {
        c.PhysicsId = nextColliderId++;
        colliders.Add(c);
    }

    internal void Remove(BoxCollider c)
    {
        colliders.Remove(c);
        RemoveFromWorld(c);
    }

    internal void Add(RigidBody b) => bodies.Add(b);

    internal void Remove(RigidBody b)
    {
        bodies.Remove(b);
        RemoveFromWorld(b);
    }
}
