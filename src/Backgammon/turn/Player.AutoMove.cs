using System.Collections;
using System.Globalization;

namespace Backgammon;

/// <summary>A coin that can go to only one tower moves there by itself, half a second after it was touched.</summary>
public partial class Player
{
    /// <summary>The pause between the touch and an automatic move, and after it until the next one may start.</summary>
    private const float AutoMovePause = 0.5f;

    /// <summary>
    /// Decides at once whether the touched coin has a single destination (<see cref="click"/> is "Tower n", else
    /// "Locked"); if it has, moves it there half a second later as a touch on that tower's marker would.
    /// </summary>
    public IEnumerator AutoMoveCoins()
    {
        var board = Board.BoardClass!;
        var white = player_number == 1;
        if (board.NumOfPlayerMoves < 0 || playerHasBurntCoin || (white ? WhiteBearOut : BlackBearOut))
        {
            yield break;
        }

        DecideSingleDestination(white);
        if (click == "Locked" || !FindShownMarker())
        {
            yield break;
        }

        // The table holds still while the coin waits to go by itself.
        board.CoinDefaultColor = true;
        DisconnectAutoMove = true;
        UnTouchable_The_Coins();
        board.HideAllMarkers();

        yield return Wait.RealSeconds(AutoMovePause);
        MoveToMarkedTower(board);
        yield return Wait.RealSeconds(AutoMovePause);
        DisconnectAutoMove = false;
    }

    /// <summary>Sets <see cref="click"/> to the one tower the touched coin can go to, or to "Locked".</summary>
    private void DecideSingleDestination(bool white)
    {
        if (opposite_dice)
        {
            if (!DiceCheck[0])
            {
                DecideSingleDie(Dice_number[0], Dice_number[1], DiceCheck[1], white);
            }

            if (!DiceCheck[1] && (DiceCheck[0] || click == "Locked"))
            {
                DecideSingleDie(Dice_number[1], Dice_number[0], DiceCheck[0], white);
            }
        }
        else if (even_dice)
        {
            DecideDoubles(Dice_number[0], white);
        }
    }

    /// <summary>Whether the marker of <see cref="DeliveryTower"/> is shown; only a shown marker counts, a hidden one leaves no destination.</summary>
    private bool FindShownMarker()
    {
        var marker = Scene.Find("GreenPortal " + DeliveryTower.ToString(CultureInfo.InvariantCulture));
        Tower_obj = marker is { ActiveInHierarchy: true } ? marker : null;
        return Tower_obj != null && Tower_obj.Tag == "Tower";
    }

    /// <summary>The coin sets off for the marked tower as a touch on the marker would send it, and the next survey is due.</summary>
    private void MoveToMarkedTower(Board board)
    {
        var tower = Array.IndexOf(board.greenTowers, Tower_obj, 0, 24);
        if (tower >= 0)
        {
            xcoin_point = SelectedCoin ?? Trf_XForm;
            board.Coin_step_by_step = false;
            board.coin_auto_step = false;
            DeliveryTower = Tower_Number = tower;
        }

        Coin_index_label.Text = "";
        StartMove(Transfer_Coin_To_DeliveryTower());
        Calculate_Dice_check();
        MoveCounter_167();
        board.CoinDefaultColor = true;
        board.RestoreCoinLook(player_number);
        board.HideAllMarkers();
        Invoke(nameof(invoke_FindLegalTowers), SurveyDelay);
    }

    /// <summary>
    /// With two different dice: the coin goes with <paramref name="die"/> when that tower is open and neither the other
    /// die nor both dice together offer another destination.
    /// </summary>
    private void DecideSingleDie(int die, int otherDie, bool otherSpent, bool white)
    {
        var s = SelectedTowerNumber;
        var target = Board.Advance(s, die, white);
        var otherOffers = !otherSpent && IsOpenForAutoMove(Board.Advance(s, otherDie, white), white);
        var bothOffer = !otherSpent && IsOpenForAutoMove(Board.Advance(s, die + otherDie, white), white);
        if (IsOpenForAutoMove(target, white) && !otherOffers && !bothOffer)
        {
            DeliveryTower = target;
            click = "Tower " + target.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            click = "Locked";
        }
    }

    /// <summary>
    /// With doubles of <paramref name="d"/>: the coin goes one step when a second step would leave the board or is
    /// blocked, or when only one use is left.
    /// </summary>
    private void DecideDoubles(int d, bool white)
    {
        var s = SelectedTowerNumber;
        var one = Board.Advance(s, d, white);
        var two = Board.Advance(s, 2 * d, white);
        var oneOpen = IsOpenForAutoMove(one, white);
        var goes = (oneOpen && !Board.IsTower(two))
            || (Board.IsTower(two) && IsBlockedFor(two, white) && oneOpen)
            || (DiceCheck[2] && oneOpen);
        if (goes)
        {
            DeliveryTower = one;
            click = "Tower " + one.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            click = "Locked";
        }
    }

    /// <summary>A tower on the board that two or more opposing coins do not hold.</summary>
    private static bool IsOpenForAutoMove(int tower, bool white) => Board.IsTower(tower) && !IsBlockedFor(tower, white);

    /// <summary>Two or more opposing coins stand on <paramref name="tower"/>: its slot 1 holds one of them.</summary>
    private static bool IsBlockedFor(int tower, bool white) =>
        Board.IsTower(tower) && Board.BoardClass!.boardArray[tower, 1].Tag == CoinTags.Of(!white);
}
