/*
 * Checks that the robot level picked in the main menu or on the table's settings panel is stored
 * and shown by the choosers. Each test opens a scene through MenuScene or Table, where a segment
 * is named after its chooser and level. The result is then read from two sides: RobotLevels.Read
 * gives the stored level, and Lit gives the levels whose segments look chosen. A restart is
 * imitated by opening a second host on the same preferences file.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

public sealed class RobotLevelChoiceTests : IDisposable
{
    /// <summary>
    /// Lit filters this array, so a level missing here would go unnoticed even if its segment were
    /// lit.
    /// </summary>
    private static readonly RobotLevel[] Levels = [RobotLevel.Classic, RobotLevel.Strong, RobotLevel.Expert];

    private readonly TempFolder folder = new();

    private string PrefsFile => Path.Combine(folder.Path, "preferences.json");

    public void Dispose() => folder.Dispose();

    /// <summary>The levels a chooser lights: a lit segment has the brass face.</summary>
    private static RobotLevel[] Lit(Scene scene, string chooser) =>
        Levels.Where(l => scene.Get($"{chooser}_{l}").GetComponent<Image>()!.Color == UiStyle.Brass).ToArray();

    [Theory]
    // where the level is chosen, and which
    [InlineData("MenuRobotLevel", RobotLevel.Strong)]
    [InlineData("MenuRobotLevel", RobotLevel.Expert)]
    [InlineData("SettingsRobotLevel", RobotLevel.Expert)]
    [InlineData("SettingsRobotLevel", RobotLevel.Classic)]
    public void The_chosen_level_survives_a_restart_and_both_choosers_show_it(string chooser, RobotLevel level)
    {
        var first = MenuScene.Open(PrefsFile, "robotlevel=1");
        if (chooser == "SettingsRobotLevel")
        {
            first.WithSettingsOpen();
        }

        first.Click(first.Scene().Get($"{chooser}_{level}"));

        Assert.Equal([level], Lit(first.Scene(), "MenuRobotLevel"));
        Assert.Equal([level], Lit(first.Scene(), "SettingsRobotLevel"));

        // No settings text is passed this time, so the level has to come from the file the first
        // host used.
        var again = MenuScene.Open(PrefsFile);

        Assert.Equal(level, RobotLevels.Read(again.Services.Prefs));
        Assert.Equal([level], Lit(again.Scene(), "MenuRobotLevel"));
        Assert.Equal([level], Lit(again.Scene(), "SettingsRobotLevel"));
    }

    [Fact]
    public void A_settings_file_without_the_level_shows_Classic_and_the_table_does_too()
    {
        // File.WriteAllText does not create missing directories, so the folder has to exist first.
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(PrefsFile, """{ "sound": 0, "DefaultData": 1 }""");

        var menu = MenuScene.Open(PrefsFile);

        Assert.Equal([RobotLevel.Classic], Lit(menu.Scene(), "MenuRobotLevel"));
        Assert.Equal([RobotLevel.Classic], Lit(menu.Scene(), "SettingsRobotLevel"));
        // Showing Classic must not store it: the key is still absent after the menu has opened.
        Assert.False(menu.Services.Prefs.HasKey(RobotLevels.PrefKey));

        var table = Table.Open();
        Assert.Equal([RobotLevel.Classic], Lit(table.Scene, "SettingsRobotLevel"));
    }

    [Fact]
    public void The_level_chosen_at_the_table_is_stored_and_clicks()
    {
        var table = Table.Open(settings: "robotlevel=2");
        Assert.Equal([RobotLevel.Expert], Lit(table.Scene, "SettingsRobotLevel"));
        table.Menus.ShowSettingsPanel();
        // Counted after the panel is opened, so a sound made by opening it cannot pass for the
        // sound of the click.
        var clicks = table.Host.Sounds.Count;

        table.Host.Click(table.Scene.Get("SettingsRobotLevel_Strong"));

        Assert.Equal(RobotLevel.Strong, RobotLevels.Read(table.Host.Services.Prefs));
        Assert.Equal([RobotLevel.Strong], Lit(table.Scene, "SettingsRobotLevel"));
        Assert.True(table.Host.Sounds.Count > clicks);
    }
}
