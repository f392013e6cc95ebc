using Backgammon.Platform;

namespace Backgammon;

/// <summary>Throws the two dice, resets the turn and shows the roll message.</summary>
public partial class DiceRoll : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static DiceRoll? DiceRollClass;

    /// <summary>The physics bodies of die 1 and die 2.</summary>
    public RigidBody? dice1_rb;
    public RigidBody? dice2_rb;

    /// <summary>The glowing frames around the dice that ask for them to be taken away, with their sparks.</summary>
    public SceneObject? dice1RemoveDiceAlarm;
    public SceneObject? dice2RemoveDiceAlarm;
    public ParticleEffect? particleRemoveDice1Alarm;
    public ParticleEffect? particleRemoveDice2Alarm;

    /// <summary>The message box: its children are messages and, as child 1, its close button.</summary>
    public Animator? msgbox;

    /// <inheritdoc/>
    protected override void Awake() => DiceRollClass = this;

    /// <summary>Ends the turn and throws for the other side. The throw itself is not built yet, so this does nothing.</summary>
    public void ResetAllData()
    {
    }
}
