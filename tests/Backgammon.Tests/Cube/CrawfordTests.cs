using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>The first game after a side has come within one point of the match is played without doubling, when the rule is on.</summary>
public class CrawfordTests
{
    [Theory]
    // the rule, the match length, White's and Black's points, whether the game after them has been played, whether this is the game without doubling
    [InlineData(1, 7, 6, 3, 0, true)]
    [InlineData(1, 11, 2, 10, 0, true)]
    [InlineData(0, 7, 6, 3, 0, false)]
    [InlineData(1, 7, 5, 3, 0, false)]
    [InlineData(1, 7, 6, 3, 1, false)]
    public void In_the_game_after_a_side_reaches_match_point_nobody_may_double(int rule, int length, int white, int black, int played, bool crawford)
    {
        var settings = $"crawford={rule} playto={length} w_overall_score={white} b_overall_score={black} {MatchScore.CrawfordPlayedKey}={played}";

        // Two people: after White's turn the cube is offered to Black, or not, and touching it offers nothing.
        var t = Doubling.AfterTurn(white: true, settings);
        var p = t.Player;
        Assert.Equal(!crawford, t.CubeTouchable());
        p.OfferDouble_btn();
        Assert.Equal(crawford ? null : "OfferDouble", t.Menus.offerDouble!.CurrentState);
        Assert.Equal(crawford ? 0 : 1, p.Black_dbl_chk);

        // The match line over the table names the game.
        var line = t.Scene.Get("MatchScore_Text").GetComponent<Backgammon.Platform.Text>()!.Content;
        Assert.StartsWith($"Match to {length}   White {white} – Black {black}", line);
        Assert.Equal(crawford, line.Contains("Crawford", StringComparison.Ordinal));

        // The robot, in a position where it would double, throws at once instead.
        var r = Table.Open("B0x3 B1x3 B2x3 B8x6 W7 W20x14 white", "mode=1 dblcube=1 Amateur=1 " + settings);
        var blackThrows = r.Player.Black_Diceroll_Counter;
        Robot.RobotClass!.StartSequence(Robot.RobotClass.Offer_dbl_black());
        r.Host.RunFor(1.2);
        Assert.Equal(crawford ? blackThrows + 1 : blackThrows, r.Player.Black_Diceroll_Counter);
        Assert.Equal(crawford ? null : "OfferDouble", r.Menus.offerDouble!.CurrentState);
    }

    [Theory]
    // White's and Black's points before White wins a single game in a match to 7, whether the game after it is the one without doubling
    [InlineData(3, 6, false)]
    [InlineData(3, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    public void Only_the_first_game_at_match_point_goes_without_the_cube(int white, int black, bool nextIsCrawford)
    {
        var t = Table.OpenTurn("W23 Woff14 B5x5 Boff1 1-2", $"dblcube=1 crawford=1 playto=7 w_overall_score={white} b_overall_score={black}");
        Assert.Equal(black == 6, t.Player.CrawfordGame);

        t.BearOffTheLastCoin(23);
        Assert.Equal(nextIsCrawford, t.Player.scoreSummary!.Content.Contains("Next: Crawford game", StringComparison.Ordinal));
        t.Host.Click(t.Scene.Get("ScoreNewGame"));
        t.Host.RunUntil(() => t.Host.Scene != t.Scene, 1);
        t.Host.RunFrames(1);

        Assert.Equal(nextIsCrawford, Player.PlayerClass!.CrawfordGame);
        Assert.Equal(nextIsCrawford, t.Host.Scene!.Get("MatchScore_Text").GetComponent<Backgammon.Platform.Text>()!.Content.Contains("Crawford", StringComparison.Ordinal));
    }

    [Fact]
    public void The_match_line_follows_the_rule_and_the_length_changed_while_the_table_is_open()
    {
        var t = Table.Open("W18x2", "dblcube=1 crawford=0 playto=7 w_overall_score=6 b_overall_score=3");
        string Line() => t.Scene.Get("MatchScore_Text").GetComponent<Backgammon.Platform.Text>()!.Content;
        t.Host.RunFrames(1);
        Assert.DoesNotContain("Crawford", Line());

        t.Host.Services.Prefs.SetInt("crawford", 1);
        t.Host.RunFrames(1);
        Assert.Contains("Crawford game", Line());

        t.Host.Services.Prefs.SetInt("playto", 11);
        t.Host.RunFrames(1);
        Assert.Equal("Match to 11   White 6 – Black 3", Line());
    }
}
