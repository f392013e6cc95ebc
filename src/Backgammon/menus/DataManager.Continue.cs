namespace Backgammon;

/// <summary>The main menu's offer of the game kept from the last time, and what it says of a kept game that could not be read.</summary>
public partial class DataManager
{
    /// <summary>The Continue button, and the line under the choices that tells of a damaged save.</summary>
    public SceneObject? continue_btn;
    public Text? continueCaption;
    public Text? continueNote;

    /// <summary>The game to go on with, read as the menu opened.</summary>
    private SavedGame? keptGame;

    /// <summary>Offers the kept game when there is one that can be played on; tells of one that could not be read.</summary>
    private void OfferKeptGame()
    {
        keptGame = GameResume.Kept(Services, out var problem);
        continue_btn?.SetActive(keptGame != null);
        if (keptGame != null && continueCaption != null)
        {
            continueCaption.Content = Describe(keptGame);
        }

        if (continueNote != null)
        {
            continueNote.Content = problem ?? "";
        }
    }

    /// <summary>Who played the kept game, and the match it belongs to.</summary>
    private static string Describe(SavedGame game)
    {
        var players = game.Mode == 1 ? $"Against the computer ({(RobotLevel)game.RobotLevel})" : "Two players";
        return $"{players}\nmatch to {game.MatchLength}, White {game.WhiteScore} – Black {game.BlackScore}";
    }

    /// <summary>Goes on with the kept game, with the settings and match score it was played with.</summary>
    public void ContinueGame()
    {
        if (keptGame == null)
        {
            return;
        }

        GameResume.Prepare(Services, keptGame);
        keptGame = null;
        continue_btn?.SetActive(false);
        StartSequence(LoadInBackground(lvlname[1]));
        btnSnd?.Play();
    }
}
