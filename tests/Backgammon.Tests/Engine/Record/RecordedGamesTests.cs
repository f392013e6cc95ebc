/*
 * Plays whole games between the engine's players and takes each through writing, reading and
 * replaying. Both players are wrapped in Watched and share one list, which gathers the board after
 * every turn in playing order. The replay of the text must then give that same list, so a lost
 * hit, turn or side shows up as a differing position.
 */
using Backgammon;
using Backgammon.Engine;

namespace Backgammon.Tests.Engine.Record;

public sealed class RecordedGamesTests
{
    /// <summary>A player that keeps the position each of its turns left, seen from the first player's side.</summary>
    private sealed class Watched(IPlayer player, bool first, List<Position> after) : IPlayer
    {
        public Play? Choose(Position position, int die1, int die2)
        {
            var play = player.Choose(position, die1, die2);
            // A null play means no legal move; the unchanged board is still added, because the
            // replay counts that turn too.
            var left = play?.Result ?? position;
            after.Add(first ? left : left.Flip());
            return play;
        }
    }

    [Fact]
    public void Seeded_engine_games_export_read_back_and_replay_to_the_same_positions()
    {
        var network = EvaluatorWeights.Load(EvaluatorWeights.DefaultPath, out var problem) ?? throw new InvalidOperationException(problem);
        for (var seed = 1; seed <= 20; seed++)
        {
            var seen = new List<Position>();
            IPlayer strong = new NetworkPlayer(network, 0), greedy = new GreedyPlayer();
            // Swapping seats by seed puts each player in both columns of the text.
            var (first, second) = seed % 2 == 0 ? (strong, greedy) : (greedy, strong);
            var game = SingleGame.Recorded(new Watched(first, true, seen), new Watched(second, false, seen), new Random(seed));
            var text = MatWriter.Write(new MatchRecord(1, "First", "Second", [game]));

            var read = MatReader.Read(text);
            var replayed = MatchReplay.Positions(read);

            Assert.Equal(text, MatWriter.Write(read));
            Assert.Equal(seen, replayed[0]);
            Assert.Equal(game.Result, read.Games[0].Result);
        }
    }
}
