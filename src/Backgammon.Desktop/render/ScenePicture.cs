using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// The 3D picture of the last frame that drew the scene, kept in a texture the size of the window, so that a
/// frame in which nothing moved shows it again in one quad. A plain frame is drawn straight into it; a smooth one
/// into multisampled buffers of its own, resolved into it.
/// </summary>
internal sealed class ScenePicture : IDisposable
{
    private const int Samples = 4;

    private readonly AppServices app;
    private readonly GlFunctions? gl;
    private RenderTexture2D kept;
    private RenderTexture2D smooth;
    private bool keptRefused;
    private bool smoothRefused;
    private bool drawingSmooth;

    /// <summary>Creates the picture, made at the first <see cref="Fit"/>; without <paramref name="gl"/> it is never smooth.</summary>
    public ScenePicture(AppServices app, GlFunctions? gl)
    {
        this.app = app;
        this.gl = gl;
    }

    private int Width => kept.Texture.Width;

    private int Height => kept.Texture.Height;

    /// <summary>
    /// Makes the picture <paramref name="width"/> by <paramref name="height"/> pixels, <paramref name="remade"/> when
    /// that lost the one kept; false when the graphics driver cannot keep a picture at all.
    /// </summary>
    public bool Fit(int width, int height, out bool remade)
    {
        remade = false;
        if (keptRefused)
        {
            return false;
        }

        if (kept.Id != 0 && Width == width && Height == height)
        {
            return true;
        }

        Free();
        remade = true;
        kept = Raylib.LoadRenderTexture(width, height);
        if (kept.Id == 0 || kept.Texture.Id == 0 || !Rlgl.FramebufferComplete(kept.Id))
        {
            keptRefused = true;
            Free();
            app.LogError("The graphics driver cannot keep a picture of the table; it is drawn anew every frame.");
            return false;
        }

        return true;
    }

    /// <summary>Starts drawing the scene into the picture, multisampled when <paramref name="smoothEdges"/> and the driver allows.</summary>
    public void Begin(bool smoothEdges)
    {
        drawingSmooth = smoothEdges && MakeSmooth();
        Raylib.BeginTextureMode(drawingSmooth ? smooth : kept);
    }

    /// <summary>Finishes the picture; drawing goes to the window again.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        if (drawingSmooth)
        {
            FramebufferCopy.Copy(smooth.Id, kept.Id, Width, Height);
        }
    }

    /// <summary>Shows the picture over the whole window, <paramref name="width"/> by <paramref name="height"/> screen units.</summary>
    public void Show(int width, int height)
    {
        // Copied as it is: blending would mix the picture's own opacity into its colours.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(kept.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc/>
    public void Dispose() => Free();

    // The multisampled buffers at the picture's size; false (said once) when the driver gives none.
    private bool MakeSmooth()
    {
        if (smooth.Id != 0)
        {
            return true;
        }

        if (gl == null || smoothRefused)
        {
            return false;
        }

        var framebuffer = Rlgl.LoadFramebuffer();
        var color = gl.MultisampledBuffer(depth: false, Samples, Width, Height);
        var depth = gl.MultisampledBuffer(depth: true, Samples, Width, Height);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);

        // The target's texture only gives the pass its size; the buffers are what is drawn into.
        smooth = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Raylib_cs.Texture2D { Id = color, Width = Width, Height = Height, Mipmaps = 1 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = Width, Height = Height, Mipmaps = 1 },
        };
        if (framebuffer != 0 && color != 0 && depth != 0 && Rlgl.FramebufferComplete(framebuffer))
        {
            return true;
        }

        FreeSmooth();
        smoothRefused = true;
        app.LogError("The graphics driver cannot draw multisampled pictures; the table is drawn without smooth edges.");
        return false;
    }

    private void Free()
    {
        FreeSmooth();
        if (kept.Id != 0)
        {
            Raylib.UnloadRenderTexture(kept);
        }

        kept = default;
    }

    private void FreeSmooth()
    {
        if (smooth.Id != 0)
        {
            Rlgl.UnloadFramebuffer(smooth.Id);
        }

        // The library may free the depth buffer with its framebuffer; freeing a freed name again does nothing.
        gl?.DeleteBuffer(smooth.Texture.Id);
        gl?.DeleteBuffer(smooth.Depth.Id);
        smooth = default;
    }
}
