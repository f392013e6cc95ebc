using System.Numerics;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>The direction a light shines in, made safe to use.</summary>
internal static class LightDirection
{
    private static readonly Vector3 Fallback = new Light().Direction;

    /// <summary>The light's unit direction; a zero or broken direction is taken as the usual sun.</summary>
    public static Vector3 Of(Light light)
    {
        var d = light.Direction;
        return d.LengthSquared() > 1e-8f && float.IsFinite(d.X + d.Y + d.Z) ? Vector3.Normalize(d) : Fallback;
    }
}
