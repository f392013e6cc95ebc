namespace Backgammon;

/// <summary>
/// Throws the two dice, ends a turn and throws for the other side, takes the dice away at a touch when the turn is
/// over, and shows the message that asks for the opening roll.
/// </summary>
public partial class DiceRoll : Component
{
    /// <summary>Its timers belong to the turn being played.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>The speed below which both opening dice count as come to rest.</summary>
    private const float RestSpeed = 0.5f;

    /// <summary>The physics bodies of die 1 and die 2.</summary>
    public RigidBody? dice1_rb;
    public RigidBody? dice2_rb;

    /// <summary>How the throw's push is applied.</summary>
    public ForceMode _forceMode = ForceMode.Force;

    /// <summary>Strength of the throw's push.</summary>
    public float diceSpeed;

    /// <summary>The points the two dice are thrown towards; moved to the thrower's side at each turn reset.</summary>
    public SceneObject? Dice1_target;
    public SceneObject? Dice2_target;

    /// <summary>The visible bodies of the dice.</summary>
    public MeshRenderer? Dice1_rend;
    public MeshRenderer? Dice2_rend;

    /// <summary>Aim point minus die position at the last throw.</summary>
    public Vector3 Dice1_OffSet;
    public Vector3 Dice2_OffSet;

    /// <summary>While set, the opening-roll watch does not run; die 2's first landing clears it.</summary>
    public bool StopRolling;

    /// <summary>Both opening dice have come to rest: the opening roll may present them.</summary>
    public bool active_show_time;

    /// <summary>Where the two aim points stood at scene start.</summary>
    public Vector3 Initial_Dice1_target;
    public Vector3 Initial_Dice2_target;

    /// <summary>Launch points: Black's (P2) and White's (P1) for each die.</summary>
    public Vector3 P2Dice1Pos;
    public Vector3 P2Dice2Pos;
    public Vector3 P1Dice1Pos;
    public Vector3 P1Dice2Pos;

    /// <summary>The second aim positions: die 1's when Black throws, die 2's when White throws.</summary>
    public Vector3 Dice1_New_Target;
    public Vector3 Dice2_New_Target;

    /// <summary>The message box: its children are messages and, as child 1, its close button.</summary>
    public Animator? msgbox;

    /// <summary>The roll button of the opening throw.</summary>
    public Button? dice_roll_btn;

    /// <summary>The message inside the message box that asks for the roll.</summary>
    public SceneObject? RollDice_msg;

    /// <summary>The glowing frames around the dice that ask for them to be taken away, with their sparks.</summary>
    public SceneObject? dice1RemoveDiceAlarm;
    public SceneObject? dice2RemoveDiceAlarm;

    /// <summary>The two groups of wall pieces; each child carries a box collider.</summary>
    public SceneObject? wall_d1;
    public SceneObject? wall_d2;

    public ParticleEffect? particleRemoveDice1Alarm;
    public ParticleEffect? particleRemoveDice2Alarm;

    /// <summary>The main camera, for touch rays.</summary>
    public Camera? _camera;

    /// <summary>The single instance of the running scene.</summary>
    public static DiceRoll? DiceRollClass;

    /// <summary>The idle placeholders of the coin movers.</summary>
    public SceneObject? XForm;
    public SceneObject? XForm_out;
    public SceneObject? XForm_Win;

    /// <summary>Die 1 / die 2 has been read.</summary>
    public bool Dice1_set;
    public bool Dice2_set;

    /// <summary>The material property of the glow colour, looked up once.</summary>
    public static int EmissionColor = Material.PropertyToId("_EmissionColor");

    /// <summary>The cream ivory of the dice of skins 1 and 3, its soft glow, and the black of their pips.</summary>
    private static readonly Color CreamBody = new(1f, 1f, 0.7f, 1f);
    private static readonly Color CreamGlow = new(0.46f, 0.46f, 0.34f, 1f);
    private static readonly Color PipsBlack = new(0f, 0f, 0f, 1f);

    /// <inheritdoc/>
    protected override void Awake()
    {
        XForm_Win = Scene.Find("XForm_BearOut");
        XForm_out = Scene.Find("XForm_Burn");
        XForm = Scene.Find("XForm");
        DiceRollClass = this;
        StopRolling = true;
        active_show_time = false;
        StartSequence(AskForTheRoll());

        _camera = Scene.MainCamera;
        P1Dice1Pos = TableGeometry.WhiteDie1Launch;
        P1Dice2Pos = TableGeometry.WhiteDie2Launch;
        P2Dice1Pos = TableGeometry.BlackDie1Launch;
        P2Dice2Pos = TableGeometry.BlackDie2Launch;
        Dice1_New_Target = TableGeometry.BlackDie1Aim;
        Dice2_New_Target = TableGeometry.WhiteDie2Aim;
        Initial_Dice1_target = Dice1_target?.Position ?? Vector3.Zero;
        Initial_Dice2_target = Dice2_target?.Position ?? Vector3.Zero;

        if (Prefs.GetInt("skins") is 1 or 3)
        {
            ColourCream(Dice1_rend);
            ColourCream(Dice2_rend);
        }

        diceSpeed = 650;
        Scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
    }

    /// <summary>Gives a die the cream body and black pips of the warm skins.</summary>
    internal static void ColourCream(MeshRenderer? die)
    {
        if (die is not { Materials.Count: >= 2 })
        {
            return;
        }

        var body = die.Materials[0];
        body.Color = CreamBody;
        body.SetColor(EmissionColor, CreamGlow);
        var pips = die.Materials[1];
        pips.Color = PipsBlack;
        pips.SetColor(EmissionColor, PipsBlack);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        WatchOpeningRoll();
        TakeDiceAwayOnTouch();
    }

    /// <summary>During the opening roll, once die 2 has landed, both dice slowing down below rest speed starts the presentation.</summary>
    private void WatchOpeningRoll()
    {
        if (show_time_of_dice.ShowTimeOfDice is not { Enabled: true } || StopRolling || dice1_rb == null || dice2_rb == null)
        {
            return;
        }

        if (dice1_rb.Velocity.Length() < RestSpeed && dice2_rb.Velocity.Length() < RestSpeed)
        {
            active_show_time = true;
        }
    }

    /// <summary>A touch on a die, while the turn waits for the dice to be taken away, passes the turn.</summary>
    private void TakeDiceAwayOnTouch()
    {
        if (!Input.PrimaryPressed || !Picker.TouchRaycast(Scene, Input.PointerPosition, Services.Screen.Size, out var hit))
        {
            return;
        }

        if (hit.Object.Tag == "Dice")
        {
            TakeDiceAway();
        }
    }

    /// <summary>
    /// Takes the dice away and passes the turn, when the turn waits for that and no step of its last move is left:
    /// the hand-over would drop it.
    /// </summary>
    public void TakeDiceAway()
    {
        if (Player.PlayerClass is not { removeDice: true, MovesRunning: false } player || DataManager.DataManagerClass is { AnyPanelOpen: true })
        {
            return;
        }

        // White's finished turn against the robot was waiting for the person's word; the robot goes on from there.
        if (player.AwaitsConfirmation)
        {
            player.ConfirmTurn();
        }
        else
        {
            ResetAllData();
        }
    }
}
