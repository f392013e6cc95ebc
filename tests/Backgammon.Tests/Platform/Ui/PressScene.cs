namespace Backgammon.Tests.Platform.Ui;

/// <summary>
/// A scene with a touchable table filling the camera's view behind a widget canvas, so a test sees whether
/// a press went to a widget or through to the scene.
/// </summary>
internal sealed class PressScene
{
    private PressScene(HeadlessHost host, List<string> clicks)
    {
        Host = host;
        Clicks = clicks;
        var scene = host.Scene!;
        Table = scene.Get("Table").GetComponent<PressRecorder>()!;
    }

    public HeadlessHost Host { get; }

    /// <summary>Names of the buttons whose handlers ran, in order.</summary>
    public List<string> Clicks { get; }

    /// <summary>The 3D object behind the widgets.</summary>
    public PressRecorder Table { get; }

    public Scene Scene => Host.Scene!;

    public SceneObject Get(string name) => Scene.Get(name);

    /// <summary>Builds the scene; <paramref name="widgets"/> adds widgets under the canvas.</summary>
    public static PressScene Start(Action<Scene, SceneObject, List<string>> widgets, HostOptions? options = null)
    {
        var clicks = new List<string>();
        var host = TestHost.Start(scene =>
        {
            var eye = scene.Create("Camera");
            eye.LocalPosition = new Vector3(0, 0, -10);
            scene.MainCamera = eye.AddComponent<Camera>();

            var table = scene.Create("Table");
            table.AddComponent<BoxCollider>().Size = new Vector3(40, 40, 1);
            table.AddComponent<PressRecorder>();

            widgets(scene, UiBuild.Canvas(scene), clicks);
        }, options);
        host.RunFrames(1);
        return new PressScene(host, clicks);
    }

    /// <summary>Presses at a point given in reference units (the same as pixels at the default 1280x720 screen).</summary>
    public void Press(float x, float y)
    {
        Table.Reset();
        Host.TouchScreen(x, y);
    }
}
