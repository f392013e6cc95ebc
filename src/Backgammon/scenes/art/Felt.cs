using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Felt: a soft, slightly cloudy cloth with a fine nap, tiling.</summary>
internal static class Felt
{
    /// <summary>The felt at (u, v) in 0..1 between <paramref name="shade"/> and <paramref name="color"/>; a larger <paramref name="napScale"/> makes a finer nap. Compiled fully at once, for it is called for every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color At(float u, float v, Color color, Color shade, float napScale)
    {
        var cloud = TileNoise.Fractal(u, v, 3, 3, 3, 4.4f);
        var nap = TileNoise.Fractal(u, v, 32 * napScale, 32 * napScale, 2, 9.9f);
        var fuzz = TileNoise.Sample(u, v, 128, 128, 13.1f);
        var light = Math.Clamp(0.72f + 0.35f * (cloud - 0.5f) + 0.25f * (nap - 0.5f) + 0.2f * (fuzz - 0.5f), 0f, 1f);
        return Color.Lerp(shade, color, light);
    }
}
