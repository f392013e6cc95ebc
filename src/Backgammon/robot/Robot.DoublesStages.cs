namespace Backgammon;

/// <summary>The chain of stages that picks Black's move for doubles from the survey's candidates.</summary>
public partial class Robot
{
    /// <summary>
    /// Tries the stages in their fixed order and returns the index of the chosen candidate, or −1 when the list is
    /// empty. <see cref="Switch_to_new_method"/> is left at the number of the stage that chose.
    /// </summary>
    private int ChooseEvenMove(Player player, Board board)
    {
        var d = player.Dice_number[0];
        var check = player.DiceCheck;
        var whiteOnBar = player.Container_Of_WC_burnt[0] != null;
        var (whiteHome, blackHome, pointsHome) = HomeCounts(board);
        int Source(int i) => EvenDiceLegalTowers[i];
        int Target(int i) => EvenDeliverTowers[i];
        int Coins(int i) => EvenLegalTowers_Index[i] + 1;
        bool WhiteBlot(int t) => IsBlot(board, t, CoinTags.White);
        bool BlackAt(int t) => board.boardArray[t, 0].Tag == CoinTags.Black;
        int Either(int first, Func<int> next) => first >= 0 ? first : next();

        int Hits() => Either(Ascending(i => WhiteBlot(Target(i)) && Target(i) > 5 && Coins(i) >= 3),
            () => Either(HitToFollowUp(board, d), () => Ascending(i => WhiteBlot(Target(i)) && Coins(i) == 2)));

        int BearOffReach() => Descending(i => player.BlackBearOut && Target(i) == d - 1);

        int Race() => RearmostIf((player.B_win == 0 || !player.BlackBearOut) && (whiteHome == 0 || player.W_win >= 3)
            && !whiteOnBar && (blackHome > 11 || player.W_win >= 1));

        int BringInSpare() => Ascending(i => player.BlackBearOut && pointsHome >= 3 && Source(i) > 5 && Coins(i) >= 2);

        int JoinLoneCoin() => Either(Ascending(i => Source(i) <= 18 && Coins(i) == 1 && BlackAt(Target(i))),
            () => d != 1 ? LoneCoinWithin(player, board, d) : -1);

        var blackInHome = Enumerable.Range(0, 6).Any(BlackAt);
        int CoverBlot() => Ascending(i => IsBlot(board, Target(i), CoinTags.Black)
            && (Coins(i) >= 3 || ((blackInHome || whiteOnBar) && Target(i) < 6)));

        int HoldAgainstEntry() => Ascending(i => !check[2] && whiteOnBar && Target(i) <= 5 && Coins(i) >= 3);

        int Spread()
        {
            var tallTowers = Enumerable.Range(0, 24).Count(t => board.IndexOfCoinInSelectedTower(t) >= 3);
            var chosen = Either(Ascending(i => tallTowers >= 2 && Coins(i) >= 5),
                () => Either(Ascending(i => Coins(i) >= 4),
                    () => Ascending(i => !check[2] && Coins(i) == 2 && (Target(i) < 6 || Target(i) > 17))));
            return chosen >= 0 && check[2] && LeavesLastMoveExposed(board, Target(chosen), whiteOnBar) ? -1 : chosen;
        }

        Func<int>[] stages =
            [Hits, BearOffReach, Race, BringInSpare, JoinLoneCoin, CoverBlot, HoldAgainstEntry, Spread, () => RearmostIf(true)];
        for (var stage = 0; stage < stages.Length; stage++)
        {
            Switch_to_new_method = stage;
            var chosen = stages[stage]();
            if (chosen >= 0)
            {
                return chosen;
            }
        }

        return -1;
    }

    private int Ascending(Func<int, bool> test)
    {
        for (var i = 0; i <= fw0; i++)
        {
            if (test(i))
            {
                return i;
            }
        }

        return -1;
    }

    private int Descending(Func<int, bool> test)
    {
        for (var i = fw0; i >= 0; i--)
        {
            if (test(i))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The rearmost coin's candidate when the condition holds and there is one.</summary>
    private int RearmostIf(bool condition) => condition && fw0 >= 0 ? 0 : -1;

    /// <summary>
    /// Hits a White blot from at least two dice back only when the hit lies beyond three dice and a Black coin stands
    /// where the hitter could be covered. After such a hit the next run passes over this stage once.
    /// </summary>
    private int HitToFollowUp(Board board, int d)
    {
        var first = Ascending(i => IsBlot(board, EvenDeliverTowers[i], CoinTags.White) && EvenDiceLegalTowers[i] >= 2 * d);
        if (first < 0 || burn_flag_for_cover == 1)
        {
            burn_flag_for_cover = 0;
            return -1;
        }

        var h = EvenDeliverTowers[first];
        dice_pos_dbl = h;
        if (h > 3 * d && Enumerable.Range(0, h - d + 1).Any(t => board.boardArray[t, 0].Tag == CoinTags.Black))
        {
            burn_flag_for_cover = 1;
            return first;
        }

        burn_flag_for_cover = 0;
        return -1;
    }

    /// <summary>
    /// Moves the rearmost lone coin lying beyond two dice when a Black coin stands within the reach of the moves
    /// still to play, so it can be joined there over the coming moves.
    /// </summary>
    private int LoneCoinWithin(Player player, Board board, int d)
    {
        var f = double_dice_falses_index;
        if (f > 3)
        {
            return -1;
        }

        for (var i = 0; i <= fw0; i++)
        {
            var s = EvenDiceLegalTowers[i];
            if (EvenLegalTowers_Index[i] != 0 || s <= 2 * d)
            {
                continue;
            }

            for (var k = f + 3; k <= 6; k++)
            {
                var landing = s - player.Dice_number[k];
                if (landing >= 0 && landing <= 22 && board.boardArray[landing, 0].Tag == CoinTags.Black)
                {
                    return i;
                }
            }

            return -1;
        }

        return -1;
    }

    /// <summary>
    /// On the fourth move, a coin left alone on tower <paramref name="u"/> in either home board is too exposed when
    /// a White coin stands below it or White has a coin on the bar.
    /// </summary>
    private static bool LeavesLastMoveExposed(Board board, int u, bool whiteOnBar) =>
        u > 0 && (u > 17 || u <= 5) && board.boardArray[u, 0].Tag != CoinTags.Black
        && (whiteOnBar || Enumerable.Range(0, u).Any(t => board.boardArray[t, 0].Tag == CoinTags.White));

    private static bool IsBlot(Board board, int t, string tag) =>
        board.boardArray[t, 0].Tag == tag && board.boardArray[t, 1] == board.blank;

    /// <summary>White's coins in Black's home, Black's coins there with each blot counted twice, and Black's points there.</summary>
    private static (int WhiteHome, int BlackHome, int PointsHome) HomeCounts(Board board)
    {
        int white = 0, black = 0, points = 0;
        for (var t = 0; t <= 5; t++)
        {
            var coins = board.IndexOfCoinInSelectedTower(t) + 1;
            if (board.boardArray[t, 0].Tag == CoinTags.White)
            {
                white += coins;
            }
            else if (board.boardArray[t, 0].Tag == CoinTags.Black)
            {
                black += coins == 1 ? 2 : coins;
                points += coins >= 2 ? 1 : 0;
            }
        }

        return (white, black, points);
    }
}
