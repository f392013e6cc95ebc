using Backgammon.Platform;

namespace Backgammon.Tests.Platform.Prefs;

public class PreferencesStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_their_default()
    {
        using var dir = new TempFolder();
        var path = dir.File("config/backgammon/preferences.json");
        var first = new PreferencesStore(path, new CapturingLog());
        first.SetInt("playto", 11);
        first.SetInt("sound", 0);
        first.SetString("note", "x");

        var log = new CapturingLog();
        var second = new PreferencesStore(path, log);
        Assert.Equal(11, second.GetInt("playto"));
        Assert.Equal(0, second.GetInt("sound", 1));
        Assert.Equal("x", second.GetString("note"));
        Assert.Equal(0, second.GetInt("w_overall_score"));
        Assert.Equal(7, second.GetInt("SelectedPages", 7));
        Assert.True(second.HasKey("sound"));
        Assert.False(second.HasKey("mode"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"sound\": \"loud\"}}")]
    [InlineData("null")]
    public void A_damaged_file_is_kept_aside_reported_once_and_the_store_starts_empty(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        File.WriteAllText(path, content);
        var log = new CapturingLog();

        var store = new PreferencesStore(path, log);

        Assert.Equal(0, store.GetInt("sound"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Line);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));

        store.SetInt("sound", 1);
        Assert.Equal(1, new PreferencesStore(path, new CapturingLog()).GetInt("sound"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_backup()
    {
        using var dir = new TempFolder();
        var path = dir.File("preferences.json");
        File.WriteAllText(path, "first");
        _ = new PreferencesStore(path, new CapturingLog());
        File.WriteAllText(path, "second");
        _ = new PreferencesStore(path, new CapturingLog());

        Assert.Equal("first", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt.1"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_keeps_the_values()
    {
        using var dir = new TempFolder();
        var blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        var log = new CapturingLog();
        var store = new PreferencesStore(Path.Combine(blocker, "preferences.json"), log);

        store.SetInt("music", 0);
        store.SetInt("sound", 0);

        Assert.Equal(0, store.GetInt("music", 1));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("/tmp/xdg", "/tmp/xdg/backgammon/preferences.json")]
    [InlineData("relative/dir", null)]
    [InlineData("", null)]
    public void The_default_file_lives_in_the_config_folder(string xdg, string? expected)
    {
        var old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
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
        Assert.False(timer.HasValue);
        Assert.Equal(-1, timer.Get(-1));

        timer.Set(638700000000000000);

        var text = File.ReadAllText(path);
        Assert.DoesNotContain("lastAdTime", text);
        Assert.DoesNotContain("638700000000000000", text);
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
        new ObscuredLong(new PreferencesStore(path, new CapturingLog()), "lastAdTime", 12345).Set(1000);

        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var strings = json["strings"]!.AsObject();
        var key = Assert.Single(strings).Key;
        strings[key] = tampered;
        File.WriteAllText(path, json.ToJsonString());

        var reopened = new ObscuredLong(new PreferencesStore(path, new CapturingLog()), "lastAdTime", 12345);
        Assert.False(reopened.HasValue);
        Assert.Equal(-1, reopened.Get(-1));
    }
}
