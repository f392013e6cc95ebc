using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Fills textures pixel by pixel and the small shaping functions the pictures are drawn with.</summary>
internal static class Paint
{
    /// <summary>
    /// A picture that <paramref name="paint"/> fills (RGBA bytes, rows from the top) when something first looks at it,
    /// or that is loaded from the cache folder when an earlier run kept it.
    /// </summary>
    public static Texture2D Picture(string name, int width, int height, Action<byte[]> paint, bool repeat)
    {
        var store = PictureStore.OfHost();
        return new Texture2D(name, width, height, pixels => store.Fill(name, width, height, pixels, paint)) { Repeat = repeat };
    }

    /// <summary>
    /// A texture whose every pixel is <paramref name="colorAt"/> of its centre, as (u, v) in 0..1 from the top-left.
    /// Each pixel depends on its place alone, so rows are painted side by side on all cores with the same result.
    /// A colour function that does much at each pixel is best compiled fully at once (AggressiveOptimization on the
    /// lambda): pictures are painted as the game starts, before the runtime would get round to optimising it.
    /// </summary>
    public static Texture2D Texture(string name, int width, int height, Func<float, float, Color> colorAt, bool repeat = true) =>
        Picture(name, width, height, pixels => Parallel.For(0, height, y => Row(pixels, width, height, y, colorAt)), repeat);

    /// <summary>Writes a colour as the four bytes of the pixel at <paramref name="index"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Put(byte[] pixels, int index, Color c)
    {
        var b = Color32.From(c);
        pixels[index] = b.R;
        pixels[index + 1] = b.G;
        pixels[index + 2] = b.B;
        pixels[index + 3] = b.A;
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>1 on a band of <paramref name="width"/> around <paramref name="center"/>, fading out over <paramref name="soft"/> on each side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Band(float x, float center, float width, float soft)
    {
        var d = MathF.Abs(x - center) - width / 2;
        return 1 - SmoothStep(0, soft, d);
    }

    /// <summary>The colour with its red, green and blue multiplied by <paramref name="k"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Shade(Color c, float k) => c.Scaled(k);

    /// <summary>How light the colour looks, 0 (black) to 1 (white).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary><paramref name="under"/> covered by <paramref name="over"/> at <paramref name="amount"/> (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Over(Color under, Color over, float amount) => Color.Lerp(under, over, amount);

    // Compiled fully at once: pictures are painted while the game starts, before the runtime would get round to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Row(byte[] pixels, int width, int height, int y, Func<float, float, Color> colorAt)
    {
        var v = (y + 0.5f) / height;
        for (var x = 0; x < width; x++)
        {
            Put(pixels, (y * width + x) * 4, colorAt((x + 0.5f) / width, v));
        }
    }
}
