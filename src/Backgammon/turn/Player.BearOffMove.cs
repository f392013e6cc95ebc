using System.Collections;

namespace Backgammon;

/// <summary>Bearing a coin off: at once with one die, or walked over the towers of the dice and then off.</summary>
public partial class Player
{
    /// <summary>How long the coin flies to the tray before the tray piece takes its place.</summary>
    private const float TrayFlight = 0.3f;

    /// <summary>How long a bear-off that spends the last die is seen before the turn is over.</summary>
    private const float LastBearOffPause = 1f;

    /// <summary>Takes <see cref="SelectedCoin"/> off the board, as the shown bear-off marker decided: directly or walked.</summary>
    public IEnumerator Transfer_BearOutCoin()
    {
        var board = Board.BoardClass!;
        var cubeInPlay = Prefs.GetInt("dblcube") == 1;
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        SetCubeTouchable(false, cubeInPlay);
        var coin = SelectedCoin!;
        var s = SelectedTowerNumber;
        xcoin_bear_out = Trf_XForm_BearOut;
        if (!playerHasBurntCoin)
        {
            Final_Position_OF_Coin = s * 15 + Coin_Index;
        }

        Update_board(true, coin);
        if (board.Coin_step_by_step)
        {
            yield return BearOffDirectly(coin, s);
        }
        else if (board.coin_auto_step && player_number == 1)
        {
            yield return WalkOff(coin, s, white: true);
        }
        else if (board.coin_auto_step && player_number == 2 && Tower_obj?.Tag == "B_win_tower")
        {
            yield return WalkOff(coin, s, white: false);
        }
    }

    private IEnumerator BearOffDirectly(SceneObject coin, int s)
    {
        UndoMode.Add("bearout");
        RListBeardOutTower.Add(s);
        xcoin_bear_out = coin;
        PutInTray(coin);
        if (Array.IndexOf(DiceCheck, true) >= 0)
        {
            Invoke(nameof(Show_undo_btn), UndoButtonDelay);
        }

        StartSequence(Touchable_The_Coins());
        var blackMoves = player_number == 2;
        if (opposite_dice && ((DiceCheck[0] && DiceCheck[1]) || DiceCheck[2]))
        {
            yield return Wait.RealSeconds(LastBearOffPause);
            ReleaseFlights(moving: false);
            RaiseDirectBearOffTurnOver(blackMoves);
            DirectBearOffCubeRule(blackMoves);
            if (Black_Bot)
            {
                PassToRobot(() =>
                {
                    DiceRoll.DiceRollClass?.ResetAllData();
                    PlayImpact();
                });
                yield break;
            }
        }
        else if (even_dice && DiceCheck[3])
        {
            yield return Wait.RealSeconds(LastBearOffPause);
            ReleaseFlights(moving: false);
            RaiseDirectBearOffTurnOver(blackMoves);
            if (ConfirmsMoves)
            {
                PassToRobot(() => DiceRoll.DiceRollClass?.ResetAllData());
            }
            else if (Black_Bot)
            {
                DiceRoll.DiceRollClass?.ResetAllData();
            }

            // The rule is that of the side that bore off: asked for the side the dice have just passed to, it would
            // let White double while the robot throws, and the offer would cut the robot's turn short.
            DirectBearOffCubeRule(blackMoves);
        }

        PlayImpact();
    }

    /// <summary>The dice are spent by a direct bear-off: a person takes them away; against the robot White does not.</summary>
    private void RaiseDirectBearOffTurnOver(bool blackMoves)
    {
        if (blackMoves || !Black_Bot)
        {
            removeDice = true;
        }

        Board.ShowRemoveDiceAlarms();
    }

    /// <summary>After a direct bear-off the next side may double while it has not doubled before and the cube can rise.</summary>
    private void DirectBearOffCubeRule(bool blackMoves)
    {
        var mayOffer = num_double < 64 && ((blackMoves && White_dbl_chk == 0) || (!blackMoves && !Black_Bot && Black_dbl_chk == 0));

        // Only the untouchable side of this rule asks whether the cube is in play; a cube out of play is hidden anyway.
        if (mayOffer)
        {
            MakeCubeTouchable();
        }
        else
        {
            SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
        }
    }

    /// <summary>The coin steps over the towers of its dice, hitting where it can, and then leaves the board.</summary>
    private IEnumerator WalkOff(SceneObject coin, int s, bool white)
    {
        RListSelectedTower.Add(s);
        xcoin_point = coin;
        if (opposite_dice)
        {
            yield return WalkOverOneDie();
        }
        else if (even_dice)
        {
            yield return WalkDoublesSteps(s, white);
        }

        yield return BearOffLeg(coin, white);
        var turnOver = (even_dice && DiceCheck[3]) || (opposite_dice && ((DiceCheck[0] && DiceCheck[1]) || DiceCheck[2]));
        if (!turnOver)
        {
            yield break;
        }

        if (white)
        {
            yield return WhiteWalkOffEndsTurn();
        }
        else
        {
            yield return BlackWalkOffEndsTurn();
        }
    }

    /// <summary>With two dice the coin walks over the tower of one die, the second's when it is free, and bears off with the other.</summary>
    private IEnumerator WalkOverOneDie()
    {
        var h = Board.BoardClass!.Is_The_Delivery_Tower_Free(Coin_Legal_Tower[1]) ? Coin_Legal_Tower[1] : Coin_Legal_Tower[0];
        Tower_Number = h;
        yield return WalkOver(h);
        RListDeliverTower.Add(h);
        UndoMode.Add("regular");
        RListBeardOutTower.Add(h);
        UndoMode.Add("bearout");
        StartSequence(Touchable_The_Coins());
        PlayImpact();
        yield return Wait.RealSeconds(LegPause);
    }

