using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>The pictures of a board: its frame, the playing field, the points and the tray lining.</summary>
internal static class BoardTextures
{
    /// <summary>The frame's wood or marble, tiling.</summary>
    public static Texture2D Frame(BoardSkin skin) => ArtCache.Get("frame", skin, () => Paint.Texture($"Frame {skin.Id}", 512, 512, FrameAt(skin)));

    /// <summary>The playing field's leather, baize or linen, tiling.</summary>
    public static Texture2D Field(BoardSkin skin) => ArtCache.Get("field", skin, () => Paint.Texture($"Field {skin.Id}", 512, 512, FieldAt(skin)));

    /// <summary>
    /// One point: u runs across the base (0..1), v from the base (0) to the tip (1). The colour deepens towards
    /// the tip, and a fine line runs a little inside the edges.
    /// </summary>
    public static Texture2D Point(BoardSkin skin, bool first) => ArtCache.Get(first ? "point A" : "point B", skin, () =>
        Paint.Texture($"Point {(first ? 'A' : 'B')} {skin.Id}", 128, 512, PointAt(skin, first), repeat: false));

    /// <summary>The felt lining of the trays.</summary>
    public static Texture2D TrayLining(BoardSkin skin) => ArtCache.Get("tray", skin, () =>
        Paint.Texture($"Tray {skin.Id}", 256, 256, (u, v) => Felt.At(u, v, skin.TrayFloor, Paint.Shade(skin.TrayFloor, 0.7f), 1.5f)));

    /// <summary>The colour of the frame's picture at (u, v).</summary>
    public static Func<float, float, Color> FrameAt(BoardSkin skin) => skin.Frame switch
    {
        FrameFinish.Marble => (u, v) => Marble.At(u, v, skin.FrameLight, skin.FrameDark, skin.Grain, skin.GrainWarp),
        _ => (u, v) => Wood.At(u, v, skin.FrameLight, skin.FrameDark, skin.Grain, skin.GrainWarp),
    };

    /// <summary>The colour of the field's picture at (u, v).</summary>
    public static Func<float, float, Color> FieldAt(BoardSkin skin) => skin.Field switch
    {
        FieldFinish.Felt => (u, v) => Felt.At(u, v, skin.FieldLight, skin.FieldDark, 2f),
        FieldFinish.Linen => (u, v) => Linen.At(u, v, skin.FieldLight, skin.FieldDark, 96),
        _ => (u, v) => Leather.At(u, v, skin.FieldLight, skin.FieldDark),
    };

    /// <summary>The colour of a point's picture at (u, v).</summary>
    public static Func<float, float, Color> PointAt(BoardSkin skin, bool first)
    {
        var color = first ? skin.PointA : skin.PointB;
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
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
        };
    }
}
