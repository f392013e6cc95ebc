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
    private readonly LabelRenderer labels;
    private readonly ParticleRenderer particles = new();
    private readonly Light defaultLight = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<TextLabel3D> labelList = new();
    private readonly List<ParticleEffect> effects = new();
    private readonly List<DrawItem> solid = new();
    private readonly List<DrawItem> blended = new();

    /// <summary>Creates the renderer; the window must be open.</summary>
    public SceneRenderer(AppServices app, TextureCache textures, FontLibrary fonts)
    {
        this.textures = textures;
        shadows = ShadowMap.Create(app);
        labels = new LabelRenderer(fonts);
    }

    /// <summary>Draws the active scene and the persistent one through the active scene's camera.</summary>
    public void Draw(Scene? active, Scene persistent, ScreenInfo screen, float seconds)
    {
        renderers.Clear();
        labelList.Clear();
        effects.Clear();
        var persistentLight = Collect(persistent);
        var light = Collect(active) ?? persistentLight ?? defaultLight;
        particles.Simulate(effects, seconds);

        var camera = active?.MainCamera ?? persistent.MainCamera;
        if (camera == null || camera.IsDestroyed || !CameraView.TryCreate(camera, screen, out var view))
        {
            Raylib.ClearBackground(RaylibConversions.ToRaylib(NoCameraBackground));
            return;
        }

        Sort(view);
        var shadowsDrawn = DrawShadows(light);

        Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.Background.WithAlpha(1f)));
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();

        // The meshes are made in code; drawing both sides forgives a triangle turned the wrong way.
        Rlgl.DisableBackfaceCulling();

        lit.SetScene(light, view.Position, shadowsDrawn ? shadows : null);
        foreach (var item in solid)
        {
            DrawSurface(item);
        }

        Rlgl.DisableDepthMask();
        foreach (var item in blended)
        {
            DrawSurface(item);
        }

        labels.Draw(labelList, view);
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

    // Gathers what the scene shows; returns its light when it has one.
    private Light? Collect(Scene? scene)
    {
        if (scene == null)
        {
            return null;
        }

        Light? light = null;
        foreach (var component in scene.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case MeshRenderer r when r.Mesh != null && r.Materials.Count > 0:
                    renderers.Add(r);
                    break;
                case TextLabel3D label:
                    labelList.Add(label);
                    break;
                case ParticleEffect effect:
                    effects.Add(effect);
                    break;
                case Light l when light == null:
                    light = l;
                    break;
            }
        }

        return light;
    }

    private void Sort(in CameraView view)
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

    private bool DrawShadows(Light light)
    {
        if (shadows == null || light.ShadowStrength <= 0)
        {
            return false;
        }

        shadows.Begin(light);
        DrawCasters(solid);
        DrawCasters(blended);
        shadows.End();
        return true;
    }

    private void DrawCasters(List<DrawItem> items)
    {
        foreach (var item in items)
        {
            if (!item.Renderer.CastsShadow || item.Material.Color.A < ShadowOpacity)
            {
                continue;
            }

            var world = RaylibConversions.ToRaylib(item.World);
            foreach (var piece in meshes.Get(item.Renderer.Mesh!)[item.SubMesh])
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
