namespace Backgammon;

/// <summary>The destinations of the picked-up coin: which markers light up, where the move may go and where an automatic move would go.</summary>
public partial class Board
{
    /// <summary>
    /// For the coin just picked up, fills the move's destinations (<see cref="Player.Coin_Legal_Tower"/>,
    /// <see cref="Player.Bearout_Delivery_Tower"/>), shows the marker of every legal destination, proposes a
    /// destination for an automatic move and raises the no-move alarm for a coin on the bar that cannot enter.
    /// Runs right after the survey, with every marker hidden.
    /// </summary>
    public void ShowLegalTowers()
    {
        var player = Player.PlayerClass!;
        Coin_step_by_step = false;
        coin_auto_step = false;
        nextway = false;
        root = false;
        Free_All_legal_Towers = false;
        AgainstRules = false;
        SumTowers = player.Dice_number[0];

        if (player.playerHasBurntCoin)
        {
            if (player.opposite_dice)
            {
                EnterWithTwoDice(player);
            }
            else if (player.even_dice)
            {
                EnterWithDoubles(player);
            }

            return;
        }

        if (player.even_dice)
        {
            MoveWithDoubles(player);
        }
        else if (player.opposite_dice)
        {
            MoveWithTwoDice(player);
        }

        if (!(IsWhite(player) ? player.WhiteBearOut : player.BlackBearOut))
        {
            return;
        }

        if (player.opposite_dice)
        {
            BearOffWithTwoDice(player);
        }
        else if (player.even_dice)
        {
            BearOffWithDoubles(player);
        }
    }

    private void EnterWithTwoDice(Player player)
    {
        var white = IsWhite(player);
        var d1 = player.Dice_number[0];
        var d2 = player.Dice_number[1];
        var e1 = EntryTower(d1, white);
        var e2 = EntryTower(d2, white);
        var e3 = EntryTower(d1 + d2, white);
        min = Math.Min(d1, d2);
        max = Math.Max(d1, d2);
        var nearer = EntryTower(min, white);
        var farther = EntryTower(max, white);
        player.Coin_Legal_Tower[0] = nearer;
        player.Coin_Legal_Tower[1] = farther;
        player.Coin_Legal_Tower[2] = e3;
        player.Coin_Legal_Tower[3] = 24;
        Best_Tower_To_deliver_Coin = Is_The_Delivery_Tower_Free(nearer) ? nearer : farther;

        var bothBlocked = !Is_The_Delivery_Tower_Free(e1) && !Is_The_Delivery_Tower_Free(e2);
        var free1 = !player.DiceCheck[0];
        var free2 = !player.DiceCheck[1];
        if (free1 && free2)
        {
            // With both entries blocked there is nothing to show; the survey has raised the alarm already.
            if (bothBlocked)
            {
                return;
            }

            EntryCandidate(player, e1, 0, false);
            EntryCandidate(player, e2, 1, false);

            // Both dice in one entry only while the bar holds this coin alone.
            if ((white ? player.Num_Of_WC_Burnt : player.Num_Of_BC_Burnt) == 0)
            {
                EntryCandidate(player, e3, 2, false);
            }
        }
        else if (free1 || free2)
        {
            EntryCandidate(player, e1, 0, bothBlocked);
            EntryCandidate(player, e2, 1, bothBlocked);
        }
    }

    /// <summary>Shows an entry tower reached with die use <paramref name="use"/>, or raises the alarm when the coin is stuck on the bar.</summary>
    private void EntryCandidate(Player player, int tower, int use, bool bothBlocked)
    {
        var open = Is_The_Delivery_Tower_Free(tower);
        if (open && !player.DiceCheck[use])
        {
            ShowTowerMarker(tower);
        }

        if ((player.DiceCheck[player.diceChecker] && !open) || bothBlocked)
        {
            HideTowerMarker(tower);
            RaiseNoMoveAlarm(player);
        }
    }

    private static void RaiseNoMoveAlarm(Player player)
    {
        // Against the robot White's dead turn passes by itself a second after the survey finds it; only two
        // persons are asked to take the dice away.
        if (!player.Black_Bot)
        {
            player.removeDice = true;
        }

        player.DoubleCube();
        ShowRemoveDiceAlarms();
        PlayNoMoveBanner();
    }

