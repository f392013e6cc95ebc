namespace Backgammon;

/// <summary>
/// A resignation from the table's menu: the side that may resign chooses how much to give up; the robot weighs it at
/// once, or the other person accepts or declines. Until it is accepted nothing at the table changes.
/// </summary>
public partial class DataManager
{
    /// <summary>The choice of how much to give up, its line, and the captions of its three buttons.</summary>
    public SceneObject? ResignPanel;
    public Text? ResignLine;
    public Text?[] ResignCaptions = new Text?[3];

    /// <summary>The other person's answer to a resignation, and its line.</summary>
    public SceneObject? ResignConfirm;
    public Text? ResignConfirmLine;

    /// <summary>The panel that says a resignation came to nothing, and its line.</summary>
    public SceneObject? ResignAnswer;
    public Text? ResignAnswerLine;

    /// <summary>The resignation the other person is asked to accept.</summary>
    private Resignation? offeredResignation;

    /// <summary>The menu's Resign entry: the choice opens in place of the menu, when a resignation means something now.</summary>
    public void ShowResignPanel()
    {
        if (Player.PlayerClass is not { Resigner: { } whiteResigns } player)
        {
            return;
        }

        var (loser, winner) = whiteResigns ? ("White", "Black") : ("Black", "White");
        if (ResignLine != null)
        {
            ResignLine.Content = $"{loser} gives the game to {winner}";
        }

        string[] kinds = ["A single game", "A gammon", "A backgammon"];
        for (var i = 0; i < ResignCaptions.Length; i++)
        {
            if (ResignCaptions[i] is { } caption)
            {
                caption.Content = $"{kinds[i]}: {Player.Points(player.num_double + i)}";
            }
        }

        menu_panel?.SetActive(false);
        Show(ResignPanel, true);
    }

    /// <summary>Cancel on the choice: back to the table.</summary>
    public void HideResignPanel() => Show(ResignPanel, false);

    /// <summary>
    /// One of the three kinds is chosen: against the robot it answers at once, between two people the other one is
    /// asked. Should the moment have passed while the choice was open (the turn has gone on), the panel says so.
    /// </summary>
    public void Resign(int kind)
    {
        ResignPanel?.SetActive(false);
        if (Player.PlayerClass is not { Resigner: { } whiteResigns } player)
        {
            SayNothingCame("The moment has passed: a side may resign on its own turn, while nothing moves.");
            return;
        }

        var resignation = new Resignation(whiteResigns, kind);
        if (Prefs.GetInt("mode") == 2)
        {
            offeredResignation = resignation;
            if (ResignConfirmLine != null)
            {
                ResignConfirmLine.Content = $"{resignation.Loser} resigns {resignation.KindName}.\n{resignation.Winner}: accept?";
            }

            Show(ResignConfirm, true);
            return;
        }

        string? problem = null;
        if (Robot.RobotClass is { } robot && robot.AcceptsResignation(kind, out problem))
        {
            btnSnd?.Play();
            player.AcceptResignation(resignation);
        }
        else
        {
            SayNothingCame(problem == null ? "Black refuses: play on" : "Black cannot weigh a resignation without its evaluator: play on.");
        }
    }

    /// <summary>The other person accepts: the game ends, if the side that offered still may resign.</summary>
    public void AcceptOfferedResignation()
    {
        var resignation = offeredResignation;
        offeredResignation = null;
        ResignConfirm?.SetActive(false);
        if (resignation == null || Player.PlayerClass is not { } player)
        {
            return;
        }

        if (player.Resigner != resignation.WhiteResigns)
        {
            SayNothingCame("The moment has passed: play on.");
            return;
        }

        btnSnd?.Play();
        player.AcceptResignation(resignation);
    }

    /// <summary>The other person declines: the game goes on as it was.</summary>
    public void DeclineOfferedResignation()
    {
        offeredResignation = null;
        Show(ResignConfirm, false);
    }

    /// <summary>Play on, after a resignation that came to nothing.</summary>
    public void HideResignAnswer() => Show(ResignAnswer, false);

    private void SayNothingCame(string line)
    {
        if (ResignAnswerLine != null)
        {
            ResignAnswerLine.Content = line;
        }

        Show(ResignAnswer, true);
    }
}
