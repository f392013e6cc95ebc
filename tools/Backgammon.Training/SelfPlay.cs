using Backgammon.Engine;

namespace Backgammon.Training;

/// <summary>
/// One game of the network against itself, and what to learn from it by temporal differences: each
/// position the mover faced before rolling, with its λ-return as the target. The return blends the
/// network's chances one turn later (turned round, as that is the opponent's turn) with the returns further
/// on and, at the end, the real result.
/// </summary>
public sealed class SelfPlay(float lambda)
{
    private readonly List<Position> faced = [];
    private readonly List<float[]> next = [];

    /// <summary>The positions faced, in order.</summary>
    public IReadOnlyList<Position> Faced => faced;

    /// <summary>Each faced position's target, in <see cref="Network"/>'s output order.</summary>
    public IReadOnlyList<float[]> Targets => next;

    /// <summary>Plays a game with the network as it stands (it is only read) and works out the targets.</summary>
    public void Play(Network network, Random dice)
    {
        faced.Clear();
        next.Clear();
        var position = Position.Start;
        var player = new NetworkPlayer(network, 0);
        var finished = false;
        for (var turn = 0; turn < SingleGame.MaxTurns && !finished; turn++)
        {
            var chances = new float[Network.OutputCount];
            var after = Choose(player, position, dice, chances, out finished);
            faced.Add(position);
            next.Add(chances);
            position = after.Flip();
        }

        Returns();
    }

    // The best play of a roll at depth 0; writes the mover's chances after it.
    private static Position Choose(NetworkPlayer player, Position position, Random dice, float[] best, out bool finished)
    {
        var plays = LegalPlays.Of(position, dice.Next(1, 7), dice.Next(1, 7));
        if (plays.Count == 0)
        {
            // No move: the opponent rolls next in the same position.
            Span<float> theirs = stackalloc float[Network.OutputCount];
            player.Network.Evaluate(position.Flip(), theirs);
            Outlook.TurnRound(theirs, best);
            finished = false;
            return position;
        }

        var chosen = player.BestAtDepthZero(plays, best).Result;
        finished = chosen.Mine(Position.Off) == Position.Checkers;
        return chosen;
    }

    private void Returns()
    {
        // Backwards from the end, each return is in the view of the side that faced that position.
        Span<float> later = stackalloc float[Network.OutputCount];
        Span<float> turned = stackalloc float[Network.OutputCount];
        for (var t = faced.Count - 1; t >= 0; t--)
        {
            var target = next[t];
            if (t < faced.Count - 1)
            {
                Outlook.TurnRound(later, turned);
                for (var output = 0; output < Network.OutputCount; output++)
                {
                    target[output] = (1f - lambda) * target[output] + lambda * turned[output];
                }
            }

            target.CopyTo(later);
        }
    }
}
