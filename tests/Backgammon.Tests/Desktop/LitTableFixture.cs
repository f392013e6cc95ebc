using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

/// <summary>
/// A small lit scene on a headless host: a camera, the sun, a solid box with a picture that throws a shadow, a
/// faint pane too see-through to throw one, a mat that throws none, a child box under a holder, a label, a
/// spark effect and an object with nothing to draw.
/// </summary>
internal sealed class LitTableFixture
{
    private readonly SceneContents contents = new();

    public LitTableFixture()
    {
        Host = TestHost.Start(scene =>
        {
            var eye = scene.Create("Eye");
            eye.LocalPosition = new Vector3(0, 10, -10);
            Camera = eye.AddComponent<Camera>();
            Camera.LookAt(Vector3.Zero);
            scene.MainCamera = Camera;
            Sun = scene.Create("Sun").AddComponent<Light>();

            Picture = new Texture2D("wood", 4, 4);
            Box = Visual(scene, "Box", new Material("box") { MainTexture = Picture });
            Pane = Visual(scene, "Pane", new Material("pane") { Color = new Color(1, 1, 1, 0.3f) });
            Mat = Visual(scene, "Mat", new Material("mat"));
            Mat.CastsShadow = false;
            Holder = scene.Create("Holder");
            Child = Visual(scene, "Child", new Material("child"), Holder);

            Label = scene.Create("Label").AddComponent<TextLabel3D>();
            Label.Text = "3";
            Sparks = scene.Create("Sparks").AddComponent<ParticleEffect>();
            Empty = scene.Create("Empty");
        });
        Host.Services.Scenes.Register("Other", scene => scene.MainCamera = scene.Create("Other eye").AddComponent<Camera>());
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; private set; } = null!;

    public Light Sun { get; private set; } = null!;

    public Texture2D Picture { get; private set; } = null!;

    public MeshRenderer Box { get; private set; } = null!;

    public MeshRenderer Pane { get; private set; } = null!;

    public MeshRenderer Mat { get; private set; } = null!;

    public SceneObject Holder { get; private set; } = null!;

    public MeshRenderer Child { get; private set; } = null!;

    public TextLabel3D Label { get; private set; } = null!;

    public ParticleEffect Sparks { get; private set; } = null!;

    public SceneObject Empty { get; private set; } = null!;

    public ScreenInfo Screen => Host.Services.Screen;

    public static Mesh Cube { get; } = NewCube("cube");

    public static Mesh NewCube(string name)
    {
        var builder = new MeshBuilder();
        builder.AddBox(0, Vector3.Zero, Vector3.One);
        return builder.ToMesh(name);
    }

    /// <summary>Adds a solid box of its own to the scene.</summary>
    public MeshRenderer AddBox(string name) => Visual(Host.Scene!, name, new Material(name));

    /// <summary>What the scenes show now.</summary>
    public SceneContents Contents()
    {
        contents.Collect(Host.Services.Scenes.Active, Host.Services.Scenes.Persistent);
        return contents;
    }

    private static MeshRenderer Visual(Scene scene, string name, Material material, SceneObject? parent = null)
    {
        var renderer = scene.Create(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        return renderer;
    }
}
