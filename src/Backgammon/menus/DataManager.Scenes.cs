using System.Collections;

namespace Backgammon;

/// <summary>The two ways to play from the main menu, and the ways from the table to a new game or back to the menu.</summary>
public partial class DataManager
{
    /// <summary>A game against the computer.</summary>
    public void single_Player() => ChooseMode(1);

    /// <summary>A game of two people at one machine.</summary>
    public void two_player() => ChooseMode(2);

    /// <summary>The next game, starting a new match when this one is decided.</summary>
    public void NewGame()
    {
        ResetStatistics();
        StartLeavingTable(lvlname[1]);
        CUtils.ShowInterstitialAd();
    }

    /// <summary>Back to the main menu; the match goes on when the next game starts.</summary>
    public void MainMenu()
    {
        StartLeavingTable(lvlname[0]);
        CUtils.ShowInterstitialAd();
    }

    /// <summary>Back to the main menu from the score table, starting a new match when this one is decided.</summary>
    public void ScoreTable_MainMenu()
    {
        ResetStatistics();
        StartLeavingTable(lvlname[0]);
    }

    private void ChooseMode(int mode)
    {
        Prefs.SetInt("DefaultData", 1);
        Prefs.SetInt("mode", mode);
        StartSequence(LoadInBackground(lvlname[1]));
        play_to_number = Prefs.GetInt("playto");
        ResetStatistics();
        btnSnd?.Play();
    }

    /// <summary>
    /// The table is left: nothing the turn still had scheduled may act while the next scene loads. The dice may have
    /// left the clock fast and gravity changed; the next scene starts from the normal ones.
    /// </summary>
    private void StartLeavingTable(string sceneName)
    {
        // A game left on purpose is not offered again at the next start.
        GameKeeper.Discard(Services);
        Player.PlayerClass?.EndTurn();
        StartSequence(LeaveTable(sceneName));
    }

    private IEnumerator LeaveTable(string sceneName)
    {
        Clock.TimeScale = 1;
        Physics.Gravity = PhysicsWorld.DefaultGravity;
        yield return Wait.RealSeconds(0);
        yield return LoadInBackground(sceneName);
    }

    private IEnumerator LoadInBackground(string sceneName)
    {
        var load = Scenes.LoadSceneAsync(sceneName);
        while (!load.IsDone)
        {
            yield return null;
        }
    }
}
