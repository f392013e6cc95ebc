using System.Globalization;
using System.Text;

namespace Backgammon.Engine;

/// <summary>
/// Plays written the usual way, from the mover's side: "13/7 8/7", "bar/22*", "6/off", "8/5(2)". The steps of one
/// checker are joined ("13/10 10/7" is "13/7"), but a hit on the way is kept ("13/10*/7"); the same way taken by several
/// checkers is written once with their count; checkers are listed from the back of the board forward.
/// </summary>
public static class PlayNotation
{
    /// <summary>The text of a play; empty when no checker moves.</summary>
    public static string Of(Play play) => Of(play.Moves);

    /// <inheritdoc cref="Of(Play)"/>
    public static string Of(IReadOnlyList<Move> moves)
    {
        var parts = new List<(string Way, bool Hit, int Count)>();
        foreach (var leg in Legs(moves))
        {
            var way = Way(leg);
            if (parts.Count > 0 && parts[^1].Way == way)
            {
                parts[^1] = (way, parts[^1].Hit || leg.Hit, parts[^1].Count + 1);
            }
            else
            {
                parts.Add((way, leg.Hit, 1));
            }
        }

        return string.Join(' ', parts.Select(p => p.Way + (p.Hit ? "*" : "") + (p.Count > 1 ? $"({p.Count})" : "")));
    }

    /// <summary>
    /// The checkers a play moves, one leg each, in the order the text lists them: from the highest starting point down,
    /// then the one that ends farther back first. The steps of a checker that went on from where another step ended are one leg.
    /// </summary>
    public static IReadOnlyList<Leg> Legs(IReadOnlyList<Move> moves)
    {
        var steps = new List<List<Move>>();
        foreach (var move in moves)
        {
            // A step from where an earlier step ended goes on with that checker.
            var earlier = steps.FindLast(s => s[^1].To == move.From);
            if (earlier != null)
            {
                earlier.Add(move);
            }
            else
            {
                steps.Add([move]);
            }
        }

        return steps.Select(s => new Leg(s)).OrderByDescending(l => l.From).ThenByDescending(l => l.To).ToList();
    }

    /// <summary>A point as the text names it.</summary>
    public static string PointName(int point) => point switch
    {
        Position.Bar => "bar",
        Position.Off => "off",
        _ => point.ToString(CultureInfo.InvariantCulture),
    };

    // "13/7", or with a hit on the way "13/10*/7"; the hit where it ends is the caller's.
    private static string Way(Leg leg)
    {
        var text = new StringBuilder(PointName(leg.From));
        for (var i = 0; i < leg.Steps.Count - 1; i++)
        {
            if (leg.Steps[i].Hit)
            {
                text.Append('/').Append(PointName(leg.Steps[i].To)).Append('*');
            }
        }

        return text.Append('/').Append(PointName(leg.To)).ToString();
    }
}
