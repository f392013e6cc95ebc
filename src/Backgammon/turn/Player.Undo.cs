using System.Collections;

namespace Backgammon;

/// <summary>Taking back the legs of the current turn one at a time, from the undo journal.</summary>
public partial class Player
{
    /// <summary>How long after a move the undo button comes back: the coin has landed by then.</summary>
    private const float UndoButtonDelay = 1f;

    /// <summary>How long after an undo the undo button comes back, once the coin taken back is home.</summary>
    private const float UndoButtonAfterUndoDelay = 0.5f;

    /// <summary>How long a coin taken back flies before its mover lets go of it.</summary>
    private const float UndoFlight = 0.5f;

    /// <summary>The undo button: plays the last leg of the journal backwards, once the move before it has come to rest.</summary>
    public void Undo()
    {
        if (MoveUnderWay)
        {
            return;
        }

        var board = Board.BoardClass!;
        xcoin_point = Trf_XForm;
        xcoin_bear_out = Trf_XForm_BearOut;
        xcoin_burn = Trf_XForm_burn;
        board.CoinDefaultColor = true;

        // The markers shown belong to a coin picked up before this undo changed the board: a touch on one would move
        // a coin that may no longer stand where they were worked out for.
        board.HideAllMarkers();
        DontRunRegualrBurn = false;
        pauseTime = 0;
        SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
        removeDice = false;
        UnTouchable_The_Coins();
        Board.HideRemoveDiceAlarms();

        if (UndoMode.Count > 0)
        {
            UndoAction = true;
            switch (UndoMode[^1])
            {
                case "regular":
                    UndoRegularLeg(board);
                    break;
                case "burn":
                    StartMove(UndoBurn());
                    break;
                case "bearout":
                    StartMove(UndoBearOut());
                    break;
            }

            UndoMode.RemoveAt(UndoMode.Count - 1);
        }

        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        DataManager.DataManagerClass?.UndoSnd?.Play();
    }

    /// <summary>A leg between two towers runs backwards as an ordinary move, and a coin it hit comes back.</summary>
    private void UndoRegularLeg(Board board)
    {
        // The journal of a leg is its start and its end; without both there is no leg to take back.
        if (RListSelectedTower.Count == 0 || RListDeliverTower.Count == 0)
        {
            return;
        }

        var start = RListSelectedTower[^1];
        var end = RListDeliverTower[^1];

        // A journal that no longer matches the board (an entry taken back before the leg that followed it) names a
        // tower without a coin of the side; moving "its" coin would put a coin on the board twice.
        if (!TopCoinIsOwn(end))
        {
            RListSelectedTower.RemoveAt(RListSelectedTower.Count - 1);
            RListDeliverTower.RemoveAt(RListDeliverTower.Count - 1);
            return;
        }

        Array.Fill(Coin_Legal_Tower, -1);
        Coin_Legal_Tower[0] = start;
        DeliveryTower = Tower_Number = start;
        SelectedTowerNumber = board.Best_Tower_To_deliver_Coin = end;
        ShowIndexOfSelectedTower();
        Final_Position_OF_Coin = Coin_Index + Tower_Number * 15;
        xcoin_point = SelectedCoin ?? Trf_XForm;
        Calculate_Dice_check();
        StartMove(Transfer_Coin_To_DeliveryTower());
        MoveCounter_167();

        if (RListBurnTower.Count > 0 && RListBeardOutTower.Count > 0)
        {
            var lastHit = RListBurnTower[^1];
            DontRunRegualrBurn = lastHit == RListBeardOutTower[^1] || RListSelectedTower.Contains(lastHit);
        }

        if (!DontRunRegualrBurn && HitCoinReturns())
        {
            StartMove(Regular_UndoBurn());
        }

        RListSelectedTower.RemoveAt(RListSelectedTower.Count - 1);
        RListDeliverTower.RemoveAt(RListDeliverTower.Count - 1);
    }

    /// <summary>
    /// The coin hit last comes back when the leg being taken back ended on the tower of that hit and no coin of the
    /// side to move stands there now. A leg that still starts from that tower was made after the hit, so the leg being
    /// taken back, though it ended there too, is not the one that hit.
    /// </summary>
    private bool HitCoinReturns()
    {
        if (RListBurnTower.Count == 0 || RListDeliverTower.Count == 0)
        {
            return false;
        }

        var board = Board.BoardClass!;
        var tower = RListBurnTower[^1];
        var ownTag = CoinTags.Of(player_number == 1);
        return board.boardArray[tower, 0].Tag != ownTag && RListDeliverTower[^1] == tower && !RListSelectedTower.Contains(tower);
    }

    /// <summary>Whether the top coin of <paramref name="tower"/> belongs to the side to move.</summary>
    private bool TopCoinIsOwn(int tower)
    {
        var board = Board.BoardClass!;
        var top = board.IndexOfCoinInSelectedTower(tower);
        return top >= 0 && board.boardArray[tower, top].Tag == CoinTags.Of(player_number == 1);
    }

