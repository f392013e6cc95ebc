using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>
/// Small previews of the skins for the main menu, painted the way the skins' own pictures are, straight at
/// preview size so the menu need not wait for the full pictures.
/// </summary>
internal static class SkinSwatches
{
    private const int Size = 96;

    /// <summary>A corner of the board: the frame round the field, with two points rising from each side.</summary>
    public static Texture2D Board(BoardSkin skin) => ArtCache.Get("board swatch", skin, () =>
    {
        var frame = BoardTextures.FrameAt(skin);
        var field = BoardTextures.FieldAt(skin);
        var first = BoardTextures.PointAt(skin, first: true);
        var second = BoardTextures.PointAt(skin, first: false);
        const float rim = 0.13f;
        const float pointLength = 0.43f;
        return Swatch($"Board swatch {skin.Id}", [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
            if (edge < rim)
            {
                // The frame is lit on its top and darkens into the field.
                return Paint.Shade(frame(u * 0.35f, v * 0.35f), 1.05f - 0.35f * Paint.SmoothStep(0.4f, 1f, edge / rim));
            }

            var x = (u - rim) / (1 - 2 * rim);
            var y = (v - rim) / (1 - 2 * rim);
            var color = Paint.Shade(field(x * 0.4f, y * 0.4f), 0.8f + 0.2f * Paint.SmoothStep(0f, 0.08f, (edge - rim) / (1 - 2 * rim)));
            var column = Math.Min((int)(x * 4), 3);
            var across = x * 4 - column;
            var fromBase = y < 0.5f ? y : 1 - y;
            var along = fromBase / pointLength;
            if (along < 1 && MathF.Abs(across - 0.5f) < 0.5f * (1 - along))
            {
                var picture = (column + (y < 0.5f ? 1 : 0)) % 2 == 0 ? first : second;
                color = picture(across, along);
            }

            return color;
        });
    });

    /// <summary>A White and a Black checker of the skin, one overlapping the other, each with its shadow.</summary>
    public static Texture2D Checkers(CheckerSkin skin) => ArtCache.Get("checker swatch", skin, () =>
    {
        var white = CheckerTextures.FaceAt(skin, white: true);
        var black = CheckerTextures.FaceAt(skin, white: false);
        const float radius = 0.33f;
        return Swatch($"Checker swatch {skin.Id}", [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var color = Color.Clear;
            foreach (var (face, cx, cy) in new[] { (white, 0.37f, 0.37f), (black, 0.63f, 0.63f) })
            {
                var shadow = Disc(u - cx - 0.03f, v - cy - 0.04f, radius * 1.02f, 0.05f);
                color = Paint.Over(color, new Color(0, 0, 0, 0.5f), shadow * 0.6f);
                var cover = Disc(u - cx, v - cy, radius, 0.012f);
                var picture = face(0.5f + (u - cx) / radius / 2, 0.5f + (v - cy) / radius / 2);
                color = Paint.Over(color, picture, cover);
            }

            return color;
        });
    });

    /// <summary>A patch of the table under a soft pool of light.</summary>
    public static Texture2D Table(TableSkin skin) => ArtCache.Get("table swatch", skin, () =>
    {
        var top = TableTextures.TopAt(skin);
        return Swatch($"Table swatch {skin.Id}", [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var dx = u - 0.45f;
            var dy = v - 0.4f;
            return Paint.Shade(top(u * 0.5f, v * 0.5f), 1.2f - 0.6f * Paint.SmoothStep(0.1f, 0.75f, MathF.Sqrt(dx * dx + dy * dy)));
        });
    });

    /// <summary>A swatch whose every pixel averages four samples of <paramref name="colorAt"/>, so fine patterns do not shimmer.</summary>
    private static Texture2D Swatch(string name, Func<float, float, Color> colorAt) => Paint.Texture(name, Size, Size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
    {
        const float q = 0.25f / Size;
        var a = colorAt(u - q, v - q);
        var b = colorAt(u + q, v - q);
        var c = colorAt(u - q, v + q);
        var d = colorAt(u + q, v + q);
        return new Color((a.R + b.R + c.R + d.R) / 4, (a.G + b.G + c.G + d.G) / 4, (a.B + b.B + c.B + d.B) / 4, (a.A + b.A + c.A + d.A) / 4);
    }, repeat: false);

    /// <summary>1 inside a disc of <paramref name="radius"/> round the origin, 0 outside, soft over <paramref name="soft"/>.</summary>
    private static float Disc(float dx, float dy, float radius, float soft) =>
        1 - Paint.SmoothStep(radius - soft, radius, MathF.Sqrt(dx * dx + dy * dy));
}
