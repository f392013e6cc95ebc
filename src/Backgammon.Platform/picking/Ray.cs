namespace Backgammon.Platform;

/// <summary>A half-line from an origin in a direction (unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at distance <paramref name="t"/> along the ray.</summary>
    public Vector3 GetPoint(float t) => Origin + Direction * t;
}
