/*
 * Turns the widgets' layout into draw calls once per `Draw`. The draw list is collected from both
 * scenes and walked in order; `DrawImage` sends panels through the `PanelShader`, and `DrawText`
 * wraps, aligns and places lines with a face from the `FontLibrary`. The renderer disposes only
 * its shader; the fonts and textures are handed in and stay their owner's to release.
 */
using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>Draws the widgets over the scene: panels and pictures, then text, in the order the layout gives.</summary>
internal sealed class WidgetRenderer : IDisposable
{
    /// <summary>Line pitch as a multiple of the text size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly PanelShader panels = new();
    private readonly Raylib_cs.Texture2D white;
    /// <summary>
    /// Kept between frames so its storage is reused; `Draw` clears it first.
    /// </summary>
    private readonly List<UiDrawItem> items = new();

    /// <summary>Creates the renderer; the window must be open.</summary>
    public WidgetRenderer(FontLibrary fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        // A one-pixel white texture for panels without a picture: the shader multiplies texture by
        // fill, so white leaves the fill colour as it is.
        white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws the widgets of the persistent scene, then those of the active one on top.</summary>
    public void Draw(Scene? active, Scene persistent, ScreenInfo screen)
    {
        items.Clear();
        UiSystem.CollectDrawList(persistent, screen, items);
        if (active != null)
        {
            UiSystem.CollectDrawList(active, screen, items);
        }

        foreach (var item in items)
        {
            // The picture comes before the text, so an object with both shows its text over its
            // own panel.
            if (item.Object.GetComponent<Platform.Image>() is { IsActiveAndEnabled: true } image)
            {
                DrawImage(image, item);
            }

            if (item.Object.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.Content.Length > 0)
            {
                DrawText(text, item);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose() => panels.Dispose();

    private void DrawImage(Platform.Image image, in UiDrawItem item)
    {
        var fill = image.Color.WithAlpha(image.Color.A * item.Opacity);
        var outline = image.OutlineColor.WithAlpha(image.OutlineColor.A * item.Opacity);
        // A fully transparent outline counts as width 0, which makes the shader skip the ring.
        var outlineWidth = image.OutlineWidth > 0 && outline.A > 0 ? image.OutlineWidth * item.Scale : 0f;
        // A transparent fill alone does not end the drawing: with a visible outline the panel is
        // still drawn as a bare frame.
        if ((fill.A <= 0 && outlineWidth <= 0) || item.Rect.Width <= 0 || item.Rect.Height <= 0)
        {
            return;
        }

        var picture = image.Texture != null ? textures.Get(image.Texture) : white;
        var rect = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
        panels.Draw(rect, picture, RaylibConversions.ToRaylib(fill), MathF.Max(0, image.CornerRadius * item.Scale), outlineWidth, RaylibConversions.ToVector4(outline));
    }

    private void DrawText(Text text, in UiDrawItem item)
    {
        var pixels = text.FontSize * item.Scale;
        var color = text.Color.WithAlpha(text.Color.A * item.Opacity);
        if (pixels < 1f || color.A <= 0)
        {
            return;
        }

        var face = fonts.Get(text.Bold, pixels);
        // Zero for a loaded font; the built-in one at 20 pixels gets 0.1 * 20 = 2 pixels between
        // letters.
        var spacing = face.SpacingPerPixel * pixels;
        // Measures with the same face, size and spacing as the drawing below, so lines break where
        // the drawn text would pass the width.
        var lines = TextLayout.Wrap(text.Content, item.Rect.Width, s => Raylib.MeasureTextEx(face.Font, s, pixels, spacing).X);
        var pitch = pixels * LineSpacing;
        // Centres the block vertically; the last line counts its text size, not a full pitch.
        // Three lines of 20 pixels take 20 + 2 * 24 = 68, so in a height of 100 they start 16
        // down. A block taller than the widget sticks out equally above and below.
        var y = item.Rect.Y + (item.Rect.Height - (pixels + (lines.Count - 1) * pitch)) / 2f;
        var tint = RaylibConversions.ToRaylib(color);
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(face.Font, line, pixels, spacing).X;
            var x = text.Align switch
            {
                TextAlign.Left => item.Rect.X,
                TextAlign.Right => item.Rect.X + item.Rect.Width - width,
                _ => item.Rect.X + (item.Rect.Width - width) / 2f,
            };

            // Whole pixels keep the glyphs sharp.
            Raylib.DrawTextEx(face.Font, line, new Vector2(MathF.Round(x), MathF.Round(y)), pixels, spacing, tint);
            // `y` itself stays unrounded, so a pitch such as 19.2 does not gather rounding error
            // from line to line.
            y += pitch;
        }
    }
}
