/*
 * Picks Black's next move from the entries the survey listed for each unused die. ChooseSingleMove
 * runs the rules in order; a rule records a candidate through Choose, may still veto it, and where
 * a White blot may stand on the landing tower ends with HitChosen. The choice is left in shared
 * fields: flag is 0 while a move stands, a switch flag names the die, and D0_Cnt_Twr or D1_Cnt_Twr
 * the list entry. SingleMove reads them to place the coin, so the lists must not change in
 * between.
 */
namespace Backgammon;

/// <summary>
/// The rules that pick Black's single move for two different dice, tried in order until one chooses a move it keeps.
/// Each rule reads the board afresh.
/// </summary>
public partial class Robot
{
    /// <summary>Name of the rule that chose the latest single move, for the debug log; empty when none did.</summary>
    public string SingleMoveRule = "";

    /// <summary>Chooses one move (or one coin for both dice) into the switch flags and starts its hit; with nothing chosen the turn ends.</summary>
    private void ChooseSingleMove()
    {
        fromAToB = A_to_B_sng_dx = 0;
        D0_Switch_flag = D1_Switch_flag = 0;
        flag = 2;
        // The order is the priority: a rule is reached only when those before it have declined the
        // position.
        var rules = new (string Name, Func<bool> Rule)[]
        {
            ("hit a blot", HitABlot), ("run a back coin", RunBackCoin), ("cover a home blot", CoverHomeBlot),
            ("late hit in White's home", LateHit), ("one coin both dice", OneCoinBothDice),
            ("spare from three", () => SpareOrPoint(3)), ("coin from a point", () => SpareOrPoint(2)),
            ("join own coins", JoinOwnCoins), ("spare from four", SpareFromFour), ("any move", AnyMove),
        };
        foreach (var (name, rule) in rules)
        {
            if (rule())
            {
                SingleMoveRule = name;
                App.Log(" Single move: " + name);
                return;
            }

            // A rule may call Choose and then veto its own candidate; without this reset that move
            // would still stand for the caller.
            Reject();
        }

        SingleMoveRule = "";
        StartSequence(RollDice());
    }

    private int[] Sources(int die) => die == 0 ? D0_OppositeLegalTower : D1_OppositeLegalTower;

    private int[] Destinations(int die) => die == 0 ? D0_OppositeDeliverTower : D1_OppositeDeliverTower;

    /// <summary>The entries of a die, list order (rearmost coin first); none for a used die.</summary>
    private IEnumerable<int> Entries(int die)
    {
        // fw0 and fw1 hold the last filled index, −1 when nothing is listed, which makes the range
        // empty.
        var last = die == 0 ? fw0 : fw1;
        return Player.PlayerClass!.DiceCheck[die] ? [] : Enumerable.Range(0, last + 1);
    }

    private bool HasEntries(int die) => Entries(die).Any();

    /// <summary>
    /// Returns an index into the die's lists, not a tower, or −1 when no entry passes the test.
    /// </summary>
    private int First(int die, Func<int, int, bool> test, bool nearestHomeFirst = false)
    {
        var entries = nearestHomeFirst ? Entries(die).Reverse() : Entries(die);
        return entries.Where(i => test(Sources(die)[i], Destinations(die)[i])).DefaultIfEmpty(-1).First();
    }

    private void Choose(int die, int entry)
    {
        flag = 0;
        D0_Switch_flag = die == 0 ? 1 : 0;
        D1_Switch_flag = die == 1 ? 1 : 0;
        if (die == 0)
        {
            D0_Cnt_Twr = entry;
        }
        else
        {
            D1_Cnt_Twr = entry;
        }
    }

    private void Reject()
    {
        flag = 2;
        D0_Switch_flag = D1_Switch_flag = 0;
    }

    private int ChosenDie => D0_Switch_flag == 1 ? 0 : 1;

    private int ChosenSource => Sources(ChosenDie)[ChosenDie == 0 ? D0_Cnt_Twr : D1_Cnt_Twr];

    private int ChosenDestination => Destinations(ChosenDie)[ChosenDie == 0 ? D0_Cnt_Twr : D1_Cnt_Twr];

