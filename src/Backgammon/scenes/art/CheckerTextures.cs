using System.Runtime.CompilerServices;

namespace Backgammon;

/// <summary>
/// The face of a checker, drawn as a disc filling the picture: a figured body, an inlaid ring with an engraved
/// line on each side, a fine groove near the edge, and the rim colour at the very edge for the side.
/// </summary>
internal static class CheckerTextures
{
    /// <summary>The face of White's checkers (or Black's when <paramref name="white"/> is false).</summary>
    public static Texture2D Face(CheckerSkin skin, bool white) => ArtCache.Get(white ? "white checker" : "black checker", skin, () =>
        Paint.Texture($"Checker {(white ? "White" : "Black")} {skin.Id}", 256, 256, FaceAt(skin, white), repeat: false));

    /// <summary>The colour of a face's picture at (u, v).</summary>
    public static Func<float, float, Color> FaceAt(CheckerSkin skin, bool white)
    {
        var face = white ? skin.White : skin.Black;
        var seed = white ? 1.5f : 7.5f;

        // Engraved lines read as dark on a light body and as light catching the edge on a dark one.
        var line = Paint.Luminance(face.Body) > 0.5f ? Paint.Shade(face.Body, 0.62f) : Paint.Shade(face.Ring, 1.35f);
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (u, v) =>
        {
            var dx = (u - 0.5f) * 2;
            var dy = (v - 0.5f) * 2;
            var r = MathF.Sqrt(dx * dx + dy * dy);

            // Each figure is painted only where the skin has it, which keeps the plain faces quick to paint.
            var color = Paint.Shade(face.Body, 1 + 0.05f * (1 - r));
            if (skin.Veining > 0)
            {
                var vein = MathF.Sin((dx * 3 + dy * 1.2f + (TileNoise.Fractal(u, v, 3, 3, 4, seed) - 0.5f) * 6) * 3.1f);
                color = Paint.Shade(color, 1 + skin.Veining * vein);
            }

            if (skin.Marbling > 0)
            {
                color = Paint.Over(color, Marble.At(u + seed, v, color, face.Vein, 2, 3.5f), skin.Marbling);
            }

            if (skin.Clouding > 0)
            {
                color = Paint.Over(color, face.Vein, skin.Clouding * Paint.SmoothStep(0.45f, 0.8f, TileNoise.Fractal(u, v, 2, 2, 3, seed + 20)));
            }

            if (skin.Rosette > 0)
            {
                color = Paint.Over(color, face.Ring, skin.Rosette * Rosette(dx, dy, r));
            }

            color = Paint.Over(color, face.Ring, Paint.Band(r, 0.66f, 0.1f, 0.012f));
            color = Paint.Over(color, line, Paint.Band(r, 0.605f, 0.012f, 0.01f) + Paint.Band(r, 0.715f, 0.012f, 0.01f));
            color = Paint.Over(color, line, 0.7f * Paint.Band(r, 0.88f, 0.014f, 0.01f));
            return Paint.Over(color, Paint.Shade(face.Body, 0.9f), Paint.SmoothStep(0.93f, 0.99f, r));
        };
    }

    /// <summary>How much of the point (dx, dy), at distance r from the middle, an eight-petalled flower with a dot at its heart covers.</summary>
    private static float Rosette(float dx, float dy, float r)
    {
        var petal = 0.42f * MathF.Pow(MathF.Abs(MathF.Cos(4 * MathF.Atan2(dy, dx))), 0.6f);
        var flower = 1 - Paint.SmoothStep(petal - 0.015f, petal + 0.015f, r);
        var hollow = Paint.SmoothStep(0.075f, 0.095f, r) * (1 - Paint.SmoothStep(0.13f, 0.15f, r));
        return Math.Clamp(flower - 0.8f * hollow, 0f, 1f);
    }
}
