using Backgammon.Platform;

namespace Backgammon;

/// <summary>The board: the position of the coins on the towers, the bar and the trays, and the destination markers.</summary>
public partial class Board : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Board? BoardClass;

    /// <inheritdoc/>
    protected override void Awake() => BoardClass = this;
}
