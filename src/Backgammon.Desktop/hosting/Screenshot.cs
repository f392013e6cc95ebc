using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>Saves what the window shows as a PNG picture.</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame drawn so far to <paramref name="path"/>; says in the log whether it worked.</summary>
    public static unsafe bool Save(string path, AppServices app)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        FramebufferCopy.WindowInto(target, width, height);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);

        // Textures are stored bottom row first; blending leaves the window's opacity uneven, and a picture needs none.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        byte* png = null;
        try
        {
            var size = 0;
            fixed (byte* fileType = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
            }

            if (png == null || size <= 0)
            {
                app.LogError("The picture of the window could not be encoded.");
                return false;
            }

            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
            app.Log($"Saved a picture of the window to '{full}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            app.LogError($"The picture could not be saved to '{path}': {e.Message}");
            return false;
        }
        finally
        {
            if (png != null)
            {
                Raylib.MemFree(png);
            }

            Raylib.UnloadImage(image);
        }
    }
}
