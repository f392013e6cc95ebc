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
        var alpha = 0.72f + 0.28f * (1 - Paint.SmoothStep(0f, 0.3f, inset));
        return new Color(1, 1, 1, alpha * (1 - 0.2f * v));
    }, repeat: false));

    /// <summary>A rectangular glow with rounded corners, brightest along its edges.</summary>
    public static Texture2D PanelGlow() => ArtCache.Get("panel glow", null, () => Paint.Texture("Panel glow", 64, 256, (u, v) =>
    {
        var inset = MathF.Min(MathF.Min(u, 1 - u) * 2.4f, MathF.Min(v, 1 - v) * 9.5f);
        return new Color(1, 1, 1, 0.62f + 0.38f * (1 - Paint.SmoothStep(0f, 0.3f, inset)));
    }, repeat: false));

    /// <summary>
    /// The glow of a shell round a die: faint inside, bright along the edges of each face. The shell's faces are
    /// centred on texture coordinate 0 and reach ±0.5, so the picture repeats and its bright middle cross lands on
    /// the faces' edges.
    /// </summary>
    public static Texture2D EdgeGlow() => ArtCache.Get("edge glow", null, () => Paint.Texture("Edge glow", 64, 64, (u, v) =>
    {
        var toEdge = MathF.Min(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f));
        return new Color(1, 1, 1, 0.18f + 0.82f * (1 - Paint.SmoothStep(0f, 0.16f, toEdge)));
    }));

    /// <summary>A soft round shadow, darkest in the middle.</summary>
    public static Texture2D SoftShadow() => ArtCache.Get("soft shadow", null, () => Paint.Texture("Soft shadow", 128, 128, (u, v) =>
    {
        var dx = (u - 0.5f) * 2;
        var dy = (v - 0.5f) * 2;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return new Color(0, 0, 0, 0.55f * (1 - Paint.SmoothStep(0.45f, 1f, r)));
    }, repeat: false));
}
