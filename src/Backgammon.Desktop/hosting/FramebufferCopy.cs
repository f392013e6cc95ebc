using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Copies the window's picture into a texture. A multisampled window must be resolved this way: reading it
/// directly gives the raw samples on some drivers, with jagged edges.
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the window's <paramref name="width"/> by <paramref name="height"/> pixels into <paramref name="target"/>.</summary>
    public static void WindowInto(RenderTexture2D target, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    // The binding's own declaration of this function lacks its parameters, so it is declared here as the library has it.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
