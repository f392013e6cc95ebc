namespace Backgammon;

/// <summary>The colours and sizes the widgets share, so both scenes speak one visual language.</summary>
internal static class UiStyle
{
    /// <summary>Dark walnut panels, a little see-through.</summary>
    public static readonly Color Panel = new(0.13f, 0.085f, 0.06f, 0.9f);

    /// <summary>The thin gilt line round panels and buttons.</summary>
    public static readonly Color Gilt = Color.FromHex(0xD9B56E);

    /// <summary>Warm cream text on dark panels.</summary>
    public static readonly Color Cream = Color.FromHex(0xF6EEDC);

    /// <summary>Text of lesser weight.</summary>
    public static readonly Color Muted = Color.FromHex(0xC9BCA3);

    /// <summary>The face of the main action buttons.</summary>
    public static readonly Color Brass = Color.FromHex(0xD8A85A);

    /// <summary>Dark text on brass.</summary>
    public static readonly Color Ink = Color.FromHex(0x2A1A10);

    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 14f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 12f;

    /// <summary>Width of the gilt outline.</summary>
    public const float Outline = 2f;
}
