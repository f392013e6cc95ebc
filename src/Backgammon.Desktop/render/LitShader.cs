using System.Numerics;
using Raylib_cs;
using GameMaterial = Backgammon.Platform.Material;
using GpuMaterial = Raylib_cs.Material;
using GpuMesh = Raylib_cs.Mesh;
using GpuTexture = Raylib_cs.Texture2D;

namespace Backgammon.Desktop;

/// <summary>The lighting shader with its material and uniform places; draws lit meshes.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader shader;
    private readonly GpuMaterial material;
    private readonly GpuTexture white;
    private readonly int surfaceColor;
    private readonly int emissionColor;
    private readonly int glossiness;
    private readonly int towardsLight;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int shadowStrength;
    private readonly int shadowsOn;
    private readonly int shadowNormalOffset;
    private readonly int viewPosition;
    private readonly int lightViewProjection;

    /// <summary>Builds the shader; throws when the graphics driver refuses it.</summary>
    public LitShader()
    {
        shader = ShaderBuild.Load(LitShaderSource.Vertex, LitShaderSource.Fragment, "lighting shader");
        surfaceColor = Raylib.GetShaderLocation(shader, "surfaceColor");
        emissionColor = Raylib.GetShaderLocation(shader, "emissionColor");
        glossiness = Raylib.GetShaderLocation(shader, "glossiness");
        towardsLight = Raylib.GetShaderLocation(shader, "towardsLight");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        shadowStrength = Raylib.GetShaderLocation(shader, "shadowStrength");
        shadowsOn = Raylib.GetShaderLocation(shader, "shadowsOn");
        shadowNormalOffset = Raylib.GetShaderLocation(shader, "shadowNormalOffset");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");

        // The mesh drawer binds each material map to its own texture unit; the shadow map rides in the second.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Sets the light, the eye and the shadow map for the frame; a null shadow map means no shadows.</summary>
    public void SetScene(Backgammon.Platform.Light light, Vector3 eye, ShadowMap? shadows)
    {
        var direction = LightDirection.Of(light);
        Raylib.SetShaderValue(shader, towardsLight, -direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColor, RaylibConversions.ToVector3(light.Color), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientColor, RaylibConversions.ToVector3(light.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, shadowStrength, Math.Clamp(light.ShadowStrength, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, shadowsOn, shadows != null ? 1 : 0, ShaderUniformDataType.Int);
        if (shadows != null)
        {
            Raylib.SetShaderValueMatrix(shader, lightViewProjection, shadows.ViewProjection);
            Raylib.SetShaderValue(shader, shadowNormalOffset, shadows.TexelWorldSize * 1.5f, ShaderUniformDataType.Float);
        }

        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows?.DepthTexture ?? default;
    }

    /// <summary>Sets the colour, picture, gloss and glow of the surface drawn next.</summary>
    public void SetSurface(GameMaterial surface, GpuTexture? picture)
    {
        Raylib.SetShaderValue(shader, surfaceColor, RaylibConversions.ToVector4(surface.Color), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, emissionColor, RaylibConversions.ToVector3(surface.EmissionColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, glossiness, Math.Clamp(surface.Glossiness, 0f, 1f), ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = picture ?? white;
    }

    /// <summary>Draws one uploaded mesh piece with the current surface.</summary>
    public void Draw(GpuMesh mesh, Matrix4x4 world) => Raylib.DrawMesh(mesh, material, world);

    /// <inheritdoc/>
    public void Dispose()
    {
        // Unloading a material also unloads its maps' textures, which belong to the caches.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = white;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        Raylib.UnloadMaterial(material);
    }
}
