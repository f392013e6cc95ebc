using System.Numerics;

namespace Backgammon.Platform;

/// <summary>
/// Makes its object a moving body of the physics world, shaped by the solid box collider of the same object.
/// Its object should be a root object: the body moves it in world space.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Linear velocity, units per second.</summary>
    public Vector3 Velocity
    {
        get => Scene.Physics.GetVelocity(this);
        set => Scene.Physics.SetVelocity(this, value);
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Scene.Physics.GetAngularVelocity(this);
        set => Scene.Physics.SetAngularVelocity(this, value);
    }

    /// <summary>Slowing of the motion, per second: each second the velocity loses about this fraction.</summary>
    public float LinearDrag { get; set; }

    /// <summary>Slowing of the spin, per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body is moved only by its object's transform; forces and gravity do nothing to it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Continuous collision detection, so a fast body does not pass through thin obstacles.</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Whether global gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the body is asleep (not simulated until something wakes it).</summary>
    public bool IsSleeping => Scene.Physics.IsSleeping(this);

    /// <summary>Puts the body to sleep: it stops until pushed, hit or woken.</summary>
    public void Sleep() => Scene.Physics.Sleep(this);

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => Scene.Physics.WakeUp(this);

    /// <summary>Pushes the body at its centre (no spin is added).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Scene.Physics.AddForce(this, force, mode);

    /// <summary>Pushes the body at a world point (this adds spin).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) =>
        Scene.Physics.AddForceAtPosition(this, force, worldPoint, mode);

    internal override void OnRegistered() => Scene.Physics.Add(this);

    internal override void OnUnregistered() => Scene.Physics.Remove(this);
}
