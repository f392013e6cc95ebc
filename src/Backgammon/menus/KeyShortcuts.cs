using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// The keyboard's ways to do what a touch or a button would: Ctrl+Z presses the undo button while it is shown; Space or
/// Enter presses the roll button while it is shown, or takes the dice away when the turn waits for that.
/// </summary>
public sealed class KeyShortcuts : Component
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.ControlHeld && Input.IsKeyPressed(Key.Z) && Shown(DataManager.DataManagerClass?.Undo) is { } undo)
        {
            undo.Click();
        }

        if (!Input.IsKeyPressed(Key.Space) && !Input.IsKeyPressed(Key.Enter))
        {
            return;
        }

        var dice = DiceRoll.DiceRollClass;
        if (Shown(dice?.dice_roll_btn) is { } roll)
        {
            roll.Click();
        }
        else if (Player.PlayerClass is { removeDice: true })
        {
            dice?.ResetAllData();
        }
    }

    private static Button? Shown(Button? button) => button is { Interactable: true, Owner.ActiveInHierarchy: true } ? button : null;
}
