namespace Backgammon.Desktop;

/// <summary>Reads the name the graphics driver gives its renderer.</summary>
internal static class RendererName
{
    // Renderers that draw on the processor, as their drivers name them.
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "basic render driver", "gdi generic", "apple software renderer"];

    /// <summary>Whether the renderer named <paramref name="name"/> draws on the processor; an unknown name is taken for a graphics card.</summary>
    public static bool IsSoftware(string? name) =>
        name != null && SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
}
