using Backgammon.Platform;

namespace Backgammon;

/// <summary>Perlin noise that repeats seamlessly, so a texture made from it tiles without a visible seam.</summary>
internal static class TileNoise
{
    /// <summary>
    /// Noise in about 0..1 at (u, v) in 0..1, with <paramref name="cellsU"/> by <paramref name="cellsV"/> noise cells
    /// across the tile; <paramref name="offset"/> picks another part of the noise.
    /// </summary>
    public static float Sample(float u, float v, float cellsU, float cellsV, float offset = 0f)
    {
        // Four copies of the noise, shifted by one tile each way and blended, meet at the tile's edges.
        var x = Wrap(u) * cellsU;
        var y = Wrap(v) * cellsV;
        var wx = x / cellsU;
        var wy = y / cellsV;
        var a = PerlinNoise.Sample(x + offset, y + offset);
        var b = PerlinNoise.Sample(x - cellsU + offset, y + offset);
        var c = PerlinNoise.Sample(x + offset, y - cellsV + offset);
        var d = PerlinNoise.Sample(x - cellsU + offset, y - cellsV + offset);
        var blended = a * (1 - wx) * (1 - wy) + b * wx * (1 - wy) + c * (1 - wx) * wy + d * wx * wy;

        // Blending four unrelated values flattens the middle of the tile; stretch the contrast back by as much.
        var spread = MathF.Sqrt(((1 - wx) * (1 - wx) + wx * wx) * ((1 - wy) * (1 - wy) + wy * wy));
        return Math.Clamp(0.5f + (blended - 0.5f) / spread, 0f, 1f);
    }

    /// <summary>Several octaves of <see cref="Sample"/>, each twice as fine and half as strong, in about 0..1.</summary>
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

    private static float Wrap(float t) => t - MathF.Floor(t);
}
