using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Copies the picture of one framebuffer into another. A multisampled picture must be resolved this way: reading
/// it directly gives the raw samples on some drivers, with jagged edges.
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the window's <paramref name="width"/> by <paramref name="height"/> pixels into <paramref name="target"/>.</summary>
    public static void WindowInto(RenderTexture2D target, int width, int height) => Copy(0, target.Id, width, height);

    /// <summary>Copies the colour of framebuffer <paramref name="from"/> (0 is the window) into <paramref name="to"/>, both of the same size.</summary>
    public static void Copy(uint from, uint to, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    // The binding's own declaration of this function lacks its parameters, so it is declared here as the library has it.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