    /// <summary>With doubles the coin walks step by step, each a little slower than the last, and bears off from the last tower it reaches.</summary>
    private IEnumerator WalkDoublesSteps(int s, bool white)
    {
        SwitchOffOvershootingSteps(s, Dice_number[0], white);
        for (var k = 1; k <= 3 && SwitchBearOutTwr[k - 1]; k++)
        {
            yield return Wait.RealSeconds(0.1f * k);
            var h = Coin_Legal_Tower[k - 1];
            Tower_Number = h;
            RListDeliverTower.Add(h);
            UndoMode.Add("regular");
            if (k < 3 && SwitchBearOutTwr[k])
            {
                RListSelectedTower.Add(h);
            }
            else
            {
                RListBeardOutTower.Add(h);
                UndoMode.Add("bearout");
            }

            yield return WalkOver(h);
            PlayImpact();
        }

        yield return Wait.RealSeconds(LegPause);
    }

    /// <summary>The bear-off leg: the coin flies into the tray and the undo button comes back, for White only once a die is spent.</summary>
    private IEnumerator BearOffLeg(SceneObject coin, bool white)
    {
        xcoin_point = Trf_XForm;
        xcoin_bear_out = coin;
        PutInTray(coin);
        StartSequence(Touchable_The_Coins());
        if (!white)
        {
            Invoke(nameof(Show_undo_btn), UndoButtonDelay);
            yield return Wait.RealSeconds(LegPause);
        }
        else
        {
            if (Array.IndexOf(DiceCheck, true) >= 0)
            {
                yield return Wait.RealSeconds(LegPause);
            }

            Invoke(nameof(Show_undo_btn), UndoButtonDelay);
        }
    }

    /// <summary>White's walk spent the dice: Black may double, and the robot takes its turn.</summary>
    private IEnumerator WhiteWalkOffEndsTurn()
    {
        yield return Wait.RealSeconds(LegPause);
        ReleaseFlights(moving: true);
        SetCubeTouchable(Black_dbl_chk == 0 && num_double < 64, Prefs.GetInt("dblcube") == 1);
        RaiseDirectBearOffTurnOver(blackMoves: false);
        if (Black_Bot)
        {
            PassToRobot(() => DiceRoll.DiceRollClass?.ResetAllData());
        }
    }

    /// <summary>Black's walk spent the dice: they are taken away, and White may double once the last move is over.</summary>
    private IEnumerator BlackWalkOffEndsTurn()
    {
        if (even_dice)
        {
            yield return Wait.RealSeconds(LegPause);
        }

        ReleaseFlights(moving: true);
        removeDice = true;
        Board.ShowRemoveDiceAlarms();
        StartSequence(AfterTheLastMove(() =>
        {
            var mayOffer = (!even_dice || !Black_Bot) && White_dbl_chk == 0 && num_double < 64;
            SetCubeTouchable(mayOffer, Prefs.GetInt("dblcube") == 1);
        }));
    }

    /// <summary>Steps of a doubles walk that would go past the edge of the board are not made.</summary>
    private void SwitchOffOvershootingSteps(int s, int d, bool white)
    {
        // Measured from the side's own end of the board: 18 for White is 5 for Black, and so on.
        var fromEdge = white ? 23 - s : s;
        var stepsOn = (d, fromEdge) switch
        {
            (3, 5) => 1,
            (2, 5) => 2,
            (2, 3) => 1,
            (1, 2) => 2,
            (1, 1) => 1,
            _ => 3,
        };
        for (var k = stepsOn; k < 3; k++)
        {
            SwitchBearOutTwr[k] = false;
        }
    }

    /// <summary>A walking coin passes <paramref name="tower"/>: a lone opposing coin there is hit, then the coin flies to just above that tower's top coin.</summary>
    private IEnumerator WalkOver(int tower)
    {
        StartMove(BurnTheCoin(tower, Who));
        yield return Wait.RealSeconds(pauseTime);
        Pass(tower);
    }

    /// <summary>The coin goes into its side's tray: it cannot be touched any more, and the tray piece takes its place shortly.</summary>
    private void PutInTray(SceneObject coin)
    {
        var tray = player_number == 1 ? White_beardout_Coin : Black_Beardout_coins;
        var entry = player_number == 1 ? W_win : B_win;
        tray[entry] = coin;
        coin.SetTouchable(false);
        StartMove(ToQueue());
    }

    /// <summary>The movers let go of their coins.</summary>
    private void ReleaseFlights(bool moving)
    {
        if (moving)
        {
            xcoin_point = Trf_XForm;
        }

        xcoin_burn = Trf_XForm_burn;
        xcoin_bear_out = Trf_XForm_BearOut;
    }

    /// <summary>The coin that flew to the tray is replaced there by a tray piece, and the game may be over.</summary>
    public IEnumerator ToQueue()
    {
        yield return Wait.RealSeconds(TrayFlight);
        if (xcoin_bear_out.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }

        UnTouchable_The_Coins();
        xcoin_bear_out = Trf_XForm_BearOut;
        StartSequence(Touchable_The_Coins());
        if (player_number == 1)
        {
            ShowTrayPiece(White_Bearout_points, W_win);
            W_win++;
        }
        else
        {
            ShowTrayPiece(Black_Bearout_points, B_win);
            B_win++;
        }

        Check_if_W_Or_B_Could_Be_winner();
    }

    private static void ShowTrayPiece(SceneObject[] pieces, int index)
    {
        if (Place(pieces, index)?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }
    }
}
