using Backgammon.Platform;

namespace Backgammon;

/// <summary>White pictures whose opacity draws a glow or a shadow; the material tints them.</summary>
internal static class GlowTextures
{
    /// <summary>A point-shaped glow (u across the base, v from base to tip), brightest along its edges.</summary>
    public static Texture2D PointGlow() => ArtCache.Get("point glow", null, () => Paint.Texture("Point glow", 64, 256, (u, v) =>
    {
        var slant = MathF.Cos(MathF.Atan(TableGeometry.PointWidth / 2 / TableGeometry.PointLength));
        var fromSide = (0.5f * (1 - v) - MathF.Abs(u - 0.5f)) * TableGeometry.PointWidth * slant;
        var inset = MathF.Min(fromSide, v * TableGeometry.PointLength);
        var alpha = 0.38f + 0.55f * (1 - Paint.SmoothStep(0f, 0.35f, inset));
        return new Color(1, 1, 1, alpha * (1 - 0.35f * v));
    }, repeat: false));

    /// <summary>A rectangular glow with rounded corners, brightest along its edges.</summary>
    public static Texture2D PanelGlow() => ArtCache.Get("panel glow", null, () => Paint.Texture("Panel glow", 64, 256, (u, v) =>
    {
        var inset = MathF.Min(MathF.Min(u, 1 - u) * 2.4f, MathF.Min(v, 1 - v) * 9.5f);
        return new Color(1, 1, 1, 0.3f + 0.6f * (1 - Paint.SmoothStep(0f, 0.4f, inset)));
    }, repeat: false));

    /// <summary>A soft round shadow, darkest in the middle.</summary>
    public static Texture2D SoftShadow() => ArtCache.Get("soft shadow", null, () => Paint.Texture("Soft shadow", 128, 128, (u, v) =>
    {
        var dx = (u - 0.5f) * 2;
        var dy = (v - 0.5f) * 2;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return new Color(0, 0, 0, 0.55f * (1 - Paint.SmoothStep(0.45f, 1f, r)));
    }, repeat: false));
}
