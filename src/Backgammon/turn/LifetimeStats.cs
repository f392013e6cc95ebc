using System.Globalization;

namespace Backgammon;

/// <summary>
/// The figures of every game ever finished on this machine, kept in the preferences store for each kind of table:
/// against the robot at each of its levels, and between two people. A game is counted once, when it ends; a missing
/// key reads as 0, so a lost or damaged settings file starts the figures afresh.
/// </summary>
internal static class LifetimeStats
{
    /// <summary>The kind of table being played: the robot's level ("strong"), or "two" for two people.</summary>
    public static string Table(PreferencesStore prefs) =>
        prefs.GetInt("mode") == 2 ? "two" : RobotLevels.Read(prefs).ToString().ToLowerInvariant();

    /// <summary>The store's key of one figure of a table, such as "stats_strong_wins_white".</summary>
    public static string Key(string table, string figure) => $"stats_{table}_{figure}";

    /// <summary>
    /// Counts a game that has ended on the table now played: its winner, its winner's extra points (1 a gammon, 2 a
    /// backgammon), and whether it decided the match.
    /// </summary>
    public static void CountGame(PreferencesStore prefs, bool whiteWon, int bonus, bool matchDecided)
    {
        var table = Table(prefs);
        var side = whiteWon ? "white" : "black";
        Add(prefs, Key(table, "games"));
        Add(prefs, Key(table, "wins_" + side));
        if (bonus is 1 or 2)
        {
            Add(prefs, Key(table, (bonus == 1 ? "gammons_" : "backgammons_") + side));
        }

        if (matchDecided)
        {
            Add(prefs, Key(table, "matches"));
            Add(prefs, Key(table, "matchwins_" + side));
        }
    }

    /// <summary>Two lines for the score panel about the table now played; against the robot the person is White.</summary>
    public static string Describe(PreferencesStore prefs)
    {
        var table = Table(prefs);
        int Get(string figure) => prefs.GetInt(Key(table, figure));
        var games = Many(Get("games"), "game");
        var matches = Many(Get("matches"), "match");
        if (table == "two")
        {
            return $"Two players: {games} (White won {Get("wins_white")}, Black {Get("wins_black")}) · {matches} (White {Get("matchwins_white")}, Black {Get("matchwins_black")})\n"
                + $"Gammons: White {Get("gammons_white")}, Black {Get("gammons_black")} · backgammons: White {Get("backgammons_white")}, Black {Get("backgammons_black")}";
        }

        return $"Against {RobotLevels.Read(prefs)}: {games}, won {Get("wins_white")} · {matches}, won {Get("matchwins_white")}\n"
            + $"Gammons: {Get("gammons_white")} won, {Get("gammons_black")} lost · backgammons: {Get("backgammons_white")} won, {Get("backgammons_black")} lost";
    }

    private static void Add(PreferencesStore prefs, string key) => prefs.SetInt(key, prefs.GetInt(key) + 1);

    private static string Many(int n, string thing) =>
        n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? thing : thing == "match" ? "matches" : thing + "s");
}
