using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using GpuMesh = Raylib_cs.Mesh;
using GpuTexture = Raylib_cs.Texture2D;

namespace Backgammon.Desktop;

/// <summary>
/// The depth of the scene as the sun sees it, over the light's shadow area, for the lighting shader to tell
/// which points the sun cannot reach.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Width and height of the map in texels.</summary>
    public const int Size = 1024;

    private readonly RenderTexture2D target;
    private readonly GpuMaterial material;

    private ShadowMap(RenderTexture2D target, GpuMaterial material)
    {
        this.target = target;
        this.material = material;
    }

    /// <summary>The map as a texture for the lighting shader.</summary>
    public GpuTexture DepthTexture => target.Depth;

    /// <summary>World to the sun's clip space, for the last pass.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The width of the world that one texel covers.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Creates the map, or returns null (and says why) when the graphics driver cannot.</summary>
    public static ShadowMap? Create(AppServices app)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        if (framebuffer == 0 || depth == 0)
        {
            app.LogError("The graphics driver gave no room for shadows; the table is drawn without them.");
            return null;
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(depth);
            app.LogError("The graphics driver cannot draw shadow maps; the table is drawn without shadows.");
            return null;
        }

        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        // The target's texture only gives the pass its size; the depth texture is what is drawn into.
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new GpuTexture { Id = 0, Width = Size, Height = Size, Mipmaps = 1 },
            Depth = new GpuTexture { Id = depth, Width = Size, Height = Size, Mipmaps = 1 },
        };
        return new ShadowMap(target, material);
    }

    /// <summary>Starts drawing depth from the light over its shadow area.</summary>
    public void Begin(Light light)
    {
        var direction = LightDirection.Of(light);
        var radius = MathF.Max(light.ShadowRadius, 0.5f);
        var center = light.ShadowCenter;
        var eye = center - direction * (radius * 2f);
        var up = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(eye, center, up);
        var projection = Raymath.MatrixOrtho(-radius, radius, -radius, radius, 0.05, radius * 4f);
        ViewProjection = Raymath.MatrixMultiply(view, projection);
        TexelWorldSize = 2f * radius / Size;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();

        // Both sides count: a mesh made with its triangles turned the wrong way still throws its shadow.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Draws a mesh piece into the map.</summary>
    public void Draw(GpuMesh mesh, Matrix4x4 world) => Raylib.DrawMesh(mesh, material, world);

    /// <summary>Finishes the pass; drawing goes to the window again.</summary>
    public static void End()
    {
        Raylib.EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.UnloadMaterial(material);
        Rlgl.UnloadTexture(target.Depth.Id);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
