namespace Backgammon.Engine;

/// <summary>
/// The evaluator's player. At depth 0 it takes the play whose outcome the network rates best. At depth 1 it takes
/// the best few of those and looks one roll further: for each of the opponent's 21 rolls, the opponent's best reply
/// by the network, averaged with each roll's chance. At depth 2 it looks at the closest of those once more, two
/// rolls further: after each reply, the mover's own 21 rolls and best plays.
/// </summary>
public sealed class NetworkPlayer : IPlayer
{
    /// <summary>How many of the best plays at depth 0 are looked at again one roll deeper.</summary>
    public const int Candidates = 8;

    public const int MaxDepth = 2;

    // Plays more than this much equity behind the best at depth 0 are not worth the deeper look.
    private const float CandidateMargin = 0.16f;

    // How many of the best plays at depth 1 are looked at again two rolls deeper, at depth 2, and how far behind the
    // best at depth 1 they may be. Two rolls deep costs some twenty times one roll deep: three plays within 0.06
    // played no better than these, and three within 0.08 take too long.
    private const int DeepCandidates = 2;
    private const float DeepMargin = 0.08f;

    private readonly Network network;
    private readonly float[] chances = new float[Network.OutputCount];

    public NetworkPlayer(Network network, int depth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(depth, MaxDepth);
        this.network = network;
        Depth = depth;
    }

    public int Depth { get; }

    public Network Network => network;

    public Play? Choose(Position position, int die1, int die2)
    {
        var plays = LegalPlays.Of(position, die1, die2);
        if (plays.Count <= 1)
        {
            return plays.Count == 1 ? plays[0] : null;
        }

        return Depth == 0 ? BestAtDepthZero(plays, stackalloc float[Network.OutputCount]) : BestLookingAhead(plays);
    }

    /// <summary>The mover's chances after a play, looked at as deep as this player looks.</summary>
    public void Chances(Play play, Span<float> outcome) => AfterPlay(play.Result, Depth, outcome);

    /// <summary>The best of some plays by the network alone, the first of equals; its chances for the mover are
    /// written to <paramref name="bestChances"/>.</summary>
    public Play BestAtDepthZero(IReadOnlyList<Play> plays, Span<float> bestChances)
    {
        var best = plays[0];
        var bestEquity = float.NegativeInfinity;
        foreach (var play in plays)
        {
            Outlook.AfterPlay(network, play.Result, chances);
            var equity = Network.Equity(chances);
            if (equity > bestEquity)
            {
                best = play;
                bestEquity = equity;
                chances.CopyTo(bestChances);
            }
        }

        return best;
    }

    // Each deeper look keeps the best few plays of the one before, closest first; the last look's best is taken.
    private Play BestLookingAhead(IReadOnlyList<Play> plays)
    {
        var ranked = new Ranked[plays.Count];
        for (var i = 0; i < plays.Count; i++)
        {
            Outlook.AfterPlay(network, plays[i].Result, chances);
            ranked[i] = new Ranked(plays[i], Network.Equity(chances));
        }

        var count = Rank(ranked, ranked.Length, Candidates, CandidateMargin);
        Span<float> outcome = stackalloc float[Network.OutputCount];
        for (var depth = 1; depth <= Depth && count > 1; depth++)
        {
            for (var i = 0; i < count; i++)
            {
                AfterPlay(ranked[i].Play.Result, depth, outcome);
                ranked[i] = ranked[i] with { Equity = Network.Equity(outcome) };
            }

            count = depth < Depth ? Rank(ranked, count, DeepCandidates, DeepMargin) : Rank(ranked, count, 1, 0f);
        }

        return ranked[0].Play;
    }

    /// <summary>Sorts the first <paramref name="count"/> plays best first, equals in the order they came (so the choice
    /// is deterministic), and returns how many of them to keep: at most <paramref name="most"/>, none more than
    /// <paramref name="margin"/> behind the best.</summary>
    private static int Rank(Ranked[] ranked, int count, int most, float margin)
    {
        for (var i = 1; i < count; i++)
        {
            var entry = ranked[i];
            var at = i;
            for (; at > 0 && ranked[at - 1].Equity < entry.Equity; at--)
            {
                ranked[at] = ranked[at - 1];
            }

            ranked[at] = entry;
        }

        var kept = 1;
        while (kept < Math.Min(count, most) && ranked[kept].Equity >= ranked[0].Equity - margin)
        {
            kept++;
        }

        return kept;
    }

    /// <summary>The mover's chances after its play, looking <paramref name="rolls"/> rolls further; at none, the
    /// network's view (or the exact result) of the position the play leaves.</summary>
    private void AfterPlay(Position afterPlay, int rolls, Span<float> outcome)
    {
        if (rolls == 0)
        {
            Outlook.AfterPlay(network, afterPlay, outcome);
            return;
        }

        if (Outlook.TryFinished(afterPlay, outcome))
        {
            return;
        }

        Span<float> theirs = stackalloc float[Network.OutputCount];
        ToRoll(afterPlay.Flip(), rolls, theirs);
        Outlook.TurnRound(theirs, outcome);
    }

    /// <summary>The chances of the side about to roll, averaged over its 21 rolls: for each, its best play by the
    /// network, looked at <paramref name="rolls"/> - 1 rolls further. A roll with no play hands the dice back.</summary>
    private void ToRoll(Position position, int rolls, Span<float> outcome)
    {
        if (rolls == 0)
        {
            network.Evaluate(position, outcome);
            return;
        }

        outcome.Clear();
        Span<float> next = stackalloc float[Network.OutputCount];
        Span<float> other = stackalloc float[Network.OutputCount];
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                var plays = LegalPlays.Of(position, die1, die2);
                if (plays.Count == 0)
                {
                    ToRoll(position.Flip(), rolls - 1, other);
                    Outlook.TurnRound(other, next);
                }
                else
                {
                    var best = BestAtDepthZero(plays, next);
                    if (rolls > 1)
                    {
                        AfterPlay(best.Result, rolls - 1, next);
                    }
                }

                var weight = die1 == die2 ? 1f / 36f : 2f / 36f;
                for (var output = 0; output < Network.OutputCount; output++)
                {
                    outcome[output] += weight * next[output];
                }
            }
        }
    }

    private readonly record struct Ranked(Play Play, float Equity);
}
