using Backgammon.Platform;

namespace Backgammon;

/// <summary>Throws the two dice, resets the turn and shows the roll message.</summary>
public partial class DiceRoll : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static DiceRoll? DiceRollClass;

    /// <summary>The glowing frames around the dice that ask for them to be taken away, with their sparks.</summary>
    public SceneObject? dice1RemoveDiceAlarm;
    public SceneObject? dice2RemoveDiceAlarm;
    public ParticleEffect? particleRemoveDice1Alarm;
    public ParticleEffect? particleRemoveDice2Alarm;

    /// <inheritdoc/>
    protected override void Awake() => DiceRollClass = this;

    /// <summary>Ends the turn and throws for the other side. The throw itself is not built yet, so this does nothing.</summary>
    public void ResetAllData()
    {
    }
}
