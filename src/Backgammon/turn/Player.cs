using Backgammon.Platform;

namespace Backgammon;

/// <summary>The turn controller: the shared turn state, touches on coins and markers, and the moves.</summary>
public partial class Player : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Player? PlayerClass;

    /// <inheritdoc/>
    protected override void Awake() => PlayerClass = this;
}
