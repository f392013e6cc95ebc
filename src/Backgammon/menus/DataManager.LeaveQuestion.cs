namespace Backgammon;

/// <summary>
/// New game and Main menu from the table's menu: while a game is running they first ask whether to leave it; once it
/// is over, or before its first turn, they act at once. The score panel's buttons always act at once.
/// </summary>
public partial class DataManager
{
    /// <summary>The question, shown in place of the menu.</summary>
    public SceneObject? LeaveQuestion;

    /// <summary>Where Leave goes: a new game or the main menu.</summary>
    private Action? leaving;

    /// <summary>New game in the table's menu.</summary>
    public void NewGameFromMenu() => AskBeforeLeaving(NewGame);

    /// <summary>Main menu in the table's menu.</summary>
    public void MainMenuFromMenu() => AskBeforeLeaving(MainMenu);

    /// <summary>Leave: the running game is given up for where the menu was asked to go.</summary>
    public void LeaveTable()
    {
        var leave = leaving;
        leaving = null;
        LeaveQuestion?.SetActive(false);
        leave?.Invoke();
    }

    /// <summary>Stay: back to the game.</summary>
    public void StayAtTable()
    {
        leaving = null;
        Show(LeaveQuestion, false);
    }

    private void AskBeforeLeaving(Action leave)
    {
        if (Player.PlayerClass is not { GameOver: false, TurnName: not "none" })
        {
            leave();
            return;
        }

        leaving = leave;
        menu_panel?.SetActive(false);
        Show(LeaveQuestion, true);
    }
}
