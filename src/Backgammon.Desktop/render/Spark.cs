using System.Numerics;

namespace Backgammon.Desktop;

/// <summary>One glowing spark in the air.</summary>
internal struct Spark
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How fast it moves, scene units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was thrown out.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>How far through its life it is, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
