namespace Backgammon.Tests.Platform.Scenes;

/// <summary>Writes every hook it receives into a shared journal, as "name.Hook".</summary>
internal sealed class RecordingComponent : Component
{
    /// <summary>The journal and label a component takes when it is created (its Awake runs inside AddComponent).</summary>
    public static (List<string> Journal, string Label) Next { get; set; } = (new(), "");

    public List<string> Journal { get; } = Next.Journal;

    public string Label { get; } = Next.Label;

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update() => Journal.Add($"{Label}.Update");

    protected override void OnPressed() => Journal.Add($"{Label}.Pressed");

    protected override void OnDestroy() => Journal.Add($"{Label}.Destroy");
}
