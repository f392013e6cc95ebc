namespace Backgammon.Engine;

/// <summary>
/// How often a side could hit: the share of the 36 rolls with which one of its checkers reaches a lone
/// opposing checker, by one die, by both dice through an open point, or by a double's steps through open
/// points. A checker on the bar counts alone while it is there. An input of the evaluator, so it is an
/// estimate (it ignores, for example, that the second die of an entering roll may be needed elsewhere).
/// </summary>
public static class Shots
{
    /// <summary>The share for the mover hitting the opponent (<paramref name="moverHits"/>) or the other way round.</summary>
    public static float Share(Position position, bool moverHits)
    {
        // Bit p of each mask is the hitter's point p in the hitter's own numbering; 25 is its bar.
        ulong hitters = 0, blots = 0, blocks = 0;
        for (var point = 1; point <= 24; point++)
        {
            var own = moverHits ? position.Mine(point) : position.Theirs(point);
            var other = moverHits ? position.TheirsOnMyPoint(point) : position.Mine(Position.Bar - point);
            hitters |= own > 0 ? 1ul << point : 0;
            blots |= other == 1 ? 1ul << point : 0;
            blocks |= other >= 2 ? 1ul << point : 0;
        }

        if ((moverHits ? position.Mine(Position.Bar) : position.Theirs(Position.Bar)) > 0)
        {
            hitters = 1ul << Position.Bar;
        }

        if (blots == 0 || hitters == 0)
        {
            return 0f;
        }

        var hits = 0;
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                if (Hits(hitters, blots, blocks, die1, die2))
                {
                    hits += die1 == die2 ? 1 : 2;
                }
            }
        }

        return hits / 36f;
    }

    private static bool Hits(ulong hitters, ulong blots, ulong blocks, int die1, int die2)
    {
        for (var rest = hitters; rest != 0; rest &= rest - 1)
        {
            var from = System.Numerics.BitOperations.TrailingZeroCount(rest);
            if (die1 == die2)
            {
                for (var step = 1; step <= 4; step++)
                {
                    var to = from - step * die1;
                    if (to < 1 || Has(blocks, to))
                    {
                        break;
                    }

                    if (Has(blots, to))
                    {
                        return true;
                    }
                }

                continue;
            }

            if (Has(blots, from - die1) || Has(blots, from - die2))
            {
                return true;
            }

            var open = (from - die1 >= 1 && !Has(blocks, from - die1)) || (from - die2 >= 1 && !Has(blocks, from - die2));
            if (open && Has(blots, from - die1 - die2))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Has(ulong mask, int point) => point >= 1 && (mask & (1ul << point)) != 0;
}
