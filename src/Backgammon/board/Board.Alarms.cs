namespace Backgammon;

/// <summary>What the side to move is shown when it has no move left: the banner and the alarms round the dice.</summary>
public partial class Board
{
    /// <summary>Plays "Nomove" on the no-move banner with its sound.</summary>
    public static void PlayNoMoveBanner()
    {
        var menus = DataManager.DataManagerClass;
        menus?.noMove?.Play("Nomove");
        menus?.noMoveSnd?.Play();
    }

    /// <summary>Shows the two glowing alarms round the dice, which ask for the dice to be taken away, and starts their sparks.</summary>
    public static void ShowRemoveDiceAlarms() => SetRemoveDiceAlarms(true);

    /// <summary>Takes the alarms round the dice away with their sparks: the dice are not to be taken away now.</summary>
    public static void HideRemoveDiceAlarms() => SetRemoveDiceAlarms(false);

    private static void SetRemoveDiceAlarms(bool shown)
    {
        var dice = DiceRoll.DiceRollClass;
        if (dice == null)
        {
            return;
        }

        dice.dice1RemoveDiceAlarm?.SetActive(shown);
        dice.dice2RemoveDiceAlarm?.SetActive(shown);
        Sparks(dice.particleRemoveDice1Alarm, shown);
        Sparks(dice.particleRemoveDice2Alarm, shown);
    }

    private static void Sparks(ParticleEffect? sparks, bool on)
    {
        if (on)
        {
            sparks?.Play();
        }
        else
        {
            sparks?.Stop();
        }
    }
}
