using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// The game's two faces, regular and bold, loaded on demand at a ladder of pixel sizes. Text is drawn from
/// the nearest loaded size at or above the size asked for, so it is never blown up and stays crisp. Without a
/// font file the built-in font is used, and the log says so once.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>The family the game's text is set in.</summary>
    public const string Family = "DejaVu Sans";

    // Steps of about an eighth, so a size is drawn at most that much smaller than it was rasterised.
    private static readonly int[] Ladder =
        [10, 11, 12, 13, 14, 16, 18, 20, 22, 24, 27, 30, 33, 36, 40, 44, 48, 54, 60, 66, 72, 80, 90, 100, 112, 128, 144, 160];

    private readonly Dictionary<(bool Bold, int Size), Font> loaded = new();
    private readonly string? regularFile;
    private readonly string? boldFile;
    private readonly AppServices app;
    private readonly int[] codepoints = Codepoints();
    private bool fallbackReported;

    private FontLibrary(AppServices app, string? regularFile, string? boldFile)
    {
        this.app = app;
        this.regularFile = regularFile;
        this.boldFile = boldFile;
    }

    /// <summary>Finds the font files; a missing one is told in the log.</summary>
    public static FontLibrary Open(AppServices app)
    {
        var regular = FontLocator.Find(Family, out var problem);
        if (regular == null)
        {
            app.LogError($"No TrueType font was found ({problem}); text is drawn in the built-in font.");
            return new FontLibrary(app, null, null) { fallbackReported = true };
        }

        var bold = FontLocator.Find(Family + ":bold", out var boldProblem);
        if (bold == null)
        {
            app.LogError($"No bold font was found ({boldProblem}); bold text is drawn in the regular face.");
        }

        return new FontLibrary(app, regular, bold ?? regular);
    }

    /// <summary>The face to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        var file = bold ? boldFile : regularFile;
        if (file == null)
        {
            return Fallback();
        }

        var size = Ladder[^1];
        foreach (var step in Ladder)
        {
            if (step >= pixelSize)
            {
                size = step;
                break;
            }
        }

        if (!loaded.TryGetValue((bold, size), out var font))
        {
            font = Load(file, size);
            loaded[(bold, size)] = font;
        }

        return IsBuiltIn(font) ? Fallback() : new FontFace(font, 0f);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var font in loaded.Values)
        {
            if (!IsBuiltIn(font))
            {
                Raylib.UnloadFont(font);
            }
        }

        loaded.Clear();
    }

    private Font Load(string file, int size)
    {
        var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
        if (IsBuiltIn(font) || font.GlyphCount == 0)
        {
            if (!fallbackReported)
            {
                fallbackReported = true;
                app.LogError($"The font '{file}' could not be loaded; text is drawn in the built-in font.");
            }

            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static FontFace Fallback() => new(Raylib.GetFontDefault(), 0.1f);

    private static bool IsBuiltIn(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    // Latin letters with accents, typographic punctuation, arrows, a few symbols and the die faces.
    private static int[] Codepoints()
    {
        var set = new List<int>();
        set.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        set.AddRange(Enumerable.Range(0xA0, 0x180 - 0xA0));
        set.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2212, 0x20AC]);
        set.AddRange(Enumerable.Range(0x2190, 4));
        set.AddRange([0x2605, 0x2606, 0x25B6, 0x25C0, 0x2713, 0x2717, 0x266A, 0x266B]);
        set.AddRange(Enumerable.Range(0x2680, 6));
        return set.ToArray();
    }
}