    private void EnterWithDoubles(Player player)
    {
        var white = IsWhite(player);
        var d = player.Dice_number[0];
        var entry = EntryTower(d, white);
        var moreOnBar = (white ? player.Num_Of_WC_Burnt : player.Num_Of_BC_Burnt) > 0;
        var legal = player.Coin_Legal_Tower;
        if (moreOnBar && !Free_All_legal_Towers)
        {
            // Every coin still waiting must enter first, so each use can only bring one in.
            legal[0] = legal[1] = legal[2] = legal[3] = entry;
        }
        else
        {
            // One destination per free use, from the entry tower outward; the uses already spent leave −1 at the end.
            Free_All_legal_Towers = true;
            var free = 0;
            for (var k = 0; k < 4; k++)
            {
                free += player.DiceCheck[k] ? 0 : 1;
            }

            for (var k = 0; k < 4; k++)
            {
                legal[k] = k < free ? Advance(entry, k * d, white) : -1;
            }
        }

        // The coin walks on from the entry tower; it never passes a blocked tower.
        for (var k = 0; k < 4 && Is_The_Delivery_Tower_Free(legal[k]); k++)
        {
            ShowTowerMarker(legal[k]);
        }
    }

    private void MoveWithDoubles(Player player)
    {
        var white = IsWhite(player);
        if (player.DiceCheck[0] && player.DiceCheck[1] && player.DiceCheck[2] && player.DiceCheck[3])
        {
            return;
        }

        SetSideTouchable(player);
        var s = player.SelectedTowerNumber;
        var d = player.Dice_number[0];
        for (var k = 0; k < 4; k++)
        {
            var candidate = Advance(s, SumTowers, white);
            if (!player.DiceCheck[k] && Is_The_Delivery_Tower_Free(candidate))
            {
                ShowTowerMarker(candidate);
                SumTowers += d;
                Switch_D_5_6 = true;
            }
        }

        var dice = player.Dice_number;
        player.Coin_Legal_Tower[0] = Advance(s, dice[0], white);
        player.Coin_Legal_Tower[1] = Advance(s, dice[4], white);
        player.Coin_Legal_Tower[2] = Advance(s, dice[5], white);
        player.Coin_Legal_Tower[3] = Advance(s, Switch_D_5_6 ? dice[6] : dice[5], white);
    }

    private void MoveWithTwoDice(Player player)
    {
        var white = IsWhite(player);
        if (player.DiceCheck[0] && player.DiceCheck[1])
        {
            return;
        }

        var bothFree = !player.DiceCheck[0] && !player.DiceCheck[1];

        SetSideTouchable(player);
        var s = player.SelectedTowerNumber;
        var d1 = player.Dice_number[0];
        var d2 = player.Dice_number[1];
        var combined = Advance(s, d1 + d2, white);
        for (var k = 0; k < 2; k++)
        {
            var candidate = Advance(s, player.Dice_number[k], white);
            var open = Is_The_Delivery_Tower_Free(candidate);
            if (!player.DiceCheck[k] && open && IsTower(candidate))
            {
                ShowTowerMarker(candidate);
            }
            else
            {
                nextway = true;
            }

            // Both dice in one move need at least one of the two towers on the way to be open.
            if (open && bothFree && IsTower(combined) && Is_The_Delivery_Tower_Free(combined))
            {
                ShowTowerMarker(combined);
            }
        }

        var first = Advance(s, d1, white);
        Best_Tower_To_deliver_Coin = Is_The_Delivery_Tower_Free(first) ? first : Advance(s, d2, white);
        Sum_Dice_1_num_Dice_2_num = combined;
        min = Math.Min(d1, d2);
        max = Math.Max(d1, d2);
        player.Coin_Legal_Tower[0] = OnBoardOrStay(s, Advance(s, min, white), white);
        player.Coin_Legal_Tower[1] = OnBoardOrStay(s, Advance(s, max, white), white);
        player.Coin_Legal_Tower[2] = OnBoardOrStay(s, combined, white);
    }

