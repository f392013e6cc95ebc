using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>A loaded font at one pixel size, with the gap to leave between letters at that size.</summary>
/// <param name="Font">The glyphs.</param>
/// <param name="SpacingPerPixel">Extra gap between letters per pixel of text size (only the built-in font needs one).</param>
internal readonly record struct FontFace(Font Font, float SpacingPerPixel);
