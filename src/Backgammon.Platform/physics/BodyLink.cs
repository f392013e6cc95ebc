using Jitter2.LinearMath;
using EngineBody = Jitter2.Dynamics.RigidBody;

namespace Backgammon.Platform;

/// <summary>
/// What the physics world keeps for one rigid body: its engine body while a solid collider shapes it, the
/// motion it keeps while it has none, and pushes waiting for the next step.
/// </summary>
internal sealed class BodyLink
{
    /// <summary>The engine body, or null while no solid collider of the object is in the world.</summary>
    public EngineBody? Body { get; set; }

    /// <summary>The colliders that shape the engine body, in the order they joined.</summary>
    public List<ColliderLink> Colliders { get; } = new();

    /// <summary>Velocity kept while the body is not simulated as a dynamic body; applied when it is.</summary>
    public Vector3 KeptVelocity { get; set; }

    /// <summary>Spin kept while the body is not simulated as a dynamic body.</summary>
    public Vector3 KeptAngularVelocity { get; set; }

    /// <summary>Velocity change for the next step: forces and accelerations act over one step.</summary>
    public Vector3 PendingVelocityChange { get; set; }

    /// <summary>Angular impulse (world space) for the next step, or waiting for the body to be simulated.</summary>
    public Vector3 PendingAngularImpulse { get; set; }

    /// <summary>Asked to sleep before it had an engine body.</summary>
    public bool SleepRequested { get; set; }

    /// <summary>The object's transform version after the last write-back or teleport.</summary>
    public int WrittenVersion { get; set; }

    /// <summary>The mass given to the engine body, 0 when it must be set again (shapes changed).</summary>
    public float AppliedMass { get; set; }

    /// <summary>Whether the body was awake when the current step began.</summary>
    public bool MovedThisStep { get; set; }

    /// <summary>Position when the current step began.</summary>
    public JVector StartPosition { get; set; }

    /// <summary>Orientation when the current step began.</summary>
    public JQuaternion StartOrientation { get; set; }

    /// <summary>Velocity when the current step began.</summary>
    public JVector StartVelocity { get; set; }

    /// <summary>Spin when the current step began.</summary>
    public JVector StartAngularVelocity { get; set; }
}
