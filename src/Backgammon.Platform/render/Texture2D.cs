namespace Backgammon.Platform;

/// <summary>
/// A picture of RGBA bytes, row by row from the top, made in code. A picture may be given a painter instead of its
/// pixels: it is painted the first time anything reads them, so a picture nobody looks at costs nothing.
/// </summary>
public sealed class Texture2D
{
    private readonly Lazy<byte[]> pixels;

    /// <summary>Creates a blank texture.</summary>
    public Texture2D(string name, int width, int height)
        : this(name, width, height, _ => { })
    {
    }

    /// <summary>
    /// Creates a texture that <paramref name="paint"/> fills, given the blank bytes, on the first read of its pixels;
    /// a read on another thread meanwhile waits for the painting to finish.
    /// </summary>
    public Texture2D(string name, int width, int height, Action<byte[]> paint)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(() =>
        {
            var bytes = new byte[width * height * 4];
            paint(bytes);
            return bytes;
        });
    }

    /// <summary>The texture's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, 4 per pixel, rows from the top; reading them paints the picture if it is not yet painted.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether the pixels have been painted (or are blank and have been read).</summary>
    public bool IsPainted => pixels.IsValueCreated;

    /// <summary>Whether the picture repeats beyond 0..1 texture coordinates.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Sets one pixel.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var b = Color32.From(c);
        var p = Pixels;
        p[i] = b.R;
        p[i + 1] = b.G;
        p[i + 2] = b.B;
        p[i + 3] = b.A;
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var p = Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }
}
