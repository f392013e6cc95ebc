using System.Globalization;
using System.Text;

namespace Backgammon.Engine;

/// <summary>Writes a match record as .mat text, the form analysis programs import.</summary>
public static class MatWriter
{
    public static string Write(MatchRecord match)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $" {match.Length} point match\n");
        for (var number = 1; number <= match.Games.Count; number++)
        {
            var game = match.Games[number - 1];
            text.Append(CultureInfo.InvariantCulture, $"\n Game {number}\n");
            text.Append(Columns(0, $" {match.FirstName} : {game.FirstScore}", $"{match.SecondName} : {game.SecondScore}", MatFile.RightColumn - 1));
            WriteTurns(text, game);
            if (game.Result is { } result)
            {
                var wins = " " + MatFile.Wins + MatFile.Points(result.Points);
                text.Append(result.FirstWon ? new string(' ', MatFile.LeftColumn) + wins + "\n" : Columns(0, "", wins, MatFile.RightColumn));
            }
        }

        return text.ToString();
    }

    // Turns alternate between the columns: each line holds the first player's entry and the second's after it.
    private static void WriteTurns(StringBuilder text, GameRecord game)
    {
        var onLeft = game.FirstStarted;
        string? left = game.FirstStarted ? null : "";
        var line = 1;
        foreach (var turn in game.Turns)
        {
            if (turn.ByFirst != onLeft)
            {
                throw new ArgumentException($"Line {line} of a game has two entries in a row by the {(onLeft ? "second" : "first")} player.");
            }

            if (onLeft)
            {
                left = Entry(turn);
            }
            else
            {
                text.Append(Columns(line++, left!, Entry(turn), MatFile.RightColumn));
                left = null;
            }

            onLeft = !onLeft;
        }

        if (left != null)
        {
            text.Append(Columns(line, left, "", MatFile.RightColumn));
        }
    }

    private static string Columns(int line, string left, string right, int column)
    {
        var start = line > 0 ? string.Create(CultureInfo.InvariantCulture, $"{line,3}) ") + left : left;
        if (right.Length == 0)
        {
            return start.TrimEnd() + "\n";
        }

        // A left entry too long for its column still leaves a space before the right one.
        return start.PadRight(Math.Max(column, start.Length + 1)) + right + "\n";
    }

    /// <summary>One entry as a column shows it; cube actions stand one space in.</summary>
    public static string Entry(TurnRecord turn) => turn.Kind switch
    {
        TurnKind.Roll => $"{Math.Max(turn.Die1, turn.Die2)}{Math.Min(turn.Die1, turn.Die2)}: {PlayNotation.Of(turn.Moves)}".TrimEnd(),
        TurnKind.Double => " " + MatFile.Doubles + turn.Cube.ToString(CultureInfo.InvariantCulture),
        TurnKind.Take => " " + MatFile.Takes,
        _ => " " + MatFile.Drops,
    };
}
