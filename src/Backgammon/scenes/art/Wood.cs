using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Wood grain running along u, tiling both ways.</summary>
internal static class Wood
{
    /// <summary>
    /// The wood at (u, v) in 0..1, between <paramref name="light"/> and <paramref name="dark"/>: <paramref name="rings"/>
    /// growth rings across the tile (whole numbers tile), drifting by <paramref name="warp"/>.
    /// Compiled fully at once, for it is called for every pixel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color At(float u, float v, Color light, Color dark, float rings, float warp)
    {
        // Growth rings are stripes across v that drift in long, gentle waves; pores are short dark dashes along
        // the grain; a broad cloud gives the figure of the plank.
        var drift = (TileNoise.Fractal(u, v, 1, 2, 2) - 0.5f) * warp;
        var ring = Fraction(v * rings + drift);
        var lateWood = Paint.SmoothStep(0.55f, 0.95f, ring) * (1 - Paint.SmoothStep(0.95f, 1f, ring));
        var fibre = TileNoise.Fractal(u, v, 4, 128, 2, 5.1f);
        var pores = Paint.SmoothStep(0.62f, 0.8f, TileNoise.Sample(u, v, 48, 256, 9.3f));
        var figure = TileNoise.Fractal(u, v, 2, 6, 3, 11.7f);
        var amount = Math.Clamp(0.3f + 0.35f * lateWood + 0.3f * (fibre - 0.5f) + 0.25f * pores + 0.45f * (figure - 0.5f), 0f, 1f);
        return Color.Lerp(light, dark, amount);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
