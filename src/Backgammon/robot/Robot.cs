namespace Backgammon;

/// <summary>The computer opponent that plays Black by a fixed chain of rules over the board and its dice.</summary>
public partial class Robot : Component
{
    /// <summary>Its timers belong to the turn being played.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>The robot is to play the current turn; cleared by each survey.</summary>
    public bool think;

    /// <summary>Surveys since the scene started, for the debug log.</summary>
    public int counter_thinking;

    /// <summary>1 once a step of the turn's doubles has chosen a coin to move.</summary>
    public int countdp;
    public int break_the_rules;
    public int Switch_to_new_method;
    public int burn_regular;

    /// <summary>Index of the last candidate of die 0 and die 1 in the latest survey, −1 when the die has none.</summary>
    public int fw0;
    public int fw1;
    public int big_fw;
    public int D0_Base_On_Position;
    public int D1_Base_On_Position;
    public int D0_SameTwr;
    public int D1_SameTwr;
    public int D0_Cnt_Twr;
    public int D1_Cnt_Twr;
    public int D0_Switch_flag;
    public int D1_Switch_flag;

    /// <summary>Fill cursors of the survey lists.</summary>
    public int D0_Twr_Index;
    public int D1_Twr_Index;
    public int dice_pos_dbl;
    public int burn_flag_for_cover;
    public int double_dice_falses_index;
    public int way_is_safe;

    /// <summary>1 bear off the chosen coin, 2 play an ordinary move, 0 a single move is being carried out.</summary>
    public int flag = 2;
    public int F_flag = 2;
    public int sgl_d0_bo;
    public int sgl_d1_bo;

    /// <summary>1 once the robot has found no move this turn: nothing more is started until the next turn.</summary>
    public int deactive_all;
    public bool D0_Return;
    public bool D1_Return;
    public bool active_sgl_move;
    public bool SameTower;
    public bool active_D1_move;
    public bool active_D2_move;
    public bool Even_Burn_Activated;
    public bool rbt_passed_dble_req;

    /// <summary>The doubles survey: destination, source tower and source's top-coin index of each candidate.</summary>
    public int[] EvenDeliverTowers = new int[15];
    public int[] EvenDiceLegalTowers = new int[15];
    public int[] EvenLegalTowers_Index = new int[15];
    public int[] Double_Dp = new int[15];
    public int[] Double_Dbs = new int[15];

    /// <summary>The survey of two different dice: source and destination of each candidate of die 0 and die 1.</summary>
    public int[] D0_OppositeLegalTower = new int[15];
    public int[] D1_OppositeLegalTower = new int[15];
    public int[] D0_OppositeDeliverTower = new int[15];
    public int[] D1_OppositeDeliverTower = new int[15];
    public int[] alone_d0 = new int[15];
    public int[] alone_d1 = new int[15];

    /// <summary>Entry towers from the bar for die 0, die 1 and their sum.</summary>
    public int[] Opposite_Burn_deliverTower = new int[3];
    public int Even_Burn_deliverTower;

    /// <summary>The top coin of each candidate's source tower.</summary>
    public SceneObject?[] D0_RemovableCoins = new SceneObject?[15];
    public SceneObject?[] D1_RemovableCoins = new SceneObject?[15];
    public SceneObject? Removabl_Coin;
    public SceneObject? D0_Coin_volunteer_BO;
    public SceneObject? D1_Coin_volunteer_BO;

    /// <summary>The single instance of the running scene.</summary>
    public static Robot? RobotClass;

    /// <inheritdoc/>
    protected override void Awake() => RobotClass = this;
}
