using System.Numerics;
using PlatformColor = Backgammon.Platform.Color;
using RaylibColor = Raylib_cs.Color;

namespace Backgammon.Desktop;

/// <summary>
/// The one place where the game's math and colours meet the drawing library's. The game's matrices take row
/// vectors (v * M); the library's take column vectors (M * v), so a matrix crosses over transposed.
/// </summary>
internal static class RaylibConversions
{
    /// <summary>A game matrix as the drawing library wants it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 gameMatrix) => Matrix4x4.Transpose(gameMatrix);

    /// <summary>A float colour as bytes, each channel clamped to 0..1 first.</summary>
    public static RaylibColor ToRaylib(PlatformColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>A float colour with its opacity scaled, as bytes.</summary>
    public static RaylibColor ToRaylib(PlatformColor c, float opacity) => ToRaylib(c.WithAlpha(c.A * opacity));

    /// <summary>A colour as the four floats of a shader uniform.</summary>
    public static Vector4 ToVector4(PlatformColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A colour's red, green and blue as the three floats of a shader uniform.</summary>
    public static Vector3 ToVector3(PlatformColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
