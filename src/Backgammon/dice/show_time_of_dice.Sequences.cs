using System.Collections;

namespace Backgammon;

/// <summary>The start button, and the two ways the opening roll ends: the first turn begins, or a tie lays the table out again.</summary>
public partial class show_time_of_dice
{
    /// <summary>The start button: the display dice fly home and the side with the higher die plays the two opening values.</summary>
    public void show_off_dices()
    {
        // A second tap while the button shrinks away must not start the first turn twice.
        if (stopDicesFromRolling)
        {
            return;
        }

        stopDicesFromRolling = true;
        start_game_btn?.Play("start_game_btn_rev");
        msg_popdown?.Play("PopUp_note_close");
        StartSequence(EndTheOpening());
        p1?.SetActive(false);
        p2?.SetActive(false);
        DataManager.DataManagerClass?.removeDiceSnd?.Play();
        if (Player.PlayerClass is { } player)
        {
            using (player.BeginTurn("first turn"))
            {
                player.StartSequence(player.SwitchPlayer());
            }
        }
    }

    /// <summary>A second after the start the display dice are put away, the menu and help come up and the opening is over for good.</summary>
    private IEnumerator EndTheOpening()
    {
        yield return Wait.RealSeconds(1f);
        Dice_1?.SetActive(false);
        Dice_2?.SetActive(false);
        if (DiceRoll.DiceRollClass is { } dice)
        {
            dice.active_show_time = false;
        }

        menu_btn?.SetActive(true);
        help_btn?.SetActive(true);
        PlayerDetectedAtFrstRoll = true;
        Enabled = false;
    }

    /// <summary>Equal dice: the tie message pops up, and a second later the table opens afresh for a new opening roll.</summary>
    private IEnumerator RollAgain()
    {
        yield return Wait.RealSeconds(0.5f);
        PopUp(msg_popdown, "PopUp_note");
        yield return Wait.RealSeconds(0.5f);
        stopDicesFromRolling = true;
        p1?.SetActive(false);
        p2?.SetActive(false);
        Scenes.LoadScene(GameScenes.PlayTable);
    }
}
