using System.Collections;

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
