using System.Globalization;
using System.Text.RegularExpressions;

namespace Backgammon.Engine;

/// <summary>
/// Reads a play's text ("13/10*/7 8/5(2) bar/22*") back into moves, one a leg step as written: "13/7" stays one move,
/// since which dice it took is the position's to tell. The ways are listed so that writing the moves again gives the
/// same text: "23/21 21/18" (two checkers) does not join into one checker's "23/18".
/// </summary>
public static partial class NotationReader
{
    public static IReadOnlyList<Move> Moves(string text)
    {
        var ways = new List<List<Move>>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var leg = LegToken().Match(token);
            if (!leg.Success)
            {
                throw new FormatException($"\"{token}\" is not a checker's way such as 13/7, bar/22*, 6/off or 8/5(2)");
            }

            var points = leg.Groups[1].Value.Split('/');
            var count = leg.Groups[2].Success ? int.Parse(leg.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
            if (count is < 1 or > 4)
            {
                throw new FormatException($"\"{token}\" moves {count} checkers; a roll moves one to four");
            }

            var moves = new List<Move>();
            for (var copy = 0; copy < count; copy++)
            {
                for (var i = 0; i + 1 < points.Length; i++)
                {
                    var to = points[i + 1].TrimEnd('*');
                    // A group's hit is made by its first checker; the others land on a point already taken.
                    moves.Add(new Move(Point(points[i].TrimEnd('*'), token), Point(to, token), points[i + 1].EndsWith('*') && copy == 0));
                }
            }

            ways.Add(moves);
        }

        // Nearest start first: no way then starts where one before it ended, so none is joined to another.
        return ways.OrderBy(way => way[0].From).SelectMany(way => way).ToList();
    }

    private static int Point(string name, string token)
    {
        var point = name switch
        {
            "bar" => Position.Bar,
            "off" => Position.Off,
            _ => int.Parse(name, CultureInfo.InvariantCulture),
        };
        return point is >= Position.Off and <= Position.Bar
            ? point
            : throw new FormatException($"\"{token}\" names point {name}; points are 1 to 24, bar and off");
    }

    [GeneratedRegex(@"^((?:bar|\d{1,2})\*?(?:/(?:off|\d{1,2})\*?)+)(?:\((\d)\))?$")]
    private static partial Regex LegToken();
}
