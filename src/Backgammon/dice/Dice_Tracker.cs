using Backgammon.Platform;

namespace Backgammon;

/// <summary>Reads the value of die 1 from the face that comes to rest on top.</summary>
public partial class Dice_Tracker : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Dice_Tracker? DiceTrackerClass;

    /// <inheritdoc/>
    protected override void Awake() => DiceTrackerClass = this;
}
