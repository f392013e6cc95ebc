using System.Text.RegularExpressions;
using Backgammon.Desktop;
using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.Desktop;

/// <summary>What the autoplay prints: a line per game, and each side's wins, points, gammons and backgammons.</summary>
public partial class AutoplayRunTests
{
    [Theory]
    // the winner's points, the cube at the end, how the line tells the game: a gammon or a backgammon by the points beyond the cube
    [InlineData(1, 1, "Black wins 1 point,")]
    [InlineData(2, 1, "Black wins 2 points (gammon),")]
    [InlineData(3, 1, "Black wins 3 points (backgammon),")]
    [InlineData(2, 2, "Black wins 2 points,")]
    [InlineData(5, 4, "Black wins 5 points (gammon),")]
    public void A_game_s_line_names_a_gammon_or_a_backgammon(int points, int cube, string outcome)
    {
        var result = new AutoplayResult(1, "Black", points, cube, 40, 80, 200, null);

        Assert.StartsWith($"game 1: {outcome}", result.ToString());
    }

    [Fact]
    public void Each_side_s_wins_and_points_add_up_to_the_games_played()
    {
        var sides = Players.Of("greedy", "classic");
        var output = new StringWriter();

        var code = AutoplayRun.Run(2, seed: 4, sides, output);

        var text = output.ToString();
        Assert.Equal(0, code);
        var games = GameLine().Matches(text).Select(m => (Winner: m.Groups[1].Value, Points: int.Parse(m.Groups[2].Value))).ToList();
        Assert.Equal(2, games.Count);
        foreach (var side in new[] { "White", "Black" })
        {
            var line = SideLine().Matches(text).Single(m => m.Groups[1].Value == side);
            Assert.Equal(games.Count(g => g.Winner == side), int.Parse(line.Groups[2].Value));
            Assert.Equal(games.Where(g => g.Winner == side).Sum(g => g.Points), int.Parse(line.Groups[3].Value));
        }
    }

    [GeneratedRegex(@"^game \d+: (White|Black) wins (\d+) point", RegexOptions.Multiline)]
    private static partial Regex GameLine();

    [GeneratedRegex(@"^(White|Black): (\d+) wins, (\d+) points, \d+ gammons, \d+ backgammons", RegexOptions.Multiline)]
    private static partial Regex SideLine();
}
