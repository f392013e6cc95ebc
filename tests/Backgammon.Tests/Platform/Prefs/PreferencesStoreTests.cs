/*
 * Checks that a JSON preferences file keeps integers and strings between runs, survives damage and
 * failed writes, and can hold an obscured number. A restart is played by opening a second
 * PreferencesStore on the same path, so whatever it reads must have reached the disk. Tests that
 * write files work in a TempFolder, and a CapturingLog shows what was reported and how often.
 * ObscuredLong sits on top of a store and is tested through the same file.
 */
namespace Backgammon.Tests.Platform.Prefs;

public class PreferencesStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_their_default()
    {
        using var dir = new TempFolder();
        var path = dir.File("config/backgammon/preferences.json");
        var first = new PreferencesStore(path, new CapturingLog());
        // There is no save or close call, so each Set has to be on disk before the second store
        // opens.
        first.SetInt("playto", 11);
        first.SetInt("sound", 0);
        first.SetString("note", "x");

        var log = new CapturingLog();
        var second = new PreferencesStore(path, log);
        Assert.Equal(11, second.GetInt("playto"));
        // The default of 1 must not replace a stored 0: presence of the key decides, not its
        // value.
        Assert.Equal(0, second.GetInt("sound", 1));
        Assert.Equal("x", second.GetString("note"));
        Assert.Equal(0, second.GetInt("w_overall_score"));
        Assert.Equal(7, second.GetInt("SelectedPages", 7));
        Assert.True(second.HasKey("sound"));
        Assert.False(second.HasKey("mode"));
        Assert.Empty(log.Lines);
        // No temporary file may be left beside the preferences after writing.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    // The running match totals (w_/b_overall_score, crawford_played) beside one bad entry, which the log names as
    // "dropped". A null "dropped" means the file cannot be read as a whole (not JSON, not an object, a key that is no
    // text) and nothing of it is kept.
    [Theory]
    [InlineData("""{"ints": {"w_overall_score": 4, "playto": "eleven", "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x"}}""", "ints.playto", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "playto": 11.5, "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x"}}""", "ints.playto", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "playto": 2147483648, "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x"}}""", "ints.playto", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "playto": null, "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x"}}""", "ints.playto", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "play\nto": "eleven", "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x"}}""", "ints.play?to", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x", "playto": 11}}""", "strings.playto", true, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "b_overall_score": 6, "crawford_played": 1}, "strings": {"note": "x", "playto": "\uD800"}}""", "strings.playto", true, true)]
    [InlineData("""{"ints": [1, 2], "strings": {"note": "x"}}""", "ints (not a map)", false, true)]
    [InlineData("""{"ints": {"w_overall_score": 4, "b_overall_score": 6, "crawford_played": 1}, "strings": "x"}""", "strings (not a map)", true, false)]
    [InlineData("{ not json", null, false, false)]
    [InlineData("""{"ints": {"w_overall_score": 4, "\uD800": 1}}""", null, false, false)]
    [InlineData("", null, false, false)]
    [InlineData("[1, 2, 3]", null, false, false)]
    [InlineData("null", null, false, false)]
    public void A_damaged_file_is_kept_aside_and_reported_once_and_only_its_bad_entries_are_lost(
        string content, string? dropped, bool intsKept, bool stringsKept)
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        File.WriteAllText(path, content);
        var log = new CapturingLog();

        var store = new PreferencesStore(path, log);

        // Holds in each row: the entry is bad, missing, or lost with the whole file. An integer
        // one past int.MaxValue, 2147483648, counts as bad and is not wrapped or clamped.
        Assert.False(store.HasKey("playto"));
        // The two maps fail separately: "ints" given as an array loses the integers but leaves the
        // note, and the reverse holds for "strings".
        Assert.Equal(intsKept ? 4 : 0, store.GetInt("w_overall_score"));
        Assert.Equal(intsKept ? 6 : 0, store.GetInt("b_overall_score"));
        Assert.Equal(intsKept ? 1 : 0, store.GetInt("crawford_played"));
        Assert.Equal(stringsKept ? "x" : "", store.GetString("note"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"kept as '{path}.corrupt'", line.Line);
        // One row has a line break inside a key. It is logged as "play?to" so that the report
        // stays on one line.
        Assert.DoesNotContain("\n", line.Line);
        if (dropped != null)
        {
            Assert.Contains($"dropped: {dropped};", line.Line);
        }
        else
        {
            Assert.Contains("default settings are used", line.Line);
        }

        // The backup holds the damaged text unchanged, including the entries that were dropped.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));

        // What was kept is already in a clean file, before the game writes anything.
        var reopenedLog = new CapturingLog();
        // Opening alone must have replaced the damaged file, since nothing has been set yet. A
        // silent second open and no second backup show that the replacement reads as valid.
        var reopened = new PreferencesStore(path, reopenedLog);
        Assert.Empty(reopenedLog.Lines);
        Assert.Equal(intsKept ? 6 : 0, reopened.GetInt("b_overall_score"));
        Assert.Equal(stringsKept ? "x" : "", reopened.GetString("note"));
        Assert.False(File.Exists(path + ".corrupt.1"));

        // The store that did the repair must still be able to write to the same path.
        store.SetInt("sound", 1);
        Assert.Equal(1, new PreferencesStore(path, new CapturingLog()).GetInt("sound"));
    }

    [Fact]
    public void Members_other_than_the_two_maps_are_ignored()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        // Unknown members may hold anything, even a null within an array, without the file
        // counting as damaged.
        File.WriteAllText(path, """{"version": 3, "ints": {"playto": 11}, "extra": [1, {"a": null}], "strings": {"note": "x"}}""");
        var log = new CapturingLog();

        var store = new PreferencesStore(path, log);

        Assert.Equal(11, store.GetInt("playto"));
        Assert.Equal("x", store.GetString("note"));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(path + ".corrupt"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_backup()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        File.WriteAllText(path, "first");
        // Constructing the store is what moves the damaged file aside, so the object itself is not
        // needed.
        _ = new PreferencesStore(path, new CapturingLog());
        File.WriteAllText(path, "second");
        _ = new PreferencesStore(path, new CapturingLog());

        Assert.Equal("first", File.ReadAllText(path + ".corrupt"));
        // The first backup name is taken by now, so the next one gets a number.
        Assert.Equal("second", File.ReadAllText(path + ".corrupt.1"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_keeps_the_values()
    {
        using var dir = new TempFolder();
        // A plain file stands where the store needs a folder, so its writes cannot succeed.
        var blocker = dir.FileWhereAFolderShouldBe("not-a-folder");
        var log = new CapturingLog();
        var store = new PreferencesStore(Path.Combine(blocker, "preferences.json"), log);

        store.SetInt("music", 0);
        store.SetInt("sound", 0);

        // The value is served from memory although it never reached the disk.
        Assert.Equal(0, store.GetInt("music", 1));
        // Two sets failed but only one line is logged, so a game that saves often does not flood
        // the log.
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("/tmp/xdg", "/tmp/xdg/backgammon/preferences.json")]
    [InlineData("relative/dir", null)]
    [InlineData("", null)]
    public void The_default_file_lives_in_the_config_folder(string xdg, string? expected)
    {
        // Environment variables belong to the whole process; the finally block puts the old value
        // back even when the assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null expectation means the fallback under the home folder, which differs by
            // machine and so cannot be written in the row. Relative and empty values both take it.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "backgammon", "preferences.json"), PreferencesStore.DefaultPath("backgammon"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old);
        }
    }

    [Fact]
    public void An_obscured_value_round_trips_without_showing_its_name_or_value()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        var store = new PreferencesStore(path, new CapturingLog());
        var timer = new ObscuredLong(store, "lastAdTime", 0x5DEECE66DUL);
        // Creating the wrapper stores nothing, so the value is absent and reads as the caller's
        // default.
        Assert.False(timer.HasValue);
        Assert.Equal(-1, timer.Get(-1));

        timer.Set(638700000000000000);

        var text = File.ReadAllText(path);
        Assert.DoesNotContain("lastAdTime", text);
        Assert.DoesNotContain("638700000000000000", text);
        // Reading back takes the same name and the same number as when the value was set.
        var reopened = new ObscuredLong(new PreferencesStore(path, new CapturingLog()), "lastAdTime", 0x5DEECE66DUL);
        Assert.Equal(638700000000000000, reopened.Get());
    }

    [Theory]
    [InlineData("garbage!")]
    [InlineData("MDAwMDAwMDAwMDAwMDAwMGZmZmY=")]
    public void A_tampered_obscured_value_reads_as_absent(string tampered)
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        // A genuine value is stored first, so the entry exists under the name the wrapper will
        // look up.
        new ObscuredLong(new PreferencesStore(path, new CapturingLog()), "lastAdTime", 12345).Set(1000);

        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var strings = json["strings"]!.AsObject();
        // The stored name is obscured, so the test takes the key of the only string entry instead
        // of spelling it. Single also fails if the wrapper ever writes more than one.
        var key = Assert.Single(strings).Key;
        strings[key] = tampered;
        File.WriteAllText(path, json.ToJsonString());

        var reopened = new ObscuredLong(new PreferencesStore(path, new CapturingLog()), "lastAdTime", 12345);
        // The entry is still in the file, but text that does not check out must look like no value
        // and not like a wrong number.
        Assert.False(reopened.HasValue);
        Assert.Equal(-1, reopened.Get(-1));
    }
}
