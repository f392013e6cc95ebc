using System.Collections;

namespace Backgammon;

/// <summary>The movability survey: which coins of the side to move can step or bear off with the die uses still free.</summary>
public partial class Board
{
    /// <summary>
    /// Surveys the side to move: the towers whose coins can step (<see cref="LstevenDiceTowers"/>,
    /// <see cref="LstoppositeDiceTowers"/>, <see cref="NumOfPlayerMoves"/>) and bear off
    /// (<see cref="LstoppositeDiceBearOut"/>, <see cref="NumOfBearOutMoves"/>). With no move left it raises the
    /// no-move banner and the remove-dice alarms, or against the robot passes White's turn by itself.
    /// </summary>
    public void FindLegalTowers()
    {
        NumOfPlayerMoves = -1;
        NumOfBearOutMoves = -1;
        CoinDefaultColor = false;
        AgainstRules = false;
        Array.Clear(evenDiceCoinIndex);
        LstevenDiceTowers.Clear();
        LstoppositeDiceTowers.Clear();
        LstoppositeDiceBearOut.Clear();

        var player = Player.PlayerClass!;

        // Before the first turn no side is to move, so there is nothing to survey and nothing to announce.
        if (player.player_number is not (1 or 2))
        {
            return;
        }

        var white = player.player_number == 1;
        if (player.playerHasBurntCoin)
        {
            SurveyBarEntry(player, white);
        }
        else
        {
            SurveyBoardMoves(player, white);
        }

        var mayBearOff = white ? player.WhiteBearOut : player.BlackBearOut;
        var bearOffShown = mayBearOff && SurveyBearOff(player, white);

        // While bearing off, a die left that can neither step nor bear off is a missing move as well; without the
        // banner and the alarms nothing would ever let the turn pass.
        var noMove = mayBearOff
            ? NumOfBearOutMoves == -1 || (DiceRemain(player) && NumOfPlayerMoves == -1 && !bearOffShown)
            : NumOfPlayerMoves == -1;
        if (noMove)
        {
            AnnounceNoMove(player, white);
        }
    }

    /// <summary>White's turn against the robot with no move: its coins go dead, and a second later the turn passes.</summary>
    public IEnumerator IEResetAllData()
    {
        var coins = Player.PlayerClass!.player_number == 1 ? WhiteCoinsContainer : BlackCoinsContainer;
        for (var k = 0; k < coins.Length; k++)
        {
            coins[k].SetTouchable(false);
        }

        // Real time, so the pause lasts the same whatever speed the game clock runs at.
        yield return Player.PlayerClass!.PauseUntilLanded(1f);
        DiceRoll.DiceRollClass?.ResetAllData();
    }

    /// <summary>Walks the side's towers from its start towards its home and lists those whose top coin can step.</summary>
    private void SurveyBoardMoves(Player player, bool white)
    {
        var dice = player.Dice_number;
        var spent = player.DiceCheck;
        var sum = 0;
        var i = 0;
        for (var step = 0; step < 24; step++)
        {
            var t = white ? step : 23 - step;
            Count_WC = t;
            if (!HoldsCoinOf(t, white))
            {
                continue;
            }

            if (player.even_dice)
            {
                // With doubles only the first step of the value decides whether the tower's coins can move.
                TheEvenTower = Advance(t, dice[0], white);
                if (IsOnBoard(TheEvenTower, white) && Is_The_Delivery_Tower_Free(TheEvenTower) && !spent[3])
                {
                    LstevenDiceTowers.Add(t);
                    var top = IndexOfCoinInSelectedTower(t);
                    evenDiceCoinIndex[i] = top;
                    sum += top;
                    NumOfPlayerMoves = Math.Min(sum, 4);
                    i++;
                }
            }

            if (player.opposite_dice)
            {
                monitor_tower_d1 = Advance(t, dice[0], white);
                monitor_tower_d2 = Advance(t, dice[1], white);
                if (!spent[0] && Is_The_Delivery_Tower_Free(monitor_tower_d1) && IsOnBoard(monitor_tower_d1, white))
                {
                    LstoppositeDiceTowers.Add(t);
                }

                if (!spent[1] && Is_The_Delivery_Tower_Free(monitor_tower_d2) && IsOnBoard(monitor_tower_d2, white))
                {
                    LstoppositeDiceTowers.Add(t);
                }

                if (!(spent[0] && spent[1]))
                {
                    var count = LstoppositeDiceTowers.Count;
                    NumOfPlayerMoves = count > 1 ? 2 : count == 1 ? 1 : -1;
                }
            }
        }
    }

