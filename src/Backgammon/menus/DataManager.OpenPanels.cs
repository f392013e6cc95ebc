namespace Backgammon;

/// <summary>Whether something covers the table: then a press or a key means nothing to the game behind it.</summary>
public partial class DataManager
{
    /// <summary>
    /// A panel is up: the menu, the settings, the score table, the help, the export's card, the offer of the cube, a
    /// resignation's panels, the question before leaving a game, the rating window, a tip card, the list of moves, the
    /// review prompt or the consent form.
    /// </summary>
    public bool AnyPanelOpen =>
        IsOpen(menu_panel) || IsOpen(settings_panel) || IsOpen(score_panel) || IsOpen(help_panel) || IsOpen(export_panel)
        || IsOpen(ResignPanel) || IsOpen(ResignConfirm) || IsOpen(ResignAnswer) || IsOpen(LeaveQuestion)
        || offerDouble?.CurrentState == "OfferDouble" || rateme?.CurrentState == "RateMe"
        || Scene.FindComponent<HouseAdPanel>() is { IsOpen: true }
        || Scene.FindComponent<MoveListPanel>() is { IsOpen: true }
        || Scene.FindComponent<ReviewPrompt>() is { IsOpen: true }
        || Scene.FindComponent<ConsentForm>() is { IsOpen: true };

    /// <summary>Whether a panel's object is shown.</summary>
    internal static bool IsOpen(Platform.SceneObject? panel) => panel is { ActiveSelf: true };
}
