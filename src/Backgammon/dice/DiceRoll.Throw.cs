namespace Backgammon;

/// <summary>The throw of both dice: a random orientation, a little lift and a push towards the aim points.</summary>
public partial class DiceRoll
{
    /// <summary>How fast the game clock runs while the dice are in the air, until both are read.</summary>
    public const float ThrowClockSpeed = 3f;

    /// <summary>The lift every thrown die starts with.</summary>
    private static readonly Vector3 ThrowLift = new(0, 2, 0);

    /// <summary>Throws both dice from where they stand.</summary>
    public void Roll_Dice_btn()
    {
        Clock.TimeScale = ThrowClockSpeed;
        foreach (var die in Dice())
        {
            die.IsKinematic = false;
            die.ContinuousCollision = true;
        }

        dice_roll_btn?.Owner.SetActive(false);
        if (show_time_of_dice.ShowTimeOfDice is { Enabled: true } opening)
        {
            opening.stopDicesFromRolling = false;
            StartSequence(CloseTheMessageBox());
        }
        else
        {
            StopRolling = true;
        }

        foreach (var die in Dice())
        {
            die.Owner.Rotation = Random.Rotation;
        }

        if (dice1_rb != null && Dice1_target != null)
        {
            Dice1_OffSet = Dice1_target.Position - dice1_rb.Owner.Position;
        }

        if (dice2_rb != null && Dice2_target != null)
        {
            Dice2_OffSet = Dice2_target.Position - dice2_rb.Owner.Position;
        }

        foreach (var die in Dice())
        {
            die.Velocity = ThrowLift;
        }

        dice1_rb?.AddForce(Direction(Dice1_OffSet) * diceSpeed, _forceMode);
        dice2_rb?.AddForce(Direction(Dice2_OffSet) * diceSpeed, _forceMode);

        SetDiceShown(true);
        DataManager.DataManagerClass?.btnSnd?.Play();
    }

    /// <summary>The unit direction of an offset; none when the die already stands on its aim point.</summary>
    private static Vector3 Direction(Vector3 offset)
    {
        var length = offset.Length();
        return length > 1e-5f ? offset / length : Vector3.Zero;
    }

    private IEnumerable<RigidBody> Dice()
    {
        if (dice1_rb != null)
        {
            yield return dice1_rb;
        }

        if (dice2_rb != null)
        {
            yield return dice2_rb;
        }
    }

    private void SetDiceShown(bool shown)
    {
        if (Dice1_rend != null)
        {
            Dice1_rend.Enabled = shown;
        }

        if (Dice2_rend != null)
        {
            Dice2_rend.Enabled = shown;
        }
    }
}
