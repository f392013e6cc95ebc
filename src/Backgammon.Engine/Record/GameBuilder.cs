/*
 * Collects the lines of one game and turns them into a GameRecord. MatReader makes a builder at
 * each "Game N" line, gives it the scores, passes it the lines that follow, and calls Build when
 * the next game or the end of the text is reached. A numbered line is cut into one or two entries,
 * whose columns and order decide which player each belongs to. Text that breaks the numbering, the
 * alternation of turns or the entry forms is refused with the line's number.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Backgammon.Engine;

/// <summary>One game of a .mat file as its lines are read: the numbered lines of entries, then the winner's line.</summary>
internal sealed partial class GameBuilder(int line)
{
    private readonly List<TurnRecord> turns = [];
    /// <summary>
    /// -1 stands for no names line read yet; the names pattern admits no minus sign, so a score
    /// that was read cannot be mistaken for it.
    /// </summary>
    private int firstScore = -1, secondScore;
    private bool firstStarted;
    private GameResult? result;
    private int numberedLines;

    public bool HasNames => firstScore >= 0;

    public void Scores(int first, int second) => (firstScore, secondScore) = (first, second);

    public GameRecord Build() => HasNames
        ? new GameRecord(firstScore, secondScore, firstStarted, turns, result)
        : throw MatReader.Error(line, "the game has no line with the players' names and scores");

    public void Line(int number, string text)
    {
        if (result != null)
        {
            throw MatReader.Error(number, "the game goes on after its winner's line");
        }

        var wins = WinsLine().Match(text);
        if (wins.Success)
        {
            // The column of the word "Wins" names the winner, so the line must come untrimmed:
            // MatWriter puts it at index 6 for the first player and 34 for the second, either side
            // of 33.
            result = new GameResult(wins.Groups[1].Index < MatFile.RightColumn,
                int.Parse(wins.Groups[2].Value, CultureInfo.InvariantCulture));
            return;
        }

        var numbered = NumberedLine().Match(text);
        if (!numbered.Success)
        {
            throw MatReader.Error(number, $"\"{text.Trim()}\" is neither a numbered line of turns nor a winner's line");
        }

        // The count goes up before the comparison, so the message below names the number that was
        // due.
        if (int.Parse(numbered.Groups[1].Value, CultureInfo.InvariantCulture) != ++numberedLines)
        {
            throw MatReader.Error(number, $"line {numbered.Groups[1].Value}) comes where line {numberedLines}) was due");
        }

        var starts = EntryStart().Matches(text).Select(m => m.Index).ToList();
        if (starts.Count is 0 or > 2)
        {
            throw MatReader.Error(number, $"a numbered line holds one or two turns, not {starts.Count}");
        }

        // Two entries are left and right wherever they stand, as a long left one can push the
        // other past its column. A lone entry is placed by its index: 5 is the first player's, 33
        // the second's.
        var onLeft = starts.Count == 2 || starts[0] < MatFile.RightColumn;
        if (turns.Count == 0)
        {
            firstStarted = onLeft;
        }
        else if (!onLeft)
        {
            throw MatReader.Error(number, "only a game's first line may leave the first player's half empty");
        }

        for (var i = 0; i < starts.Count; i++)
        {
            var end = i + 1 < starts.Count ? starts[i + 1] : text.Length;
            var byFirst = onLeft && i == 0;
            // The check reaches across lines too: after a line with only a left entry, another
            // line's left entry is refused, so such a line can only be the last of the turns.
            if (turns.Count > 0 && turns[^1].ByFirst == byFirst)
            {
                throw MatReader.Error(number, $"two entries in a row are the {(byFirst ? "first" : "second")} player's; the players take turns");
            }

            turns.Add(Entry(number, byFirst, text[starts[i]..end].Trim()));
        }
    }

    private static TurnRecord Entry(int number, bool byFirst, string entry)
    {
        if (entry == MatFile.Takes)
        {
            return TurnRecord.Take(byFirst);
        }

        if (entry == MatFile.Drops)
        {
            return TurnRecord.Drop(byFirst);
        }

        var cube = DoubleEntry().Match(entry);
        if (cube.Success)
        {
            return TurnRecord.Double(byFirst, int.Parse(cube.Groups[1].Value, CultureInfo.InvariantCulture));
        }

        var roll = RollEntry().Match(entry);
        if (!roll.Success)
        {
            throw MatReader.Error(number, $"\"{entry}\" is not a turn (\"dd: moves\", \"Doubles => N\", \"Takes\" or \"Drops\")");
        }

        // The pattern lets only 1 to 6 through, so subtracting '0' gives the die itself. A
        // FormatException from the moves' text knows no line, so it is thrown again with the
        // number.
        try
        {
            return TurnRecord.Roll(byFirst, roll.Groups[1].Value[0] - '0', roll.Groups[2].Value[0] - '0', NotationReader.Moves(roll.Groups[3].Value));
        }
        catch (FormatException e)
        {
            throw MatReader.Error(number, e.Message);
        }
    }

    [GeneratedRegex(@"^\s+(Wins) (\d+) points?\s*$")]
    private static partial Regex WinsLine();

    [GeneratedRegex(@"^\s*(\d+)\)")]
    private static partial Regex NumberedLine();

    /// <summary>
    /// Finds where entries begin, not whether they are valid: "70:" starts one here and is then
    /// refused by RollEntry. The space or bracket required before it keeps "131:" from being read
    /// as a roll of 31.
    /// </summary>
    [GeneratedRegex(@"(?<=[\s)])(\d\d:|Doubles|Takes|Drops)")]
    private static partial Regex EntryStart();

    [GeneratedRegex(@"^Doubles => (\d+)$")]
    private static partial Regex DoubleEntry();

    [GeneratedRegex(@"^([1-6])([1-6]):(.*)$")]
    private static partial Regex RollEntry();
}
