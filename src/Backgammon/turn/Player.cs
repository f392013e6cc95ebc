namespace Backgammon;

/// <summary>The turn controller: the shared turn state, touches on coins and markers, and the moves.</summary>
public partial class Player : Component
{
    public bool Black_Bot;
    public bool removeDice;
    public bool White_ofr_dbl;
    public bool Black_ofr_dbl;
    public int White_ScoreOfCurrentMatch;
    public int White_Diceroll_Counter;
    public int num_double = 1;
    public int WhiteOverAllScore;
    public int White_Double_Offer_Counter;
    public int Black_ScoreOfCurrentMatch;
    public int Black_Diceroll_Counter;
    public int BlackOverAllScore;
    public int Black_Double_Offer_Counter;
    public bool[] SwitchBearOutTwr = new bool[3];
    public int No_Bear_out_WC_Twr_18_23;
    public int No_Bear_out_BC_Twr_5_0;

    /// <summary>Per die use, the tower from which a coin bears off with it.</summary>
    public int[] Bearout_Delivery_Tower = new int[4];
    public bool[] TransferCheckMade = new bool[4];

    /// <summary>The destinations of the selected coin, one per die use.</summary>
    public int[] Coin_Legal_Tower = new int[4];
    public int[] temp_coin_legal = new int[4];

    /// <summary>Die 1, die 2, then the derived sums: die 1 + die 2 for two values; d, d, 2d, 3d, 4d for doubles.</summary>
    public int[] Dice_number = new int[7];

    /// <summary>The side to move: 1 White, 2 Black.</summary>
    public int player_number;
    public int diceChecker;
    public bool even_dice;
    public bool opposite_dice;
    public bool burn_event;
    public bool Undo_Bearout;

    /// <summary>The die uses of the turn, true when spent.</summary>
    public bool[] DiceCheck = new bool[4];

    /// <summary>The bar entry of the White coin that went to the bar last; 0 with an empty bar.</summary>
    public int Num_Of_WC_Burnt;
    public SceneObject?[] Container_Of_WC_burnt = new SceneObject?[15];
    public int Num_Of_BC_Burnt;
    public SceneObject?[] Container_Of_BC_burnt = new SceneObject?[15];
    public bool WhiteBearOut;
    public bool BlackBearOut;
    public int W_win;
    public SceneObject?[] White_beardout_Coin = new SceneObject?[15];
    public int B_win;
    public SceneObject?[] Black_Beardout_coins = new SceneObject?[15];

    /// <summary>The slot anchors "Point_0".."Point_359", entry tower × 15 + slot.</summary>
    public SceneObject[] All_Possible_Coin_Positions = new SceneObject[360];
    public SceneObject[] White_burn_points = [];
    public SceneObject[] Black_burn_points = [];
    public SceneObject[] White_Bearout_points = [];
    public SceneObject[] Black_Bearout_points = [];
    public string? click;

    /// <summary>The side to move as text, "White" or "Black".</summary>
    public string Who = "";
    public bool playerHasBurntCoin;
    public SceneObject? Selected_obj;
    public SceneObject? Tower_obj;
    public SceneObject doubleCube = null!;
    public int Tower_Number;
    public int SelectedTowerNumber;
    public int DeliveryTower;
    public int Coin_Index;
    public int Final_Position_OF_Coin;
    public SceneObject? SelectedCoin;
    public CameraShake? cam_shake;
    public int White_dbl_chk;
    public int Black_dbl_chk;
    public float pauseTime;
    public bool White_dbl_wins;
    public bool Black_dbl_wins;
    public int white_coin_move_counter = 167;
    public int black_coin_move_counter = 167;
    public int which_dice;

    /// <summary>The single instance of the running scene.</summary>
    public static Player? PlayerClass;
    public TextLabel3D Coin_index_label = null!;
    public Camera? _camera;
    public SceneObject Trf_XForm = null!;
    public SceneObject Trf_XForm_burn = null!;
    public SceneObject Trf_XForm_BearOut = null!;
    public RigidBody? Dbl_cube_rb;
    public List<int> RListDeliverTower = new();
    public List<int> RListSelectedTower = new();
    public List<int> RListBurnTower = new();
    public List<int> RListBeardOutTower = new();
    public List<string> UndoMode = new();
    public bool UndoAction;
    public bool Undo_BurntCoin;
    public bool Regular_Undo_BurntCoin;
    public bool DontRunRegualrBurn;
    public SceneObject? startPos;
    public SceneObject? startPos_burn;
    public SceneObject? endPos;
    public SceneObject? endPos_burn;
    public bool makebuttons_Deactivate;
    public bool DisconnectAutoMove;
    public ParticleEffect[] EvenDice_particles = [];
    public SceneObject Checker_shadow = null!;
    public Vector3 centerPoint;
    public Vector3 centerPoint_burn;
    public Vector3 startRelCenter;
    public Vector3 startRelCenter_burn;
    public Vector3 endRelCenter;
    public Vector3 endRelCenter_burn;
    public Vector3 Direction;
    public Image p1_label = null!;
    public Image p2_label = null!;
    public float speed;
    public float Degree;
    public ReviewClient? _reviewManager;
    public ReviewInfo? _playReviewInfo;

    /// <summary>The review preparation started with the scene, kept so that a forced one can stop it.</summary>
    public Sequence? _reviewPreparation;
}
