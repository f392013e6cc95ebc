using System.Numerics;

namespace Backgammon.Platform;

/// <summary>
/// A box around its object for ray casts and touches. A solid box also takes part in the physics:
/// as the shape of the object's rigid body, or, without one, as an immovable obstacle that follows its object.
/// Disabled, it is neither hit by rays nor in the way of bodies.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>Full size of the box in the object's own units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in the object's own units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether the box takes part in the physics (and not only in ray casts).</summary>
    public bool Solid { get; set; }

    /// <summary>Friction of the surface; a touching pair uses the larger of the two.</summary>
    public float Friction { get; set; } = 0.3f;

    /// <summary>Bounciness of the surface, 0..1; a touching pair uses the larger of the two.</summary>
    public float Restitution { get; set; }

    internal override void OnRegistered() => Scene.Physics.Add(this);

    internal override void OnUnregistered() => Scene.Physics.Remove(this);
}
