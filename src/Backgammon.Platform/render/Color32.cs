using System.Runtime.CompilerServices;

namespace Backgammon.Platform;

/// <summary>A colour of four bytes, red, green, blue and opacity.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The same colour as floats.</summary>
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>The nearest byte colour of a float colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
