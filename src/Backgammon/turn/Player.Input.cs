using System.Collections;

namespace Backgammon;

/// <summary>A touch on the board: picking up a coin, choosing its destination, and which coins can be touched.</summary>
public partial class Player
{
    /// <summary>How far above its place the count label floats.</summary>
    private const float CountLabelGap = 0.03f;

    /// <summary>How long after a move the side's moves are surveyed again: the coin has landed by then.</summary>
    private const float SurveyDelay = 1f;

    /// <summary>With doubles the survey after a move waits longer, for a coin that walks several steps.</summary>
    private const float DoublesSurveyDelay = 2f;

    /// <summary>
    /// What a touch on the board can reach: dice that came to rest on a checker must not keep it from being picked up,
    /// so the touch sees through them and their face markers.
    /// </summary>
    internal static readonly int BoardTouchLayers =
        LayerMask.TouchRays & ~LayerMask.Of(TableGeometry.DiceLayer) & ~LayerMask.Of(TableGeometry.DieFaceLayer);

    /// <summary>Handles the touch of this frame, if there is one, the menus are closed and no move is under way.</summary>
    public void ObjectDetector()
    {
        if (!Input.PrimaryPressed || DataManager.DataManagerClass is not { menuIsClose: true, AnyPanelOpen: false } || MovesRunning)
        {
            return;
        }

        if (!Picker.TouchRaycast(Scene, Input.PointerPosition, Services.Screen.Size, BoardTouchLayers, out var hit))
        {
            return;
        }

        // A coin or a marker waits until the last checker has landed: picking up lets go of the flying one. Once the
        // dice are spent the turn waits for them to be taken away, and a coin picked up then would be shown markers
        // for dice already played. A borne-off coin in the tray is out of the game. Such a press changes nothing.
        var tag = hit.Object.Tag;
        var coin = tag is CoinTags.White or CoinTags.Black;
        var marker = tag is "Tower" or "W_win_tower" or "B_win_tower";
        if ((coin || marker) && (FlightUnderWay || removeDice || (coin && !InPlay(hit.Object))))
        {
            return;
        }

        Selected_obj = hit.Object;
        UndoAction = false;
        if (coin)
        {
            PickUpCoin(Selected_obj);
        }

        if (marker)
        {
            ChooseDestination(Selected_obj);
        }

        if (tag == "Double_cube")
        {
            OfferDouble_btn();
        }
    }

    /// <summary>Whether the coin stands on the board or on the bar, where a touch may pick it up.</summary>
    private bool InPlay(SceneObject coin) =>
        GridIndexOf(coin) >= 0 || Array.IndexOf(Container_Of_WC_burnt, coin) >= 0 || Array.IndexOf(Container_Of_BC_burnt, coin) >= 0;

