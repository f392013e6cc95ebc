using System.Collections;

namespace Backgammon;

/// <summary>
/// The legs of one move, tower by tower: the move of one die, the hit on the way of a move with both dice, the steps
/// of doubles, and the landing. Each leg is a nested step of the move, so it starts and ends in the frame it would
/// have run in anyway.
/// </summary>
public partial class Player
{
    /// <summary>
    /// The legs of one move. Black mirrors White with a few differences of its own: it waits before its first-leg and
    /// single-die landings instead of between the hit and the landing, waits before a first doubles step too, and
    /// journals the bar mode for a landing on the combined tower.
    /// </summary>
    private IEnumerator MoveLegs(bool white)
    {
        var board = Board.BoardClass!;
        var c = Coin_Legal_Tower;
        var d = DeliveryTower;
        var twoDice = white ? opposite_dice : Dice_number[0] != Dice_number[1];

        // With doubles the proposed tower is not written for a coin on the board and may be left over from an earlier
        // turn, so the first step's own tower counts too: otherwise a coin taken out of its tower would never land.
        if (board.Is_The_Delivery_Tower_Free(board.Best_Tower_To_deliver_Coin)
            || (even_dice && (board.Is_The_Delivery_Tower_Free(c[0]) || board.Is_The_Delivery_Tower_Free(c[1])))
            || playerHasBurntCoin)
        {
            yield return FirstLeg(d, white);
        }

        // The second die played alone goes straight to its own leg.
        if (board.Is_The_Delivery_Tower_Free(c[1]) && twoDice && d == c[1])
        {
            TransferCheckMade[1] = true;
        }

        if (TransferCheckMade[1])
        {
            yield return SecondLeg(d, white);
        }

        // So does a move with both dice whose first die could not carry it on the way.
        if (board.Is_The_Delivery_Tower_Free(c[2]) && twoDice && d == c[2])
        {
            TransferCheckMade[2] = true;
        }

        if (TransferCheckMade[2])
        {
            yield return ThirdLeg(d, white);
        }

        if (TransferCheckMade[3])
        {
            yield return FourthLeg(d);
        }
    }

    /// <summary>The leg to the first tower: the move of the first die, the first step of doubles, or the hit on the way of a move with both dice.</summary>
    private IEnumerator FirstLeg(int d, bool white)
    {
        var c = Coin_Legal_Tower;
        if (d == c[0])
        {
            yield return MoveOneDie(0, d, white);
        }
        else if (even_dice)
        {
            yield return FirstDoublesStep(d, white);
        }
        else if (d == c[2])
        {
            yield return HitOnTheWay(white);
        }
    }

    /// <summary>
    /// The move of one die, <paramref name="die"/> of the move's towers, onto <paramref name="d"/>: a hit there, the
    /// landing, then the coins can be touched again and the move goes into the undo journal.
    /// </summary>
    private IEnumerator MoveOneDie(int die, int d, bool white)
    {
        yield return HitAndLand(d, white);
        StartSequence(Touchable_The_Coins());
        Invoke(nameof(Show_undo_btn), UndoButtonDelay);
        Journal(Coin_Legal_Tower[die], BarMode());
        PlayImpact();
    }

    /// <summary>The first step of doubles passes over its tower, hitting there; the move goes on when it ends further.</summary>
    private IEnumerator FirstDoublesStep(int d, bool white)
    {
        if (!white)
        {
            yield return Wait.RealSeconds(pauseTime);
        }

        var c = Coin_Legal_Tower;
        StartMove(BurnTheCoin(c[0], Who));
        Pass(c[0]);
        if (d == c[1] || d == c[2] || d == c[3])
        {
            TransferCheckMade[1] = true;
        }

        Journal(c[0], BarMode(), hop: true);
        RecheckBar();
        PlayImpact();
    }

