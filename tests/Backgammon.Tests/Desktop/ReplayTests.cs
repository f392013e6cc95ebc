/*
 * Checks that a recorded session, played again from its start state and input trace, ends as it
 * did the first time. HeadlessReplay.Run takes a crash report file and answers with an exit code
 * and text, while SessionReplay.Play takes the trace itself and hands back the host, so that EndOf
 * can compare both ends. CrashingSession supplies short sessions that fail in the Tripwire scene;
 * AutoplayGame supplies whole games. Other tests check that damaged reports are refused and that a
 * replay leaves the player's files and settings alone.
 */
using System.Text.Json.Nodes;
using Backgammon.Desktop;
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Desktop;

public class ReplayTests
{
    /// <summary>
    /// Output and errors go to writers of their own, so a test can demand that one of them stayed
    /// empty. Without other scenes given, those of Tripwire are registered.
    /// </summary>
    private static (int Code, string Output, string Errors) Replay(string path, Action<SceneManager>? scenes = null)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = HeadlessReplay.Run(path, scenes ?? Tripwire.Register, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_replay_of_a_crash_report_meets_the_same_error_at_the_same_frame()
    {
        using var folder = new TempFolder();
        var session = new CrashingSession(folder);
        var path = CrashReportFile.Write(session.Report(), folder.File("state"));

        var (code, output, errors) = Replay(path);

        // The session ends with its error, so the number of traced frames is also the number of
        // the frame that failed.
        var frames = session.Host.Trace.Count;
        // Code 1 goes with an error met again; it is told on the output, while the error writer is
        // for reports that are refused.
        Assert.Equal(1, code);
        Assert.StartsWith($"Replayed {frames} frames: the same error at frame {frames}: {session.Error.GetType()}: {session.Error.Message}", output);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Each edit spoils one thing the replay depends on: seed, settings, calendar or input. The
    /// with expression makes a changed copy. 86400 is a day in seconds, and the last edit takes out
    /// the frames with a press at x = 100.
    /// </summary>
    public static TheoryData<string, Func<CrashReport, CrashReport>> Changes => new()
    {
        { "another seed", r => r with { Seed = r.Seed + 1 } },
        { "the settings as the session left them", r => r with { SettingsInts = new() { [Tripwire.PressesKey] = 2, [Tripwire.FailAtKey] = 4 } } },
        { "a calendar a day on", r => r with { WallClockStart = r.WallClockStart + 86400 } },
        { "the first press left out", r => r with { Trace = [.. InputTraceText.Lines(Without(InputTraceText.Read(r.Trace), f => f.Input.Pressed && f.Input.Pointer.X == 100))] } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_report_that_lost_part_of_its_start_does_not_meet_its_error(string change, Func<CrashReport, CrashReport> edit)
    {
        using var folder = new TempFolder();
        var path = CrashReportFile.Write(edit(new CrashingSession(folder).Report()), folder.File("state"));

        var (_, output, _) = Replay(path);

        // Either ending will do, since a changed start can lead to another error or to none. The
        // name of the change is there for the failure message.
        Assert.True(output.Contains("not the report's") || output.Contains("without an error"), $"{change}: {output}");
    }

    [Fact]
    public void A_game_from_the_main_menu_against_the_computer_replays_to_the_same_end()
    {
        // Frames of 1/50 s: the replay's host would run 1/60 s ones if it did not take the trace's times.
        var host = TestHost.Create(options: new HostOptions { Seed = 3 });
        host.FrameTime = 0.02;
        AutoplayTable.StartFromMainMenu(host);
        Assert.Null(AutoplayGame.Play(host, 1).Failure);
        var end = EndOf(host);

        // Through the text of a report, as a replay from a file gets it.
        var trace = InputTraceText.Read(InputTraceText.Lines(host.Trace));
        using var replay = SessionReplay.Play(host.Start, GameScenes.MainMenu, new WindowSize(1280, 720), trace, GameScenes.Register);

        Assert.Null(replay.Error);
        // One replayed frame for each traced one; a count that differs would mean the replay broke
        // off or ran on.
        Assert.Equal(host.Trace.Count, replay.Frames);
        Assert.Equal(end.Objects, EndOf(replay.Host).Objects);
        Assert.Equal(end.Log, EndOf(replay.Host).Log);
        Assert.Equal(end.Sounds, EndOf(replay.Host).Sounds);
    }

    [Fact]
    public void A_game_continued_from_the_main_menu_replays_to_the_same_end_and_leaves_the_players_files_alone()
    {
        // A first start keeps a game a few turns in, and stops.
        using var folder = new TempFolder();
        var first = TestHost.Create(options: new HostOptions { Seed = 4, PlayerFolder = folder.Path });
        AutoplayTable.StartFromMainMenu(first);
        var turns = 0;
        // The callback throws at the sixth turn to break the game off midway. Play takes the
        // exception in, and its result is left unread because this failure is wanted. The count
        // rises only at "turn" moments, as && skips the rest for others.
        AutoplayGame.Play(first, 1, (_, moment) =>
        {
            if (moment == "turn" && ++turns == 6)
            {
                throw new InvalidOperationException("stopped");
            }
        });
        first.RunFrames(1);
        Assert.True(File.Exists(folder.File(SavedGame.FileName)));

        // The next start goes on with it from the main menu and plays it to its end.
        var host = TestHost.Create(options: new HostOptions { Seed = 5, PlayerFolder = folder.Path });
        host.FrameTime = 0.02;
        host.Load(GameScenes.MainMenu);
        host.RunFrames(1);
        host.Click(host.Scene!.Get("ContinueButton"));
        // PlayerClass is reached through its type and not through the host, so comparing scenes
        // makes sure the table belongs to this host and not to the first one.
        host.RunUntil(() => Player.PlayerClass is { TurnName: not "none" } table && table.Scene == host.Scene, 30);
        Assert.Null(AutoplayGame.Play(host, 1).Failure);
        var end = EndOf(host);
        // The files are read after the game has ended and before the replay starts, so any
        // difference found later is the replay's doing.
        var files = Directory.GetFiles(folder.Path).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        var trace = InputTraceText.Read(InputTraceText.Lines(host.Trace));
        // Declared outside the using block, because the path is needed after the replay has been
        // disposed of.
        string replayFolder;
        using (var replay = SessionReplay.Play(host.Start, GameScenes.MainMenu, new WindowSize(1280, 720), trace, GameScenes.Register))
        {
            Assert.Null(replay.Error);
            Assert.Equal(end.Objects, EndOf(replay.Host).Objects);
            Assert.Equal(end.Log, EndOf(replay.Host).Log);
            replayFolder = replay.Host.Services.Files!.Path;
            Assert.NotEqual(folder.Path, replayFolder);
        }

        // Names and contents are compared, so a file added, removed or rewritten by the replay
        // would show.
        Assert.Equal(files, Directory.GetFiles(folder.Path).ToDictionary(f => Path.GetFileName(f), File.ReadAllText));
        // The replay's own folder must go when the replay is disposed of, which happened at the
        // end of the block above.
        Assert.False(Directory.Exists(replayFolder));
    }

    [Fact]
    public void A_replay_runs_its_frames_on_settings_of_its_own_and_removes_them()
    {
        using var folder = new TempFolder();
        var session = new CrashingSession(folder);
        var trace = InputTraceText.Read(InputTraceText.Lines(session.Host.Trace));

        string settings;
        using (var replay = SessionReplay.Play(session.Host.Start, Tripwire.SceneName, CrashingSession.Window, trace, Tripwire.Register))
        {
            settings = replay.Host.Services.Prefs.Path!;
            // The count shows that the presses of the trace reached the replay's own settings, not
            // just that a separate file was named.
            Assert.Equal(4, replay.Host.Services.Prefs.GetInt(Tripwire.PressesKey));
            Assert.NotEqual(session.Host.Services.Prefs.Path, settings);
        }

        Assert.False(File.Exists(settings));
    }

    /// <summary>
    /// The first value picks the damage in the switch below, the second is a part of the message
    /// that must name it.
    /// </summary>
    [Theory]
    [InlineData("missing", "There is no crash report at")]
    [InlineData("a folder", "could not be read")]
    [InlineData("not JSON", "is not a crash report the game can read")]
    [InlineData("no seed", "missing required properties including: 'seed'")]
    [InlineData("no first scene", "firstScene")]
    [InlineData("a window of nothing", "0x600 is not a window size")]
    [InlineData("a calendar start beyond time", "its calendar start is not a time")]
    [InlineData("an empty trace entry", "its trace has an empty entry")]
    [InlineData("a setting without a value", "a setting in it has no value")]
    [InlineData("a damaged trace line", "is damaged: Line 2 of the trace, '0.0166 lots': 'lots' is not a screen size")]
    [InlineData("a scene the game does not have", "a scene named 'Attic', which this game does not have")]
    [InlineData("a player's file outside the folder", "'../game.json' is not the name of a file in the player's folder")]
    [InlineData("a player's file without text", "a player's file in it has no text")]
    public void A_missing_or_damaged_report_is_refused_with_what_is_wrong(string damage, string message)
    {
        using var folder = new TempFolder();
        // Every case starts from a whole report and spoils one thing, so the message can be tied
        // to that damage.
        var path = CrashReportFile.Write(new CrashingSession(folder).Report(), folder.File("state"));
        var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        switch (damage)
        {
            case "missing": path = folder.File("gone.json"); break;
            case "a folder": path = folder.Path; break;
            case "not JSON": File.WriteAllText(path, "crash at frame 12"); break;
            case "no seed": json.Remove("seed"); break;
            case "no first scene": json["firstScene"] = null; break;
            case "a window of nothing": json["windowWidth"] = 0; break;
            // 1e400 is well-formed JSON but beyond the range of a double, which ends near 1.8e308.
            // It is parsed from text because C# refuses such a literal.
            case "a calendar start beyond time": json["wallClockStart"] = JsonNode.Parse("1e400"); break;
            case "an empty trace entry": json["trace"]!.AsArray()[1] = null; break;
            case "a setting without a value": json["settingsStrings"]!["skin"] = null; break;
            case "a damaged trace line": json["trace"]!.AsArray()[1] = "0.0166 lots"; break;
            case "a scene the game does not have": json["firstScene"] = "Attic"; break;
            case "a player's file outside the folder": json["playerFiles"] = new JsonObject { ["../game.json"] = "{}" }; break;
            case "a player's file without text": json["playerFiles"] = new JsonObject { ["game.json"] = null }; break;
        }

        // These three cases have set the path or the file already. Writing the JSON would create
        // the missing file, fail on the folder or put a good report over the broken text.
        if (damage is not ("missing" or "a folder" or "not JSON"))
        {
            File.WriteAllText(path, json.ToJsonString());
        }

        var (code, output, errors) = Replay(path);

        Assert.Equal(DesktopCommandLine.UsageError, code);
        Assert.Contains(message, errors);
        Assert.Empty(output);
    }

    [Fact]
    public void In_the_window_too_a_damaged_report_is_refused_before_any_window_opens()
    {
        using var folder = new TempFolder();

        var code = DesktopApp.Run(new DesktopOptions { PreferencesPath = folder.File("p.json"), Replay = folder.File("gone.json") });

        Assert.Equal(DesktopCommandLine.UsageError, code);
        // Preferences that were never written show that the run ended before it set up its
        // settings.
        Assert.False(File.Exists(folder.File("p.json")));
    }

    /// <summary>
    /// Builds a new trace from the frames that stay, in their order, and leaves the given one as it
    /// was. A frame left out takes its time with it, so the replay is also shorter.
    /// </summary>
    private static InputTrace Without(InputTrace trace, Func<TraceFrame, bool> leaveOut)
    {
        var kept = new InputTrace();
        foreach (var frame in trace.Frames.Where(f => !leaveOut(f)))
        {
            kept.Add(frame);
        }

        return kept;
    }

    /// <summary>
    /// The state is turned into text, so two hosts with different objects can be compared by value,
    /// and a small drift in a position or rotation is enough to fail. The host must have a scene
    /// loaded.
    /// </summary>
    private static (List<string> Objects, List<string> Log, List<string> Sounds) EndOf(HeadlessHost host) =>
    (
        [.. host.Scene!.Objects.Select(o => $"{o.Name} {o.ActiveInHierarchy} {o.Position} {o.Rotation}")],
        [.. host.Log],
        [.. host.Sounds.Select(s => s.ToString())]
    );
}
