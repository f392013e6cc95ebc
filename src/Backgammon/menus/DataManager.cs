using Backgammon.Platform;

namespace Backgammon;

/// <summary>The menus: settings, panels, game modes, skins, help pages and the shared widgets and sounds of a scene.</summary>
public partial class DataManager : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static DataManager? DataManagerClass;

    /// <summary>The banner that tells the side to move it has no move; it plays "Nomove".</summary>
    public Animator? noMove;
    public AudioSource? noMoveSnd;
    public Text? whiteMoveCounterTxt;
    public Text? blackMoveCounterTxt;
    public AudioSource? coinImpactSnd;
    public AudioSource? UndoSnd;
    public AudioSource? evendice_Snd;
    public AudioSource? btnSnd;
    public AudioSource? removeDiceSnd;

    /// <summary>The undo button of the table.</summary>
    public Button? Undo;

    /// <summary>The message that ends a game; child 0 names White the winner, child 1 Black. It plays "WinnerIs".</summary>
    public Animator? winnerMsg;

    /// <summary>How fast a moving coin closes on its target, per second: 10, or 15 with fast animations.</summary>
    public float AlternativeOfTime = 10;

    /// <summary>The same for a coin flying to or from the bar.</summary>
    public float AlternativeOfTime_burn = 10;

    /// <summary>Touches on the board count only while this is true.</summary>
    public bool menuIsClose;

    /// <summary>Starts a game against the computer.</summary>
    public void single_Player()
    {
        // Storing the mode, the match length and the statistics comes with the settings; for now it only opens the table.
        Scenes.LoadSceneAsync(GameScenes.PlayTable);
    }

    /// <summary>Starts a game of two people at one machine.</summary>
    public void two_player()
    {
        // Storing the mode, the match length and the statistics comes with the settings; for now it only opens the table.
        Scenes.LoadSceneAsync(GameScenes.PlayTable);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        DataManagerClass = this;

        // The rest of the settings' scene start comes with the menus; the table already needs its animation speed
        // and an open board.
        AlternativeOfTime = AlternativeOfTime_burn = Prefs.GetInt("fastanim") == 1 ? 15 : 10;
        menuIsClose = true;
    }
}
