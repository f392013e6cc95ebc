/*
 * Checks the file a crashed session leaves behind and the message that tells the player about it.
 * A session that fails on purpose supplies the report, which is written to a temporary folder and
 * then read back, either as raw JSON or through the game's own reader. The later tests make the
 * writing or the making of the report fail, and check that this is logged and yields a null path
 * instead of a second exception.
 */
using System.Text.Json.Nodes;
using Backgammon.Desktop;
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Desktop;

public class CrashReportTests
{
    [Fact]
    public void A_report_holds_the_start_of_the_session_its_error_and_every_frame()
    {
        using var folder = new TempFolder();
        var session = new CrashingSession(folder);
        var state = folder.File("state/backgammon");

        var path = CrashReportFile.Write(session.Report(), state);

        Assert.Equal(state, Path.GetDirectoryName(path));
        Assert.Matches(@"^crash-\d{8}-\d{6}\.json$", Path.GetFileName(path));
        // The report is alone in its folder, so no half-written or helper file may remain beside
        // it.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(state).Select(Path.GetFileName));
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        // The names are compared as an ordered list, so adding, renaming or moving a field fails
        // here. Fields without a value are written too: playerFiles is in the list although its
        // value is null.
        Assert.Equal(
            ["version", "seed", "firstScene", "windowWidth", "windowHeight", "position", "wallClockStart", "settingsInts", "settingsStrings",
                "playerFiles", "frames", "errorType", "errorMessage", "error", "trace"],
            json.AsObject().Select(p => p.Key));
        Assert.Equal(GameVersion.Text, (string?)json["version"]);
        Assert.Equal(17, (int?)json["seed"]);
        Assert.Equal(Tripwire.SceneName, (string?)json["firstScene"]);
        // This is the size the session started with; the window was resized to 800 by 500 before
        // the crash, and a replay has to begin from the first size.
        Assert.Equal((1024, 600), ((int)json["windowWidth"]!, (int)json["windowHeight"]!));
        Assert.Equal(1_760_000_000, (double?)json["wallClockStart"]);
        // The settings as the session found them, not as it left them after three presses.
        Assert.Equal(1, (int?)json["settingsInts"]![Tripwire.PressesKey]);
        Assert.Equal("marble", (string?)json["settingsStrings"]!["skin"]);
        // The session counted from 1 to 4 in its live settings, which shows that the 1 in the
        // report was kept from the start and not read at the crash.
        Assert.Equal(4, session.Host.Services.Prefs.GetInt(Tripwire.PressesKey));
        // A session on a host that keeps no player's files found none.
        Assert.Null(json["playerFiles"]);
        Assert.Equal("System.InvalidOperationException", (string?)json["errorType"]);
        Assert.Equal(session.Error.Message, (string?)json["errorMessage"]);
        Assert.Contains(nameof(Tripwire), (string?)json["error"]);
        Assert.Equal(session.Host.Trace.Count, (int?)json["frames"]);
        // The trace has to match the host's recorded input line by line, as it is what a replay
        // plays back.
        Assert.Equal(InputTraceText.Lines(session.Host.Trace), json["trace"]!.AsArray().Select(l => (string?)l));
    }

    [Fact]
    public void A_second_report_in_the_same_second_does_not_take_the_place_of_the_first()
    {
        using var folder = new TempFolder();
        // File names are stamped to the second, so two reports written one after the other would
        // usually want the same name. The changed seed tells them apart: reading back 17 and 5
        // proves that neither file was overwritten.
        var report = new CrashingSession(folder).Report();

        var first = CrashReportFile.Write(report, folder.Path);
        var second = CrashReportFile.Write(report with { Seed = 5 }, folder.Path);

        Assert.NotEqual(first, second);
        Assert.Equal(17, CrashReportFile.Read(first).Report.Seed);
        Assert.Equal(5, CrashReportFile.Read(second).Report.Seed);
    }

    [Fact]
    public void The_message_tells_the_error_and_where_the_report_is_and_how_to_replay_it()
    {
        var error = new InvalidOperationException("the dice fell through the table");

        var message = CrashReport.Message(error, "/home/p/.local/state/backgammon/crash-20250101-120000.json");

        Assert.StartsWith("The game stopped because of an error: System.InvalidOperationException: the dice fell through the table", message);
        Assert.EndsWith(
            "A crash report is at /home/p/.local/state/backgammon/crash-20250101-120000.json; "
            + "--replay /home/p/.local/state/backgammon/crash-20250101-120000.json plays the session again.",
            message);
        // A path with a space is put in quotes, so the command can be copied into a shell as it
        // stands; the path above has none and stays bare.
        Assert.Contains("--replay \"/tmp/my reports/crash.json\" plays", CrashReport.Message(error, "/tmp/my reports/crash.json"));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_logged_and_the_error_is_still_told()
    {
        using var folder = new TempFolder();
        var session = new CrashingSession(folder);
        // A plain file sits where the parent folder is needed, so no folder can be made below it
        // and the writing fails.
        var blocked = folder.FileWhereAFolderShouldBe("state");
        var log = new CapturingLog();

        var path = CrashReportFile.TryWrite(session.Report, Path.Combine(blocked, "backgammon"), new AppServices("test", log, new RecordingUrlOpener()));

        Assert.Null(path);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.StartsWith("The crash report could not be written to"));
        // With a null path the message is just the error in full, without a sentence about a
        // report or a replay.
        Assert.Equal($"The game stopped because of an error: {session.Error}", CrashReport.Message(session.Error, path));
    }

    [Fact]
    public void A_fault_while_the_report_is_made_is_logged_and_nothing_is_left_behind()
    {
        using var folder = new TempFolder();
        var log = new CapturingLog();

        // The report is passed as a delegate so that it is made inside TryWrite; an exception
        // thrown while making it is then caught and logged like a failed write.
        var path = CrashReportFile.TryWrite(() => throw new InvalidOperationException("no room"), folder.Path, new AppServices("test", log, new RecordingUrlOpener()));

        Assert.Null(path);
        Assert.Contains(log.Lines, l => l.Line.Contains("no room"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
