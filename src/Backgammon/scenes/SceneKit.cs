namespace Backgammon;

/// <summary>Small makers of scene objects the table builders share: a drawn mesh, a box collider, a material.</summary>
internal static class SceneKit
{
    /// <summary>An object drawing <paramref name="mesh"/> with one material per sub-mesh.</summary>
    public static SceneObject Visual(Scene scene, string name, Mesh mesh, Vector3 position, SceneObject? parent = null, params Material[] materials)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = position;
        AddRenderer(o, mesh, materials);
        return o;
    }

    /// <summary>Gives an object a renderer of <paramref name="mesh"/>.</summary>
    public static MeshRenderer AddRenderer(SceneObject o, Mesh mesh, params Material[] materials)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials.AddRange(materials);
        return renderer;
    }

    /// <summary>A box collider on an object.</summary>
    public static BoxCollider AddBox(SceneObject o, Vector3 size, Vector3 center = default, bool solid = false, float friction = 0.3f, float restitution = 0f)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.Solid = solid;
        box.Friction = friction;
        box.Restitution = restitution;
        return box;
    }

    /// <summary>An object holding only a solid box between two corners, such as a rail the dice bounce off.</summary>
    public static SceneObject SolidBlock(Scene scene, string name, string tag, Vector3 min, Vector3 max, float friction, float restitution, SceneObject? parent = null)
    {
        var o = scene.Create(name, parent);
        o.Tag = tag;
        o.LocalPosition = (min + max) / 2;
        AddBox(o, max - min, solid: true, friction: friction, restitution: restitution);
        return o;
    }

    /// <summary>A material with a colour, an optional picture and a shine.</summary>
    public static Material Material(string name, Color color, Texture2D? texture = null, float glossiness = 0.3f) =>
        new(name) { Color = color, MainTexture = texture, Glossiness = glossiness };

    /// <summary>A see-through material that shines by itself and is drawn after the solid surfaces.</summary>
    public static Material Glow(string name, Color color, Color emission, Texture2D? texture = null) =>
        new(name) { Color = color, EmissionColor = emission, MainTexture = texture, Glossiness = 0f, RenderOrder = 3000 };
}
