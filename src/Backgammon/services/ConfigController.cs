namespace Backgammon;

/// <summary>Holds the advertisement settings of the scene.</summary>
public sealed class ConfigController : Component
{
    private static ConfigController? current;

    /// <summary>The settings, filled in by the scene.</summary>
    public GameConfig config = new();

    /// <summary>The settings of the running scene's controller, or null when the scene has none.</summary>
    public static GameConfig? Config => ServiceObjects.IsCurrent(current) ? current!.config : null;

    /// <inheritdoc/>
    protected override void Awake() => current = this;
}
