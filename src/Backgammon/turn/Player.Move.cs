using System.Collections;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// Carrying the selected coin to its destination, leg by leg: over the towers of a move made with several dice,
/// hitting a lone opposing coin wherever it lands or passes, writing the undo journal, then the end-of-move check.
/// </summary>
public partial class Player
{
    /// <summary>The pause between two legs of one move.</summary>
    private const float LegPause = 0.5f;

    /// <summary>
    /// Moves <see cref="SelectedCoin"/> from its tower, or from the bar, to <see cref="DeliveryTower"/> over the towers of
    /// <see cref="Coin_Legal_Tower"/>. Serves White, and Black when a person plays it.
    /// </summary>
    public IEnumerator Transfer_Coin_To_DeliveryTower()
    {
        var board = Board.BoardClass!;
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        Array.Clear(TransferCheckMade);
        if (playerHasBurntCoin)
        {
            // From the bar the coin sets off for its tower at once.
            Final_Position_OF_Coin = DeliveryTower * 15 + board.IndexOfCoinInSelectedTower(DeliveryTower) + 1;
            Update_board(false, SelectedCoin);
        }
        else
        {
            Final_Position_OF_Coin = SelectedTowerNumber * 15 + Coin_Index;
            if (!UndoAction)
            {
                RListSelectedTower.Add(SelectedTowerNumber);
            }

            Update_board(true, SelectedCoin);
        }

        if (player_number == 1)
        {
            yield return MoveLegs(white: true);
        }
        else if (!Black_Bot)
        {
            yield return MoveLegs(white: false);
        }

        EndOfMoveCheck();
    }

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