    /// <summary>With a coin on the bar only entering counts; the towers of the other coins are not looked at.</summary>
    private void SurveyBarEntry(Player player, bool white)
    {
        var dice = player.Dice_number;
        var spent = player.DiceCheck;
        var oneOnBar = (white ? player.Num_Of_WC_Burnt : player.Num_Of_BC_Burnt) == 0;
        var entry1 = EntryTower(dice[0], white);
        var entry2 = EntryTower(dice[1], white);
        if (player.opposite_dice)
        {
            NumOfPlayerMoves = Is_The_Delivery_Tower_Free(entry1) || Is_The_Delivery_Tower_Free(entry2) ? (oneOnBar ? 2 : 1) : -1;

            // One die already used and the other one's entry shut: the coin left on the bar is stuck.
            if ((spent[0] && !Is_The_Delivery_Tower_Free(entry2)) || (spent[1] && !Is_The_Delivery_Tower_Free(entry1)))
            {
                NumOfPlayerMoves = -1;
                CoinDefaultColor = true;
            }
        }

        if (player.even_dice)
        {
            NumOfPlayerMoves = Is_The_Delivery_Tower_Free(entry1) ? (oneOnBar ? 2 : 1) : -1;
        }
    }

    /// <summary>
    /// Which home towers a coin can bear off from, exactly or with a die larger than needed. Returns whether a coin
    /// touched now would be shown a bear-off marker.
    /// </summary>
    private bool SurveyBearOff(Player player, bool white)
    {
        if (player.even_dice)
        {
            return SurveyDoublesBearOff(player, white);
        }

        return player.opposite_dice && SurveyTwoDiceBearOff(player, white);
    }

    /// <summary>With doubles: the tower the die bears off from exactly, else the farthest coin with the die larger than needed.</summary>
    private bool SurveyDoublesBearOff(Player player, bool white)
    {
        var spent = player.DiceCheck;
        var farthest = FarthestHomeTower(white);
        var d = player.Dice_number[0];
        var exact = ScanExactBearOff(d, white, !spent[3], ref even_count_TBO, ref Even_monitor_tbo);
        if (exact >= 0)
        {
            evenDiceNumBearOut = exact;
            evenDiceIndexWin = IndexOfCoinInSelectedTower(exact);
        }
        else if (farthest >= 0 && farthest != HomeFarEdge(white) && !IsOnBoard(Advance(farthest, d, white), white))
        {
            evenDiceIndexWin = IndexOfCoinInSelectedTower(farthest) + 1;
            AgainstRules = true;
            if (!spent[3] && AnyBearOffSourceOtherThan(player, farthest))
            {
                evenDiceNumBearOut = farthest;
            }
        }

        // Neither case applies: the count is built on the previous survey's index, which is kept on purpose.
        NumOfBearOutMoves = Math.Min(4, (exact >= 0 ? 1 : 0) + evenDiceIndexWin);
        return exact >= 0 || (!spent[3] && LargerDoublesBearOffShown(farthest, d, white));
    }

    /// <summary>
    /// With two dice: the towers each unused die bears off from exactly; only when neither does, the farthest coin with
    /// a die larger than needed.
    /// </summary>
    private bool SurveyTwoDiceBearOff(Player player, bool white)
    {
        var dice = player.Dice_number;
        var spent = player.DiceCheck;
        var farthest = FarthestHomeTower(white);
        var exact1 = ScanExactBearOff(dice[0], white, !spent[0], ref count_TBO_d1, ref monitor_tower_d1_Bo);
        if (exact1 >= 0)
        {
            LstoppositeDiceBearOut.Add(exact1);
        }

        var exact2 = ScanExactBearOff(dice[1], white, !spent[1], ref count_TBO_d2, ref monitor_tower_d2_Bo);
        if (exact2 >= 0)
        {
            LstoppositeDiceBearOut.Add(exact2);
        }

        var first = exact1 >= 0;
        var second = exact2 >= 0;
        var bothSpent = spent[0] && spent[1];
        if (!first && !second && !bothSpent && farthest >= 0)
        {
            AgainstRules = true;
            first = LargerDieBearsOff(farthest, dice[0], !spent[0], white);
            second = LargerDieBearsOff(farthest, dice[1], !spent[1], white);
        }

        var moves = (first ? 1 : 0) + (second ? 1 : 0);
        if (!bothSpent)
        {
            NumOfBearOutMoves = moves;
        }

        return moves > 0;
    }

