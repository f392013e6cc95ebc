using Backgammon.Tests.BoardTests;
using Backgammon.Tests.CubeTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>The lifetime figures: what each way of ending a game adds, to which table, and what the score panel shows.</summary>
public class LifetimeStatsTests
{
    private static readonly string[] Tables = ["classic", "strong", "expert", "two"];

    private static readonly string[] Figures =
    [
        "games", "wins_white", "wins_black", "matches", "matchwins_white", "matchwins_black",
        "gammons_white", "gammons_black", "backgammons_white", "backgammons_black",
    ];

    /// <summary>Figures already stored before the game, so that a count is seen to add and not to set.</summary>
    private const string Before = "stats_strong_games=4 stats_strong_wins_white=2 stats_two_games=3 stats_two_wins_black=1";

    [Theory]
    // the position before the winner's last coin comes off, the settings, the table counted and the figures it gains
    // Against the robot at two levels: a single game, a gammon, a backgammon.
    [InlineData("W23 Woff14 B5x5 Boff1 1-2", "mode=1 robotlevel=0", "classic", "games wins_white")]
    [InlineData("W23 Woff14 B5x5 1-2", "mode=1 robotlevel=1", "strong", "games wins_white gammons_white")]
    [InlineData("W23 Woff14 B5x4 B20 1-2", "mode=1 robotlevel=1", "strong", "games wins_white backgammons_white")]
    // The robot wins a gammon, and the game that decides the match.
    [InlineData("B0 Boff14 W18x5 1-2 black", "mode=1 robotlevel=0", "classic", "games wins_black gammons_black")]
    [InlineData("W23 Woff14 B5x5 Boff1 1-2", "mode=1 robotlevel=1 w_overall_score=6", "strong", "games wins_white matches matchwins_white")]
    // Two people: a win of either side, a backgammon that decides the match, and one that leaves it short.
    [InlineData("W23 Woff14 B5x5 Boff1 1-2", "mode=2", "two", "games wins_white")]
    [InlineData("B0 Boff14 W18x4 W5 1-2 black", "mode=2 b_overall_score=4", "two", "games wins_black backgammons_black matches matchwins_black")]
    [InlineData("B0 Boff14 W18x4 W5 1-2 black", "mode=2 b_overall_score=3", "two", "games wins_black backgammons_black")]
    public void A_game_borne_off_to_its_end_counts_once_on_its_own_table(string position, string settings, string table, string gains)
    {
        var t = Table.OpenTurn(position, $"playto=7 automove=0 {settings} {Before}");
        var before = Snapshot(t);
        var white = t.Player.player_number == 1;
        if (white || t.Host.Services.Prefs.GetInt("mode") == 2)
        {
            t.Move(white ? 23 : 0, white ? 24 : 25);
        }

        t.Host.RunUntil(() => t.Menus.score_panel!.ActiveSelf, 10);

        Assert.Equal(Expected(before, table, gains), Snapshot(t));

        // The winner message played again counts nothing more.
        t.Menus.winnerMsg!.Play("WinnerIs");
        t.Host.RunFor(3);
        Assert.Equal(Expected(before, table, gains), Snapshot(t));
    }

    [Theory]
    // who offers, the cube before the offer, the settings, the table and what the passed double adds: a plain win
    // whatever the position, and the match when the cube's value reaches its length
    [InlineData(true, 1, "mode=2", "two", "games wins_white")]
    [InlineData(false, 1, "mode=2", "two", "games wins_black")]
    [InlineData(false, 2, "mode=2 b_overall_score=5 playto=7", "two", "games wins_black matches matchwins_black")]
    [InlineData(false, 1, "mode=2 b_overall_score=4 playto=7", "two", "games wins_black")]
    public void A_passed_double_counts_as_a_won_game(bool whiteOffers, int cube, string settings, string table, string gains)
    {
        var t = Doubling.AfterTurn(white: !whiteOffers, settings + " " + Before, t => t.Player.num_double = cube);
        var before = Snapshot(t);
        t.OfferDouble();

        t.Answer(take: false);
        t.Host.RunUntil(() => t.Menus.score_panel!.ActiveSelf, 5);

        Assert.Equal(Expected(before, table, gains), Snapshot(t));
    }

    [Fact]
    public void The_panel_shows_the_figures_of_the_game_just_ended()
    {
        var t = Table.OpenTurn("W23 Woff14 B5x5 1-2", "mode=1 robotlevel=1 automove=0 " + Before);

        t.BearOffTheLastCoin(23);

        Assert.Equal("Against Strong: 5 games, won 3 · 0 matches, won 0\nGammons: 1 won, 0 lost · backgammons: 0 won, 0 lost", Lines(t));
    }

    [Theory]
    // the settings at the start, the level chosen during the game (none to keep it), the lines the panel shows
    [InlineData("mode=2", "", "Two players: 3 games (White won 0, Black 1) · 0 matches (White 0, Black 0)\nGammons: White 0, Black 0 · backgammons: White 0, Black 0")]
    [InlineData("mode=1 robotlevel=1", "", "Against Strong: 4 games, won 2 · 0 matches, won 0\nGammons: 0 won, 0 lost · backgammons: 0 won, 0 lost")]
    [InlineData("mode=1 robotlevel=1", "Expert", "Against Expert: 1 game, won 1 · 1 match, won 0\nGammons: 0 won, 0 lost · backgammons: 0 won, 2 lost")]
    public void The_panel_opened_during_a_game_shows_the_figures_of_the_table_now_played(string settings, string level, string lines)
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", $"{settings} {Before} stats_expert_games=1 stats_expert_wins_white=1 stats_expert_matches=1 stats_expert_backgammons_black=2");
        if (level.Length > 0)
        {
            t.Host.Click(t.Scene.Get("MenuButton"));
            t.Host.Click(t.Scene.Get("MenuSettings"));
            t.Host.Click(t.Scene.Get("SettingsRobotLevel_" + level));
            t.Host.Click(t.Scene.Get("SettingsClose"));
        }

        t.Host.Click(t.Scene.Get("MenuButton"));
        t.Host.Click(t.Scene.Get("MenuScore"));

        Assert.True(t.Menus.score_panel!.ActiveSelf);
        Assert.Equal(lines, Lines(t));
    }

    [Fact]
    public void A_store_without_figures_reads_as_none()
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", "mode=1 robotlevel=2");

        Assert.Equal("Against Expert: 0 games, won 0 · 0 matches, won 0\nGammons: 0 won, 0 lost · backgammons: 0 won, 0 lost", Lines(t));
    }

    private static string Lines(Table t) => t.Scene.Get("ScoreLifetime").GetComponent<Text>()!.Content;

    private static Dictionary<string, int> Snapshot(Table t) =>
        Tables.SelectMany(table => Figures.Select(f => LifetimeStats.Key(table, f)))
            .ToDictionary(key => key, key => t.Host.Services.Prefs.GetInt(key));

    private static Dictionary<string, int> Expected(Dictionary<string, int> before, string table, string gains)
    {
        var expected = new Dictionary<string, int>(before);
        foreach (var figure in gains.Split(' '))
        {
            expected[LifetimeStats.Key(table, figure)]++;
        }

        return expected;
    }
}
