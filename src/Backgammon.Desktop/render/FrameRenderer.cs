using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Draws a whole frame: the 3D scene, then the widgets over it. After a scene change, the uploads the new
/// scene did not use in its first frame are freed.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts;
    private readonly SceneRenderer scene;
    private readonly WidgetRenderer widgets;
    private Scene? lastActive;

    /// <summary>Creates the renderers; the window must be open.</summary>
    public FrameRenderer(AppServices app)
    {
        fonts = FontLibrary.Open(app);
        scene = new SceneRenderer(app, textures, fonts);
        widgets = new WidgetRenderer(fonts, textures);
    }

    /// <summary>Draws the frame into the window; <paramref name="seconds"/> is the real time it covers.</summary>
    public void Draw(SceneManager scenes, ScreenInfo screen, float seconds)
    {
        var sceneChanged = !ReferenceEquals(scenes.Active, lastActive);
        lastActive = scenes.Active;
        if (sceneChanged)
        {
            textures.MarkAllUnused();
            scene.MarkAllUnused();
        }

        scene.Draw(scenes.Active, scenes.Persistent, screen, seconds);
        widgets.Draw(scenes.Active, scenes.Persistent, screen);

        if (sceneChanged)
        {
            textures.ReleaseUnused();
            scene.ReleaseUnused();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        widgets.Dispose();
        scene.Dispose();
        textures.Clear();
        fonts.Dispose();
    }
}
