namespace Backgammon;

/// <summary>
/// The line under the board that tells the person at the table what to do next. It is worked out from the turn's
/// flags every frame, so it keeps no timers and is never left behind by a turn that has ended.
/// </summary>
public sealed class TurnPrompt : Component
{
    private const string RobotThinks = "Black is thinking\u2026";

    /// <summary>The plate with the line, and the line.</summary>
    public SceneObject? plate;
    public Text? line;

    /// <inheritdoc/>
    protected override void Update()
    {
        var text = Player.PlayerClass is { } player ? For(player) : "";

        // The hint's line takes the same place under the board and says more while it is up; a card over the table hides it.
        var shown = text.Length > 0 && Hint.HintClass?.Showing != true && !CardOver(DataManager.DataManagerClass);
        if (line != null && line.Content != text)
        {
            line.Content = text;
        }

        if (plate != null && plate.ActiveSelf != shown)
        {
            plate.SetActive(shown);
        }
    }

    /// <summary>A card is up over the table (the menu, the settings, the score, the help, the export, a resignation, the
    /// question before leaving), in the place of the line.</summary>
    private static bool CardOver(DataManager? menus) =>
        menus != null && (DataManager.IsOpen(menus.menu_panel) || DataManager.IsOpen(menus.settings_panel)
            || DataManager.IsOpen(menus.score_panel) || DataManager.IsOpen(menus.help_panel) || DataManager.IsOpen(menus.export_panel)
            || DataManager.IsOpen(menus.ResignPanel) || DataManager.IsOpen(menus.ResignConfirm) || DataManager.IsOpen(menus.ResignAnswer)
            || DataManager.IsOpen(menus.LeaveQuestion));

    /// <summary>What the person has to do now; empty while there is nothing to do, such as while the dice roll.</summary>
    public static string For(Player player)
    {
        if (player.TurnName == "none" || player.GameOver)
        {
            return "";
        }

        var side = player.player_number == 1 ? "White" : "Black";
        var other = player.player_number == 1 ? "Black" : "White";
        var robotPlays = player.Black_Bot;
        if (player.OfferPending)
        {
            // The side that has just played is asked; against the robot only Black answers for itself.
            return robotPlays && side == "Black" ? RobotThinks : "Take or pass?";
        }

        if (player.AwaitsConfirmation)
        {
            return "Click the dice or press Space to end your turn";
        }

        if (player.removeDice || (player.DiceRead && player.DiceSpent))
        {
            if (!robotPlays)
            {
                return $"{other} to move: click the dice or press Space to roll";
            }

            return other == "White" ? "Your turn: click the dice or press Space to roll" : RobotThinks;
        }

        if (!player.PersonToMove)
        {
            return RobotThinks;
        }

        if (!player.DiceRead)
        {
            return "";
        }

        return robotPlays ? "Move your checkers" : $"{side}: move your checkers";
    }
}