        // First leg. With doubles the proposed tower is not written for a coin on the board and may be left over from an
        // earlier turn, so the first step's own tower counts too: otherwise a coin taken out of its tower would never land.
        if (board.Is_The_Delivery_Tower_Free(board.Best_Tower_To_deliver_Coin)
            || (even_dice && (board.Is_The_Delivery_Tower_Free(c[0]) || board.Is_The_Delivery_Tower_Free(c[1])))
            || playerHasBurntCoin)
        {
            if (d == c[0])
            {
                yield return HitAndLand(d, white);
                StartSequence(Touchable_The_Coins());
                Invoke(nameof(Show_undo_btn), UndoButtonDelay);
                Journal(c[0], BarMode());
                PlayImpact();
            }
            else if (even_dice)
            {
                if (!white)
                {
                    yield return Wait.RealSeconds(pauseTime);
                }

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
            else if (d == c[2])
            {
                yield return Wait.RealSeconds(pauseTime);
                var passed = board.Best_Tower_To_deliver_Coin;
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
        }

        // Leg to the second tower.
        if (board.Is_The_Delivery_Tower_Free(c[1]) && twoDice && d == c[1])
        {
            TransferCheckMade[1] = true;
        }

        if (TransferCheckMade[1])
        {
            if (even_dice)
            {
                yield return Wait.RealSeconds(LegPause);
            }

            if (board.Is_The_Delivery_Tower_Free(c[1]) || (even_dice && board.Is_The_Delivery_Tower_Free(c[2])))
            {
                if (d == c[1])
                {
                    yield return HitAndLand(d, white);
                    StartSequence(Touchable_The_Coins());
                    PlayImpact();
                    Invoke(nameof(Show_undo_btn), UndoButtonDelay);
                    Journal(c[1], BarMode());
                }
                else if (even_dice)
                {
                    yield return Wait.RealSeconds(pauseTime);
                    StartMove(BurnTheCoin(c[1], Who));
                    Pass(c[1]);
                    if (d == c[2] || d == c[3])
                    {
                        TransferCheckMade[2] = true;
                    }

                    PlayImpact();
                    Journal(c[1], "regular", hop: true);
                }
            }
        }

        if (board.Is_The_Delivery_Tower_Free(c[2]) && twoDice && d == c[2])
        {
            TransferCheckMade[2] = true;
        }

        // Leg to the third tower.
        if (TransferCheckMade[2])
        {
            yield return Wait.RealSeconds(LegPause);
            if (board.Is_The_Delivery_Tower_Free(c[2]))
            {
                if (d == c[2])
                {
                    yield return Wait.RealSeconds(pauseTime);
                    StartMove(BurnTheCoin(c[2], Who));
                    Land(d);
                    StartSequence(Touchable_The_Coins());
                    Invoke(nameof(Show_undo_btn), UndoButtonDelay);
                    PlayImpact();
                    if (!UndoAction)
                    {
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
                }
                else if (d == c[3])
                {
                    yield return Wait.RealSeconds(pauseTime);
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
            }
        }

        // Leg to the fourth tower.
        if (TransferCheckMade[3])
        {
            yield return Wait.RealSeconds(LegPause);
            if (even_dice && board.Is_The_Delivery_Tower_Free(c[3]))
            {
                yield return Wait.RealSeconds(pauseTime);
                StartMove(BurnTheCoin(c[3], Who));
                Land(d);
                PlayImpact();
                Journal(c[3], "regular");
                StartSequence(Touchable_The_Coins());
            }
        }
    }

    /// <summary>
    /// A landing on <paramref name="tower"/> with a hit there: White hits first and lands once the hit coin has had
    /// its moment; Black waits first, then hits and lands together.
    /// </summary>
    private IEnumerator HitAndLand(int tower, bool white)
    {
        if (white)
        {
            StartMove(BurnTheCoin(tower, Who));
            yield return Wait.RealSeconds(pauseTime);
        }
        else
        {
            yield return Wait.RealSeconds(pauseTime);
            StartMove(BurnTheCoin(tower, Who));
        }

        Land(tower);
    }

    /// <summary>The coin goes into the lowest free slot of <see cref="Tower_Number"/> and flies to that slot of <paramref name="destination"/>.</summary>
    private void Land(int destination)
    {
        Update_TargetTower(Tower_Number);
        Final_Position_OF_Coin = destination * 15 + Board.BoardClass!.IndexOfCoinInSelectedTower(destination);
    }

    /// <summary>The coin flies to just above the top coin of <paramref name="tower"/>, without entering the tower.</summary>
    private void Pass(int tower) => Final_Position_OF_Coin = tower * 15 + Board.BoardClass!.IndexOfCoinInSelectedTower(tower) + 1;

    /// <summary>Writes one leg to the undo journal, unless the leg is itself an undo; a hop also starts the next leg there.</summary>
    private void Journal(int tower, string mode, bool hop = false)
    {
        if (UndoAction)
        {
            return;
        }

        RListDeliverTower.Add(tower);
        UndoMode.Add(mode);
        if (hop)
        {
            RListSelectedTower.Add(tower);
        }
    }

    /// <summary>"burn" while the coin comes in from the bar, else "regular".</summary>
    private string BarMode() => playerHasBurntCoin ? "burn" : "regular";

    private void RecheckBar()
    {
        if (Board.BoardClass!.NumberOfBurntCoins(Who) == 0)
        {
            playerHasBurntCoin = false;
        }
    }

    /// <summary>Whether <paramref name="tower"/> holds exactly one coin, of White or of Black.</summary>
    private static bool HoldsLoneCoin(int tower, bool white)
    {
        var board = Board.BoardClass!;
        return Board.IsTower(tower)
            && board.boardArray[tower, 0].Tag == CoinTags.Of(white)
            && board.boardArray[tower, 1] == board.blank;
    }

    private static void PlayImpact() => DataManager.DataManagerClass?.coinImpactSnd?.Play();

    /// <summary>Shows or hides the undo button.</summary>
    private static void SetUndoButtonShown(bool shown) => DataManager.DataManagerClass?.Undo?.Owner.SetActive(shown);
}