    /// <summary>Chooses the first entry of die 0 passing the test, else of die 1; false when neither has one.</summary>
    private bool ChooseFirst(Func<int, int, bool> test, bool nearestHomeFirst = false)
    {
        for (var die = 0; die < 2; die++)
        {
            var entry = First(die, test, nearestHomeFirst);
            if (entry >= 0)
            {
                Choose(die, entry);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Always true, so it can close a rule's &amp;&amp; chain. It must come last: Reject clears the
    /// flags but does not take back a hit already started.
    /// </summary>
    private bool HitChosen()
    {
        var player = Player.PlayerClass!;
        player.StartMove(player.BurnTheCoin(ChosenDestination, "White"));
        return true;
    }

    private bool HitABlot()
    {
        var dice = Player.PlayerClass!.Dice_number;
        var back = BlackHasBackCoins;
        // A hit on tower 5 or lower needs a source that leaves no blot: a lone coin, or a tower of
        // three or more beyond 7 while Black has back coins.
        bool Hits(int s, int d) => LoneWhite(d) && (Height(s) == 1 || d > 5 || (Height(s) >= 3 && back && s > 7));
        int i0 = First(0, Hits), i1 = First(1, Hits);
        if (i0 < 0 && i1 < 0)
        {
            return false;
        }

        // Die 1's hit is weighed when it has one; w is where the same coin would go on with the
        // other die. With dice 5 and 3, a die-1 hit on 9 gives w = 4.
        var u = i1 >= 0 ? D1_OppositeDeliverTower[i1] : D0_OppositeDeliverTower[i0];
        var w = i1 >= 0 ? u - dice[0] : u - dice[1];
        // Each of these drops the hits of both dice: White on the bar and a low target; a home
        // target that White can answer, with no Black coin on w; or blots of Black's own at home
        // and a home target.
        if ((WhiteOnBar && u <= 6)
            || (u is >= 1 and <= 5 && !(w >= 0 && BlackAt(w)) && (WhiteBelow(u) || BackHitPossible(dice[0], dice[1])))
            || (Alo_totalBCoinTwr5_0 > 0 && u <= 5))
        {
            return false;
        }

        var die = i1 < 0 ? 0 : i0 < 0 ? 1 : BetterHitter(i0, i1);
        if (die < 0)
        {
            return false;
        }

        Choose(die, die == 0 ? i0 : i1);
        return HitChosen();
    }

    /// <summary>Of two hits, the die that plays, or −1 when both are left alone.</summary>
    private int BetterHitter(int i0, int i1)
    {
        int h0 = D0_OppositeDeliverTower[i0], h1 = D1_OppositeDeliverTower[i1];
        if (h0 == h1)
        {
            int s0 = Height(D0_OppositeLegalTower[i0]), s1 = Height(D1_OppositeLegalTower[i1]);
            // For the same target a lone source leaves no blot, and one of three or more keeps at
            // least two coins; failing both, die 0 plays.
            return s0 == 1 ? 0 : s1 == 1 ? 1 : s0 >= 3 ? 0 : s1 >= 3 ? 1 : 0;
        }

        // The higher target is tried first and needs to lie beyond 7 or have no White below it.
        // Targets 6 and 4 with a White coin on 2 fail both tests, giving −1.
        if (h1 < h0 && (h0 > 7 || !WhiteBelow(h0)))
        {
            return 0;
        }

        return h1 > 7 || !WhiteBelow(h1) ? 1 : -1;
    }

    private bool RunBackCoin()
    {
        if (!BlackHasBackCoins || Player.PlayerClass!.W_win < 2 || WhiteOnBar || WhiteInBlackHome
            || !ChooseFirst((_, _) => true))
        {
            return false;
        }

        return (BlackAt(ChosenDestination) || !WhiteBelow(ChosenDestination)) && HitChosen();
    }

    private bool CoverHomeBlot() =>
        (WhiteInBlackHome || WhiteOnBar) && Alo_totalBCoinTwr5_0 > 0
        && ChooseFirst((_, d) => d < 6 && BlackAt(d) && Height(d) == 1, nearestHomeFirst: true);

    private bool LateHit()
    {
        var player = Player.PlayerClass!;
        var dice = player.Dice_number;
        var whiteHoldsBoth = WhiteBlocks(16) && WhiteBlocks(17);
        // The test does not ask for a White blot on d, so the chosen move can be a plain one.
        return BlackHasBackCoins
            && ChooseFirst((s, d) => d >= 13 && ((player.W_win >= 12 && player.B_win == 0 && s > 17) || whiteHoldsBoth))
            && !BackHitPossible(dice[0], dice[1]) && HitChosen();
    }

    private bool OneCoinBothDice()
    {
        var check = Player.PlayerClass!.DiceCheck;
        if (check[0] || check[1])
        {
            return false;
        }

        var pairs = Entries(0).Count(i => Height(D0_OppositeLegalTower[i]) == 2)
            + Entries(1).Count(i => Height(D1_OppositeLegalTower[i]) == 2);
        var chosen = OneCoinWith(0, pairs) || OneCoinWith(1, pairs);
        return chosen && HitChosen();
    }

    private bool OneCoinWith(int die, int pairs)
    {
        var dice = Player.PlayerClass!.Dice_number;
        var otherHasNone = !HasEntries(1 - die);
        var entry = First(die, (s, _) =>
        {
            // The first stop is open because the entry is listed, but the end still needs
            // checking. From tower 13 with dice 5 and 3, f is 5; a negative f would mean bearing
            // off.
            var f = s - dice[0] - dice[1];
            return f >= 0 && !WhiteBlocks(f)
                && (pairs > 3 || otherHasNone || (Height(s) <= 4 && BlackAt(f)) || LoneWhite(f));
        });
        if (entry < 0)
        {
            return false;
        }

        var source = Sources(die)[entry];
        var end = source - dice[0] - dice[1];
        // Refuses a low end tower that White threatens, unless Black holds it or the other die has
        // no move. Only the die's first matching entry is weighed.
        if (!otherHasNone && !BlackAt(end)
            && ((end is >= 1 and <= 6 && Height(source) >= 2 && WhiteBelow(end)) || (WhiteOnBar && end <= 6)))
        {
            return false;
        }

        Choose(die, entry);
        A_to_B_sng_dx = 1;
        // HitChosen deals with the first stop only; SingleMove starts the hit on this end tower
        // before the second step.
        fromAToB = end;
        return true;
    }

    /// <summary>A coin from a tower of at least <paramref name="height"/>, to a destination White cannot reach.</summary>
    private bool SpareOrPoint(int height)
    {
        var entry = First(0, (s, _) => Height(s) >= height);
        if (entry >= 0 && !Exposed(D0_OppositeDeliverTower[entry]))
        {
            Choose(0, entry);
        }
        else if ((entry = First(1, (s, _) => Height(s) >= height)) >= 0)
        {
            Choose(1, entry);
        }
        else
        {
            return false;
        }

        var d = ChosenDestination;
        // With White on the bar a spare from three is refused outright, while the run with 2 still
        // allows a move from tower 6 or higher onto Black's own tower.
        var barRejects = height >= 3 ? WhiteOnBar : WhiteOnBar && (!BlackAt(d) || ChosenSource < 6);
        return !Exposed(d) && !barRejects && HitChosen();
    }

    private bool JoinOwnCoins() =>
        ChooseFirst((_, d) => BlackAt(d)) && !(WhiteOnBar && ChosenSource < 6);

    private bool SpareFromFour()
    {
        // Exposure is tested for die 0 only; a die-1 spare can go where White reaches it, subject
        // to the bar test below.
        var entry = First(0, (s, _) => Height(s) >= 4, nearestHomeFirst: true);
        if (entry >= 0 && !Exposed(D0_OppositeDeliverTower[entry]))
        {
            Choose(0, entry);
        }
        else if ((entry = First(1, (s, _) => Height(s) >= 4, nearestHomeFirst: true)) >= 0)
        {
            Choose(1, entry);
        }
        else
        {
            return false;
        }

        var d = ChosenDestination;
        var blackMayNotBearOff = !Player.PlayerClass!.BlackBearOut;
        return !(WhiteOnBar && (!BlackAt(d) || (d <= 5 && Alo_totalBCoinTwr5_0 > 0 && blackMayNotBearOff))) && HitChosen();
    }

    private bool AnyMove()
    {
        // With no White coin at home or on the bar the coin nearest home moves, which is the last
        // entry; otherwise the rearmost goes.
        var nearestHome = !WhiteInBlackHome && !WhiteOnBar;
        for (var die = 0; die < 2; die++)
        {
            var entries = Entries(die).ToList();
            if (entries.Count > 0)
            {
                Choose(die, nearestHome ? entries[^1] : entries[0]);
                return HitChosen();
            }
        }

        return false;
    }
}
