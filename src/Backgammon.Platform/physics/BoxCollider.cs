namespace Backgammon.Platform;

/// <summary>
/// A box around its object for ray casts and touches. A solid box also takes part in the physics:
/// as the shape of the object's rigid body, or, without one, as an immovable obstacle that follows its object.
/// Disabled, it is neither hit by rays nor in the way of bodies.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector3 size = Vector3.One;
    private Vector3 center;
    private float friction = 0.3f;
    private float restitution;
    private PhysicsWorld? world;

    /// <summary>Full size of the box in the object's own units; finite and not negative.</summary>
    public Vector3 Size
    {
        get => size;
        set => size = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.X >= 0 && value.Y >= 0 && value.Z >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size must be finite and not negative.");
    }

    /// <summary>Centre of the box in the object's own units.</summary>
    public Vector3 Center
    {
        get => center;
        set => center = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A box's centre must be finite.");
    }

    /// <summary>Whether the box takes part in the physics (and not only in ray casts).</summary>
    public bool Solid { get; set; }

    /// <summary>Friction of the surface, 0 or more; a touching pair uses the larger of the two.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) && value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Friction must be a finite number of at least 0.");
    }

    /// <summary>Bounciness of the surface, 0..1; a touching pair uses the larger of the two.</summary>
    public float Restitution
    {
        get => restitution;
        set => restitution = value is >= 0 and <= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness must be between 0 and 1.");
    }

    /// <summary>Number given when the collider joined its scene; orders contact pairs the same way every run.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The collider's place in the engine world, or null while it takes no part.</summary>
    internal ColliderLink? Link { get; set; }

    /// <summary>Whether a problem with this collider has been logged already.</summary>
    internal bool ProblemReported { get; set; }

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
}
