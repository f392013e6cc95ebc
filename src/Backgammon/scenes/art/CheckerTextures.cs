using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// The face of a checker, drawn as a disc filling the picture: a faintly veined body, an inlaid ring with an
/// engraved line on each side, a fine groove near the edge, and the rim colour at the very edge for the side.
/// </summary>
internal static class CheckerTextures
{
    /// <summary>The face of White's checkers (or Black's when <paramref name="white"/> is false).</summary>
    public static Texture2D Face(CheckerSkin skin, bool white) => ArtCache.Get(white ? "white checker" : "black checker", skin, () =>
    {
        var body = white ? skin.WhiteBody : skin.BlackBody;
        var ring = white ? skin.WhiteRing : skin.BlackRing;

        // Engraved lines read as dark on ivory and as light catching the edge on ebony.
        var line = white ? Paint.Shade(body, 0.62f) : Paint.Shade(ring, 1.35f);
        return Paint.Texture($"Checker {(white ? "White" : "Black")} {skin.Id}", 256, 256, (u, v) =>
        {
            var dx = (u - 0.5f) * 2;
            var dy = (v - 0.5f) * 2;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var vein = MathF.Sin((dx * 3 + dy * 1.2f + (TileNoise.Fractal(u, v, 3, 3, 4, white ? 1.5f : 7.5f) - 0.5f) * 6) * 3.1f);
            var color = Paint.Shade(body, 1 + skin.Veining * vein + 0.05f * (1 - r));
            color = Paint.Over(color, ring, Paint.Band(r, 0.66f, 0.1f, 0.012f));
            color = Paint.Over(color, line, Paint.Band(r, 0.605f, 0.012f, 0.01f) + Paint.Band(r, 0.715f, 0.012f, 0.01f));
            color = Paint.Over(color, line, 0.7f * Paint.Band(r, 0.88f, 0.014f, 0.01f));
            return Paint.Over(color, Paint.Shade(body, 0.9f), Paint.SmoothStep(0.93f, 0.99f, r));
        }, repeat: false);
    });
}
