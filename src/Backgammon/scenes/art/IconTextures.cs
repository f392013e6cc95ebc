using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>Small pictures for the widgets.</summary>
internal static class IconTextures
{
    /// <summary>The two sound waves of the speaker icon, by radius.</summary>
    private static readonly float[] SoundWaveRadii = [0.34f, 0.58f];

    private static readonly Color Ivory = Color.FromHex(0xF4EEDF);
    private static readonly Color Pip = Color.FromHex(0x1C1614);
    private static readonly Color Glyph = Color.FromHex(0xF6EEDC);
    private static readonly Color Strike = Color.FromHex(0xE0664E);

    /// <summary>A die face showing <paramref name="value"/>: an ivory rounded square with dark pips, clear outside.</summary>
    public static Texture2D DieFace(int value) => ArtCache.Get("die icon", value, () =>
    {
        var pips = PipLayout.Of(value);
        return Paint.Texture($"Die face {value}", 64, 64, (u, v) =>
        {
            var x = (u - 0.5f) * 2;
            var y = (v - 0.5f) * 2;

            // A rounded square by its signed distance, softened over about a pixel.
            var qx = MathF.Max(MathF.Abs(x) - 0.7f, 0);
            var qy = MathF.Max(MathF.Abs(y) - 0.7f, 0);
            var outside = MathF.Sqrt(qx * qx + qy * qy) - 0.24f;
            var cover = 1 - Paint.SmoothStep(-0.03f, 0.01f, outside);
            var color = Paint.Shade(Ivory, 1.04f - 0.12f * Paint.SmoothStep(-0.2f, 0f, outside) - 0.06f * (x + y) * 0.5f);
            foreach (var p in pips)
            {
                var dx = x - p.X * PipLayout.Spread;
                var dy = y - p.Y * PipLayout.Spread;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                color = Paint.Over(color, Pip, 1 - Paint.SmoothStep(0.15f, 0.19f, d));
            }

            return color.WithAlpha(cover);
        }, repeat: false);
    });