    /// <summary>
    /// A move with both dice passes over the tower of one of them; a lone opposing coin on the first die's tower, or
    /// else on the second's, is hit on the way and the coin passes there.
    /// </summary>
    private IEnumerator HitOnTheWay(bool white)
    {
        yield return Wait.RealSeconds(pauseTime);
        var c = Coin_Legal_Tower;
        var passed = Board.BoardClass!.Best_Tower_To_deliver_Coin;
        var hitFirst = HoldsLoneCoin(c[0], !white);
        if (hitFirst || HoldsLoneCoin(c[1], !white))
        {
            passed = hitFirst ? c[0] : c[1];
            StartMove(BurnTheCoin(passed, Who));
        }

        Pass(passed);
        Journal(passed, BarMode(), hop: true);
        if (!hitFirst)
        {
            RecheckBar();
        }

        PlayImpact();
        TransferCheckMade[2] = true;
    }

    /// <summary>The leg to the second tower: the move of the second die alone, or the second step of doubles.</summary>
    private IEnumerator SecondLeg(int d, bool white)
    {
        if (even_dice)
        {
            yield return Wait.RealSeconds(LegPause);
        }

        var board = Board.BoardClass!;
        var c = Coin_Legal_Tower;
        if (!board.Is_The_Delivery_Tower_Free(c[1]) && !(even_dice && board.Is_The_Delivery_Tower_Free(c[2])))
        {
            yield break;
        }

        if (d == c[1])
        {
            yield return MoveOneDie(1, d, white);
        }
        else if (even_dice)
        {
            yield return SecondDoublesStep(d);
        }
    }

    /// <summary>The second step of doubles passes over its tower, hitting there; the move goes on when it ends further.</summary>
    private IEnumerator SecondDoublesStep(int d)
    {
        yield return Wait.RealSeconds(pauseTime);
        var c = Coin_Legal_Tower;
        StartMove(BurnTheCoin(c[1], Who));
        Pass(c[1]);
        if (d == c[2] || d == c[3])
        {
            TransferCheckMade[2] = true;
        }

        PlayImpact();
        Journal(c[1], "regular", hop: true);
    }

    /// <summary>The leg to the third tower: the landing of a move with both dice or of three steps of doubles, or the third step of four.</summary>
    private IEnumerator ThirdLeg(int d, bool white)
    {
        yield return Wait.RealSeconds(LegPause);
        var c = Coin_Legal_Tower;
        if (!Board.BoardClass!.Is_The_Delivery_Tower_Free(c[2]))
        {
            yield break;
        }

        if (d == c[2])
        {
            yield return LandOnThirdTower(d, white);
        }
        else if (d == c[3])
        {
            yield return ThirdDoublesStep();
        }
    }

    /// <summary>
    /// The landing on the third tower, hitting there. White journals no mode for a coin that came in from the bar, Black
    /// journals the bar mode.
    /// </summary>
    private IEnumerator LandOnThirdTower(int d, bool white)
    {
        yield return Wait.RealSeconds(pauseTime);
        var c = Coin_Legal_Tower;
        StartMove(BurnTheCoin(c[2], Who));
        Land(d);
        StartSequence(Touchable_The_Coins());
        Invoke(nameof(Show_undo_btn), UndoButtonDelay);
        PlayImpact();
        if (UndoAction)
        {
            yield break;
        }

        RListDeliverTower.Add(c[2]);
        if (!white)
        {
            UndoMode.Add(BarMode());
        }
        else if (!playerHasBurntCoin)
        {
            UndoMode.Add("regular");
        }
    }

    /// <summary>The third step of four passes over its tower, hitting there.</summary>
    private IEnumerator ThirdDoublesStep()
    {
        yield return Wait.RealSeconds(pauseTime);
        var c = Coin_Legal_Tower;
        StartMove(BurnTheCoin(c[2], Who));
        Pass(c[2]);
        PlayImpact();
        TransferCheckMade[3] = true;
        Journal(c[2], "regular");
        if (even_dice && !UndoAction)
        {
            RListSelectedTower.Add(c[2]);
        }
    }

    /// <summary>The fourth step of doubles lands, hitting there.</summary>
    private IEnumerator FourthLeg(int d)
    {
        yield return Wait.RealSeconds(LegPause);
        var c = Coin_Legal_Tower;
        if (!even_dice || !Board.BoardClass!.Is_The_Delivery_Tower_Free(c[3]))
        {
            yield break;
        }

        yield return Wait.RealSeconds(pauseTime);
        StartMove(BurnTheCoin(c[3], Who));
        Land(d);
        PlayImpact();
        Journal(c[3], "regular");
        StartSequence(Touchable_The_Coins());
    }
}
