using Backgammon.Platform;

namespace Backgammon;

/// <summary>Reads the value of die 2 and ends the throw once both dice are read.</summary>
public partial class Dice_Tracker1 : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static Dice_Tracker1? DiceTracker1Class;

    /// <inheritdoc/>
    protected override void Awake() => DiceTracker1Class = this;
}
