namespace Backgammon;

/// <summary>The buttons that open and close the in-game menu, the settings and the score panel.</summary>
public partial class DataManager
{
    /// <summary>Opens the in-game menu.</summary>
    public void ShowMenuPanel() => Show(menu_panel, true);

    /// <summary>Closes the in-game menu.</summary>
    public void HideMenuPanel() => Show(menu_panel, false);

    /// <summary>Opens the score panel in place of the menu.</summary>
    public void ShowScorePanel()
    {
        // The robot's level may have changed since the table was filled; the figures shown are those of now.
        Player.PlayerClass?.FillScoreTable();
        score_panel?.SetActive(true);
        Show(menu_panel, false);
    }

    /// <summary>Closes the score panel.</summary>
    public void HideScorePanel() => Show(score_panel, false);

    /// <summary>Opens the settings in place of the in-game menu.</summary>
    public void ShowSettingsPanel()
    {
        settings_panel?.SetActive(true);
        Show(menu_panel, false);
    }

    /// <summary>Closes the settings and the in-game menu, back to the table.</summary>
    public void HideSettingsPanel()
    {
        settings_panel?.SetActive(false);
        Show(menu_panel, false);
    }

    /// <summary>Opens the settings in place of the main menu's choice of game.</summary>
    public void ShowSettingsPanelMenu()
    {
        settings_panel?.SetActive(true);
        Show(choose_panel, false);
    }

    /// <summary>Closes the settings and brings back the choice of game.</summary>
    public void HideSettingsPanelMenu()
    {
        settings_panel?.SetActive(false);
        Show(choose_panel, true);
    }

    /// <summary>Shows or hides a panel with the button sound.</summary>
    private void Show(SceneObject? panel, bool shown)
    {
        panel?.SetActive(shown);
        btnSnd?.Play();
    }
}
