namespace Backgammon;

/// <summary>The menus: settings, panels, game modes, skins, help pages and the shared widgets and sounds of a scene.</summary>
public partial class DataManager : Component
{
    /// <summary>The single instance of the running scene.</summary>
    public static DataManager? DataManagerClass;

    /// <summary>The double cube, hidden when the cube is off.</summary>
    public SceneObject? doubleCubeObj;

    /// <summary>The buttons of the end-of-game screen.</summary>
    public SceneObject? newGameBtn;
    public SceneObject? mainMenuBtn;
    public SceneObject? closeBtn;

    /// <summary>The message that ends a game; child 0 names White the winner, child 1 Black. It plays "WinnerIs".</summary>
    public Animator? winnerMsg;

    /// <summary>The box that offers a double.</summary>
    public Animator? offerDouble;

    /// <summary>The banner that tells the side to move it has no move; it plays "Nomove".</summary>
    public Animator? noMove;

    /// <summary>The pip counts.</summary>
    public Text? whiteMoveCounterTxt;
    public Text? blackMoveCounterTxt;

    /// <summary>The eight texts of the score table.</summary>
    public Text?[] scoreTableTexts = new Text?[8];

    /// <summary>The undo button of the table.</summary>
    public Button? Undo;

    /// <summary>The panels; the choose panel is the mode choice of the main menu.</summary>
    public SceneObject? menu_panel;
    public SceneObject? settings_panel;
    public SceneObject? score_panel;
    public SceneObject? help_panel;
    public SceneObject? choose_panel;

    /// <summary>The selection markers of the four board skins, checker skins and table skins.</summary>
    public Image?[] skins = new Image?[4];
    public Image?[] checkers = new Image?[4];
    public Image?[] table = new Image?[4];

    /// <summary>The numbers (1..4) the three select buttons step from.</summary>
    public int skin_id;
    public int Checker_id;
    public int Table_id;

    /// <summary>The four boards and the four tables; exactly one of each is active.</summary>
    public SceneObject?[] Boards = new SceneObject?[4];
    public SceneObject?[] Table = new SceneObject?[4];

    /// <summary>Per checker skin: the pictures of White's and Black's coins, on the board and borne off.</summary>
    public Texture2D?[] P1_Checkers = new Texture2D?[4];
    public Texture2D?[] P2_Checkers = new Texture2D?[4];
    public Texture2D?[] P1_Checkers_bo = new Texture2D?[4];
    public Texture2D?[] P2_Checkers_bo = new Texture2D?[4];

    /// <summary>The materials of White's and Black's coins, on the board and borne off.</summary>
    public Material? Player1_checker;
    public Material? Player2_checker;
    public Material? Player1_checker_bo;
    public Material? Player2_checker_bo;

    /// <summary>The names of the two scenes.</summary>
    public string[] lvlname = [GameScenes.MainMenu, GameScenes.PlayTable];

    /// <summary>The rating window.</summary>
    public Animator? rateme;

    /// <summary>One page marker per help page, and the pages.</summary>
    public FadingGroup?[] pins = [];
    public SceneObject?[] helpPages = [];

    /// <summary>Index of the current help page.</summary>
    public int curSelectedPages;

    /// <summary>The previous-page and next-page buttons of the help.</summary>
    public SceneObject? buttonLeft;
    public SceneObject? buttonRight;

    /// <summary>The match totals of the game just finished, summed at its end.</summary>
    public int White_Overall_double_Offer;
    public int Black_Overall_double_Offer;
    public int OverAllScoreForWhite;
    public int OverAllScoreForBlack;
    public int Overall_DiceRoll_White;
    public int Overall_DiceRoll_Black;

    /// <summary>The five effect sources, the doubles sound and the music.</summary>
    public AudioSource? removeDiceSnd;
    public AudioSource? coinImpactSnd;
    public AudioSource? UndoSnd;
    public AudioSource? noMoveSnd;
    public AudioSource? btnSnd;
    public AudioSource? evendice_Snd;
    public AudioSource? btnMusic;

    /// <summary>The sound and music buttons of the game screen: child 1 holds the picture of "on", child 2 of "off".</summary>
    public SceneObject? snd_btn;
    public SceneObject? music_btn;

    /// <summary>The settings toggles, one for each of <see cref="ToggleKeys"/>.</summary>
    public Toggle?[] OnToggles = new Toggle?[ToggleKeys.Length];

    /// <summary>The match length in points, and its text.</summary>
    public int play_to_number;
    public Text? play_to_txt;

    /// <summary>How fast a moving coin closes on its target, per second: 10, or 15 with fast animations.</summary>
    public float AlternativeOfTime = 10;

    /// <summary>The same for a coin flying to or from the bar.</summary>
    public float AlternativeOfTime_burn = 10;

    /// <summary>Touches on the board count only while this is true.</summary>
    public bool menuIsClose;
}
