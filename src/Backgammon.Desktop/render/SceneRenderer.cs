using System.Numerics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Turns the scene graph into draw calls: the sun's shadow pass, the solid surfaces, the see-through ones
/// from back to front, the text labels and the sparks.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>A see-through surface fainter than this throws no shadow.</summary>
    public const float ShadowOpacity = 0.5f;

    private static readonly Backgammon.Platform.Color NoCameraBackground = new Camera().Background;

    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader lit = new();
    private readonly ShadowMap? shadows;
    private readonly ShadowWatch shadowWatch = new();
    private readonly LabelRenderer labels;
    private readonly ParticleRenderer particles = new();
    private readonly List<DrawItem> solid = new();
    private readonly List<DrawItem> blended = new();

    /// <summary>Creates the renderer; the window must be open.</summary>
    public SceneRenderer(AppServices app, TextureCache textures, FontLibrary fonts)
    {
        this.textures = textures;
        shadows = ShadowMap.Create(app);
        labels = new LabelRenderer(fonts);
    }

    /// <summary>Whether sparks of the particle effects are in the air.</summary>
    public bool SparksInAir => particles.SparksInAir;

    /// <summary>Moves the sparks on by <paramref name="seconds"/> of real time and lets the effects emit.</summary>
    public void Simulate(SceneContents contents, float seconds) => particles.Simulate(contents.Effects, seconds);

    /// <summary>
    /// Draws the sun's shadow map again when something that throws a shadow moved; it has a target of its own, so
    /// this comes before the scene is drawn into any other.
    /// </summary>
    public void UpdateShadows(SceneContents contents)
    {
        if (shadows == null)
        {
            return;
        }

        if (contents.Light.ShadowStrength <= 0)
        {
            // The map is not looked at meanwhile; when shadows come back it is drawn afresh.
            shadowWatch.Forget();
            return;
        }

        if (!shadowWatch.Changed(contents))
        {
            return;
        }

        shadows.Begin(contents.Light);
        foreach (var renderer in contents.Renderers)
        {
            DrawCasters(renderer);
        }

        ShadowMap.End();
    }

    /// <summary>Draws what the scenes show through their camera into the target in use.</summary>
    public void Draw(SceneContents contents, ScreenInfo screen)
    {
        var camera = contents.Camera;
        if (camera == null || !CameraView.TryCreate(camera, screen, out var view))
        {
            Raylib.ClearBackground(RaylibConversions.ToRaylib(NoCameraBackground));
            return;
        }

        Sort(contents.Renderers, view);
        var light = contents.Light;
        var shadowsOn = shadows != null && light.ShadowStrength > 0;

        Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.Background.WithAlpha(1f)));
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();

        // The meshes are made in code; drawing both sides forgives a triangle turned the wrong way.
        Rlgl.DisableBackfaceCulling();

        lit.SetScene(light, view.Position, shadowsOn ? shadows : null);
        foreach (var item in solid)
        {
            DrawSurface(item);
        }

        Rlgl.DisableDepthMask();
        foreach (var item in blended)
        {
            DrawSurface(item);
        }

        labels.Draw(contents.Labels, view);
        particles.Draw(view, textures);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }

    /// <summary>Starts counting which uploads the frames to come use.</summary>
    public void MarkAllUnused()
    {
        meshes.MarkAllUnused();
        labels.MarkAllUnused();
    }

    /// <summary>Frees the uploads not used since <see cref="MarkAllUnused"/>.</summary>
    public void ReleaseUnused()
    {
        meshes.ReleaseUnused();
        labels.ReleaseUnused();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        meshes.Clear();
        labels.Clear();
        lit.Dispose();
        shadows?.Dispose();
    }

    private void Sort(List<MeshRenderer> renderers, in CameraView view)
    {
        solid.Clear();
        blended.Clear();
        var sequence = 0;
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var world = renderer.Owner.WorldMatrix;
            var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            var depth = Vector3.Dot(center - view.Position, view.Forward);
            var count = Math.Min(mesh.SubMeshes.Count, renderer.Materials.Count);
            for (var i = 0; i < count; i++)
            {
                var material = renderer.Materials[i];
                var item = new DrawItem(renderer, i, material, world, depth, sequence++);
                (DrawOrder.IsBlended(material) ? blended : solid).Add(item);
            }
        }

        DrawOrder.SortSolid(solid);
        DrawOrder.SortBlended(blended);
    }

    private void DrawCasters(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var pieces = meshes.Get(mesh);
        var world = RaylibConversions.ToRaylib(renderer.Owner.WorldMatrix);
        var count = Math.Min(mesh.SubMeshes.Count, renderer.Materials.Count);
        for (var i = 0; i < count; i++)
        {
            if (!ShadowWatch.Casts(renderer, renderer.Materials[i]))
            {
                continue;
            }

            foreach (var piece in pieces[i])
            {
                shadows!.Draw(piece, world);
            }
        }
    }

    private void DrawSurface(in DrawItem item)
    {
        var picture = item.Material.MainTexture is { } texture ? textures.Get(texture) : (Raylib_cs.Texture2D?)null;
        lit.SetSurface(item.Material, picture);
        var world = RaylibConversions.ToRaylib(item.World);
        foreach (var piece in meshes.Get(item.Renderer.Mesh!)[item.SubMesh])
        {
            lit.Draw(piece, world);
        }
    }
}