    private void BearOffWithTwoDice(Player player)
    {
        var white = IsWhite(player);
        var s = player.SelectedTowerNumber;
        var d1 = player.Dice_number[0];
        var d2 = player.Dice_number[1];
        var source = player.Bearout_Delivery_Tower;
        source[0] = ExactBearOffTower(d1, white);
        source[1] = ExactBearOffTower(d2, white);
        source[2] = ExactBearOffTower(d1 + d2, white);

        for (var k = 0; k < 2; k++)
        {
            if (!player.DiceCheck[k] && s == source[k])
            {
                BearOffMarker(player).SetActive(true);
                Coin_step_by_step = true;
                coin_auto_step = false;
                nextway = false;
                SetBearOffDie(player, k);
            }
        }

        if (s == source[2] && !player.DiceCheck[0] && !player.DiceCheck[1])
        {
            BearOffMarker(player).SetActive(true);
            coin_auto_step = true;
            Coin_step_by_step = false;
            SetBearOffDie(player, 2);
            nextway = false;
        }

        // An exact bear-off has cleared nextway; the rule runs once per source the coin is not on, to the same end.
        for (var u = 0; u < 3; u++)
        {
            if (nextway && s != source[u])
            {
                BearOffWithLargerDie(player, s, d1, d2);
            }
        }
    }

    /// <summary>A die larger than the coin's distance may bear it off when no coin of the side stands farther from the end.</summary>
    private void BearOffWithLargerDie(Player player, int s, int d1, int d2)
    {
        var white = IsWhite(player);
        for (var f = HomeFarEdge(white); Pips(f, s, white) > 0; f = Advance(f, 1, white))
        {
            if (HoldsCoinOf(f, white))
            {
                BearOffMarker(player).SetActive(false);
                nextway = false;
            }
            else if (nextway)
            {
                OfferLargerDie(player, s, d1, d2);
            }
        }
    }

    /// <summary>
    /// No coin stands farther on this tower of the way: the larger die is offered when a coin stands where the first die
    /// bears off exactly, else a die larger than the coin's distance.
    /// </summary>
    private void OfferLargerDie(Player player, int s, int d1, int d2)
    {
        var white = IsWhite(player);
        var distance = TablePosition.PointOf(s, white);
        var check = player.DiceCheck;
        if (HoldsCoinOf(ExactBearOffTower(d1, white), white))
        {
            var larger = d2 >= d1 ? 1 : 0;
            SetBearOffDie(player, larger);
            if (!check[larger])
            {
                Coin_step_by_step = true;
                if (!IsOnBoard(Advance(s, d1, white), white) || !IsOnBoard(Advance(s, d2, white), white))
                {
                    ShowLargerDieBearOff(player);
                }
            }
        }
        else if (white)
        {
            // Both tests run, so with both dice larger than needed White spends die 2.
            if (!check[0] && d1 > distance)
            {
                BearOffWithDie(player, 0);
            }

            if (!check[1] && d2 > distance)
            {
                BearOffWithDie(player, 1);
            }
        }
        else if (!check[0] && d1 > distance)
        {
            // Black stops at the first die that fits, so with both dice larger than needed it spends die 1.
            BearOffWithDie(player, 0);
        }
        else if (!check[1] && d2 > distance)
        {
            BearOffWithDie(player, 1);
        }
    }

    /// <summary>Die <paramref name="use"/>, larger than needed, bears the coin off.</summary>
    private void BearOffWithDie(Player player, int use)
    {
        SetBearOffDie(player, use);
        ShowLargerDieBearOff(player);
        Coin_step_by_step = true;
    }

    private void BearOffWithDoubles(Player player)
    {
        var s = player.SelectedTowerNumber;
        var d = player.Dice_number[0];
        var white = IsWhite(player);
        var source = player.Bearout_Delivery_Tower;
        if (player.DiceCheck[0] || player.DiceCheck[1] || player.DiceCheck[2] || player.DiceCheck[3])
        {
            Free_All_legal_Towers = true;
        }

        root = TablePosition.PointOf(s, white) == d;
        if (root)
        {
            source[0] = source[1] = source[2] = source[3] = s;
        }
        else
        {
            FillStepByStepBearOff(player, s, d);
        }

        if (MarkDoublesBearOff(player, s))
        {
            return;
        }

        nextway = source[3] != s;
        SetBearOffDie(player, 0);
        if (nextway)
        {
            DoublesLargerThanNeeded(player, s, d);
        }
    }

