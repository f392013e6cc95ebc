using System.Numerics;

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

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        CreateWorld();
    }

    /// <summary>Global gravity.</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Game seconds of one physics step.</summary>
    public float FixedStep { get; set; } = 1f / 120f;

    /// <summary>The most steps one frame may run, so a slow frame cannot snowball.</summary>
    public int MaxStepsPerFrame { get; set; } = 40;

    /// <summary>Every collider of the scene, solid or not.</summary>
    public IReadOnlyList<BoxCollider> Colliders => colliders;

    /// <summary>Every rigid body of the scene.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>The nearest hit of a ray on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, int layerMask, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Picker.Raycast(scene, ray, layerMask, out hit, maxDistance);

    internal void Add(BoxCollider c) => colliders.Add(c);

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
