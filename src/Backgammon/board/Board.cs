namespace Backgammon;

/// <summary>The board: the position of the coins on the towers, the destination markers and the survey of what can move.</summary>
public partial class Board : Component
{
    /// <summary>Its timers belong to the turn being played.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>24 towers of 15 slots; slot 0 is the bottom, a tower's coins fill its lowest slots, the rest hold <see cref="blank"/>.</summary>
    public SceneObject[,] boardArray = new SceneObject[24, 15];

    public bool CoinDefaultColor;
    public bool Coin_step_by_step;
    public bool coin_auto_step;
    public bool nextway;
    public bool root;
    public bool Free_All_legal_Towers;
    public bool AgainstRules;

    public Color32 White_flash_off;
    public Color32 White_flash_on;
    public Color32 Black_flash_off;
    public Color32 Black_flash_on;
    public Color lerpedColor;

    public Material WhiteCoinDefultColor = null!;
    public Material BlackCoinDefultColor = null!;

    public int NumOfPlayerMoves;
    public int NumOfBearOutMoves;
    public int Sum_Dice_1_num_Dice_2_num;
    public int SumTowers;
    public int tb_W;
    public int tb_B;
    public int min;
    public int max;
    public int SwitchedTower;
    public int numberOfCheckers;
    public int Count_WC;
    public int even_count_TBO;
    public int count_TBO_d1;
    public int count_TBO_d2;
    public int TheEvenTower;
    public int monitor_tower_d1;
    public int monitor_tower_d2;
    public int Even_monitor_tbo;
    public int monitor_tower_d1_Bo;
    public int monitor_tower_d2_Bo;

    public List<int> LstevenDiceTowers = new();
    public List<int> LstoppositeDiceTowers = new();
    public List<int> LstoppositeDiceBearOut = new();
    public int[] evenDiceCoinIndex = new int[15];
    public int evenDiceIndexWin;
    public int evenDiceNumBearOut;
    public bool Switch_D_5_6;

    /// <summary>The destination markers: 0..23 one per tower, 24 White's bear-off, 25 Black's.</summary>
    public SceneObject[] greenTowers = new SceneObject[26];
    public SceneObject[] WhiteCoinsContainer = new SceneObject[15];
    public SceneObject[] BlackCoinsContainer = new SceneObject[15];
    public int Best_Tower_To_deliver_Coin;

    /// <summary>The single instance of the running scene.</summary>
    public static Board? BoardClass;

    /// <summary>The empty-slot sentinel: never a coin, never null.</summary>
    public SceneObject blank = null!;
    public SceneObject? Last_Burnt_Coin;

    /// <summary>Set by the table: the materials the flashing coins wear, one per side, recoloured every frame.</summary>
    public Material WhiteFlashMaterial = null!;
    public Material BlackFlashMaterial = null!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        BoardClass = this;
        InitializeBoard();
    }
}