    /// <summary>
    /// Shows the marker for the first free use that bears off from the coin's tower: at once when the coin stands the
    /// die's value away, else walked over several steps. Returns whether the walk was chosen, which settles the survey.
    /// </summary>
    private bool MarkDoublesBearOff(Player player, int s)
    {
        var source = player.Bearout_Delivery_Tower;
        for (var k = 0; k < 4; k++)
        {
            if (player.DiceCheck[k] || source[k] != s || !Is_The_Delivery_Tower_Free(s))
            {
                continue;
            }

            BearOffMarker(player).SetActive(true);
            if (!root)
            {
                // Several steps of the value, the last one off the board.
                coin_auto_step = true;
                Coin_step_by_step = false;
                nextway = false;
                SetBearOffDie(player, k);
                return true;
            }

            Coin_step_by_step = true;
            coin_auto_step = false;
            break;
        }

        return false;
    }

    /// <summary>The die, larger than the coin's distance, bears it off while no coin of the side stands farther from the end.</summary>
    private void DoublesLargerThanNeeded(Player player, int s, int d)
    {
        var white = IsWhite(player);
        for (var f = HomeFarEdge(white); Pips(f, s, white) > 0; f = Advance(f, 1, white))
        {
            if (HoldsCoinOf(f, white))
            {
                BearOffMarker(player).SetActive(false);
                nextway = false;
            }
            else if (IsTower(f) && boardArray[f, 0] == blank && nextway && !IsOnBoard(Advance(s, d, white), white))
            {
                ShowLargerDieBearOff(player);
                Coin_step_by_step = true;
            }
        }
    }

    /// <summary>
    /// Per free use, the tower from which the coin bears off at the end of that many steps: one step from d away, two
    /// from 2d, and so on over the free uses. A spent use, or any use when a tower on the coin's way is blocked, gets
    /// the one-step tower.
    /// </summary>
    private void FillStepByStepBearOff(Player player, int s, int d)
    {
        var white = IsWhite(player);
        var blocked = false;
        for (var i = 1; i < 4; i++)
        {
            var tower = Advance(s, i * d, white);
            if (!IsOnBoard(tower, white))
            {
                break;
            }

            blocked |= !Is_The_Delivery_Tower_Free(tower);
        }

        var oneStep = ExactBearOffTower(d, white);
        var steps = 0;
        for (var k = 0; k < 4; k++)
        {
            player.Bearout_Delivery_Tower[k] = blocked || player.DiceCheck[k] ? oneStep : ExactBearOffTower(++steps * d, white);
        }
    }

    private void ShowLargerDieBearOff(Player player)
    {
        BearOffMarker(player).SetActive(true);
        AgainstRules = true;
    }

    private void SetBearOffDie(Player player, int use)
    {
        if (IsWhite(player))
        {
            tb_W = use;
        }
        else
        {
            tb_B = use;
        }
    }

    private void SetSideTouchable(Player player)
    {
        var coins = IsWhite(player) ? WhiteCoinsContainer : BlackCoinsContainer;
        for (var k = 0; k < coins.Length; k++)
        {
            coins[k].SetTouchable(true);
        }
    }

    private SceneObject BearOffMarker(Player player) => greenTowers[IsWhite(player) ? 24 : 25];

    /// <summary>Hides every destination marker, the 24 towers' and the two trays'.</summary>
    public void HideAllMarkers()
    {
        for (var i = 0; i < greenTowers.Length; i++)
        {
            greenTowers[i].SetActive(false);
        }
    }

    private void ShowTowerMarker(int tower)
    {
        if (IsTower(tower))
        {
            greenTowers[tower].SetActive(true);
        }
    }

    private void HideTowerMarker(int tower)
    {
        if (IsTower(tower))
        {
            greenTowers[tower].SetActive(false);
        }
    }

    private static bool IsWhite(Player player) => player.player_number == 1;

    /// <summary>A destination beyond the side's end of the board is replaced by the tower the coin stands on.</summary>
    private static int OnBoardOrStay(int s, int tower, bool white) => IsOnBoard(tower, white) ? tower : s;
}
