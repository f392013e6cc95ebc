namespace Backgammon;

/// <summary>The doubling cube: when it may be touched to offer a double.</summary>
public partial class Player
{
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
            else if (cubeInPlay && num_double != 64)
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
            else if (cubeInPlay && num_double != 64)
            {
                SetCubeTouchable(true, cubeInPlay);
            }
        }
    }

    /// <summary>A touch on the cube offers a double. The offer is not built yet, so the touch does nothing.</summary>
    public void OfferDouble_btn()
    {
    }

    /// <summary>Puts the cube in the layer touch rays find, or in the one they pass through; only while the cube is in play.</summary>
    private void SetCubeTouchable(bool touchable, bool cubeInPlay)
    {
        if (cubeInPlay)
        {
            doubleCube.Layer = touchable ? TableGeometry.TouchableCubeLayer : TableGeometry.UntouchableLayer;
        }
    }
}