    /// <summary>
    /// The main menu's backdrop: the table's cloth under a warm pool of light, framed in the board's frame, with
    /// faint points in the board's colours along its top and bottom edges.
    /// </summary>
    public static Texture2D MenuBackdrop(BoardSkin board, TableSkin table) => ArtCache.Get("menu backdrop", (board, table), () =>
    {
        var wood = BoardTextures.Frame(board);
        var felt = TableTextures.Top(table);
        const int width = 1024;
        const int height = 576;
        return Paint.Texture($"Menu backdrop {board.Id} {table.Id}", width, height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var px = u * width;
            var py = v * height;
            const float frame = 26f;
            var inFrame = px < frame || px > width - frame || py < frame || py > height - frame;
            if (inFrame)
            {
                var edge = MathF.Min(MathF.Min(px, width - px), MathF.Min(py, height - py)) / frame;
                var grain = px < frame || px > width - frame ? wood.GetPixel((int)py % wood.Width, (int)px % wood.Height) : wood.GetPixel((int)px % wood.Width, (int)py % wood.Height);
                return Paint.Shade(grain, 0.75f + 0.35f * MathF.Sin(edge * MathF.PI));
            }

            var cloth = felt.GetPixel((int)(px * 0.5f) % felt.Width, (int)(py * 0.5f) % felt.Height);
            var dx = (u - 0.5f) * 1.6f;
            var dy = (v - 0.42f) * 1.9f;
            var pool = 1.15f - 0.75f * Paint.SmoothStep(0.1f, 1.1f, MathF.Sqrt(dx * dx + dy * dy));
            var color = Paint.Shade(cloth, pool);

            // Twelve faint points hang from the top edge and rise from the bottom edge, as on a board.
            var slot = (px - frame) / ((width - 2 * frame) / 12f);
            var across = slot - MathF.Floor(slot) - 0.5f;
            var fromEdge = MathF.Min(py - frame, height - frame - py) / 150f;
            var inside = 0.5f * (1 - fromEdge) - MathF.Abs(across);
            if (inside > 0 && fromEdge < 1)
            {
                // Light points are laid on thinner, so that every skin's points stay as faint behind the title.
                var tint = ((int)MathF.Floor(slot) + (py < height / 2 ? 0 : 1)) % 2 == 0 ? board.PointA : board.PointB;
                var faint = 0.4f * MathF.Min(1, 0.3f / Paint.Luminance(tint));
                color = Paint.Over(color, tint, faint * Paint.SmoothStep(0f, 0.02f, inside));
            }

            return color;
        }, repeat: false);
    });

    /// <summary>A loudspeaker giving out sound waves; when off, without waves, dimmed and struck through.</summary>
    public static Texture2D Speaker(bool on) => ArtCache.Get("speaker icon", on, () => Symbol(on ? "Speaker on" : "Speaker off", on, (x, y) =>
    {
        var body = Box(x + 0.52f, y, 0.16f, 0.22f);
        // The cone widens from the body to its mouth.
        var t = Math.Clamp((x + 0.36f) / 0.42f, 0f, 1f);
        var cone = MathF.Max(Box(x + 0.15f, 0, 0.21f, 1f), MathF.Abs(y) - (0.22f + 0.36f * t));
        var shape = MathF.Min(body, cone);
        if (on)
        {
            foreach (var radius in SoundWaveRadii)
            {
                var dx = x - 0.02f;
                var ring = MathF.Abs(MathF.Sqrt(dx * dx + y * y) - radius) - 0.055f;
                var wedge = MathF.Abs(y) - dx * 0.95f;
                shape = MathF.Min(shape, MathF.Max(ring, wedge));
            }
        }

        return shape;
    }));

    /// <summary>Two notes joined by a beam; when off, dimmed and struck through.</summary>
    public static Texture2D Note(bool on) => ArtCache.Get("note icon", on, () => Symbol(on ? "Music on" : "Music off", on, (x, y) =>
    {
        var shape = float.MaxValue;
        foreach (var (hx, hy) in new[] { (-0.42f, 0.5f), (0.4f, 0.36f) })
        {
            // A head tilted up to the right, and its stem rising from the head's right side.
            var ux = (x - hx) * 0.87f + (y - hy) * 0.5f;
            var uy = -(x - hx) * 0.5f + (y - hy) * 0.87f;
            var head = MathF.Sqrt(ux * ux / (0.2f * 0.2f) + uy * uy / (0.14f * 0.14f)) - 1;
            var stem = Box(x - (hx + 0.16f), y - (hy - 0.42f), 0.045f, 0.42f);
            shape = MathF.Min(shape, MathF.Min(head * 0.14f, stem));
        }

        // The beam joins the stem tops, sloping as the heads do.
        var along = Math.Clamp((x + 0.26f) / 0.82f, 0f, 1f);
        var beam = MathF.Max(MathF.Abs(y - (-0.34f - 0.14f * along)) - 0.1f, MathF.Abs(x - 0.15f) - 0.455f);
        return MathF.Min(shape, beam);
    }));

    /// <summary>
    /// A cream glyph on a clear ground from its signed distance (negative inside, over the square −1..1 with y down);
    /// off, it is dimmed and a red stroke runs across it with a dark edge that keeps the two apart.
    /// </summary>
    private static Texture2D Symbol(string name, bool on, Func<float, float, float> distance) =>
        Paint.Texture(name, 96, 96, (u, v) =>
        {
            var x = (u - 0.5f) * 2f;
            var y = (v - 0.5f) * 2f;
            var cover = 1 - Paint.SmoothStep(-0.015f, 0.015f, distance(x, y));
            var color = (on ? Glyph : Paint.Shade(Glyph, 0.72f)).WithAlpha(cover * (on ? 1f : 0.8f));
            if (on)
            {
                return color;
            }

            var across = MathF.Abs(x - y) / MathF.Sqrt(2);
            var within = MathF.Abs(x + y) / MathF.Sqrt(2) < 1.05f ? 1f : 0f;
            var edge = (1 - Paint.SmoothStep(0.1f, 0.13f, across)) * within;
            var stroke = (1 - Paint.SmoothStep(0.06f, 0.09f, across)) * within;
            color = Color.Lerp(color, Pip.WithAlpha(0.9f), edge * (1 - stroke));
            return Color.Lerp(color, Strike, stroke);
        }, repeat: false);

    /// <summary>The signed distance to an axis-aligned box of half-sizes <paramref name="hx"/> by <paramref name="hy"/> centred at the origin.</summary>
    private static float Box(float x, float y, float hx, float hy)
    {
        var qx = MathF.Abs(x) - hx;
        var qy = MathF.Abs(y) - hy;
        return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0);
    }
}
