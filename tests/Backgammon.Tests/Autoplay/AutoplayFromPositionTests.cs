using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.AutoplayTests;

/// <summary>
/// Autoplayed games from a set-up position on a fresh installation: the first-game note comes up at White's first
/// turn, and once it is closed White's checker on the bar, which lies under the note, is touched and enters.
/// </summary>
public sealed class AutoplayFromPositionTests
{
    private const string LoneCheckerOnOne = "W1 B2x3 B3x2 W4x2 B5x3 B7x3 B12x2 B13 B14 W17 W18x2 W19x3 W21x2 W22x2 W23x2 black 6-1";

    private const string OnTheBar = "B1x2 B2x2 B3x2 W4x2 B5x3 B7x2 B12x2 B13 B14 W17 W18x2 W19x3 W21x2 W22x2 W23x2 Wbar1 white 3-1";

    [Theory]
    // The robot's 6-1 hits White's lone checker; White starts its first turn on the bar.
    [InlineData(LoneCheckerOnOne, 1)]
    [InlineData(LoneCheckerOnOne, 2)]
    [InlineData(LoneCheckerOnOne, 3)]
    [InlineData(OnTheBar, 1)]
    [InlineData(OnTheBar, 2)]
    public void A_game_from_a_set_up_position_is_played_to_its_end(string position, int seed)
    {
        var host = TestHost.Create($"{RobotLevels.PrefKey}={(int)RobotLevel.Strong}", new HostOptions { Seed = seed });
        AutoplayTable.StartFromMainMenu(host);
        TablePreview.Show(host.Scene!, position);

        var result = AutoplayGame.Play(host, 1, sides: Players.Of("strong", "strong"));

        Assert.True(result.Failure == null, result.ToString());
        Assert.NotNull(result.Winner);
    }
}
