using Backgammon.Engine;

namespace Backgammon.Training;

/// <summary>
/// The running strength figure: the network at depth 0 against the one-rule greedy player over a fixed set
/// of seeded dice, each seed played twice with the sides swapped so that luck mostly cancels.
/// </summary>
public static class StrengthCheck
{
    public sealed record Result(double WinShare, double PointsPerGame);

    public static Result Run(Network network, int pairs, int seed, int threads)
    {
        var wins = new int[pairs];
        var points = new int[pairs];
        Parallel.For(0, pairs, new ParallelOptions { MaxDegreeOfParallelism = threads },
            () => (Net: new NetworkPlayer(network.Clone(), 0), Greedy: new GreedyPlayer()),
            (pair, _, players) =>
            {
                var (asFirst, asSecond) = SingleGame.PlayPair(players.Net, players.Greedy, unchecked(seed * 7919 + pair));
                wins[pair] = (asFirst > 0 ? 1 : 0) + (asSecond > 0 ? 1 : 0);
                points[pair] = asFirst + asSecond;
                return players;
            },
            _ => { });
        return new Result(wins.Sum() / (2.0 * pairs), points.Sum() / (2.0 * pairs));
    }
}
