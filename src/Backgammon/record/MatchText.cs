using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// A match as the text of a .mat file, with a comment line before it for each turn that broke the rules (their moves
/// are the table's change as best it can be read, and a replay refuses them), and those turns read back from one.
/// </summary>
public static partial class MatchText
{
    /// <summary>The file's text; <paramref name="irregular"/> holds, per game, the indices of its turns that broke the rules.</summary>
    public static string Of(MatchRecord match, IReadOnlyList<IReadOnlyList<int>> irregular)
    {
        var text = new StringBuilder();
        for (var game = 0; game < match.Games.Count && game < irregular.Count; game++)
        {
            foreach (var index in irregular[game])
            {
                var turn = match.Games[game].Turns[index];
                text.Append(CultureInfo.InvariantCulture,
                    $"; [Irregular \"game {game + 1}, turn {index + 1}, {(turn.ByFirst ? match.FirstName : match.SecondName)}: {MatWriter.Entry(turn).Trim()}\"]\n");
            }
        }

        return text.Append(MatWriter.Write(match)).ToString();
    }

    /// <summary>Per game of <paramref name="games"/>, the turns the text's comment lines name as breaking the rules.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> IrregularTurns(string text, int games)
    {
        var turns = Enumerable.Range(0, games).Select(_ => new List<int>()).ToList();
        foreach (Match note in IrregularNote().Matches(text))
        {
            var game = int.Parse(note.Groups[1].Value, CultureInfo.InvariantCulture) - 1;
            if (game < games)
            {
                turns[game].Add(int.Parse(note.Groups[2].Value, CultureInfo.InvariantCulture) - 1);
            }
        }

        return turns;
    }

    [GeneratedRegex(@"^; \[Irregular ""game (\d+), turn (\d+),", RegexOptions.Multiline)]
    private static partial Regex IrregularNote();
}
