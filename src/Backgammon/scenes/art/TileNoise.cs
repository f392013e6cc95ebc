using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>
/// Gradient noise whose lattice wraps round the tile, so a texture made from it tiles without a visible seam.
/// Its hot paths are compiled fully at once: the table's pictures are painted as the game starts, before the runtime
/// would get round to optimising them.
/// </summary>
internal static class TileNoise
{
    /// <summary>
    /// Noise in about 0..1 at (u, v) in 0..1, with <paramref name="cellsU"/> by <paramref name="cellsV"/> noise cells
    /// across the tile (rounded to whole cells); <paramref name="offset"/> picks another noise of the same kind.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sample(float u, float v, float cellsU, float cellsV, float offset = 0f)
    {
        var columns = Math.Max(1, (int)MathF.Round(cellsU));
        var rows = Math.Max(1, (int)MathF.Round(cellsV));
        var x = Wrap(u) * columns;
        var y = Wrap(v) * rows;
        var x0 = Math.Min((int)x, columns - 1);
        var y0 = Math.Min((int)y, rows - 1);
        var dx = x - x0;
        var dy = y - y0;
        var x1 = x0 + 1 == columns ? 0 : x0 + 1;
        var y1 = y0 + 1 == rows ? 0 : y0 + 1;
        var seed = BitConverter.SingleToInt32Bits(offset);

        var fu = PerlinNoise.Fade(dx);
        var top = PerlinNoise.Lerp(PerlinNoise.Gradient(Hash(x0, y0, seed), dx, dy), PerlinNoise.Gradient(Hash(x1, y0, seed), dx - 1, dy), fu);
        var bottom = PerlinNoise.Lerp(PerlinNoise.Gradient(Hash(x0, y1, seed), dx, dy - 1), PerlinNoise.Gradient(Hash(x1, y1, seed), dx - 1, dy - 1), fu);
        var n = PerlinNoise.Lerp(top, bottom, PerlinNoise.Fade(dy));

        // The raw value lies in about −0.7..0.7 for these gradients; bring it to 0..1.
        return Math.Clamp(0.5f + n * 0.7071f, 0f, 1f);
    }

    /// <summary>Several octaves of <see cref="Sample"/>, each twice as fine and half as strong, in about 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float u, float v, float cellsU, float cellsV, int octaves, float offset = 0f)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var o = 0; o < octaves; o++)
        {
            sum += (Sample(u, v, cellsU, cellsV, offset + o * 17.3f) - 0.5f) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            cellsU *= 2;
            cellsV *= 2;
        }

        return Math.Clamp(0.5f + sum / weight * 1.6f, 0f, 1f);
    }

    /// <summary>One of eight gradient directions for a lattice corner, the same every time for the same corner and seed.</summary>
    private static int Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 3266489917u;
            h ^= h >> 16;
            return (int)(h & 7);
        }
    }

    private static float Wrap(float t) => t - MathF.Floor(t);
}
