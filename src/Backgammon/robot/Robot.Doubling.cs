using System.Collections;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The robot's doubling decisions: by its rules, fixed thresholds on coins in regions of the board and on the pip
/// counts; with an evaluator, its chances weighed against the match score.
/// </summary>
public partial class Robot
{
    /// <summary>How long the robot lets its offer, or its answer to White's, wait before it is made.</summary>
    private const float DoublingPause = 1f;

    /// <summary>
    /// Before its throw the robot offers a double when its coins have come home or near it while White still has
    /// coins to bring round, or with an evaluator when its chances and the score call for one and the cube is its to
    /// turn; otherwise the dice pass to it at once.
    /// </summary>
    public IEnumerator Offer_dbl_black()
    {
        var player = Player.PlayerClass!;
        if (CubeEvaluator is { } network)
        {
            var cubeIsBlacks = player.Black_dbl_chk == 0 && !player.CrawfordGame;
            return Offer(player, cubeIsBlacks && TableCube.Doubles(network, player, Prefs, white: false));
        }

        var blackFar = Coins(CoinTags.Black, 12, 23);
        var whiteMid = Coins(CoinTags.White, 5, 12);
        var blackOutfield = Coins(CoinTags.Black, 5, 12);
        var blackHome = Coins(CoinTags.Black, 0, 5);
        var whiteInBlackHome = Coins(CoinTags.White, 0, 5);
        var onBar = BlackOnBar(player);

        var offers = !player.Black_ofr_dbl && !player.CrawfordGame
            && ((blackFar < 2 && onBar <= 1) || (blackFar <= 2 && whiteInBlackHome >= 1 && onBar == 0))
            && whiteMid >= 1
            && (blackHome > 8 || blackOutfield > 11);
        return Offer(player, offers);
    }

    /// <summary>A double is offered a moment after the decision; without one the dice pass to the robot at once.</summary>
    private static IEnumerator Offer(Player player, bool offers)
    {
        if (!offers)
        {
            DiceRoll.DiceRollClass?.ResetAllData();
            yield break;
        }

        yield return Wait.RealSeconds(DoublingPause);
        player.OfferDouble_btn();
    }

    /// <summary>
    /// The robot's answer to White's double, a moment after the offer: it takes at the first of its rules that holds
    /// and passes when none does, or with an evaluator takes when its chances and the score make taking worth more.
    /// </summary>
    public IEnumerator chk_dbl_black() => CubeEvaluator is { } network ? EvaluatorAnswer(network) : RulesAnswer();

    /// <summary>The evaluator's answer: the robot's chances with White to roll, against the match score.</summary>
    private IEnumerator EvaluatorAnswer(Network network)
    {
        yield return Wait.RealSeconds(DoublingPause);
        var player = Player.PlayerClass!;
        Answer(player, TableCube.Takes(network, player, Prefs, white: false));
    }

    private IEnumerator RulesAnswer()
    {
        var BCoin_Twr_23_18 = Coins(CoinTags.Black, 18, 23);
        var WCoin_Twr_23_18 = Coins(CoinTags.White, 18, 23);
        var BCoin_Twr_23_12 = Coins(CoinTags.Black, 12, 23);
        var WCoin_Twr_12_0 = Coins(CoinTags.White, 0, 12);
        var BCoin_Twr_12_0 = Coins(CoinTags.Black, 0, 12);
        var Cnt_BCoin_Twr_5_0 = Coins(CoinTags.Black, 0, 5);
        var Cnt_WCoin_Twr_5_0 = Coins(CoinTags.White, 5, 23);
        yield return Wait.RealSeconds(DoublingPause);

        var player = Player.PlayerClass!;
        var menus = DataManager.DataManagerClass;
        var onBar = BlackOnBar(player);

        // White has not brought 13 coins home and still has one beyond Black's home board.
        var whiteNotHome = WCoin_Twr_23_18 <= 12 && Cnt_WCoin_Twr_5_0 >= 1;

        var ruleA = player.black_coin_move_counter >= 130
            && (player.white_coin_move_counter >= 130 || player.Black_Beardout_coins[0] != null || Cnt_BCoin_Twr_5_0 >= 13);
        var ruleB = BCoin_Twr_23_18 <= 1 && whiteNotHome && (Cnt_BCoin_Twr_5_0 > 10 || BCoin_Twr_12_0 > 10) && onBar <= 1;
        var ruleC = BCoin_Twr_23_12 < 4 && whiteNotHome && Cnt_BCoin_Twr_5_0 > 8 && onBar == 0;
        var ruleD = Cnt_BCoin_Twr_5_0 > 4 && whiteNotHome && BCoin_Twr_12_0 > 7 && onBar <= 1;
        var ruleE = (BCoin_Twr_23_18 <= 2 && whiteNotHome && BCoin_Twr_12_0 > 8)
            || (BCoin_Twr_12_0 > 9 && whiteNotHome && WCoin_Twr_12_0 >= 2);
        var ruleF = !(BCoin_Twr_23_18 >= 1 && BCoin_Twr_12_0 > 2) && whiteNotHome && WCoin_Twr_12_0 >= 2;
        var ruleG = player.B_win > player.W_win || player.No_Bear_out_BC_Twr_5_0 > 0
            || (Cnt_BCoin_Twr_5_0 >= 11 && player.No_Bear_out_WC_Twr_18_23 <= 5
                && (menus?.OverAllScoreForBlack ?? 0) >= (menus?.OverAllScoreForWhite ?? 0));

        Answer(player, ruleA || ruleB || ruleC || ruleD || ruleE || ruleF || ruleG);
    }

    private void Answer(Player player, bool takes)
    {
        if (takes)
        {
            rbt_passed_dble_req = true;
            player.TakeDoubleOffer();
        }

        if (!rbt_passed_dble_req)
        {
            player.PassDoubleOffer();
        }
    }

    /// <summary>The coins tagged <paramref name="tag"/> on towers <paramref name="from"/>..<paramref name="to"/>.</summary>
    private static int Coins(string tag, int from, int to) => Player.CoinsOn(Towers, tag, from, to);

    private static int BlackOnBar(Player player) => player.Container_Of_BC_burnt.Count(c => c != null);
}
