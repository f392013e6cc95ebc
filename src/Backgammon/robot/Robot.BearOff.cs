using System.Collections;

namespace Backgammon;

/// <summary>Bearing off: for each die, whether it takes a coin off the board or plays a move inside the home board.</summary>
public partial class Robot
{
    /// <summary>
    /// Decides for one die whether it bears a coin off, and which, then starts the bear-off or the ordinary move.
    /// A die bears off from its exact tower or, when no coin stands higher, from the highest occupied tower below.
    /// </summary>
    private void ChooseBearOff()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        active_sgl_move = active_D1_move = active_D2_move = false;
        if (player.even_dice)
        {
            ChooseDoublesBearOff(player, board);
        }
        else
        {
            ChooseTwoDiceBearOff(player, board);
        }
    }

    /// <summary>With doubles, while a use is left: a coin off from the die's tower or the highest below it, else an ordinary move.</summary>
    private void ChooseDoublesBearOff(Player player, Board board)
    {
        var die = player.Dice_number[0];
        if (player.DiceCheck[3])
        {
            return;
        }

        var e = Board.ExactBearOffTower(die, white: false);
        var from = BlackCount(board, e) > 0 ? e : AnyBlackFrom(board, e) ? -1 : HighestBlackBelow(board, die);
        if (from < 0)
        {
            PlayOrdinaryMove(Checking_Even_Dice_Values_then_makes_move_Black());
            return;
        }

        sgl_d0_bo = from;
        D0_Coin_volunteer_BO = TopCoin(board, from);
        (way_is_safe, flag) = (1, 1);
        StartSequence(BearOut_Process());
    }

    /// <summary>With two dice: a coin for each unused die, the second only when the first bears none off; else an ordinary move.</summary>
    private void ChooseTwoDiceBearOff(Player player, Board board)
    {
        var dice = player.Dice_number;
        var check = player.DiceCheck;
        var intruders = Enumerable.Range(0, 6).Count(t => board.boardArray[t, 0].Tag == CoinTags.White);
        var whiteMayHit = intruders > 0 || player.Container_Of_WC_burnt[0] != null;
        if (!check[0])
        {
            var t = ChooseTower(board, dice[0], whiteMayHit, 1);
            if (t >= 0)
            {
                sgl_d0_bo = t;
                D0_Coin_volunteer_BO = TopCoin(board, t);
                (way_is_safe, flag, active_D1_move) = (1, 1, true);
            }
        }

        if (!check[1] && flag == 2 && way_is_safe == 0)
        {
            var t = ChooseTower(board, dice[1], whiteMayHit, 2);
            if (t >= 0)
            {
                sgl_d1_bo = t;
                D1_Coin_volunteer_BO = TopCoin(board, t);
                (way_is_safe, flag, active_D2_move) = (1, 1, true);
            }
        }

        if (way_is_safe == 1 && flag == 1)
        {
            StartSequence(BearOut_Process());
        }
        else
        {
            PlayOrdinaryMove(Checking_Opposite_Dice_Values_then_makes_move());
        }
    }

    /// <summary>
    /// The tower die <paramref name="die"/> bears off from, or −1 when it plays an ordinary move. The robot keeps two
    /// coins on the exact tower while White may still hit, if another tower offers a spare coin to move instead.
    /// </summary>
    private int ChooseTower(Board board, int die, bool whiteMayHit, int which)
    {
        var e = Board.ExactBearOffTower(die, white: false);
        var count = BlackCount(board, e);
        if (count == 0)
        {
            return AnyBlackFrom(board, e) ? -1 : HighestBlackBelow(board, die);
        }

        if (!whiteMayHit || count != 2)
        {
            return e;
        }

        if (which == 2 && break_the_rules == 1)
        {
            for (var t = 5; t >= e; t--)
            {
                if (HasSpare(board, t) && t >= die)
                {
                    break_the_rules = 2;
                    break;
                }
            }

            return -1;
        }

        if (HasSpare(board, 5) && 5 >= die)
        {
            break_the_rules = which;
            return -1;
        }

        return e;
    }

    /// <summary>Re-surveys the position and hands the die to an ordinary move maker, unless the survey ended the turn.</summary>
    private void PlayOrdinaryMove(IEnumerator mover)
    {
        (way_is_safe, flag) = (0, 2);
        CollectInformation();
        if (deactive_all == 0)
        {
            StartSequence(mover);
        }
    }

    /// <summary>Takes the chosen coins off the board one die at a time, then hands back to the dispatcher.</summary>
    private IEnumerator BearOut_Process()
    {
        var player = Player.PlayerClass!;
        var check = player.DiceCheck;
        if (player.even_dice)
        {
            yield return BearOffWithDoublesUse(player, check);
            yield break;
        }

        if (check[1])
        {
            yield return StepPause();
        }

        if (active_D1_move && D0_Coin_volunteer_BO != null)
        {
            BearOff(D0_Coin_volunteer_BO, sgl_d0_bo);
            yield return StepPause();
            flag = 2;
            check[0] = true;
        }

        if (active_D2_move && D1_Coin_volunteer_BO != null)
        {
            yield return BearOffWithSecondDie(check);
        }

        if (!check[0] || !check[1])
        {
            CalculateCoinsPosition();
        }
        else
        {
            StartSequence(RollDice());
        }
    }

    /// <summary>One use of doubles bears its coin off; the robot goes on while uses and coins are left.</summary>
    private IEnumerator BearOffWithDoublesUse(Player player, bool[] check)
    {
        yield return StepPause();
        BearOff(D0_Coin_volunteer_BO!, sgl_d0_bo);
        yield return StepPause();
        flag = 2;
        var use = Array.IndexOf(check, false);
        if (use >= 0)
        {
            check[use] = true;
        }

        if (!check[3] && player.Black_Beardout_coins[14] == null)
        {
            CalculateCoinsPosition();
        }
        else
        {
            StartSequence(RollDice());
        }
    }

    /// <summary>The second die bears its coin off, a pause after the first die's move.</summary>
    private IEnumerator BearOffWithSecondDie(bool[] check)
    {
        if (check[0])
        {
            yield return StepPause();
        }

        BearOff(D1_Coin_volunteer_BO!, sgl_d1_bo);
        yield return StepPause();
        check[1] = true;
        flag = 2;
        active_D2_move = false;
    }

    /// <summary>Sends coin <paramref name="c"/> from tower <paramref name="t"/> to Black's tray.</summary>
    private void BearOff(SceneObject c, int t)
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        player.SelectedCoin = c;
        player.Coin_Index = board.IndexOfCoinInSelectedTower(t);
        player.SelectedTowerNumber = t;
        player.xcoin_bear_out = c;
        player.Black_Beardout_coins[player.B_win] = c;
        c.SetTouchable(false);
        player.StartMove(player.ToQueue());
        player.Update_board(true, c);
        DataManager.DataManagerClass?.coinImpactSnd?.Play();
        player.black_coin_move_counter -= t + 1;
        player.ShowPipCount(white: false);
    }

    private static int BlackCount(Board board, int t)
    {
        if (!Board.IsTower(t) || board.boardArray[t, 0].Tag != CoinTags.Black)
        {
            return 0;
        }

        return board.IndexOfCoinInSelectedTower(t) + 1;
    }

    /// <summary>A tower that can spare a coin without leaving a blot: one coin, or three or more.</summary>
    private static bool HasSpare(Board board, int t) => BlackCount(board, t) is 1 or >= 3;

    /// <summary>Whether a Black coin stands on tower <paramref name="e"/> or higher in the home board.</summary>
    private static bool AnyBlackFrom(Board board, int e)
    {
        for (var t = 5; t >= Math.Max(e, 0); t--)
        {
            if (BlackCount(board, t) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The highest home tower below a die's exact tower that holds Black coins, or −1.</summary>
    private static int HighestBlackBelow(Board board, int die)
    {
        for (var t = Math.Min(5, die - 1); t >= 0; t--)
        {
            if (BlackCount(board, t) > 0)
            {
                return t;
            }
        }

        return -1;
    }

    private static SceneObject TopCoin(Board board, int t) => board.boardArray[t, board.IndexOfCoinInSelectedTower(t)];
}
