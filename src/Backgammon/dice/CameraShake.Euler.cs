namespace Backgammon;

/// <summary>
/// The shake's angles: three Euler angles in degrees that turn by z about the z axis first, then by x about the
/// x axis, then by y about the y axis.
/// </summary>
public partial class CameraShake
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>The rotation made from the three angles.</summary>
    internal static Quaternion FromEulerDegrees(Vector3 angles) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, angles.Y / DegreesPerRadian)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angles.X / DegreesPerRadian)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angles.Z / DegreesPerRadian);

    /// <summary>The three angles of a rotation, each in 0..360.</summary>
    internal static Vector3 EulerDegrees(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var x = MathF.Atan2(-forward.Y, MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z));
        float y, z;
        if (MathF.Abs(forward.Y) < 0.9999f)
        {
            y = MathF.Atan2(forward.X, forward.Z);
            z = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down, the turns about y and z are one: give it all to y.
            y = MathF.Atan2(-right.Z, right.X);
            z = 0f;
        }

        return new Vector3(Wrap(x * DegreesPerRadian), Wrap(y * DegreesPerRadian), Wrap(z * DegreesPerRadian));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
        {
            wrapped += 360f;
        }

        // A tiny negative angle wraps to exactly 360 in single precision.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
