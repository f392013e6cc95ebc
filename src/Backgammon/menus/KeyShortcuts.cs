using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// The keyboard's ways to do what a touch or a button would: Esc opens the in-game menu while its button is shown and
/// closes the panel that is open; Ctrl+Z presses the undo button while it is shown; Space or Enter presses the roll
/// button while it is shown, or takes the dice away when the turn waits for that; H presses the Hint button. While a
/// panel covers the table only Esc acts, as a touch on the table would not reach it either.
/// </summary>
public sealed class KeyShortcuts : Component
{
    /// <inheritdoc/>
    protected override void Update()
    {
        var menus = DataManager.DataManagerClass;
        if (Input.IsKeyPressed(Key.Escape) && menus != null)
        {
            Escape(menus);
            return;
        }

        var undoKey = Input.ControlHeld && Input.IsKeyPressed(Key.Z);
        var rollKey = Input.IsKeyPressed(Key.Space) || Input.IsKeyPressed(Key.Enter);
        var hintKey = Input.IsKeyPressed(Key.H);
        if ((!undoKey && !rollKey && !hintKey) || menus is { AnyPanelOpen: true })
        {
            return;
        }

        if (hintKey && Shown(Hint.HintClass?.hintButton) is { } hint)
        {
            hint.Click();
        }

        if (undoKey && Shown(menus?.Undo) is { } undo)
        {
            undo.Click();
        }

        if (!rollKey)
        {
            return;
        }

        var dice = DiceRoll.DiceRollClass;
        if (Shown(dice?.dice_roll_btn) is { } roll)
        {
            roll.Click();
        }
        else
        {
            dice?.TakeDiceAway();
        }
    }

    /// <summary>Closes the settings, the score panel (when it offers its close button) or the menu; else opens the menu.</summary>
    private static void Escape(DataManager menus)
    {
        if (DataManager.IsOpen(menus.settings_panel))
        {
            menus.HideSettingsPanel();
        }
        else if (DataManager.IsOpen(menus.score_panel))
        {
            if (menus.closeBtn is { ActiveSelf: true })
            {
                menus.HideScorePanel();
            }
        }
        else if (DataManager.IsOpen(menus.menu_panel))
        {
            menus.HideMenuPanel();
        }
        else if (Shown(show_time_of_dice.ShowTimeOfDice?.menu_btn?.GetComponent<Button>()) is { } menu)
        {
            menu.Click();
        }
    }

    private static Button? Shown(Button? button) => button is { Interactable: true, Owner.ActiveInHierarchy: true } ? button : null;
}