    /// <summary>Whether an unused die larger than the farthest coin's distance bears it off; if so it is the one tower offered.</summary>
    private bool LargerDieBearsOff(int farthest, int die, bool unused, bool white)
    {
        if (!unused || IsOnBoard(Advance(farthest, die, white), white))
        {
            return false;
        }

        LstoppositeDiceBearOut.Clear();
        LstoppositeDiceBearOut.Add(farthest);
        return true;
    }

    /// <summary>
    /// Whether the farthest coin is offered a bear-off with doubles larger than its distance: the marker needs an empty
    /// tower between it and the start of the home, as the destination display asks.
    /// </summary>
    private bool LargerDoublesBearOffShown(int farthest, int d, bool white)
    {
        if (farthest < 0 || IsOnBoard(Advance(farthest, d, white), white))
        {
            return false;
        }

        for (var f = HomeFarEdge(white); Pips(f, farthest, white) > 0; f = Advance(f, 1, white))
        {
            if (boardArray[f, 0] == blank)
            {
                return true;
            }
        }

        return false;
    }

    private static bool DiceRemain(Player player)
    {
        var spent = player.DiceCheck;
        return (player.opposite_dice && (!spent[0] || !spent[1])) || (player.even_dice && !spent[3]);
    }

    /// <summary>
    /// Scans the home in the side's direction for the tower a die of <paramref name="pips"/> bears off from exactly,
    /// leaving the tower and destination last looked at in the two cursors; −1 when there is none.
    /// </summary>
    private int ScanExactBearOff(int pips, bool white, bool useFree, ref int tower, ref int destination)
    {
        var beyond = white ? 24 : -1;
        for (var step = 0; step < 6; step++)
        {
            tower = Advance(HomeFarEdge(white), step, white);
            destination = Advance(tower, pips, white);
            if (useFree && destination == beyond && HoldsCoinOf(tower, white))
            {
                return tower;
            }
        }

        return -1;
    }

    /// <summary>The occupied home tower farthest from the end (White's lowest of 18..23, Black's highest of 0..5); −1 when none.</summary>
    private int FarthestHomeTower(bool white)
    {
        for (var step = 0; step < 6; step++)
        {
            var t = Advance(HomeFarEdge(white), step, white);
            if (HoldsCoinOf(t, white))
            {
                return t;
            }
        }

        return -1;
    }

    private static bool AnyBearOffSourceOtherThan(Player player, int tower)
    {
        var sources = player.Bearout_Delivery_Tower;
        for (var k = 0; k < sources.Length; k++)
        {
            if (sources[k] != tower)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>No move is left: banner and sound while dice remain, then the alarms, or White's turn passes by itself against the robot unless the person confirms it.</summary>
    private void AnnounceNoMove(Player player, bool white)
    {
        var diceRemain = DiceRemain(player);
        if (diceRemain && (white || !player.Black_Bot))
        {
            PlayNoMoveBanner();
        }

        if (!white || !player.Black_Bot)
        {
            player.removeDice = true;
            player.DoubleCube();
            ShowRemoveDiceAlarms();
        }
        else if (diceRemain && player.ConfirmsMoves)
        {
            // The moves already made this turn can still be taken back until the person takes the dice away.
            player.PassToRobot(() => DiceRoll.DiceRollClass?.ResetAllData());
            ShowRemoveDiceAlarms();
        }
        else if (diceRemain)
        {
            StartSequence(IEResetAllData());
        }
    }
}
