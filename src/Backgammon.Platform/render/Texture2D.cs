namespace Backgammon.Platform;

/// <summary>A picture of RGBA bytes, row by row from the top, made in code.</summary>
public sealed class Texture2D
{
    /// <summary>Creates a blank texture.</summary>
    public Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>The texture's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, 4 per pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the picture repeats beyond 0..1 texture coordinates.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Raised by <see cref="MarkChanged"/>; the window uploads the picture again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Sets one pixel.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var b = Color32.From(c);
        Pixels[i] = b.R;
        Pixels[i + 1] = b.G;
        Pixels[i + 2] = b.B;
        Pixels[i + 3] = b.A;
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Tells the window that the pixels changed.</summary>
    public void MarkChanged() => Version++;
}
