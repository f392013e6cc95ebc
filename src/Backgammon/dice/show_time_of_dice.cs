using Backgammon.Platform;

namespace Backgammon;

/// <summary>Presents the opening roll that decides which side starts.</summary>
public partial class show_time_of_dice : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static show_time_of_dice? ShowTimeOfDice;

    /// <inheritdoc/>
    protected override void Awake() => ShowTimeOfDice = this;
}
