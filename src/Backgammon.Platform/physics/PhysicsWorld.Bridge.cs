using System.Numerics;

namespace Backgammon.Platform;

// Placeholder until the Jitter2 bridge lands: bodies do not move yet.
public sealed partial class PhysicsWorld
{
    private void CreateWorld()
    {
    }

    private void RemoveFromWorld(BoxCollider c)
    {
    }

    private void RemoveFromWorld(RigidBody b)
    {
    }

    internal Vector3 GetVelocity(RigidBody b) => Vector3.Zero;

    internal void SetVelocity(RigidBody b, Vector3 v)
    {
    }

    internal Vector3 GetAngularVelocity(RigidBody b) => Vector3.Zero;

    internal void SetAngularVelocity(RigidBody b, Vector3 v)
    {
    }

    internal bool IsSleeping(RigidBody b) => false;

    internal void Sleep(RigidBody b)
    {
    }

    internal void WakeUp(RigidBody b)
    {
    }

    internal void AddForce(RigidBody b, Vector3 force, ForceMode mode)
    {
    }

    internal void AddForceAtPosition(RigidBody b, Vector3 force, Vector3 point, ForceMode mode)
    {
    }

    /// <summary>Runs the fixed steps that <paramref name="gameSeconds"/> of game time call for.</summary>
    internal void Simulate(float gameSeconds)
    {
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
