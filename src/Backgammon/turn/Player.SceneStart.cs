/*
 * Sets up the table as it opens: looks up the scene objects that the flights move, loads the match
 * figures from the store and starts preparing the end-of-game review.
 */
namespace Backgammon;

/// <summary>What the turn controller finds and reads when the table opens.</summary>
public partial class Player
{
    /// <inheritdoc/>
    protected override void Awake()
    {
        Dbl_cube_rb = doubleCube.GetComponent<RigidBody>();
        makebuttons_Deactivate = false;
        for (var k = 0; k < All_Possible_Coin_Positions.Length; k++)
        {
            // SlotAnchor indexes this array by anchor number, so index k must hold "Point_k".
            All_Possible_Coin_Positions[k] = Scene.Get("Point_" + k);
        }

        _camera = Scene.MainCamera;
        PlayerClass = this;
        cam_shake = Scene.FindComponent<CameraShake>();
        even_dice = opposite_dice = false;

        xcoin_point = Trf_XForm = Scene.Get("XForm");
        xcoin_burn = Trf_XForm_burn = Scene.Get("XForm_Burn");
        xcoin_bear_out = Trf_XForm_BearOut = Scene.Get("XForm_BearOut");

        White_Diceroll_Counter = Black_Diceroll_Counter = 0;
        // CountWin adds the bonus to this, so a gammon with an undoubled cube scores 1 + 1 = 2.
        num_double = 1;
        WhiteOverAllScore = Prefs.GetInt("w_overall_score");
        BlackOverAllScore = Prefs.GetInt("b_overall_score");
        White_Diceroll_Counter = Prefs.GetInt("w_overall_dice_roll");
        Black_Diceroll_Counter = Prefs.GetInt("b_overall_dice_roll");
        Black_Double_Offer_Counter = Prefs.GetInt("b_overall_dbl");
        White_Double_Offer_Counter = Prefs.GetInt("w_overall_dbl");

        if (Prefs.GetInt("mode") == 2)
        {
            Black_Bot = false;
        }

        // At 1, Slerp_XCoins centres its arc on the target's position minus Direction.
        Degree = 1;
        // Kept so LaunchReview can stop it; with false, a failure here opens no store page.
        _reviewPreparation = StartSequence(InitReview(false));
    }
}
