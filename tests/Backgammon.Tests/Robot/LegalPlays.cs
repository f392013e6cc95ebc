namespace Backgammon.Tests.RobotTests;

/// <summary>
/// A plain generator of legal backgammon steps, written from the rules of the game and nothing of this program: a
/// checker moves by one die towards its home, never onto a point held by two or more opposing checkers, hits a lone
/// one, enters from the bar before anything else moves, and bears off only once all of its side's checkers are home
/// (by the exact number, or with a larger die from the highest point held). <see cref="Explain"/> tells how a whole
/// turn, from one table to the next, can have been played with its dice.
/// </summary>
internal static class LegalPlays
{
    /// <summary>What a played turn came to.</summary>
    public enum Verdict
    {
        /// <summary>Legal steps, as many dice played as the roll allowed.</summary>
        Legal,

        /// <summary>Legal steps, but fewer dice played than the roll allowed.</summary>
        DieLeftUnplayed,

        /// <summary>Legal but for a bear-off with a larger die while a checker of the side stood on a higher point.</summary>
        LargerDieBearOffPastAHigherChecker,

        /// <summary>No play of the dice leads from the one table to the other, even allowing the cases above.</summary>
        Impossible,
    }

    /// <summary>
    /// How the side (<paramref name="white"/> or Black) can have gone from <paramref name="before"/> to
    /// <paramref name="after"/> with the dice <paramref name="die1"/> and <paramref name="die2"/>.
    /// </summary>
    public static Verdict Explain(TableCount before, TableCount after, int die1, int die2, bool white)
    {
        var start = View.Of(before, white);
        var goal = View.Of(after, white).Key;
        var dice = die1 == die2 ? [die1, die1, die1, die1] : new[] { die1, die2 };
        var strict = Reachable(start, dice, relaxed: false);
        if (strict.TryGetValue(goal, out var used))
        {
            return used == strict.Values.Max() ? Verdict.Legal : Verdict.DieLeftUnplayed;
        }

        return Reachable(start, dice, relaxed: true).ContainsKey(goal) ? Verdict.LargerDieBearOffPastAHigherChecker : Verdict.Impossible;
    }

    /// <summary>Every table reachable by legal steps with some of the dice (in any order), with the most dice any way to it used.</summary>
    private static Dictionary<string, int> Reachable(View start, int[] dice, bool relaxed)
    {
        var reached = new Dictionary<string, int> { [start.Key] = 0 };
        var frontier = new List<(View View, int[] Left)> { (start, dice) };
        for (var used = 1; frontier.Count > 0; used++)
        {
            var next = new List<(View, int[])>();
            foreach (var (view, left) in frontier)
            {
                foreach (var die in left.Distinct())
                {
                    var rest = Without(left, die);
                    foreach (var after in view.Steps(die, relaxed))
                    {
                        if (!reached.TryGetValue(after.Key, out var before) || before < used)
                        {
                            reached[after.Key] = used;
                            next.Add((after, rest));
                        }
                    }
                }
            }

            frontier = next;
        }

        return reached;
    }

    private static int[] Without(int[] dice, int die)
    {
        var list = dice.ToList();
        list.Remove(die);
        return list.ToArray();
    }

    /// <summary>The table from the mover's side: its points numbered by distance from bearing off, 1 to 24, its bar as 25.</summary>
    private sealed class View
    {
        private readonly int[] own = new int[26];
        private readonly int[] opponent = new int[25];
        private int opponentBar;
        private int off;

        public string Key => string.Join(",", own) + "|" + string.Join(",", opponent) + "|" + opponentBar + "|" + off;

        public static View Of(TableCount count, bool white)
        {
            var view = new View();
            for (var tower = 0; tower < 24; tower++)
            {
                var point = white ? 24 - tower : tower + 1;
                var mine = white ? count.Towers[tower] : -count.Towers[tower];
                if (mine > 0)
                {
                    view.own[point] = mine;
                }
                else
                {
                    view.opponent[point] = -mine;
                }
            }

            view.own[25] = white ? count.WhiteBar : count.BlackBar;
            view.opponentBar = white ? count.BlackBar : count.WhiteBar;
            view.off = white ? count.WhiteOff : count.BlackOff;
            return view;
        }

        /// <summary>The tables one step of <paramref name="die"/> leads to.</summary>
        public IEnumerable<View> Steps(int die, bool relaxed)
        {
            if (own[25] > 0)
            {
                if (Open(25 - die))
                {
                    yield return Moved(25, 25 - die);
                }

                yield break;
            }

            var allHome = Enumerable.Range(7, 18).All(p => own[p] == 0);
            for (var point = 1; point <= 24; point++)
            {
                if (own[point] == 0)
                {
                    continue;
                }

                var to = point - die;
                if (to >= 1)
                {
                    if (Open(to))
                    {
                        yield return Moved(point, to);
                    }
                }
                else if (allHome && (to == 0 || relaxed || Enumerable.Range(point + 1, 6 - point).All(p => own[p] == 0)))
                {
                    yield return Moved(point, 0);
                }
            }
        }

        private bool Open(int point) => opponent[point] < 2;

        private View Moved(int from, int to)
        {
            var view = new View();
            own.CopyTo(view.own, 0);
            opponent.CopyTo(view.opponent, 0);
            view.opponentBar = opponentBar;
            view.off = off;
            view.own[from]--;
            if (to == 0)
            {
                view.off++;
                return view;
            }

            view.own[to]++;
            if (view.opponent[to] == 1)
            {
                view.opponent[to] = 0;
                view.opponentBar++;
            }

            return view;
        }
    }
}
