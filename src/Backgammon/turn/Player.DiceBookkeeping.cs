using System.Globalization;

namespace Backgammon;

/// <summary>Which die uses a chosen move spends (or an undo gives back), the die-use icons, and the two pip counts.</summary>
public partial class Player
{
    /// <summary>How faint the icon of a spent die use is drawn.</summary>
    private const float SpentIconAlpha = 0.3f;

    /// <summary>The fading groups of the die-use icons "D1".."D4", found on first use.</summary>
    private FadingGroup?[]? dieUseIcons;

    /// <summary>
    /// Finds the die use the chosen move took (in an undo: the one it gives back) from the selected tower, the
    /// destination and the touched marker; marks it in <see cref="DiceCheck"/>, leaves its index in
    /// <see cref="diceChecker"/> and dims or restores the die-use icons.
    /// </summary>
    public void Calculate_Dice_check()
    {
        var board = Board.BoardClass!;
        var white = player_number == 1;
        if (even_dice && playerHasBurntCoin)
        {
            RealignBarEntries();
        }

        var bound = even_dice ? 3 : 2;
        var barCount = board.NumberOfBurntCoins(Who);
        var lastKind = UndoMode.Count > 0 ? UndoMode[^1] : null;
        var barTower = 0;
        var source = 0;
        var distance = 0;
        for (diceChecker = 0; diceChecker < bound; diceChecker++)
        {
            var k = diceChecker;
            var spent = DiceCheck[k];
            if (playerHasBurntCoin)
            {
                barTower = even_dice ? temp_coin_legal[k] : Board.EntryTower(Dice_number[k], white);
            }

            if (!spent)
            {
                source = BearOffSource(board, source);
            }

            // A move counts the free uses; an undo counts the spent ones it may give back.
            if (spent == UndoAction)
            {
                distance = even_dice ? distance + Dice_number[k] : Dice_number[k];
            }

            var found = UndoAction
                ? UndoneUse(k, white, spent, lastKind, distance, barTower)
                : PlayedUse(k, white, spent, barCount, distance, barTower, source);
            if (found)
            {
                break;
            }
        }

        if (UndoAction)
        {
            GiveBackUses();
        }
        else
        {
            SpendUses();
        }

        ShowDieUseIcons();
    }

    /// <summary>With doubles and a coin on the bar: the entry destinations lined up with the uses already spent.</summary>
    private void RealignBarEntries()
    {
        var t = Coin_Legal_Tower;
        int[] entries = (DiceCheck[0], DiceCheck[1], DiceCheck[2]) switch
        {
            (true, true, false) => [t[0], t[0], t[0], t[2]],
            (true, true, true) => [t[0], t[0], t[0], t[0]],
            (true, false, false) => [t[0], t[0], t[1], t[3]],
            _ => [t[0], t[1], t[2], t[3]],
        };
        entries.CopyTo(temp_coin_legal, 0);
    }

    /// <summary>The tower the bear-off marker was opened from, or <paramref name="source"/> when it is not a bear-off of the side.</summary>
    private int BearOffSource(Board board, int source)
    {
        var marker = Selected_obj?.Tag;
        // The recorded die is an index into the bear-off sources; one outside them names no source.
        if (WhiteBearOut && marker == "W_win_tower" && IsUseIndex(board.tb_W))
        {
            source = Bearout_Delivery_Tower[board.tb_W];
        }

        if (BlackBearOut && marker == "B_win_tower" && IsUseIndex(board.tb_B))
        {
            source = Bearout_Delivery_Tower[board.tb_B];
        }

        return source;
    }

    private bool IsUseIndex(int index) => index >= 0 && index < Bearout_Delivery_Tower.Length;

    /// <summary>Whether use <paramref name="k"/> is the one the chosen move takes: a move on the board, an entry or a bear-off.</summary>
    private bool PlayedUse(int k, bool white, bool spent, int barCount, int distance, int barTower, int source)
    {
        if (spent)
        {
            return false;
        }

        var marker = Tower_obj?.Tag;
        var landing = Board.Advance(SelectedTowerNumber, distance, white);
        return (landing == DeliveryTower && marker == "Tower" && barCount == 0)
            || (barTower == DeliveryTower && marker == "Tower" && barCount > 0)
            || (source == Bearout_Delivery_Tower[k] && marker == (white ? "W_win_tower" : "B_win_tower"));
    }

    /// <summary>Whether use <paramref name="k"/> is the one the undone move took; the coin stands on the selected tower and goes back to the delivery tower.</summary>
    private bool UndoneUse(int k, bool white, bool spent, string? lastKind, int distance, int barTower)
    {
        if (!spent)
        {
            return false;
        }

        var s = SelectedTowerNumber;
        var back = Board.Pips(DeliveryTower, s, white);
        var bearOffDie = TablePosition.PointOf(s, white);
        return (distance == back && lastKind == "regular")
            || (barTower == s && lastKind == "burn")
            || (Dice_number[k] == bearOffDie && lastKind == "bearout");
    }

    private void SpendUses()
    {
        if (!even_dice && diceChecker < 2)
        {
            DiceCheck[diceChecker] = true;
            return;
        }

        // The combined move of two dice spends both and the sum; doubles spend every use up to the one found.
        for (var k = 0; k <= diceChecker; k++)
        {
            DiceCheck[k] = true;
        }
    }

