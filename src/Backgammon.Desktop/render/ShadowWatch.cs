using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Tells whether the shadow map must be drawn again: only when something that throws a shadow moved or changed —
/// a caster's place or mesh, a caster appearing or going, a surface's opacity crossing <see cref="SceneRenderer.ShadowOpacity"/>
/// — or the sun's direction or its shadow area did. A still table keeps the map it has.
/// </summary>
internal sealed class ShadowWatch
{
    private readonly Fingerprint print = new();

    /// <summary>Whether the surface of <paramref name="renderer"/> drawn with <paramref name="material"/> throws a shadow.</summary>
    public static bool Casts(MeshRenderer renderer, Material material) => renderer.CastsShadow && material.Color.A >= SceneRenderer.ShadowOpacity;

    /// <summary>Whether the map of <paramref name="contents"/>' casters under its light differs from the one drawn last.</summary>
    public bool Changed(SceneContents contents)
    {
        var light = contents.Light;
        print.Add(LightDirection.Of(light));
        print.Add(light.ShadowCenter);
        print.Add(light.ShadowRadius);
        foreach (var renderer in contents.Renderers)
        {
            var mesh = renderer.Mesh!;
            var count = Math.Min(mesh.SubMeshes.Count, renderer.Materials.Count);
            var written = false;
            for (var i = 0; i < count; i++)
            {
                if (!Casts(renderer, renderer.Materials[i]))
                {
                    continue;
                }

                if (!written)
                {
                    print.Add(renderer);
                    print.Add(mesh);
                    print.Add(renderer.Owner.WorldMatrix);
                    written = true;
                }

                print.Add(i);
            }
        }

        return !print.Repeats();
    }

    /// <summary>Forgets the map drawn last, so that the next frame draws it whatever the casters do.</summary>
    public void Forget() => print.Forget();
}
