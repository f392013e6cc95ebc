using Jitter2.Collision.Shapes;
using EngineBody = Jitter2.Dynamics.RigidBody;

namespace Backgammon.Platform;

/// <summary>A solid collider while it is in the engine world: its shape and the body that carries it.</summary>
internal sealed class ColliderLink(BoxCollider collider, RigidBody? owner, EngineBody body, RigidBodyShape shape, Vector3 size, Vector3 center)
{
    /// <summary>The collider.</summary>
    public BoxCollider Collider { get; } = collider;

    /// <summary>The rigid body the box shapes, or null for an immovable box of its own.</summary>
    public RigidBody? Owner { get; } = owner;

    /// <summary>The engine body that carries the shape.</summary>
    public EngineBody Body { get; } = body;

    /// <summary>The engine shape.</summary>
    public RigidBodyShape Shape { get; set; } = shape;

    /// <summary>Full size in world units the shape was made with.</summary>
    public Vector3 Size { get; set; } = size;

    /// <summary>Centre offset in the object's scaled units the shape was made with.</summary>
    public Vector3 Center { get; set; } = center;

    /// <summary>World position an immovable box was last put at.</summary>
    public Vector3 Position { get; set; }

    /// <summary>World rotation an immovable box was last put at.</summary>
    public Quaternion Rotation { get; set; }
}
