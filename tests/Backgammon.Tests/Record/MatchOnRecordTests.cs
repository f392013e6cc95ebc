/*
 * Plays headless games on a player folder of the test's own and checks what they leave there: the
 * kept match, its exports and the copy of a kept match that could not be read. Table opens a host
 * on that folder and starts a table from the main menu, and PlayGame plays one game on it, so two
 * games in a row need AutoplayTable.NextGame between them. xUnit builds a new instance for each
 * test, so no test sees another's files.
 */
using Backgammon.Engine;
using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.RecordTests;

/// <summary>The match on record across games and runs: what the player's folder.Path keeps, and the export of the match so far.</summary>
public sealed class MatchOnRecordTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HeadlessHost Table(int seed)
    {
        var host = TestHost.Create("dblcube=1", new HostOptions { Seed = seed, PlayerFolder = folder.Path });
        AutoplayTable.StartFromMainMenu(host);
        return host;
    }

    private static void PlayGame(HeadlessHost host, int number)
    {
        var result = AutoplayGame.Play(host, number, sides: Players.Of("strong", "strong"));
        // Play hands a failure back in its result instead of throwing it, so it has to be checked
        // here.
        Assert.True(result.Failure == null, result.ToString());
        host.RunFrames(2);
    }

    [Fact]
    public void Two_games_of_a_match_are_kept_and_exported_as_one_match_that_replays()
    {
        var host = Table(seed: 4);
        PlayGame(host, 1);
        AutoplayTable.NextGame(host);
        PlayGame(host, 2);

        var kept = MatReader.Read(File.ReadAllText(Path.Combine(folder.Path, MatchHistory.FileName)));
        Assert.Equal(2, kept.Games.Count);
        var prefs = host.Services.Prefs;
        var second = kept.Games[1];
        var points = second.Result!.Points;
        // The record's score is the one before the game, so the points go to the winner's side:
        // from 1-0, a two point win by the first player must leave 3 and 0 in the store.
        Assert.Equal(
            (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")),
            second.Result.FirstWon ? (second.FirstScore + points, second.SecondScore) : (second.FirstScore, second.SecondScore + points));

        var (written, path) = MatchExport.Write(host.Services, GameRecorder.RecorderClass!);
        // The second value is the path on success and the reason on failure, so it serves as the
        // assert's message.
        Assert.True(written, path);
        Assert.StartsWith(Path.Combine(folder.Path, MatchExport.Folder), path);
        var exported = MatReader.Read(File.ReadAllText(path));
        // Both are written out again, so everything the text format carries is compared.
        Assert.Equal(MatWriter.Write(kept), MatWriter.Write(exported));
        Assert.Equal(2, MatchReplay.Positions(exported).Count);

        // A second export the same second is a file of its own.
        var (_, again) = MatchExport.Write(host.Services, GameRecorder.RecorderClass!);
        Assert.NotEqual(path, again);
        Assert.True(File.Exists(path));
    }

    [Theory]
    [InlineData("not a match at all", true)]
    [InlineData(" 7 point match\n\n Game 1\n White : 0                      Black : 0\n  1) 31: 8/5 6/5\n      Wins 1 point\n", false)]
    public void A_kept_match_that_does_not_fit_is_not_carried_on(string text, bool damaged)
    {
        // The second file reads, but its score after game 1 (1-0) is not the store's 0-0 of a fresh match.
        Directory.CreateDirectory(folder.Path);
        // The file has to be there before the table starts, since starting is what looks at it.
        File.WriteAllText(Path.Combine(folder.Path, MatchHistory.FileName), text);
        var host = Table(seed: 2);

        Assert.Empty(GameRecorder.RecorderClass!.Earlier.Match.Games);
        // Only text that cannot be read is set aside and logged; the readable match with the wrong
        // score is dropped without either.
        Assert.Equal(damaged, File.Exists(Path.Combine(folder.Path, MatchHistory.FileName + ".damaged")));
        Assert.Equal(damaged, host.Log.Any(l => l.Contains("could not be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void Export_says_so_when_the_session_keeps_no_files()
    {
        // Without a PlayerFolder there is nowhere to write the export.
        var host = TestHost.Create(options: new HostOptions { Seed = 1 });
        AutoplayTable.StartFromMainMenu(host);

        var (written, message) = MatchExport.Write(host.Services, GameRecorder.RecorderClass!);

        Assert.False(written);
        Assert.Contains("keeps no files", message);
    }

    [Fact]
    public void The_menu_s_export_shows_where_the_match_went_and_esc_closes_it()
    {
        var host = Table(seed: 3);
        var scene = host.Scene!;
        DataManager.DataManagerClass!.ShowMenuPanel();
        host.RunFrames(1);
        host.Click(scene.Get("MenuExport"));
        host.RunFrames(1);

        Assert.True(scene.Get("ExportPanel").ActiveSelf);
        Assert.False(scene.Get("MenuPanel").ActiveSelf);
        var message = scene.Get("ExportMessage").GetComponent<Text>()!.Content;
        Assert.Contains(Path.Combine(folder.Path, MatchExport.Folder), message);
        // One click writes one file.
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, MatchExport.Folder)));

        host.PressKey(Key.Escape);
        host.RunFrames(1);
        Assert.False(scene.Get("ExportPanel").ActiveSelf);
    }
}