    private void GiveBackUses()
    {
        if (even_dice)
        {
            for (var k = DiceCheck.Length - 1; k >= 0; k--)
            {
                if (DiceCheck[k])
                {
                    DiceCheck[k] = false;
                    return;
                }
            }

            return;
        }

        DiceCheck[2] = false;
        if (diceChecker < 2)
        {
            DiceCheck[diceChecker] = false;
            return;
        }

        for (var k = 0; k <= diceChecker; k++)
        {
            DiceCheck[k] = false;
        }
    }

    /// <summary>After a move every spent use's icon is dimmed; after an undo every free use's icon is lit again.</summary>
    private void ShowDieUseIcons()
    {
        dieUseIcons ??= FindDieUseIcons();
        var uses = even_dice ? 4 : 2;
        for (var k = 0; k < uses; k++)
        {
            if (dieUseIcons[k] is not { } icon)
            {
                continue;
            }

            if (!UndoAction && DiceCheck[k])
            {
                icon.Alpha = SpentIconAlpha;
            }
            else if (UndoAction && !DiceCheck[k])
            {
                icon.Alpha = 1f;
            }
        }
    }

    private FadingGroup?[] FindDieUseIcons()
    {
        var icons = new FadingGroup?[4];
        for (var k = 0; k < icons.Length; k++)
        {
            icons[k] = Scene.Find("D" + (k + 1))?.GetComponent<FadingGroup>();
        }

        return icons;
    }

    /// <summary>
    /// Lowers the pip count of the side to move by the pips the chosen move covers, or in an undo raises it by the
    /// pips given back, and shows the new count.
    /// </summary>
    public void MoveCounter_167()
    {
        var white = player_number == 1;
        if (UndoAction)
        {
            GiveBackPips(white);
        }
        else
        {
            CountMovedPips(white);
        }

        ShowPipCount(white);
    }

    private void CountMovedPips(bool white)
    {
        var s = SelectedTowerNumber;
        var d = DeliveryTower;
        var bearOff = white
            ? WhiteBearOut && Tower_obj?.Tag == "W_win_tower"
            : BlackBearOut && Tower_obj?.Tag == "B_win_tower";
        int pips;
        if (bearOff)
        {
            pips = TablePosition.PointOf(s, white);
        }
        else if (playerHasBurntCoin)
        {
            pips = Board.EntryDie(d, white);
        }
        else
        {
            pips = Board.Pips(s, d, white);
        }

        bool counted;
        if (even_dice)
        {
            if (!bearOff)
            {
                which_dice = pips;
            }

            counted = bearOff || (Tower_obj?.Tag == "Tower"
                && (pips == Dice_number[0] || pips == Dice_number[4] || pips == Dice_number[5] || pips == Dice_number[6]));
        }
        else
        {
            which_dice = pips;
            // Bearing off with a larger die counts only the pips the coin actually covers.
            counted = bearOff || pips == Dice_number[2] || pips == Dice_number[0] || pips == Dice_number[1];
        }

        if (counted)
        {
            AddPips(white, -pips);
        }
    }

    private void GiveBackPips(bool white)
    {
        var kind = UndoMode.Count > 0 ? UndoMode[^1] : null;
        if (kind == "bearout")
        {
            if (Last(RListBeardOutTower) is { } tray)
            {
                AddPips(white, TablePosition.PointOf(tray, white));
            }

            return;
        }

        if (even_dice)
        {
            GiveBackDoublesPips(white, kind);
            return;
        }

        var s = SelectedTowerNumber;
        var d = DeliveryTower;
        if (kind == "burn")
        {
            // The coin goes back from its entry tower to the bar; the destination of an earlier leg says nothing here.
            AddPips(white, Board.EntryDie(s, white));
        }
        else if (kind == "regular")
        {
            which_dice = Board.Pips(d, s, white);
            if (which_dice == Dice_number[0] || which_dice == Dice_number[1] || which_dice == Dice_number[2])
            {
                AddPips(white, which_dice);
            }
        }
    }

    private void GiveBackDoublesPips(bool white, string? kind)
    {
        // An undo journal without the towers asked for has nothing to give back.
        if (kind is not ("regular" or "burn") || Last(RListDeliverTower) is not { } deliver)
        {
            return;
        }

        // The opponent's count for a coin the entry had hit is lowered by that coin's own return from the bar, once.
        var hit = Last(RListBurnTower) is { } burn && burn == deliver;
        var fromBar = hit ? playerHasBurntCoin : kind == "burn";
        if (fromBar)
        {
            AddPips(white, Board.EntryDie(deliver, white));
        }
        else if (Last(RListSelectedTower) is { } selected)
        {
            AddPips(white, Board.Pips(selected, deliver, white));
        }
    }

    private static int? Last(List<int> towers) => towers.Count > 0 ? towers[^1] : null;

    private void AddPips(bool white, int pips)
    {
        if (white)
        {
            white_coin_move_counter += pips;
        }
        else
        {
            black_coin_move_counter += pips;
        }
    }

    /// <summary>Shows the pip count of White or Black in its text.</summary>
    internal void ShowPipCount(bool white)
    {
        var menus = DataManager.DataManagerClass;
        var text = white ? menus?.whiteMoveCounterTxt : menus?.blackMoveCounterTxt;
        if (text != null)
        {
            text.Content = (white ? white_coin_move_counter : black_coin_move_counter).ToString(CultureInfo.InvariantCulture);
        }
    }
}
