namespace Backgammon.Platform;

/// <summary>Vector arithmetic the numerics library does not offer.</summary>
public static class VectorMath
{
    /// <summary>
    /// Turns <paramref name="from"/> towards <paramref name="to"/> along the great arc between their directions by the
    /// fraction <paramref name="t"/> (clamped to 0..1), while the length changes linearly from one length to the other.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var lengthFrom = from.Length();
        var lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / lengthFrom;
        var b = to / lengthTo;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        Vector3 direction;
        if (angle < 1e-4f)
        {
            direction = Vector3.Normalize(Vector3.Lerp(a, b, t));
        }
        else if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions have no single arc between them: turn about any axis square to them.
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            direction = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            var sin = MathF.Sin(angle);
            direction = a * (MathF.Sin((1 - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        }

        return direction * (lengthFrom + (lengthTo - lengthFrom) * t);
    }
}
