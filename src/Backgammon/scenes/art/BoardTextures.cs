using Backgammon.Platform;

namespace Backgammon;

/// <summary>The pictures of a board: wood grain, the leather field, the points and the tray lining.</summary>
internal static class BoardTextures
{
    /// <summary>Wood grain running along u, tiling both ways.</summary>
    public static Texture2D Wood(BoardSkin skin) => ArtCache.Get("wood", skin, () => Paint.Texture($"Wood {skin.Id}", 512, 512, (u, v) =>
    {
        // Growth rings are stripes across v that drift in long, gentle waves; pores are short dark dashes along
        // the grain; a broad cloud gives the figure of the plank.
        var drift = (TileNoise.Fractal(u, v, 1, 2, 2) - 0.5f) * skin.GrainWarp;
        var ring = Fraction(v * skin.GrainRings + drift);
        var lateWood = Paint.SmoothStep(0.55f, 0.95f, ring) * (1 - Paint.SmoothStep(0.95f, 1f, ring));
        var fibre = TileNoise.Fractal(u, v, 4, 128, 2, 5.1f);
        var pores = Paint.SmoothStep(0.62f, 0.8f, TileNoise.Sample(u, v, 48, 256, 9.3f));
        var figure = TileNoise.Fractal(u, v, 2, 6, 3, 11.7f);
        var dark = Math.Clamp(0.3f + 0.35f * lateWood + 0.3f * (fibre - 0.5f) + 0.25f * pores + 0.45f * (figure - 0.5f), 0f, 1f);
        return Color.Lerp(skin.WoodLight, skin.WoodDark, dark);
    }));

    /// <summary>Fine-grained leather for the playing field.</summary>
    public static Texture2D Leather(BoardSkin skin) => ArtCache.Get("leather", skin, () => Paint.Texture($"Field {skin.Id}", 512, 512, (u, v) =>
    {
        // Creases are the valleys of a ridged noise; a softer, broader noise gives the hide its cloudiness.
        var crease = 1 - MathF.Abs(TileNoise.Fractal(u, v, 24, 24, 2, 3.3f) * 2 - 1);
        var pebble = Paint.SmoothStep(0.7f, 0.95f, crease);
        var cloud = TileNoise.Fractal(u, v, 3, 3, 3, 8.8f);
        var speck = TileNoise.Sample(u, v, 128, 128, 21.4f);
        var amount = Math.Clamp(0.25f * pebble + 0.55f * (cloud - 0.5f) + 0.3f * (speck - 0.5f) + 0.2f, 0f, 1f);
        return Color.Lerp(skin.Field, skin.FieldGrain, amount);
    }));

    /// <summary>
    /// One point: u runs across the base (0..1), v from the base (0) to the tip (1). The colour deepens towards
    /// the tip, and a gilt line runs a little inside the edges.
    /// </summary>
    public static Texture2D Point(BoardSkin skin, bool first) => ArtCache.Get(first ? "point A" : "point B", skin, () =>
    {
        var color = first ? skin.PointA : skin.PointB;
        return Paint.Texture($"Point {(first ? 'A' : 'B')} {skin.Id}", 128, 512, (u, v) =>
        {
            // Distances in scene units: from the slanted sides, and from the base.
            var slant = MathF.Cos(MathF.Atan(TableGeometry.PointWidth / 2 / TableGeometry.PointLength));
            var fromSide = (0.5f * (1 - v) - MathF.Abs(u - 0.5f)) * TableGeometry.PointWidth * slant;
            var fromBase = v * TableGeometry.PointLength;
            var inset = MathF.Min(fromSide, fromBase);
            var line = Paint.Band(inset, 0.16f, 0.035f, 0.02f);
            var grain = TileNoise.Fractal(u, v, 4, 16, 3, first ? 2.2f : 6.6f);
            var body = Paint.Shade(color, 1.08f - 0.22f * v + 0.16f * (grain - 0.5f));
            return Paint.Over(body, skin.PointInlay, line * 0.9f);
        }, repeat: false);
    });

    /// <summary>The felt lining of the trays.</summary>
    public static Texture2D TrayLining(BoardSkin skin) => ArtCache.Get("tray", skin, () =>
        Felt.Make($"Tray {skin.Id}", skin.TrayFloor, Paint.Shade(skin.TrayFloor, 0.7f), 1.5f));

    private static float Fraction(float x) => x - MathF.Floor(x);
}
