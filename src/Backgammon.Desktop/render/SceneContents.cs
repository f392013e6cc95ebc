using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// What the active scene and the persistent one show this frame: the enabled renderers with a mesh, the text
/// labels, the particle effects, the light and the camera.
/// </summary>
internal sealed class SceneContents
{
    private static readonly Light DefaultLight = new();

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<TextLabel3D> labels = new();
    private readonly List<ParticleEffect> effects = new();

    /// <summary>The scene the camera belongs to, or null.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The renderers to draw, in the order the scenes hold them.</summary>
    public List<MeshRenderer> Renderers => renderers;

    /// <summary>The text labels to draw.</summary>
    public List<TextLabel3D> Labels => labels;

    /// <summary>The particle effects in the scenes.</summary>
    public List<ParticleEffect> Effects => effects;

    /// <summary>The active scene's light, else the persistent scene's, else the usual sun.</summary>
    public Light Light { get; private set; } = DefaultLight;

    /// <summary>The active scene's camera, else the persistent scene's; null when there is none to look through.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Gathers what the persistent scene and then the active one show.</summary>
    public void Collect(Scene? active, Scene persistent)
    {
        renderers.Clear();
        labels.Clear();
        effects.Clear();
        Active = active;
        var persistentLight = Collect(persistent);
        Light = Collect(active) ?? persistentLight ?? DefaultLight;
        var camera = active?.MainCamera ?? persistent.MainCamera;
        Camera = camera is { IsDestroyed: false } ? camera : null;
    }

    // Returns the scene's light when it has one.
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
                    labels.Add(label);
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
}
