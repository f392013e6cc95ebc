/*
 * Checks that settings are stored, shown by their widgets and obeyed by the sounds, the cube and
 * the match length, in the main menu and at the table. MenuScene holds the helpers that open the
 * menu and read its switches. The tests usually seed the store with a settings text, click widgets
 * by name, and compare the store, the widgets and the DataManager fields with each other. Defaults
 * is the shared list of expected values, from which the tests also work out what must have stayed
 * unchanged.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

/// <summary>The main menu in a headless host, on a settings file or in memory, with some settings stored first.</summary>
internal static class MenuScene
{
    /// <summary>
    /// Opening twice with the same path imitates a restart, as the second host reads what the first
    /// one stored. The settings text is made of key=value pairs parted by spaces, such as "music=0
    /// playto=15".
    /// </summary>
    public static HeadlessHost Open(string? prefsPath = null, string settings = "") =>
        TestHost.Open(GameScenes.MainMenu, settings, new HostOptions { PreferencesPath = prefsPath });

    /// <summary>Opens the menu's settings panel with its button.</summary>
    public static HeadlessHost WithSettingsOpen(this HeadlessHost host)
    {
        host.Click(host.Scene().Get("SettingsButton"));
        return host;
    }

    /// <summary>
    /// Searches the scene that is current at the time of the call, so a manager fetched before a
    /// scene change belongs to the old scene.
    /// </summary>
    public static DataManager Menus(this HeadlessHost host) => host.Scene().FindComponent<DataManager>()!;

    /// <summary>
    /// Reads the widget and not the store, so that a test can tell a switch that shows the wrong
    /// state from a setting that was stored wrongly.
    /// </summary>
    public static bool SwitchOn(this HeadlessHost host, string key) => host.Scene().Get("Toggle_" + key).GetComponent<Toggle>()!.IsOn;
}

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The value each setting must have when nothing was stored. Tests also use the list to prove
    /// that other settings stayed as they were, so a setting that is missing here escapes those
    /// checks.
    /// </summary>
    private static readonly (string Key, int Value)[] Defaults =
    [
        ("music", 1), ("sound", 1), ("legalmoves", 1), ("legaltowers", 1), ("automove", 1), ("dblcube", 0), ("undobtn", 1),
        ("fastanim", 0), ("crawford", 1), ("playto", 7), ("skins", 1), ("playerchecker", 1), ("table", 1), ("MoveMode", 1),
        ("confirmmoves", 0),
    ];

    /// <summary>
    /// The keys that have a Toggle_ widget. Their defaults are all 0 or 1, which the switch test
    /// relies on when it computes the flipped value; playto and the skin numbers therefore do not
    /// belong here.
    /// </summary>
    private static readonly string[] SwitchKeys =
        ["sound", "legalmoves", "legaltowers", "automove", "dblcube", "undobtn", "fastanim", "MoveMode", "music", "crawford", "confirmmoves"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and disposes of it afterwards.
    /// </summary>
    private readonly TempFolder folder = new();

    private string PrefsFile => Path.Combine(folder.Path, "preferences.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fresh_installation_reads_every_default_and_the_menu_shows_them()
    {
        var host = MenuScene.Open();
        var prefs = host.Services.Prefs;

        Assert.All(Defaults, d => Assert.Equal(d.Value, prefs.GetInt(d.Key)));
        // Filling in the defaults does not set DefaultData or mode; a click on a mode button does.
        Assert.Equal(0, prefs.GetInt("DefaultData"));
        Assert.Equal(0, prefs.GetInt("mode"));
        // The three excepted keys are the switches whose default is 0, so the widgets have to
        // agree with Defaults.
        Assert.All(SwitchKeys, key => Assert.Equal(key is not ("dblcube" or "fastanim" or "confirmmoves"), host.SwitchOn(key)));
        Assert.Equal(7, host.Menus().play_to_number);
        Assert.Equal("7", host.Scene().Get("PlayToNumber").GetComponent<Text>()!.Content);
        Assert.Equal(300, host.Clock.TargetFrameRate);
        Assert.True(host.Menus().menuIsClose);
    }

    /// <summary>
    /// Pairs both scenes with the eleven switch keys, which gives 22 cases. It has to be public and
    /// static for MemberData to read it.
    /// </summary>
    public static TheoryData<string, string> SwitchesInBothScenes()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in new[] { GameScenes.MainMenu, GameScenes.PlayTable })
        {
            foreach (var key in SwitchKeys)
            {
                data.Add(scene, key);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SwitchesInBothScenes))]
    public void Each_switch_stores_its_own_setting_and_no_other(string sceneName, string key)
    {
        var host = OpenSettings(sceneName);
        var prefs = host.Services.Prefs;
        // Taken once the panel is open, so that changes made by starting the scene are not blamed
        // on the switch.
        var before = Defaults.ToDictionary(d => d.Key, d => prefs.GetInt(d.Key));
        var row = host.Scene().Get("Toggle_" + key);

        host.Click(row);

        // With values of 0 and 1 the subtraction flips the setting: sound goes from 1 to 0,
        // dblcube from 0 to 1.
        Assert.Equal(1 - before[key], prefs.GetInt(key));
        // Catches a switch that is wired to another key or writes a second one.
        Assert.All(before.Where(b => b.Key != key), b => Assert.Equal(b.Value, prefs.GetInt(b.Key)));

        // The second click tests the way back, from the value that is not the default.
        host.Click(row);
        Assert.Equal(before[key], prefs.GetInt(key));
    }

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.PlayTable)]
    public void The_sound_and_music_switches_silence_their_sources(string sceneName)
    {
        var host = OpenSettings(sceneName);
        var menus = DataManager.DataManagerClass!;

        host.Click(host.Scene().Get("Toggle_sound"));
        host.Click(host.Scene().Get("Toggle_music"));

        Assert.All(EffectSources(menus), s => Assert.True(s.Mute, $"{s.Owner.Name} still sounds."));
        Assert.True(menus.btnMusic!.Mute);

        // Switched back on in the same run, so a source that can be muted but not restored is
        // caught too.
        host.Click(host.Scene().Get("Toggle_sound"));
        host.Click(host.Scene().Get("Toggle_music"));

        Assert.All(EffectSources(menus), s => Assert.False(s.Mute, $"{s.Owner.Name} stays silent."));
        Assert.False(menus.btnMusic!.Mute);
    }

    [Theory]
    // match length stored, button, match length after
    [InlineData(7, "PlayToUp", 11)]
    [InlineData(11, "PlayToUp", 15)]
    [InlineData(15, "PlayToUp", 15)]
    [InlineData(15, "PlayToDown", 11)]
    [InlineData(11, "PlayToDown", 7)]
    [InlineData(7, "PlayToDown", 7)]
    public void The_match_length_steps_by_four_between_7_and_15_and_the_button_always_clicks(int stored, string button, int expected)
    {
        var host = MenuScene.Open(settings: $"playto={stored}").WithSettingsOpen();
        // Drops whatever was recorded while the panel was opened, so the click found below belongs
        // to the length button.
        host.Sounds.Clear();

        host.Click(host.Scene().Get(button));

        Assert.Equal(expected, host.Services.Prefs.GetInt("playto"));
        Assert.Equal(expected, host.Menus().play_to_number);
        Assert.Equal(expected.ToString(), host.Scene().Get("PlayToNumber").GetComponent<Text>()!.Content);
        // This holds at the ends of the range as well: PlayToUp at 15 leaves the length at 15 and
        // must still be heard.
        Assert.Contains(host.Sounds, s => s.Source == "Sound_Button" && s.Clip == "Button");
    }

    [Theory]
    // White's and Black's match totals, match length, whether the six totals are cleared
    [InlineData(9, 3, 7, true)]
    [InlineData(6, 5, 7, false)]
    [InlineData(3, 7, 7, true)]
    [InlineData(10, 10, 11, false)]
    [InlineData(0, 15, 15, true)]
    public void Choosing_a_mode_clears_the_match_totals_once_a_side_has_reached_the_match_length(int white, int black, int length, bool cleared)
    {
        // The doubles and dice rolls are seeded with numbers other than 0, so that it shows
        // whether they are cleared together with the scores.
        var totals = $"w_overall_score={white} b_overall_score={black} w_overall_dbl=2 b_overall_dbl=1 w_overall_dice_roll=30 b_overall_dice_roll=28";
        var host = MenuScene.Open(settings: $"playto={length} " + totals);

        host.Click(host.Scene().Get("SinglePlayerButton"));

        var prefs = host.Services.Prefs;
        // One side at or above the length is enough: 3 to 7 in a match of 7 clears all six totals,
        // while 10 to 10 in a match of 11 keeps them all.
        Assert.Equal(cleared ? [0, 0, 0, 0, 0, 0] : new[] { white, black, 2, 1, 30, 28 },
            new[] { "w_overall_score", "b_overall_score", "w_overall_dbl", "b_overall_dbl", "w_overall_dice_roll", "b_overall_dice_roll" }.Select(k => prefs.GetInt(k)));
    }

    [Theory]
    // whether a game mode was chosen before the program closed
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_changed_in_the_menu_survive_a_restart_on_the_same_settings_file(bool modeChosen)
    {
        var first = MenuScene.Open(PrefsFile).WithSettingsOpen();
        first.Click(first.Scene().Get("Toggle_sound"));
        first.Click(first.Scene().Get("Toggle_dblcube"));
        first.Click(first.Scene().Get("Toggle_crawford"));
        first.Click(first.Scene().Get("PlayToUp"));
        first.Click(first.Scene().Get("SettingsClose"));
        if (modeChosen)
        {
            first.Click(first.Scene().Get("TwoPlayerButton"));
        }

        // The test calls no save or close on the first host, so the changes must be in the file by
        // the time this host reads it.
        var again = MenuScene.Open(PrefsFile);

        var prefs = again.Services.Prefs;
        // The sound and crawford switches went from 1 to 0, dblcube from 0 to 1, and one press of
        // PlayToUp took the length from 7 to 11.
        Assert.Equal((0, 1, 0, 11), (prefs.GetInt("sound"), prefs.GetInt("dblcube"), prefs.GetInt("crawford"), prefs.GetInt("playto")));
        Assert.False(again.SwitchOn("sound"));
        Assert.True(again.SwitchOn("dblcube"));
        Assert.False(again.SwitchOn("crawford"));
        Assert.Equal("11", again.Scene().Get("PlayToNumber").GetComponent<Text>()!.Content);
        Assert.All(Defaults.Where(d => d.Key is not ("sound" or "dblcube" or "crawford" or "playto")), d => Assert.Equal(d.Value, prefs.GetInt(d.Key)));
        // Without a chosen mode DefaultData is still 0, the state in which missing settings are
        // filled in at the start. The checks above show that this filling leaves the four changed
        // settings alone.
        Assert.Equal(modeChosen ? 1 : 0, prefs.GetInt("DefaultData"));
    }

    [Fact]
    public void Before_the_first_game_only_the_settings_never_stored_get_their_defaults()
    {
        // The three stored values differ from their defaults of 1, 7 and 1, so overwriting any of
        // them would show.
        var host = MenuScene.Open(settings: "music=0 playto=15 MoveMode=0");

        var prefs = host.Services.Prefs;
        Assert.Equal((0, 15, 0), (prefs.GetInt("music"), prefs.GetInt("playto"), prefs.GetInt("MoveMode")));
        Assert.All(Defaults.Where(d => d.Key is not ("music" or "playto" or "MoveMode")), d => Assert.Equal(d.Value, prefs.GetInt(d.Key)));
        // The stored 0 must also reach the audio source at the start, without a click on the
        // switch.
        Assert.True(host.Menus().btnMusic!.Mute);
    }

    [Theory]
    // sound, music
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_table_starts_with_the_stored_sound_and_music_and_their_buttons_say_so(int sound, int music)
    {
        var t = Table.Open(settings: $"sound={sound} music={music}");
        var menus = t.Menus;

        Assert.All(EffectSources(menus), s => Assert.Equal(sound == 0, s.Mute));
        // Each die has an AudioSource of its own, which is checked in addition to those that
        // EffectSources returns.
        Assert.All(new[] { "Dice_1", "Dice_2" }, die => Assert.Equal(sound == 0, t.Scene.Get(die).GetComponent<AudioSource>()!.Mute));
        Assert.Equal(music == 0, menus.btnMusic!.Mute);
        AssertShowsState(menus.snd_btn!, sound == 1);
        AssertShowsState(menus.music_btn!, music == 1);
        Assert.Equal(sound == 1, t.Host.SwitchOn("sound"));
        Assert.Equal(music == 1, t.Host.SwitchOn("music"));
    }

    [Theory]
    [InlineData("SoundButton", "sound")]
    [InlineData("MusicButton", "music")]
    public void The_sound_and_music_buttons_of_the_table_flip_their_setting_and_picture(string button, string key)
    {
        // Nothing is seeded, so sound and music both start at their default of 1 and the first
        // press has to give 0.
        var t = Table.Open();
        var menus = t.Menus;
        var widget = t.Scene.Get(button);

        t.Host.Click(widget);

        Assert.Equal(0, t.Host.Services.Prefs.GetInt(key));
        AssertShowsState(widget, false);
        Assert.False(t.Host.SwitchOn(key));
        if (key == "sound")
        {
            Assert.All(EffectSources(menus), s => Assert.True(s.Mute));
        }
        else
        {
            Assert.True(menus.btnMusic!.Mute);
        }

        t.Host.Click(widget);

        Assert.Equal(1, t.Host.Services.Prefs.GetInt(key));
        AssertShowsState(widget, true);
        Assert.True(t.Host.SwitchOn(key));
        // Sound and music are both on again at this point whichever button was pressed, so all the
        // sources are checked together.
        Assert.All(EffectSources(menus).Append(menus.btnMusic!), s => Assert.False(s.Mute));
    }

    [Theory]
    // settings, coin speed, whether the cube is shown
    [InlineData("", 10f, false)]
    [InlineData("fastanim=1", 15f, false)]
    [InlineData("dblcube=1", 10f, true)]
    [InlineData("dblcube=1 fastanim=1 playto=15", 15f, true)]
    public void The_table_starts_with_the_coin_speed_cube_and_match_length_of_the_settings(string settings, float speed, bool cubeShown)
    {
        var t = Table.Open(settings: settings);
        var menus = t.Menus;

        // Both coin speeds have to follow fastanim: 10 without it and 15 with it.
        Assert.Equal(speed, menus.AlternativeOfTime);
        Assert.Equal(speed, menus.AlternativeOfTime_burn);
        Assert.Equal(cubeShown, menus.doubleCubeObj!.ActiveSelf);
        // The player and the DataManager must hold the same cube object, or one could show a cube
        // that the other does not know of.
        Assert.Same(t.Player.doubleCube, menus.doubleCubeObj);
        // Read from the store because most rows name no match length; those compare with the
        // default of 7, the last one with 15.
        var length = t.Host.Services.Prefs.GetInt("playto");
        Assert.Equal(length, menus.play_to_number);
        Assert.Equal(length.ToString(), menus.play_to_txt!.Content);
    }

    [Theory]
    // rated, starts counted before, starts counted after
    [InlineData(0, 0, 1)]
    [InlineData(0, 7, 8)]
    [InlineData(1, 3, 3)]
    public void Each_start_is_counted_for_the_rating_window_until_it_has_been_shown(int rated, int before, int after)
    {
        // Opening the menu is itself the start that is counted. With rated at 0 a count of 7
        // becomes 8; with rated at 1 a count of 3 stays 3.
        var host = MenuScene.Open(settings: $"rated={rated} Numofplay={before}");

        Assert.Equal(after, host.Services.Prefs.GetInt("Numofplay"));
    }

    /// <summary>
    /// Returns a host whose settings panel is open in either scene. The table needs two clicks in
    /// this order, the menu button and then the settings entry. The menu button is activated first
    /// so that the click does not depend on the state of the game.
    /// </summary>
    private static HeadlessHost OpenSettings(string sceneName)
    {
        if (sceneName == GameScenes.MainMenu)
        {
            return MenuScene.Open().WithSettingsOpen();
        }

        var host = Table.Open().Host;
        host.Scene().Get("MenuButton").SetActive(true);
        host.Click(host.Scene().Get("MenuButton"));
        host.Click(host.Scene().Get("MenuSettings"));
        return host;
    }

    /// <summary>
    /// The sources governed by the sound setting. The music source is left out because it has a
    /// setting of its own and must be able to differ.
    /// </summary>
    private static AudioSource[] EffectSources(DataManager menus) =>
        [menus.removeDiceSnd!, menus.coinImpactSnd!, menus.UndoSnd!, menus.noMoveSnd!, menus.btnSnd!];

    /// <summary>
    /// Child 1 is the picture for on and child 2 the one for off. Both are checked, since a button
    /// showing the two together, or neither, would be wrong too.
    /// </summary>
    private static void AssertShowsState(SceneObject button, bool on)
    {
        Assert.Equal(on, button.GetChild(1).ActiveSelf);
        Assert.Equal(!on, button.GetChild(2).ActiveSelf);
    }
}
