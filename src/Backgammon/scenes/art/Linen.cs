using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>A plain-woven cloth whose threads show, tiling.</summary>
internal static class Linen
{
    /// <summary>The cloth at (u, v) in 0..1: <paramref name="threads"/> threads each way (whole numbers tile), lit <paramref name="light"/>, shaded <paramref name="dark"/>. Compiled fully at once, for it is called for every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color At(float u, float v, Color light, Color dark, int threads)
    {
        // Warp and weft cross over and under by turns; a thread is round, so it is lit along its middle, and
        // slubs make each thread a little uneven along its length.
        var x = u * threads;
        var y = v * threads;
        var overWarp = ((int)MathF.Floor(x) + (int)MathF.Floor(y)) % 2 == 0;
        var across = overWarp ? x - MathF.Floor(x) : y - MathF.Floor(y);
        var round = MathF.Sin(MathF.PI * across);
        var slub = overWarp ? TileNoise.Sample(u, v, threads, 8, 4.1f) : TileNoise.Sample(u, v, 8, threads, 6.3f);
        var cloud = TileNoise.Fractal(u, v, 3, 3, 3, 17.9f);
        var lit = Math.Clamp(0.35f + 0.45f * round + 0.25f * (slub - 0.5f) + 0.3f * (cloud - 0.5f), 0f, 1f);
        return Color.Lerp(dark, light, lit);
    }
}
