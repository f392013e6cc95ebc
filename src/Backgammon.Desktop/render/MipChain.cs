namespace Backgammon.Desktop;

/// <summary>
/// A picture's smaller copies for the graphics card, made on the processor: each level is the one above halved, every
/// pixel the average of the two by two above it, down to one pixel. A software renderer makes them far more slowly the
/// first time it is asked, with code it must compile first.
/// </summary>
internal static class MipChain
{
    /// <summary>
    /// The RGBA bytes of <paramref name="width"/> by <paramref name="height"/> followed by every smaller level, as the
    /// card takes them, and how many levels there are in all.
    /// </summary>
    public static (byte[] Bytes, int Levels) Of(byte[] pixels, int width, int height)
    {
        var total = 0;
        var levels = 0;
        for (int w = width, h = height; ; w = Half(w), h = Half(h))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var bytes = new byte[total];
        pixels.AsSpan(0, width * height * 4).CopyTo(bytes);
        var above = 0;
        var offset = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; w = Half(w), h = Half(h))
        {
            Halve(bytes.AsSpan(above, w * h * 4), w, h, bytes.AsSpan(offset, Half(w) * Half(h) * 4));
            above = offset;
            offset += Half(w) * Half(h) * 4;
        }

        return (bytes, levels);
    }

    // The card's rule for the next level's size: half, rounded down, never under one.
    private static int Half(int size) => Math.Max(1, size / 2);

    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to)
    {
        var w = Half(width);
        var h = Half(height);
        for (var y = 0; y < h; y++)
        {
            // A side of one pixel is not halved: its two "neighbours" are the same pixel.
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var a = (y0 * width + x0) * 4;
                var b = (y0 * width + x1) * 4;
                var c = (y1 * width + x0) * 4;
                var d = (y1 * width + x1) * 4;
                var o = (y * w + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) / 4);
                }
            }
        }
    }
}
