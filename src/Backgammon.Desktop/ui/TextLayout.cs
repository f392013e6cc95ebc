using System.Text;

namespace Backgammon.Desktop;

/// <summary>Breaks widget text into lines that fit the widget's width.</summary>
internal static class TextLayout
{
    /// <summary>
    /// The lines of <paramref name="text"/>: split at '\n', then wrapped between words so no line is wider
    /// than <paramref name="maxWidth"/> as told by <paramref name="measure"/>. A word wider than a whole line
    /// is broken between letters. A width of 0 or less does not wrap.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    line.Clear().Append(candidate);
                    continue;
                }

                if (line.Length > 0)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                if (measure(word) <= maxWidth)
                {
                    line.Append(word);
                    continue;
                }

                foreach (var piece in BreakWord(word, maxWidth, measure))
                {
                    if (line.Length > 0)
                    {
                        lines.Add(line.ToString());
                    }

                    line.Clear().Append(piece);
                }
            }

            lines.Add(line.ToString());
        }

        return lines;
    }

    private static IEnumerable<string> BreakWord(string word, float maxWidth, Func<string, float> measure)
    {
        var start = 0;
        while (start < word.Length)
        {
            var end = start + LetterLength(word, start);
            while (end < word.Length && measure(word[start..(end + LetterLength(word, end))]) <= maxWidth)
            {
                end += LetterLength(word, end);
            }

            yield return word[start..end];
            start = end;
        }
    }

    // A letter outside the basic plane takes two chars; never cut between them.
    private static int LetterLength(string s, int at) =>
        char.IsHighSurrogate(s[at]) && at + 1 < s.Length && char.IsLowSurrogate(s[at + 1]) ? 2 : 1;
}
