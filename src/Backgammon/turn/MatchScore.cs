using System.Globalization;

namespace Backgammon;

/// <summary>
/// The match as the stored totals tell it: its length, each side's points, and whether the game on the table is the
/// Crawford game, the first game after a side has come within one point of the match length.
/// </summary>
internal static class MatchScore
{
    /// <summary>
    /// 1 once the Crawford game of the match has been played. A later game in which a side still needs one point looks
    /// the same in the totals, and it is played with the cube.
    /// </summary>
    public const string CrawfordPlayedKey = "crawford_played";

    /// <summary>Whether the game being played is the match's Crawford game, whether or not the rule is on.</summary>
    public static bool IsCrawfordGame(PreferencesStore prefs)
    {
        var (length, white, black) = Read(prefs);
        return prefs.GetInt(CrawfordPlayedKey) == 0 && white < length && black < length
            && (white == length - 1 || black == length - 1);
    }

    /// <summary>
    /// One line for the table: the match length and the score, and "Crawford game" while that game is played with the
    /// rule on; once a game is over (<paramref name="gameOver"/>) the totals already count it, so the line speaks of the next.
    /// </summary>
    public static string Describe(PreferencesStore prefs, bool gameOver)
    {
        var (length, white, black) = Read(prefs);
        var line = string.Create(CultureInfo.InvariantCulture, $"Match to {length}   White {white} – Black {black}");
        if (Decided(prefs))
        {
            return line + (white >= length ? "   White wins the match" : "   Black wins the match");
        }

        if (!RuleHolds(prefs))
        {
            return line;
        }

        return line + (gameOver ? "   Next: Crawford game, no doubling" : "   Crawford game: no doubling");
    }

    /// <summary>A side's total has reached the match length: the match is over.</summary>
    public static bool Decided(PreferencesStore prefs)
    {
        var (length, white, black) = Read(prefs);
        return white >= length || black >= length;
    }

    /// <summary>Whether the Crawford rule is on and this is the Crawford game: no double may be offered.</summary>
    public static bool RuleHolds(PreferencesStore prefs) => prefs.GetInt("crawford") == 1 && IsCrawfordGame(prefs);

    /// <summary>Everything in the store the line depends on, to tell cheaply whether it needs writing again.</summary>
    public static (int Length, int White, int Black, int Rule, int Played) Inputs(PreferencesStore prefs) =>
        (prefs.GetInt("playto"), prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score"), prefs.GetInt("crawford"),
            prefs.GetInt(CrawfordPlayedKey));

    private static (int Length, int White, int Black) Read(PreferencesStore prefs) =>
        (prefs.GetInt("playto"), prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score"));
}