    /// <summary>A leg that brought a coin in from the bar: the coin goes back onto the bar.</summary>
    public IEnumerator UndoBurn()
    {
        var board = Board.BoardClass!;
        if (RListDeliverTower.Count == 0)
        {
            yield break;
        }

        SelectedTowerNumber = RListDeliverTower[^1];

        // As for a leg between towers: with no coin of the side on that tower there is no coin to send back.
        if (!TopCoinIsOwn(SelectedTowerNumber))
        {
            RListDeliverTower.RemoveAt(RListDeliverTower.Count - 1);
            yield break;
        }

        // The coin counts as on the bar before the die is looked for: the die of an entry is found by its entry tower,
        // which is worked out only for a side with a coin on the bar, even when this entry had emptied it.
        playerHasBurntCoin = true;
        Calculate_Dice_check();
        ShowIndexOfSelectedTower();
        var coin = SelectedCoin!;
        xcoin_burn = coin;
        Update_board(true, coin);
        Undo_BurntCoin = true;
        MoveCounter_167();

        var bar = player_number == 1 ? Container_Of_WC_burnt : Container_Of_BC_burnt;
        var entry = Array.IndexOf(bar, null);
        bar[entry] = coin;
        if (player_number == 1)
        {
            Num_Of_WC_Burnt = entry;
        }
        else
        {
            Num_Of_BC_Burnt = entry;
        }

        board.FindLegalTowers();
        StartSequence(Touchable_The_Coins());

        yield return Wait.RealSeconds(UndoFlight);
        Undo_BurntCoin = false;
        xcoin_burn = Trf_XForm_burn;
        if (HitCoinReturns())
        {
            StartMove(Regular_UndoBurn());
        }

        RListDeliverTower.RemoveAt(RListDeliverTower.Count - 1);
        Invoke(nameof(Show_undo_btn), UndoButtonAfterUndoDelay);
    }

    /// <summary>The opposing coin hit on the leg just taken back returns from its bar to its tower.</summary>
    public IEnumerator Regular_UndoBurn()
    {
        yield return Wait.RealSeconds(0.6f);
        var board = Board.BoardClass!;
        xcoin_point = Trf_XForm;
        xcoin_burn = Trf_XForm_burn;
        if (RListBurnTower.Count == 0)
        {
            yield break;
        }

        var tower = RListBurnTower[^1];
        var white = player_number != 1;
        var bar = white ? Container_Of_WC_burnt : Container_Of_BC_burnt;
        var top = white ? Num_Of_WC_Burnt : Num_Of_BC_Burnt;
        if (top < 0 || top >= bar.Length || bar[top] is not { } coin)
        {
            yield break;
        }

        xcoin_burn = coin;
        Final_Position_OF_Coin = tower * 15 + board.IndexOfCoinInSelectedTower(tower) + 1;
        SelectedCoin = coin;
        Update_TargetTower(tower);
        var newTop = LeaveBar(bar, top);
        if (white)
        {
            Num_Of_WC_Burnt = newTop;
        }
        else
        {
            Num_Of_BC_Burnt = newTop;
        }

        AddPips(white, -Board.EntryDie(tower, white));

        ShowPipCount(white);
        Regular_Undo_BurntCoin = true;
        RListBurnTower.RemoveAt(RListBurnTower.Count - 1);

        yield return Wait.RealSeconds(UndoFlight);
        Regular_Undo_BurntCoin = false;
        xcoin_burn = Trf_XForm_burn;
    }

    /// <summary>A borne-off coin comes back from the tray to the tower it left from.</summary>
    public IEnumerator UndoBearOut()
    {
        var board = Board.BoardClass!;
        if (RListBeardOutTower.Count == 0)
        {
            yield break;
        }

        Undo_Bearout = true;
        xcoin_point = Trf_XForm;
        var tower = RListBeardOutTower[^1];
        Final_Position_OF_Coin = tower * 15 + board.IndexOfCoinInSelectedTower(tower) + 1;
        SelectedTowerNumber = tower;
        Calculate_Dice_check();
        MoveCounter_167();

        var white = player_number == 1;
        var tray = white ? White_beardout_Coin : Black_Beardout_coins;
        var pieces = white ? White_Bearout_points : Black_Bearout_points;
        var count = white ? W_win : B_win;

        // The tray count rises only once the coin has reached the tray; until then there is no coin to bring back.
        if (count > 0 && tray[count - 1] is { } coin)
        {
            SelectedCoin = coin;
            coin.SetTouchable(true);
            if (coin.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Enabled = true;
            }

            xcoin_bear_out = coin;
            Update_TargetTower(tower);
            count--;
            if (Place(pieces, count)?.GetComponent<MeshRenderer>() is { } piece)
            {
                piece.Enabled = false;
            }

            tray[count] = null;
            if (white)
            {
                W_win = count;
            }
            else
            {
                B_win = count;
            }
        }

        RListBeardOutTower.RemoveAt(RListBeardOutTower.Count - 1);
        StartSequence(Touchable_The_Coins());
        yield return Wait.RealSeconds(UndoFlight);
        Undo_Bearout = false;
        xcoin_bear_out = Trf_XForm_BearOut;
        Invoke(nameof(Show_undo_btn), UndoButtonAfterUndoDelay);
    }

    /// <summary>Shows the undo button while the turn has legs to take back; it also ends the flashing of the side's coins.</summary>
    public void Show_undo_btn()
    {
        if (!makebuttons_Deactivate && Prefs.GetInt("undobtn") == 1 && UndoMode.Count > 0)
        {
            if (player_number == 1)
            {
                var whiteDone = even_dice ? DiceCheck[3] : DiceCheck[2] || (DiceCheck[0] && DiceCheck[1]);
                // Against the robot a finished turn passes by itself, unless the person confirms it: until then it can be taken back.
                SetUndoButtonShown(!(Black_Bot && whiteDone && !ConfirmsMoves));
            }
            else if (player_number == 2)
            {
                SetUndoButtonShown(true);
            }
        }

        Board.BoardClass!.RestoreCoinLook(player_number);
    }
}
