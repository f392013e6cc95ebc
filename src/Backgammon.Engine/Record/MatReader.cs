/*
 * Walks the text line by line through fixed stages: the match length, then for each game its "Game
 * N" line, its names and scores, and its turns. The stage is not stored as such but follows from
 * whether length and game are set and whether the game has names. Turn and winner lines go to the
 * current GameBuilder, which Finish turns into a record when the next game starts or the text
 * ends.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Backgammon.Engine;

/// <summary>
/// Reads .mat text back into a match record. Anything it cannot read is refused with a FormatException that names the
/// line; nothing is guessed.
/// </summary>
public static partial class MatReader
{
    public static MatchRecord Read(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var games = new List<GameRecord>();
        int? length = null;
        string? firstName = null, secondName = null;
        GameBuilder? game = null;
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            var number = index + 1;
            var trimmed = line.Trim();
            // Blank lines and those starting with ';' may stand anywhere; they still count in the
            // line numbers of messages.
            if (trimmed.Length == 0 || trimmed.StartsWith(';'))
            {
                continue;
            }

            if (length == null)
            {
                var header = HeaderLine().Match(trimmed);
                length = header.Success ? int.Parse(header.Groups[1].Value, CultureInfo.InvariantCulture)
                    : throw Error(number, $"the file starts with \"{trimmed}\", not \"N point match\"");
                continue;
            }

            // Tested before the names, so a "Game N" line ends the current game at any stage; if
            // that game has no names yet, Build refuses it.
            var gameLine = GameLine().Match(trimmed);
            if (gameLine.Success)
            {
                // Must come before the number is checked: with two games closed, games.Count is 2
                // and game 3 is due.
                Finish(game, games);
                var expected = games.Count + 1;
                if (int.Parse(gameLine.Groups[1].Value, CultureInfo.InvariantCulture) != expected)
                {
                    throw Error(number, $"game {gameLine.Groups[1].Value} comes where game {expected} was due");
                }

                game = new GameBuilder(number);
                continue;
            }

            if (game == null)
            {
                throw Error(number, $"\"{trimmed}\" comes before any \"Game 1\"");
            }

            if (!game.HasNames)
            {
                var names = NamesLine().Match(trimmed);
                if (!names.Success)
                {
                    throw Error(number, $"\"{trimmed}\" is not the players' names and scores (\"Name : 0   Name : 0\")");
                }

                (firstName, secondName) = Names(number, names, firstName, secondName);
                game.Scores(int.Parse(names.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(names.Groups[4].Value, CultureInfo.InvariantCulture));
                continue;
            }

            // The line goes on untrimmed, because the builder tells the players apart by column.
            game.Line(number, line);
        }

        if (length == null)
        {
            throw new FormatException("The file is empty: it has no \"N point match\" line.");
        }

        Finish(game, games);
        // A text with only the length line is accepted, as a match of no games with empty names.
        return new MatchRecord(length.Value, firstName ?? "", secondName ?? "", games);
    }

    private static void Finish(GameBuilder? game, List<GameRecord> games)
    {
        // There is no game to close at the first "Game" line, or at the end of a text without
        // games.
        if (game != null)
        {
            games.Add(game.Build());
        }
    }

    private static (string, string) Names(int number, Match names, string? first, string? second)
    {
        var (left, right) = (names.Groups[1].Value, names.Groups[3].Value);
        // The first game sets the names; each later one must repeat both exactly, in the same
        // order and letter case.
        if (first != null && (left, right) != (first, second))
        {
            throw Error(number, $"the players are {left} and {right}, but were {first} and {second} in the games before");
        }

        return (left, right);
    }

    /// <summary>
    /// Adds the full stop itself, so callers pass the text without one.
    /// </summary>
    internal static FormatException Error(int line, string what) => new($"Line {line}: {what}.");

    [GeneratedRegex(@"^(\d+) point match$")]
    private static partial Regex HeaderLine();

    [GeneratedRegex(@"^Game (\d+)$")]
    private static partial Regex GameLine();

    /// <summary>
    /// A name runs to the first colon that a number and a space follow, so it may hold spaces or
    /// colons: "A:B : 0   C : 2" gives "A:B" with 0 and "C" with 2.
    /// </summary>
    [GeneratedRegex(@"^(\S.*?)\s*:\s*(\d+)\s+(\S.*?)\s*:\s*(\d+)$")]
    private static partial Regex NamesLine();
}
