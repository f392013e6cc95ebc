namespace Backgammon;

/// <summary>
/// Presents the opening roll that decides which side starts: two display dice fly in and show the thrown values,
/// the result pops up, and the start button hands the first turn over. Enabled only until the first turn starts.
/// </summary>
public partial class show_time_of_dice : Component
{
    /// <summary>Where the two display dice stood at scene start.</summary>
    public Vector3 initial_pos_Dice1;
    public Vector3 initial_pos_Dice2;

    /// <summary>The rotations that put each value on top of a display die (index value − 1).</summary>
    public Quaternion[] Dice1_numbers_angles = [.. DieFaces.ValueOnTop];
    public Quaternion[] Dice2_numbers_angles = [.. DieFaces.ValueOnTop];

    /// <summary>The face rotation chosen for each display die.</summary>
    public Quaternion Dice1_angle = Quaternion.Identity;
    public Quaternion Dice2_angle = Quaternion.Identity;

    /// <summary>The two display dice (not the thrown ones).</summary>
    public SceneObject? Dice_1;
    public SceneObject? Dice_2;

    /// <summary>The presentation points of the display dice.</summary>
    public SceneObject? target_d1;
    public SceneObject? target_d2;

    /// <summary>The start button.</summary>
    public Animator? start_game_btn;

    /// <summary>The pop-up that holds the result messages.</summary>
    public Animator? msg_popdown;

    /// <summary>The presentation is over: the display dice fly back.</summary>
    public bool stopDicesFromRolling;

    /// <summary>The opening roll is finished; true for the rest of the scene.</summary>
    public bool PlayerDetectedAtFrstRoll;

    /// <summary>The messages that White starts, that Black starts, and that the dice are equal.</summary>
    public SceneObject? Msg_Of_P1;
    public SceneObject? Msg_oF_P2;
    public SceneObject? Msg_Of_Even_Dice_situation;

    /// <summary>The labels beside the display dice.</summary>
    public SceneObject? p1;
    public SceneObject? p2;

    /// <summary>The menu and help buttons of the game screen, shown once the game has started.</summary>
    public SceneObject? menu_btn;
    public SceneObject? help_btn;

    /// <summary>The single instance of the running scene.</summary>
    public static show_time_of_dice? ShowTimeOfDice;

    /// <summary>The four die-use icons.</summary>
    public FadingGroup? D1;
    public FadingGroup? D2;
    public FadingGroup? D3;
    public FadingGroup? D4;

    /// <inheritdoc/>
    protected override void Awake()
    {
        PlayerDetectedAtFrstRoll = false;
        ShowTimeOfDice = this;
        initial_pos_Dice1 = Dice_1?.Position ?? Vector3.Zero;
        initial_pos_Dice2 = Dice_2?.Position ?? Vector3.Zero;
        stopDicesFromRolling = false;

        // The display dice wear the same colours as the thrown ones.
        if (Prefs.GetInt("skins") is 1 or 3)
        {
            DiceRoll.ColourCream(Dice_1?.GetComponent<MeshRenderer>());
            DiceRoll.ColourCream(Dice_2?.GetComponent<MeshRenderer>());
        }
    }
}
