using System.Diagnostics;
using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Draws a whole frame: the 3D scene, then the widgets over it. The scene's picture is kept, and shown again
/// while nothing in it moves; the widgets are drawn over it every frame. After a scene change, the uploads the
/// new scene did not use in its first frame are freed.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly AppServices app;
    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts;
    private readonly SceneRenderer scene;
    private readonly WidgetRenderer widgets;
    private readonly SceneContents contents = new();
    private readonly PictureWatch watch = new();
    private readonly ScenePicture picture;
    private readonly PicturePlan plan;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrameStart;
    private Scene? lastActive;

    /// <summary>Creates the renderers; the window must be open.</summary>
    public FrameRenderer(AppServices app)
    {
        this.app = app;
        fonts = FontLibrary.Open(app);
        scene = new SceneRenderer(app, textures, fonts);
        widgets = new WidgetRenderer(fonts, textures);

        var gl = GlFunctions.Load(out var problem);
        var rendererName = gl?.RendererName();
        var software = RendererName.IsSoftware(rendererName);
        if (gl == null)
        {
            app.LogError($"The table is drawn without smooth edges: {problem}.");
        }
        else if (software)
        {
            app.Log($"The renderer '{rendererName}' draws on the processor: moving frames are drawn without smooth edges.");
        }

        picture = new ScenePicture(app, gl);
        plan = new PicturePlan(canSmooth: gl != null, smoothWhileMoving: !software);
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

        var frameStart = clock.Elapsed;
        var lastFrameSeconds = (frameStart - lastFrameStart).TotalSeconds;
        lastFrameStart = frameStart;

        contents.Collect(scenes.Active, scenes.Persistent);
        scene.Simulate(contents, seconds);
        DrawScene(screen, lastFrameSeconds);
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
        picture.Dispose();
        widgets.Dispose();
        scene.Dispose();
        textures.Clear();
        fonts.Dispose();
    }

    private void DrawScene(ScreenInfo screen, double lastFrameSeconds)
    {
        scene.UpdateShadows(contents);
        if (!picture.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), out var remade))
        {
            scene.Draw(contents, screen);
            return;
        }

        if (remade)
        {
            plan.Forget();
        }

        var step = plan.Next(watch.Changed(contents, screen, scene.SparksInAir), lastFrameSeconds);
        if (plan.TurnedPlainAfter is { } slow)
        {
            app.Log($"Smooth edges made moving frames slow ({slow * 1000:F0} ms a frame): they are drawn without them now.");
        }

        if (step != PictureStep.Keep)
        {
            picture.Begin(step == PictureStep.DrawSmooth);
            scene.Draw(contents, screen);
            picture.End();
        }

        picture.Show(screen.Width, screen.Height);
    }
}
