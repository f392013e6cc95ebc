using System.Runtime.CompilerServices;

namespace Backgammon.Platform;

/// <summary>Smooth 2D gradient noise with values in about 0..1; the same point always gives the same value.</summary>
public static class PerlinNoise
{
    private static readonly int[] Permutation = BuildPermutation();

    /// <summary>The noise at (x, y), in about 0..1.</summary>
    public static float Sample(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var xi = (int)((long)xf & 255);
        var yi = (int)((long)yf & 255);
        var dx = x - xf;
        var dy = y - yf;
        var u = Fade(dx);
        var v = Fade(dy);

        var aa = Permutation[Permutation[xi] + yi];
        var ab = Permutation[Permutation[xi] + yi + 1];
        var ba = Permutation[Permutation[xi + 1] + yi];
        var bb = Permutation[Permutation[xi + 1] + yi + 1];

        var x1 = Lerp(Gradient(aa, dx, dy), Gradient(ba, dx - 1, dy), u);
        var x2 = Lerp(Gradient(ab, dx, dy - 1), Gradient(bb, dx - 1, dy - 1), u);
        var n = Lerp(x1, x2, v);

        // The raw value lies in about −0.7..0.7 for these gradients; bring it to 0..1.
        return Math.Clamp(0.5f + n * 0.7071f, 0f, 1f);
    }

    /// <summary>The smooth step between lattice points: 6t⁵ − 15t⁴ + 10t³.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>Straight blend of <paramref name="a"/> towards <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The dot product of the offset (x, y) with one of eight lattice gradients, picked by the low bits of <paramref name="hash"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static int[] BuildPermutation()
    {
        // A fixed shuffle of 0..255, doubled so lookups need no wrap.
        var random = new RandomSource(20240611);
        var p = new int[256];
        for (var i = 0; i < 256; i++)
        {
            p[i] = i;
        }

        for (var i = 255; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }

        var doubled = new int[512];
        for (var i = 0; i < 512; i++)
        {
            doubled[i] = p[i & 255];
        }

        return doubled;
    }
}
