namespace Backgammon.Engine;

/// <summary>
/// The evaluator's player. At depth 0 it takes the play whose outcome the network rates best. At depth 1
/// it takes the best few of those and looks one roll further: for each of the opponent's 21 rolls, the
/// opponent's best reply by the network, averaged with each roll's chance.
/// </summary>
public sealed class NetworkPlayer : IPlayer
{
    /// <summary>How many of the best plays at depth 0 are looked at again one roll deeper.</summary>
    public const int Candidates = 8;

    // Plays more than this much equity behind the best at depth 0 are not worth the deeper look.
    private const float CandidateMargin = 0.16f;

    private readonly Network network;
    private readonly float[] chances = new float[Network.OutputCount];

    public NetworkPlayer(Network network, int depth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(depth, 1);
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

        return Depth == 0 ? BestAtDepthZero(plays, stackalloc float[Network.OutputCount]) : BestAtDepthOne(plays);
    }

    /// <summary>The mover's chances after a play, looked at as deep as this player looks.</summary>
    public void Chances(Play play, Span<float> outcome)
    {
        if (Depth == 0)
        {
            Outlook.AfterPlay(network, play.Result, outcome);
        }
        else
        {
            DepthOne(play.Result, outcome);
        }
    }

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

    private Play BestAtDepthOne(IReadOnlyList<Play> plays)
    {
        var ranked = new (Play Play, float Equity)[plays.Count];
        for (var i = 0; i < plays.Count; i++)
        {
            Outlook.AfterPlay(network, plays[i].Result, chances);
            ranked[i] = (plays[i], Network.Equity(chances));
        }

        // A stable sort keeps generation order among equals, so the choice is deterministic.
        var order = ranked.OrderByDescending(entry => entry.Equity).ToArray();
        var best = order[0].Play;
        var bestEquity = float.NegativeInfinity;
        Span<float> outcome = stackalloc float[Network.OutputCount];
        for (var i = 0; i < order.Length && i < Candidates && order[i].Equity >= order[0].Equity - CandidateMargin; i++)
        {
            DepthOne(order[i].Play.Result, outcome);
            var equity = Network.Equity(outcome);
            if (equity > bestEquity)
            {
                best = order[i].Play;
                bestEquity = equity;
            }
        }

        return best;
    }

    // The mover's chances after its play, averaged over the opponent's 21 rolls and best replies.
    private void DepthOne(Position afterPlay, Span<float> outcome)
    {
        if (Outlook.TryFinished(afterPlay, outcome))
        {
            return;
        }

        outcome.Clear();
        var opponent = afterPlay.Flip();
        Span<float> theirs = stackalloc float[Network.OutputCount];
        Span<float> mine = stackalloc float[Network.OutputCount];
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                var replies = LegalPlays.Of(opponent, die1, die2);
                if (replies.Count == 0)
                {
                    // The opponent cannot move: the mover is to roll again in the same position.
                    network.Evaluate(afterPlay, mine);
                }
                else
                {
                    BestAtDepthZero(replies, theirs);
                    Outlook.TurnRound(theirs, mine);
                }

                var weight = die1 == die2 ? 1f / 36f : 2f / 36f;
                for (var output = 0; output < Network.OutputCount; output++)
                {
                    outcome[output] += weight * mine[output];
                }
            }
        }
    }
}
