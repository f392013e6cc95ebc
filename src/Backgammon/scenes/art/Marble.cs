using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Polished marble: a clouded stone crossed by veins with a smoky haze about them, tiling.</summary>
internal static class Marble
{
    /// <summary>
    /// The marble at (u, v) in 0..1: <paramref name="stone"/> with veins of <paramref name="vein"/>, about
    /// <paramref name="veins"/> of them across the tile, bent by <paramref name="bend"/>.
    /// Compiled fully at once, for it is called for every pixel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color At(float u, float v, Color stone, Color vein, int veins, float bend)
    {
        // A vein is where a slanted wave, bent by turbulence, passes zero. Whole periods across the tile and
        // tiling turbulence keep the wave seamless. Broad turbulence makes the veins flow; its fine octaves
        // make them ragged.
        var turbulence = TileNoise.Fractal(u, v, 2, 2, 5, 2.7f);
        var slant = Math.Max(1, veins / 2);
        var main = MathF.Abs(MathF.Sin(MathF.PI * (veins * u + slant * v) + turbulence * bend));
        var fine = MathF.Abs(MathF.Sin(MathF.PI * (2 * veins * v - slant * u) + TileNoise.Fractal(u, v, 3, 3, 4, 14.2f) * bend * 1.3f));
        var line = MathF.Pow(1 - main, 40);
        var haze = MathF.Pow(1 - main, 5) * 0.3f;
        var thread = MathF.Pow(1 - fine, 60) * 0.5f;
        var cloud = TileNoise.Fractal(u, v, 2, 2, 3, 31.5f);
        var body = Paint.Shade(stone, 0.95f + 0.08f * cloud);
        return Paint.Over(body, vein, Math.Clamp(0.8f * line + haze + thread + 0.1f * (0.5f - cloud), 0f, 1f));
    }
}
