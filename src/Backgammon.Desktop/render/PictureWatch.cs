using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Tells whether the 3D picture of this frame would differ from the last one drawn, so that a still table is
/// not drawn again: it notes everything the picture is made from — the scene, the window's size, the camera and
/// its background, the light, every drawn renderer with its mesh, place and materials (their pictures too), the
/// text labels — and counts sparks in the air or an effect playing as a change every frame.
/// </summary>
internal sealed class PictureWatch
{
    private readonly Fingerprint print = new();

    /// <summary>Whether the picture of <paramref name="contents"/> on <paramref name="screen"/> must be drawn anew.</summary>
    public bool Changed(SceneContents contents, ScreenInfo screen, bool sparksInAir)
    {
        print.Add(contents.Active);
        print.Add(screen.Width);
        print.Add(screen.Height);
        AddCamera(contents.Camera);
        AddLight(contents.Light);
        foreach (var renderer in contents.Renderers)
        {
            AddRenderer(renderer);
        }

        foreach (var label in contents.Labels)
        {
            print.Add(label);
            print.Add(label.Text);
            print.Add(label.Color);
            print.Add(label.Outlined);
            print.Add(label.Size);
            print.Add(label.FaceCamera);
            print.Add(label.Owner.WorldMatrix);
        }

        // Sparks change the picture every frame, and the frame after the last of them is gone as well.
        var sparking = sparksInAir || contents.Effects.Exists(e => e.IsPlaying);
        print.Add(sparking);
        return !print.Repeats() || sparking;
    }

    /// <summary>Forgets the last picture, so that the next frame is drawn whatever it shows.</summary>
    public void Forget() => print.Forget();

    private void AddCamera(Camera? camera)
    {
        print.Add(camera);
        if (camera == null)
        {
            return;
        }

        print.Add(camera.Owner.WorldMatrix);
        print.Add(camera.FieldOfView);
        print.Add(camera.Near);
        print.Add(camera.Far);
        print.Add(camera.Background);
        print.Add(camera.FramingMargin);
        print.Add(camera.FramingBounds.HasValue);
        if (camera.FramingBounds is { } bounds)
        {
            print.Add(bounds.Min);
            print.Add(bounds.Max);
        }
    }

    private void AddLight(Light light)
    {
        print.Add(light.Direction);
        print.Add(light.Color);
        print.Add(light.Ambient);
        print.Add(light.ShadowStrength);
        print.Add(light.ShadowCenter);
        print.Add(light.ShadowRadius);
    }

    private void AddRenderer(MeshRenderer renderer)
    {
        print.Add(renderer);
        print.Add(renderer.Mesh);
        print.Add(renderer.CastsShadow);
        print.Add(renderer.Owner.WorldMatrix);
        print.Add(renderer.Materials.Count);
        foreach (var material in renderer.Materials)
        {
            print.Add(material.Color);
            print.Add(material.EmissionColor);
            print.Add(material.Glossiness);
            print.Add(material.RenderOrder);
            print.Add(material.MainTexture);
            if (material.MainTexture is { } texture)
            {
                print.Add(texture.Repeat);
            }
        }
    }
}
