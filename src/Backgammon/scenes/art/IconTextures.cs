using Backgammon.Platform;

namespace Backgammon;

/// <summary>Small pictures for the widgets.</summary>
internal static class IconTextures
{
    private static readonly Color Ivory = Color.FromHex(0xF4EEDF);
    private static readonly Color Pip = Color.FromHex(0x1C1614);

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
        return Paint.Texture("Menu backdrop", width, height, (u, v) =>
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
}
