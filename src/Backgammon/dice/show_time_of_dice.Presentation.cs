namespace Backgammon;

/// <summary>Each frame of the presentation: the display dice fly in and show the thrown values, or fly back home.</summary>
public partial class show_time_of_dice
{
    /// <summary>Closer than this (squared distance) to its presentation point, display die 1 counts as arrived.</summary>
    private const float ArrivedDistanceSquared = 0.25f;

    /// <summary>The tie has already started its reload of the table.</summary>
    private bool tieUnderWay;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (DiceRoll.DiceRollClass is not { active_show_time: true } || PlayerDetectedAtFrstRoll
            || Dice_1 == null || Dice_2 == null || target_d1 == null || target_d2 == null)
        {
            return;
        }

        if (stopDicesFromRolling)
        {
            FlyHome(Dice_1, Dice_2);
        }
        else
        {
            Present(Dice_1, Dice_2, target_d1, target_d2);
        }
    }

    private void Present(SceneObject die1, SceneObject die2, SceneObject point1, SceneObject point2)
    {
        var a = Dice_Tracker.DiceTrackerClass?.diceNumber1 ?? 0;
        var b = Dice_Tracker1.DiceTracker1Class?.diceNumber2 ?? 0;
        if (a is >= 1 and <= 6)
        {
            Dice1_angle = Dice1_numbers_angles[a - 1];
        }

        if (b is >= 1 and <= 6)
        {
            Dice2_angle = Dice2_numbers_angles[b - 1];
        }

        ShowResult(a, b);
        foreach (var use in new[] { D1, D2, D3, D4 })
        {
            if (use != null)
            {
                use.Alpha = 1;
            }
        }

        die1.SetActive(true);
        die2.SetActive(true);
        var onTheWay = Vector3.DistanceSquared(point1.Position, die1.Position) > ArrivedDistanceSquared;
        var step = Math.Clamp(4 * Clock.DeltaTime, 0f, 1f);
        die1.Position += (point1.Position - die1.Position) * step;
        die2.Position += (point2.Position - die2.Position) * step;

        var t = Clock.TimeSinceSceneLoad;
        if (onTheWay)
        {
            Spin(die1, -2 * t);
            Spin(die2, 2 * t);
        }
        else
        {
            var turned = MathF.Min(2 * t, 1f);
            die1.Rotation = Quaternion.Slerp(Quaternion.Identity, Dice1_angle, turned);
            die2.Rotation = Quaternion.Slerp(Quaternion.Identity, Dice2_angle, turned);
            // Not before the readers have settled the two values: a turn started earlier would miss their sum.
            if (a != b && Player.PlayerClass is { opposite_dice: true })
            {
                PopUp(start_game_btn, "start_game_btn");
            }

            p1?.SetActive(true);
            p2?.SetActive(true);
        }

        Clock.TimeScale = 1;
    }

    /// <summary>Who starts: the higher die's side, or, on equal dice, the table is laid out again for a new roll.</summary>
    private void ShowResult(int a, int b)
    {
        // Not before both readers have accepted their values: dice still unread, or read on the way to rest, can
        // look equal and would reload the table for a tie that the dice then do not show.
        if (Player.PlayerClass is not { } thrown || thrown.Dice_number[0] == 0 || thrown.Dice_number[1] == 0)
        {
            return;
        }

        if (a == b)
        {
            Msg_Of_Even_Dice_situation?.SetActive(true);
            Msg_Of_P1?.SetActive(false);
            Msg_oF_P2?.SetActive(false);
            if (!tieUnderWay)
            {
                tieUnderWay = true;
                StartSequence(RollAgain());
            }

            return;
        }

        if (Player.PlayerClass is { } player)
        {
            player.player_number = a > b ? 1 : 2;
        }

        (a > b ? Msg_Of_P1 : Msg_oF_P2)?.SetActive(true);
        PopUp(msg_popdown, "PopUp_note");
    }

    private void FlyHome(SceneObject die1, SceneObject die2)
    {
        Clock.TimeScale = 1;
        var step = Math.Clamp(Clock.DeltaTime, 0f, 1f);
        die1.Position += (initial_pos_Dice1 - die1.Position) * step;
        die2.Position += (initial_pos_Dice2 - die2.Position) * step;
        var t = Clock.TimeSinceSceneLoad;
        Spin(die1, 2 * t);
        Spin(die2, -2 * t);
    }

    /// <summary>
    /// Turns a die in its own frame by the angles (degrees) of its world right direction scaled by
    /// <paramref name="degrees"/>; growing with the time since the table opened, the spin speeds up as it goes.
    /// </summary>
    private static void Spin(SceneObject die, float degrees)
    {
        var angles = die.Right * degrees * (MathF.PI / 180f);
        die.LocalRotation *= Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
    }

    /// <summary>
    /// Brings up a widget hidden until now with its pop-in state; asked for again while that state is on, it carries
    /// on instead of starting over, so a state asked for every frame still plays through.
    /// </summary>
    private static void PopUp(Animator? widget, string state)
    {
        if (widget == null || widget.CurrentState == state)
        {
            return;
        }

        widget.Owner.SetActive(true);
        widget.Play(state);
    }
}
