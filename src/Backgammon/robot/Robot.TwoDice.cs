/*
 * Plays Black's two different dice from the move lists that the dispatcher's survey has just
 * filled. With both dice unused it first looks for two coins that can land together, and MakePoint
 * then plays both and ends the turn through RollDice. Otherwise SingleMove has the rule chain
 * choose, places the coin and marks the dice. If a die is left it calls CalculateCoinsPosition,
 * which surveys the new position and starts the next routine; if none is, RollDice ends the turn.
 */
using System.Collections;

namespace Backgammon;

/// <summary>Black's roll of two different dice: a pair of coins that makes a new point, or one move from the rule chain.</summary>
public partial class Robot
{
    /// <summary>Black blots on towers 0..5 when the routine started.</summary>
    public int Alo_totalBCoinTwr5_0;

    /// <summary>Where a coin playing both dice ends; <see cref="A_to_B_sng_dx"/> is 1 for such a move.</summary>
    public int fromAToB;
    public int A_to_B_sng_dx;

    private IEnumerator Checking_Opposite_Dice_Values_then_makes_move()
    {
        Alo_totalBCoinTwr5_0 = fromAToB = A_to_B_sng_dx = 0;
        // The survey found no move and has already started RollDice, so a second end of turn must
        // not be started here.
        if (deactive_all == 1)
        {
            yield break;
        }

        var player = Player.PlayerClass!;
        var check = player.DiceCheck;
        var onBar = player.Container_Of_BC_burnt[0] != null;
        if ((check[0] && check[1]) || onBar || (player.BlackBearOut && way_is_safe != 0))
        {
            yield break;
        }

        Alo_totalBCoinTwr5_0 = Enumerable.Range(0, 6).Count(t => BlackAt(t) && Height(t) == 1);
        var whiteAtHome = Enumerable.Range(18, 6).Where(WhiteAt).Sum(Height);
        // A new point takes one coin for each die, so a half-played roll goes straight to the
        // single move.
        if (!check[0] && !check[1] && player.White_beardout_Coin[0] == null && whiteAtHome <= 13 && !player.BlackBearOut)
        {
            SameTower = true;
            if (!PointIsSkipped() && FindPointPair())
            {
                yield return MakePoint(player);
                yield break;
            }

            SameTower = false;
        }

        active_sgl_move = true;
        yield return SingleMove(player);
    }

    /// <summary>A hit with both dice, or covering the highest home blot from a tall tower, comes before a new point.</summary>
    private bool PointIsSkipped()
    {
        var dice = Player.PlayerClass!.Dice_number;
        var sources = D0_OppositeLegalTower.Take(fw0 + 1).Concat(D1_OppositeLegalTower.Take(fw1 + 1)).ToList();
        // One coin playing both dice could hit outside the home towers: from 20 with dice 6 and 4
        // it would reach a blot on 10.
        if (sources.Any(t => t - dice[0] - dice[1] > 5 && LoneWhite(t - dice[0] - dice[1])))
        {
            return true;
        }

        var blot = Enumerable.Range(0, 6).Reverse().Where(t => BlackAt(t) && Height(t) == 1).DefaultIfEmpty(-1).First();
        return blot >= 0 && (CoversFrom(D0_OppositeLegalTower, D0_OppositeDeliverTower, fw0, blot)
            || CoversFrom(D1_OppositeLegalTower, D1_OppositeDeliverTower, fw1, blot));
    }

    private static bool CoversFrom(int[] sources, int[] destinations, int last, int blot) =>
        Enumerable.Range(0, last + 1).Any(i => destinations[i] == blot && Height(sources[i]) >= 2);

