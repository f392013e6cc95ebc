using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Backgammon.Desktop;

/// <summary>
/// Draws text in the scene: labels that turn to face the camera, and text lying in its object's plane.
/// Each distinct text is drawn into a picture once and reused.
/// </summary>
internal sealed class LabelRenderer
{
    private const float RenderPixels = 96f;

    /// <summary>The width of a label's outline as a share of its height.</summary>
    private const float OutlineWidth = 0.05f;

    private static readonly Backgammon.Platform.Color EdgeOfLight = new(0.1f, 0.07f, 0.05f, 0.9f);
    private static readonly Backgammon.Platform.Color EdgeOfDark = new(1f, 0.96f, 0.88f, 0.9f);

    private static readonly (float X, float Y)[] OutlineOffsets =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    private readonly FontLibrary fonts;
    private readonly GpuCache<string, GpuTexture> pictures = new(Raylib.UnloadTexture);

    /// <summary>Creates the renderer over the game's fonts.</summary>
    public LabelRenderer(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Draws the labels; the 3D matrices must be set, with depth testing on.</summary>
    public void Draw(List<TextLabel3D> labels, in CameraView view)
    {
        foreach (var label in labels)
        {
            if (string.IsNullOrEmpty(label.Text) || label.Size <= 0)
            {
                continue;
            }

            var picture = Picture(label.Text, out var lineHeightPixels);
            if (picture.Id == 0)
            {
                continue;
            }

            var height = label.Size * picture.Height / lineHeightPixels;
            var width = height * picture.Width / picture.Height;
            Vector3 center = label.Owner.Position;
            Vector3 right;
            Vector3 up;
            if (label.FaceCamera)
            {
                right = view.Right;
                up = view.Up;
            }
            else
            {
                // The text is read from the side its object's local −z points to; seen from there, local −x is right.
                var rotation = label.Owner.Rotation;
                right = Vector3.Transform(-Vector3.UnitX, rotation);
                up = Vector3.Transform(Vector3.UnitY, rotation);
                center += Vector3.Transform(-Vector3.UnitZ, rotation) * (label.Size * 0.002f);
            }

            var halfRight = right * (width / 2);
            var halfUp = up * (height / 2);
            if (label.Outlined)
            {
                // The edge is the text drawn eight times a little to each side, under the text itself.
                var edge = height * OutlineWidth;
                var c = label.Color;
                var outline = RaylibConversions.ToRaylib(c.R + c.G + c.B > 1.5f ? EdgeOfLight : EdgeOfDark);
                foreach (var (x, y) in OutlineOffsets)
                {
                    TexturedQuad.Draw(picture, center + (right * x + up * y) * edge, halfRight, halfUp, outline);
                }
            }

            TexturedQuad.Draw(picture, center, halfRight, halfUp, RaylibConversions.ToRaylib(label.Color));
        }

        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>See <see cref="GpuCache{TKey, TValue}.MarkAllUnused"/>.</summary>
    public void MarkAllUnused() => pictures.MarkAllUnused();

    /// <summary>See <see cref="GpuCache{TKey, TValue}.ReleaseUnused"/>.</summary>
    public void ReleaseUnused() => pictures.ReleaseUnused();

    /// <summary>Frees every picture.</summary>
    public void Clear() => pictures.Clear();

    private unsafe GpuTexture Picture(string text, out float lineHeightPixels)
    {
        var face = fonts.Get(bold: true, RenderPixels);
        lineHeightPixels = face.Font.BaseSize;
        if (pictures.TryGet(text, out var picture))
        {
            return picture;
        }

        var image = Raylib.ImageTextEx(face.Font, text, face.Font.BaseSize, face.SpacingPerPixel * face.Font.BaseSize, Raylib_cs.Color.White);
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
        {
            Raylib.UnloadImage(image);
            return default;
        }

        // Clear pixels are black; made white, the glyph edges do not turn dark when the picture is filtered.
        var pixels = (Raylib_cs.Color*)image.Data;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            pixels[i] = pixels[i] with { R = 255, G = 255, B = 255 };
        }

        picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref picture);
        Raylib.SetTextureFilter(picture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(picture, TextureWrap.Clamp);
        pictures.Set(text, picture);
        return picture;
    }
}