    /// <summary>A coin of the side to move was touched: select its tower's top coin and show where it can go.</summary>
    private void PickUpCoin(SceneObject touched)
    {
        var board = Board.BoardClass!;

        // Whether the side still has a coin on the bar is the bar's to say at the touch: the look for moves that
        // refreshes it comes a second (two, with doubles) after the last move, and a coin picked up before then would
        // be moved as an entry from an empty bar, leaving it on its tower and putting it on another.
        playerHasBurntCoin = board.NumberOfBurntCoins(Who) > 0;
        board.CoinDefaultColor = true;
        Array.Fill(Bearout_Delivery_Tower, 0);
        Array.Fill(SwitchBearOutTwr, true);

        // A coin on the bar is in no tower: the selection stays as it was.
        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                if (board.boardArray[tower, slot] == touched)
                {
                    SelectedCoin = touched;
                    SelectedTowerNumber = tower;
                }
            }
        }

        ShowIndexOfSelectedTower();
        board.HideAllMarkers();
        BearOutPossible(Who);
        board.FindLegalTowers();
        board.ShowLegalTowers();
        if (Prefs.GetInt("automove") == 1 && !DisconnectAutoMove)
        {
            StartMove(AutoMoveCoins());
        }

        xcoin_point = Trf_XForm;
        Clock.TimeScale = 1;
    }

    /// <summary>A shown destination marker was touched: book the dice and start the move or the bear-off.</summary>
    private void ChooseDestination(SceneObject marker)
    {
        var board = Board.BoardClass!;
        board.CoinDefaultColor = true;
        Tower_obj = marker;
        board.RestoreCoinLook(player_number);
        UnTouchable_The_Coins();

        var tower = Array.IndexOf(board.greenTowers, marker, 0, 24);
        if (tower >= 0)
        {
            xcoin_point = SelectedCoin ?? Trf_XForm;
            board.Coin_step_by_step = false;
            board.coin_auto_step = false;
            DeliveryTower = tower;
            Tower_Number = tower;
        }

        Coin_index_label.Text = "";
        board.HideAllMarkers();
        Calculate_Dice_check();
        MoveCounter_167();
        if (marker.Tag is "W_win_tower" or "B_win_tower")
        {
            StartMove(Transfer_BearOutCoin());
        }
        else if (marker.Tag == "Tower")
        {
            StartMove(Transfer_Coin_To_DeliveryTower());
        }

        Invoke(nameof(invoke_FindLegalTowers), even_dice ? DoublesSurveyDelay : SurveyDelay);
    }

    /// <summary>
    /// Selects the top coin of the selected tower and shows how many coins stand there; while the side has coins on
    /// the bar, any touch of its coins selects its top bar coin instead.
    /// </summary>
    public void ShowIndexOfSelectedTower()
    {
        var board = Board.BoardClass!;
        var undoingEntry = UndoAction && UndoMode.Count > 0 && UndoMode[^1] == "burn";
        if (board.NumberOfBurntCoins(Who) == 0 || undoingEntry)
        {
            SelectTopCoin(board);
        }
        else if (Selected_obj?.Tag == CoinTags.White)
        {
            SelectedCoin = TopBarCoin(Container_Of_WC_burnt, Num_Of_WC_Burnt) ?? SelectedCoin;
        }
        else if (Selected_obj?.Tag == CoinTags.Black)
        {
            SelectedCoin = TopBarCoin(Container_Of_BC_burnt, Num_Of_BC_Burnt) ?? SelectedCoin;
        }

        Coin_index_label.Color = player_number == 1 || Prefs.GetInt("skins") == 3 ? Color.White : Color.Black;
    }

    private void SelectTopCoin(Board board)
    {
        if (SelectedTowerNumber < 0 || SelectedTowerNumber > 23)
        {
            return;
        }

        // A full tower's top coin is in its last slot: taking the touched coin instead would leave a hole in the stack.
        var free = 15;
        for (var slot = 0; slot < 15; slot++)
        {
            if (board.boardArray[SelectedTowerNumber, slot] == board.blank)
            {
                free = slot;
                break;
            }
        }

        // An empty tower has no top coin to select.
        if (free == 0)
        {
            return;
        }

        Coin_Index = free - 1;
        var top = board.boardArray[SelectedTowerNumber, Coin_Index];
        SelectedCoin = top;
        Coin_index_label.Text = UndoAction ? "" : free.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Seen from above, "above the top coin" is where the next coin of the tower would stand; a full tower has no
        // next slot, so there the count sits on the top coin.
        var labelSlot = Math.Min(free, 14);
        Coin_index_label.Owner.Position = All_Possible_Coin_Positions[SelectedTowerNumber * 15 + labelSlot].Position + new Vector3(0, CountLabelGap, 0);
        Checker_shadow.SetParent(top);
        Checker_shadow.LocalPosition = Vector3.Zero;
        Checker_shadow.SetActive(true);
    }

    private static SceneObject? TopBarCoin(SceneObject?[] bar, int top) => top >= 0 && top < bar.Length ? bar[top] : null;

    /// <summary>Refreshes the bar and bear-off flags of the side to move and surveys its moves; called a moment after each move.</summary>
    public void invoke_FindLegalTowers()
    {
        var board = Board.BoardClass!;
        if (board.NumberOfBurntCoins(Who) == 0)
        {
            playerHasBurntCoin = false;
        }

        BearOutPossible(Who);
        board.FindLegalTowers();
    }

    /// <summary>
    /// One second after a move, the side to move may touch its coins again (Black only when a person plays it); its
    /// borne-off coins stay out of reach.
    /// </summary>
    public IEnumerator Touchable_The_Coins()
    {
        yield return Wait.RealSeconds(1f);
        var board = Board.BoardClass!;
        for (var k = 0; k < 15; k++)
        {
            if (player_number == 1 && Array.IndexOf(White_beardout_Coin, board.WhiteCoinsContainer[k]) < 0)
            {
                board.WhiteCoinsContainer[k].SetTouchable(true);
            }
            else if (player_number == 2 && !Black_Bot && Array.IndexOf(Black_Beardout_coins, board.BlackCoinsContainer[k]) < 0)
            {
                board.BlackCoinsContainer[k].SetTouchable(true);
            }
        }
    }

    /// <summary>No coin of either side can be touched.</summary>
    public void UnTouchable_The_Coins()
    {
        var board = Board.BoardClass!;
        for (var k = 0; k < 15; k++)
        {
            board.WhiteCoinsContainer[k].SetTouchable(false);
            board.BlackCoinsContainer[k].SetTouchable(false);
        }
    }
}
