/*
 * Plays whole games at a seeded table, writes each as a match file, then reads that file back and
 * replays it against positions sampled from the live table. The game has to finish before the
 * recorder is read and written out, since the file is the only source for the replay. A second
 * test gives the autoplay run a file path in place of a folder and checks its exit code and
 * message.
 */
using Backgammon.Desktop;
using Backgammon.Engine;
using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.AutoplayTests;

/// <summary>Autoplayed games written as .mat files read back and replay to the positions the table showed.</summary>
public sealed class AutoplayRecordTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("greedy", "classic", 1, false)]
    [InlineData("greedy", "classic", 2, false)]
    [InlineData("greedy", "strong", 1, false)]
    [InlineData("greedy", "strong", 2, false)]
    [InlineData("policy", "strong", 1, true)]
    [InlineData("strong", "strong", 2, true)]
    [InlineData("greedy", "expert", 3, true)]
    public void A_recorded_game_replays_to_the_table_s_positions(string white, string black, int seed, bool cube)
    {
        var host = TestHost.Create($"dblcube={(cube ? 1 : 0)}", new HostOptions { Seed = seed });
        AutoplayTable.StartFromMainMenu(host);
        var table = new List<Position>();
        // Both moments are taken from White's side, so the samples compare directly whoever is to
        // move.
        var result = AutoplayGame.Play(host, 1, (game, moment) =>
        {
            if (moment is "turn" or "end")
            {
                table.Add(TablePosition.For(moment == "turn" ? game.TurnStart! : game.Count, white: true));
            }
        }, Players.Of(white, black));
        Assert.True(result.Failure == null, result.ToString());
        var recorder = GameRecorder.RecorderClass!;

        Assert.Null(GameFiles.TryWrite(folder.Path, 1, recorder));
        var read = MatReader.Read(File.ReadAllText(Path.Combine(folder.Path, GameFiles.NameOf(1))));
        var turns = read.Games[0].Turns;
        // A turn that broke the rules cannot be replayed: the check goes as far as the first one.
        var checkedTurns = recorder.Irregular.Count > 0 ? recorder.Irregular[0] : turns.Count;
        var replayed = MatchReplay.Positions(read with { Games = [read.Games[0] with { Turns = turns.Take(checkedTurns).ToList() }] })[0];

        // The table's position at the start of each turn after the first, and at the end, is where the turn before left it.
        var rolls = Enumerable.Range(0, checkedTurns).Where(i => turns[i].Kind == TurnKind.Roll).ToList();
        // Only rolls pair with samples: for a roll, a double and a roll, replayed[0] and
        // replayed[2] meet table[1] and table[2].
        Assert.Equal(table.Skip(1).Take(rolls.Count), rolls.Select(i => replayed[i]));
        // An irregular first turn would leave two empty lists, which compare equal; this keeps
        // such a run from passing.
        Assert.True(rolls.Count > 10, $"{rolls.Count} turns checked");
        Assert.Equal(result.Winner == "White", read.Games[0].Result?.FirstWon);
        Assert.Equal(result.Points, read.Games[0].Result?.Points);
        // With the cube on, a seed whose game has no double fails here.
        Assert.Equal(cube, turns.Any(t => t.Kind == TurnKind.Double));
        // The indexes count from 0 and the file from 1: index 4 looks for "turn 5, ".
        Assert.All(recorder.Irregular, i => Assert.Contains($"turn {i + 1}, ", File.ReadAllText(Path.Combine(folder.Path, GameFiles.NameOf(1)))));
    }

    [Fact]
    public void An_unwritable_folder_is_said_and_the_run_goes_on()
    {
        var where = folder.FileWhereAFolderShouldBe("games");
        var output = new StringWriter();

        var code = AutoplayRun.Run(1, seed: 3, Players.Of("greedy", "classic"), output, where);

        // A failed write must not change the exit code.
        Assert.Equal(0, code);
        Assert.Contains($"game 1: '{Path.Combine(where, GameFiles.NameOf(1))}' could not be written", output.ToString());
    }
}
