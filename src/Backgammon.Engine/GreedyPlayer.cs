namespace Backgammon.Engine;

/// <summary>The one-rule player: the play that sends most opposing pips back, then leaves fewest lone
/// checkers, then holds most points. Ties go to the first play generated, so it is deterministic.</summary>
public sealed class GreedyPlayer : IPlayer
{
    public Play? Choose(Position position, int die1, int die2)
    {
        Play? best = null;
        var bestScore = (Hit: -1, Blots: 0, Held: 0);
        foreach (var play in LegalPlays.Of(position, die1, die2))
        {
            var score = Score(play);
            if (best is null || Better(score, bestScore))
            {
                best = play;
                bestScore = score;
            }
        }

        return best;
    }

    private static bool Better((int Hit, int Blots, int Held) score, (int Hit, int Blots, int Held) than) =>
        score.Hit != than.Hit ? score.Hit > than.Hit
        : score.Blots != than.Blots ? score.Blots < than.Blots
        : score.Held > than.Held;

    private static (int Hit, int Blots, int Held) Score(Play play)
    {
        // A checker hit on the mover's point p stood on the opponent's point 25 - p: that many pips go back.
        var hit = 0;
        foreach (var move in play.Moves)
        {
            hit += move.Hit ? Position.Bar - move.To : 0;
        }

        var blots = 0;
        var held = 0;
        for (var point = 1; point <= 24; point++)
        {
            var count = play.Result.Mine(point);
            blots += count == 1 ? 1 : 0;
            held += count >= 2 ? 1 : 0;
        }

        return (hit, blots, held);
    }
}
