using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Fine-grained leather, tiling.</summary>
internal static class Leather
{
    /// <summary>The leather at (u, v) in 0..1, between <paramref name="light"/> and the colour of its creases, <paramref name="dark"/>. Compiled fully at once, for it is called for every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color At(float u, float v, Color light, Color dark)
    {
        // Creases are the valleys of a ridged noise; a softer, broader noise gives the hide its cloudiness.
        var crease = 1 - MathF.Abs(TileNoise.Fractal(u, v, 24, 24, 2, 3.3f) * 2 - 1);
        var pebble = Paint.SmoothStep(0.7f, 0.95f, crease);
        var cloud = TileNoise.Fractal(u, v, 3, 3, 3, 8.8f);
        var speck = TileNoise.Sample(u, v, 128, 128, 21.4f);
        var amount = Math.Clamp(0.25f * pebble + 0.55f * (cloud - 0.5f) + 0.3f * (speck - 0.5f) + 0.2f, 0f, 1f);
        return Color.Lerp(light, dark, amount);
    }
}
