namespace Backgammon.Platform;

/// <summary>The size in pixels of the surface the game is drawn on.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels, at least 1.</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height in pixels, at least 1.</summary>
    public int Height { get; private set; } = 720;

    /// <summary>The size as a vector.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Sets the size; a window shrunk to nothing still counts as one pixel each way.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