    /// <summary>The first pair, die-0 coins nearest home first, that lands two coins on a tower without Black and leaves no blot.</summary>
    private bool FindPointPair()
    {
        var check = Player.PlayerClass!.DiceCheck;
        // The counters are fields because MakePoint reads the pair they stop on. They start from
        // the longer list's last index, so positions past the shorter list are skipped. With dice
        // 3 and 1, coins on 7 and 5 both land on 4.
        for (D0_SameTwr = big_fw; D0_SameTwr >= 0; D0_SameTwr--)
        {
            for (D1_SameTwr = big_fw; D1_SameTwr >= 0; D1_SameTwr--)
            {
                if (D0_SameTwr > fw0 || D1_SameTwr > fw1 || check[0] || check[1])
                {
                    continue;
                }

                int a = D0_OppositeLegalTower[D0_SameTwr], b = D1_OppositeLegalTower[D1_SameTwr];
                var to = D0_OppositeDeliverTower[D0_SameTwr];
                if (to == D1_OppositeDeliverTower[D1_SameTwr] && !BlackAt(to) && a != b && LeavesNoBlot(a) && LeavesNoBlot(b))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Taking a coin from two leaves a blot; a lone coin leaves an empty tower, and three or more
    /// leave at least two.
    /// </summary>
    private static bool LeavesNoBlot(int t) => Height(t) != 2;

    private IEnumerator MakePoint(Player player)
    {
        var to = D0_OppositeDeliverTower[D0_SameTwr];
        F_flag = 1;
        active_D1_move = true;
        // The White blot has to go before Black's coin lands, since a tower never holds both
        // colours.
        if (LoneWhite(to))
        {
            player.StartMove(player.BurnTheCoin(to, "White"));
            yield return HitOrStepPause(player);
        }

        PlaceCoin(D0_OppositeLegalTower[D0_SameTwr], to);
        player.DiceCheck[0] = true;
        active_D1_move = false;
        yield return StepPause();

        active_D2_move = true;
        PlaceCoin(D1_OppositeLegalTower[D1_SameTwr], to);
        player.DiceCheck[1] = true;
        active_D2_move = false;
        player.SelectedCoin ??= player.Scene.Find("XForm");
        F_flag = 0;
        SameTower = false;
        StartSequence(RollDice());
    }

    private IEnumerator SingleMove(Player player)
    {
        ChooseSingleMove();
        // Gives a hit started by the chosen rule time to play before the coin is placed on that
        // tower.
        yield return StepPause();
        var check = player.DiceCheck;
        // When no rule chose a move, ChooseSingleMove has already started RollDice, so there is
        // nothing to place.
        if (flag != 0 || player.B_win > 14)
        {
            if (check[0] && check[1])
            {
                StartSequence(RollDice());
            }

            active_sgl_move = false;
            yield break;
        }

        var first = D0_Switch_flag == 1 ? D0_OppositeDeliverTower[D0_Cnt_Twr] : D1_OppositeDeliverTower[D1_Cnt_Twr];
        PlaceCoin(D0_Switch_flag == 1 ? D0_OppositeLegalTower[D0_Cnt_Twr] : D1_OppositeLegalTower[D1_Cnt_Twr], first);
        // If one die was used earlier, this move spends the other and both are done; otherwise
        // only the chosen die is marked.
        if (check[0] || check[1])
        {
            check[0] = check[1] = true;
        }
        else
        {
            check[0] = D0_Switch_flag == 1;
            check[1] = D1_Switch_flag == 1;
        }

        if (A_to_B_sng_dx == 1)
        {
            player.StartMove(player.BurnTheCoin(fromAToB, "White"));
            yield return HitOrStepPause(player);
            PlaceCoin(first, fromAToB);
            // The second step spends the die the first did not: index 0 when die 1 led, index 1
            // when die 0 did.
            check[D0_Switch_flag == 0 ? 0 : 1] = true;
        }

        yield return StepPause();
        if (A_to_B_sng_dx == 1 || (check[0] && check[1]))
        {
            StartSequence(RollDice());
            yield break;
        }

        D0_Switch_flag = D1_Switch_flag = 0;
        // One die is left, and the lists describe the board before this move, so the dispatcher
        // must survey again.
        CalculateCoinsPosition();
    }
}
