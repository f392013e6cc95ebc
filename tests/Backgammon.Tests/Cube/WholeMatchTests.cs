using Backgammon.Tests.RobotTests;
using Xunit.Abstractions;

namespace Backgammon.Tests.CubeTests;

/// <summary>
/// A whole match to 7 against the robot with the cube in play, each game chained to the next by the score table's New
/// game: White by the policy against the robot's own rules, and the evaluator on both sides, doubling by the match score.
/// </summary>
public class WholeMatchTests(ITestOutputHelper output)
{
    /// <summary>More games than a match to 7 can last: every game gives the winner at least one point.</summary>
    private const int GameLimit = 13;

    [Theory]
    [InlineData("policy", "classic")]
    [InlineData("strong", "strong")]
    public void A_seeded_match_to_seven_is_played_to_its_end_and_the_stored_totals_are_the_points_of_its_games(string whitePlayer, string blackPlayer)
    {
        var sides = Players.Of(whitePlayer, blackPlayer);
        // A fresh installation's settings are written by the main menu, apart from what is stored before: the cube is
        // put in play, and the player has played before, so the first game's note does not lie over the dice.
        var host = TestHost.Create("dblcube=1 Amateur=1", new HostOptions { Seed = 2 });
        var prefs = host.Services.Prefs;
        AutoplayTable.StartFromMainMenu(host);
        Assert.Equal((7, 1, 1), (prefs.GetInt("playto"), prefs.GetInt("crawford"), prefs.GetInt("mode")));

        var points = new[] { 0, 0 };
        var takes = 0;
        var crawfordSeen = false;
        for (var number = 1; points.Max() < 7; number++)
        {
            Assert.True(number <= GameLimit, "the match did not end");
            if (number > 1)
            {
                AutoplayTable.NextGame(host);
            }

            // The first game after a side has come within one point of the match is played without the cube.
            var crawford = !crawfordSeen && points.Max() == 6;
            crawfordSeen |= crawford;
            Assert.Equal(crawford, Player.PlayerClass!.CrawfordGame);

            var result = AutoplayGame.Play(host, number, sides: sides);
            var p = Player.PlayerClass!;
            output.WriteLine($"{result}, cube {p.num_double}{(crawford ? ", Crawford game" : "")}");
            Assert.True(result.Failure == null, result.ToString());

            // The points from the cube and the kind of win, counted here from the board as it ended.
            var white = result.Winner == "White";
            var (winnerOff, loserOff, passed) = white ? (p.W_win, p.B_win, p.White_dbl_wins) : (p.B_win, p.W_win, p.Black_dbl_wins);
            Assert.True(passed || winnerOff == 15, result.ToString());
            var bonus = passed || loserOff > 0 ? 0 : LoserInWinnersHome(p, white) ? 2 : 1;
            Assert.Equal(p.num_double + bonus, result.Points);
            if (crawford)
            {
                Assert.Equal(1, p.num_double);
            }

            points[white ? 0 : 1] += result.Points;
            takes += (int)Math.Log2(p.num_double);
            Assert.Equal(points[0], prefs.GetInt("w_overall_score"));
            Assert.Equal(points[1], prefs.GetInt("b_overall_score"));
            Assert.Equal(takes, prefs.GetInt("w_overall_dbl") + prefs.GetInt("b_overall_dbl"));
        }

        Assert.True(takes > 0, "no double was taken in the whole match");
        Assert.True(points.Min() < 7);

        // The match is decided: the next game starts a new one.
        AutoplayTable.NextGame(host);
        Assert.All(
            new[] { "w_overall_score", "b_overall_score", "w_overall_dbl", "b_overall_dbl", "w_overall_dice_roll", "b_overall_dice_roll", MatchScore.CrawfordPlayedKey },
            key => Assert.Equal(0, prefs.GetInt(key)));
    }

    private static bool LoserInWinnersHome(Player p, bool whiteWon)
    {
        var board = Backgammon.Board.BoardClass!;
        var (from, loser) = whiteWon ? (18, "Black_coin") : (0, "White_coin");
        return Enumerable.Range(from, 6).Any(t => board.boardArray[t, 0].Tag == loser);
    }
}
