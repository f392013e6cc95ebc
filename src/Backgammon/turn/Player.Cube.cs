using System.Globalization;

namespace Backgammon;

/// <summary>The doubling cube: when it may be touched, the offer of a double and its two answers.</summary>
public partial class Player
{
    /// <summary>The highest value the cube can show.</summary>
    private const int CubeLimit = 64;

    /// <summary>The push that sends a taken cube across to the side that owns it now; a cube of 4 or more goes a little harder.</summary>
    private const float CubePush = 500f;
    private const float HigherCubePush = 650f;

    /// <summary>The offer panel's heading, its line that says who answers, and the holder of its Take and Pass buttons.</summary>
    public Text? offerTitle;
    public Text? offerMessage;
    public SceneObject? offerAnswers;

    /// <summary>An offer waits for its answer; a second touch or answer while none is open does nothing.</summary>
    private bool offerPending;

    /// <summary>Sets whether the cube can be touched, for the side that plays next, when the side to move has no move.</summary>
    public void DoubleCube()
    {
        var cubeInPlay = Prefs.GetInt("dblcube") == 1;
        if (player_number == 1)
        {
            if (Black_dbl_chk == 1 || Prefs.GetInt("mode") != 2)
            {
                SetCubeTouchable(false, cubeInPlay);
            }
            else if (cubeInPlay && num_double != CubeLimit)
            {
                SetCubeTouchable(true, cubeInPlay);
            }
        }
        else if (player_number == 2)
        {
            if (White_dbl_chk == 1)
            {
                SetCubeTouchable(false, cubeInPlay);
            }
            else if (cubeInPlay && num_double != CubeLimit)
            {
                SetCubeTouchable(true, cubeInPlay);
            }
        }
    }

    /// <summary>
    /// A touch on the cube, or the robot, offers a double: the side that has not just played offers it before its
    /// throw, and the other side is asked to take or pass.
    /// </summary>
    public void OfferDouble_btn()
    {
        if (offerPending || CrawfordGame)
        {
            return;
        }

        offerPending = true;

        // The offer ends the turn: the survey and the undo button due a moment after its last move would otherwise
        // ask again for the dice to be taken away, and offer the undo, while the offer waits or after a pass. The
        // answer, the robot's included, belongs to the offer.
        using var offer = BeginTurn("offer");
        removeDice = false;

        // The glow round the dice asks for them to be taken away, which cannot be done while the offer waits.
        Board.HideRemoveDiceAlarms();
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        // While the offer is open the cube cannot be touched again.
        SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
        var whiteOffers = player_number == 2;
        if (whiteOffers)
        {
            White_dbl_chk = 1;
            Black_dbl_chk = 0;
            if (Black_Bot && Robot.RobotClass is { } robot)
            {
                robot.StartSequence(robot.chk_dbl_black());
            }
        }
        else
        {
            White_dbl_chk = 0;
            Black_dbl_chk = 1;
        }

        ShowOffer(whiteOffers, robotAnswers: whiteOffers && Black_Bot);
    }

    /// <summary>The double is taken: the cube shows its new value, slides across to its new owner and the offering side throws.</summary>
    public void TakeDoubleOffer()
    {
        if (!offerPending)
        {
            return;
        }

        offerPending = false;
        doubleCube.Rotation = Quaternion.Identity;
        if (num_double < CubeLimit)
        {
            num_double *= 2;
            ShowCubeValue(num_double);
        }

        if (player_number == 2)
        {
            White_ofr_dbl = true;
            White_Double_Offer_Counter += 1;
        }
        else
        {
            Black_ofr_dbl = true;
            Black_Double_Offer_Counter += 1;
        }

        // Forward points towards White: the cube goes to White when Black's double was taken, and away when White's was.
        var push = num_double < 3 ? CubePush : HigherCubePush;
        Dbl_cube_rb?.AddForce(doubleCube.Forward * (player_number == 2 ? -push : push), ForceMode.Acceleration);
        doubleCube.Rotation = Quaternion.Identity;

        SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
        DataManager.DataManagerClass?.offerDouble?.Play("OfferDouble_close");
        DiceRoll.DiceRollClass?.ResetAllData();
    }

    /// <summary>The double is passed: the offering side wins the game at the cube's value before the offer.</summary>
    public void PassDoubleOffer()
    {
        if (!offerPending)
        {
            return;
        }

        offerPending = false;
        var whiteOffered = player_number == 2;
        if (whiteOffered)
        {
            White_dbl_wins = true;
        }
        else
        {
            Black_dbl_wins = true;
        }

        DataManager.DataManagerClass?.offerDouble?.Play("OfferDouble_close");
        EndGameNow(whiteWins: whiteOffered);
    }

    /// <summary>
    /// Whether this game is the match's Crawford game while the rule is on: then no double may be offered, by a
    /// person or by the robot.
    /// </summary>
    public bool CrawfordGame => MatchScore.RuleHolds(Prefs);

    /// <summary>Puts the cube in the layer touch rays find, or in the one they pass through; only while the cube is in play.</summary>
    private void SetCubeTouchable(bool touchable, bool cubeInPlay)
    {
        if (cubeInPlay)
        {
            doubleCube.Layer = touchable && !CrawfordGame ? TableGeometry.TouchableCubeLayer : TableGeometry.UntouchableLayer;
        }
    }

    /// <summary>Makes the cube touchable whether or not it is in play (a cube out of play is hidden), except in the Crawford game.</summary>
    internal void MakeCubeTouchable() => SetCubeTouchable(true, cubeInPlay: true);

    private void ShowCubeValue(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        foreach (var face in doubleCube.Children)
        {
            if (face.GetComponent<TextLabel3D>() is { } label)
            {
                label.Text = text;
            }
        }
    }

    /// <summary>Opens the offer panel: who doubles, the stake the game would be played for, and who answers.</summary>
    private void ShowOffer(bool whiteOffers, bool robotAnswers)
    {
        var panel = DataManager.DataManagerClass?.offerDouble;
        if (panel == null)
        {
            return;
        }

        panel.Play("OfferDouble");
        var stake = num_double * 2;
        if (panel.Owner.GetChild(1).GetComponent<Text>() is { } value)
        {
            value.Content = stake.ToString(CultureInfo.InvariantCulture);
        }

        var (offering, answering) = whiteOffers ? ("White", "Black") : ("Black", "White");
        if (offerTitle != null)
        {
            offerTitle.Content = $"{offering} doubles";
        }

        if (offerMessage != null)
        {
            offerMessage.Content = robotAnswers
                ? $"{offering} offers to play on for {Points(stake)}.\n{answering} is thinking it over…"
                : $"{offering} offers to play on for {Points(stake)}.\n{answering}: take and play on, or pass and lose {Points(num_double)}.";
        }

        offerAnswers?.SetActive(!robotAnswers);
        DataManager.DataManagerClass?.btnSnd?.Play();
    }

    internal static string Points(int n) => n == 1 ? "1 point" : $"{n.ToString(CultureInfo.InvariantCulture)} points";
}
