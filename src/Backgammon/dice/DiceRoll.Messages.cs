using System.Collections;

namespace Backgammon;

/// <summary>The message box that asks for the opening roll, and how it closes.</summary>
public partial class DiceRoll
{
    /// <summary>A second after the table opens, the box pops up and asks for the roll, unless the dice have been thrown already.</summary>
    private IEnumerator AskForTheRoll()
    {
        yield return Wait.RealSeconds(1f);
        if (dice_roll_btn is { Owner.ActiveSelf: false })
        {
            yield break;
        }

        msgbox?.Play("PopUp_note");
        RollDice_msg?.SetActive(true);
    }

    /// <summary>The opening throw closes the box; a second later its messages are hidden.</summary>
    private IEnumerator CloseTheMessageBox()
    {
        msgbox?.Play("PopUp_note_close");
        yield return Wait.RealSeconds(1f);
        if (msgbox != null)
        {
            foreach (var child in msgbox.Owner.Children)
            {
                child.SetActive(false);
            }
        }
    }

    /// <summary>The close button of the message box.</summary>
    public void close_msg_via_button()
    {
        msgbox?.Play("PopUp_note_close");
        if (msgbox is { Owner.Children.Count: > 1 })
        {
            msgbox.Owner.GetChild(1).SetActive(false);
        }

        Invoke(nameof(deactivate_msg), 2f);
        DataManager.DataManagerClass?.btnSnd?.Play();
    }

    /// <summary>Hides the message box.</summary>
    public void deactivate_msg() => msgbox?.Owner.SetActive(false);
}
