namespace Backgammon.Platform;

/// <summary>A filled, optionally rounded and outlined rectangle, with a picture when given.</summary>
public sealed class Image : Component
{
    /// <summary>Fill colour (multiplied with the picture); its opacity is the image's opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture, or null for a plain fill.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Corner radius in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline colour; transparent draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline width in reference units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Whether a press on the image stops there (a panel), instead of reaching the scene behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The image's opacity, the same as the colour's.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }
}
