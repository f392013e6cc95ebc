using Backgammon.Platform;

namespace Backgammon;

/// <summary>Throws the two dice, resets the turn and shows the roll message.</summary>
public partial class DiceRoll : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static DiceRoll? DiceRollClass;

    /// <inheritdoc/>
    protected override void Awake() => DiceRollClass = this;
}
