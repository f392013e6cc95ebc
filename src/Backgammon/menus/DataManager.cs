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
    protected override void Awake() => DataManagerClass = this;
}
