namespace Backgammon;

/// <summary>Dice laid on the table by hand, for a position set up to be looked at or played from.</summary>
public partial class DiceRoll
{
    /// <summary>
    /// Lays both dice at rest on the thrower's half with <paramref name="die1"/> and <paramref name="die2"/> on top, as a
    /// throw leaves them once both are read, with the opening roll over.
    /// </summary>
    public void LayDice(int die1, int die2, bool whiteThrew)
    {
        if (dice1_rb == null || dice2_rb == null)
        {
            return;
        }

        var aims = whiteThrew ? (Initial_Dice1_target, Dice2_New_Target) : (Dice1_New_Target, Initial_Dice2_target);
        Lay(dice1_rb, aims.Item1, die1);
        Lay(dice2_rb, aims.Item2, die2);
        SetDiceShown(true);
        Dice1_set = Dice2_set = true;
        dice_roll_btn?.Owner.SetActive(false);
        StopRolling = true;
        if (Dice_Tracker.DiceTrackerClass is { } reader1)
        {
            reader1.diceNumber1 = die1;
        }

        if (Dice_Tracker1.DiceTracker1Class is { } reader2)
        {
            reader2.diceNumber2 = die2;
            reader2.DontTrackDiceNumber = true;
        }

        if (show_time_of_dice.ShowTimeOfDice is { } opening)
        {
            opening.PlayerDetectedAtFrstRoll = true;
            opening.Enabled = false;
            opening.menu_btn?.SetActive(true);
            opening.help_btn?.SetActive(true);
        }
    }

    private static void Lay(RigidBody die, Vector3 aim, int value)
    {
        die.IsKinematic = true;
        die.Owner.Position = aim with { Y = TableGeometry.DieSize / 2 };
        die.Owner.Rotation = DieFaces.ValueOnTop[Math.Clamp(value, 1, 6) - 1];
    }
}
