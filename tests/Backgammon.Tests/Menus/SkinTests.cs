/*
 * Checks the choice of board, checkers and table skins, from the menu's buttons and previews to
 * what the table shows. The three choices are stored under skins, playerchecker and table as
 * numbers from 1 to 4. Lit reads the markers of a menu row, Shown reads which board or table
 * object is active, and AssertWearing compares the checker materials with a set's textures. The
 * tests use these to compare the store with both scenes, also after a restart, with numbers out of
 * range and with changes made while the table runs.
 */
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Menus;

public class SkinTests
{
    /// <summary>
    /// The names are also the prefixes of the widgets, as in BoardMarker_1, CheckersSwatch_2 and
    /// TableSkinButton.
    /// </summary>
    private static readonly string[] Rows = ["Board", "Checkers", "Table"];

    /// <summary>The main menu started on a store holding these values.</summary>
    private static HeadlessHost OpenMenu(int skins, int checkers, int table)
    {
        return TestHost.Open(GameScenes.MainMenu, $"skins={skins} playerchecker={checkers} table={table}");
    }

    /// <summary>The numbers (1..4) of the lit markers of a row of the main menu.</summary>
    private static int[] Lit(HeadlessHost host, string row) =>
        Enumerable.Range(1, 4).Where(i => host.Scene().Get($"{row}Marker_{i}").ActiveInHierarchy).ToArray();

    /// <summary>
    /// Turns the active flags into numbers counted from 1, so four objects with the third active
    /// give [3]. It reads ActiveSelf where Lit reads ActiveInHierarchy, so an inactive parent makes
    /// no difference here.
    /// </summary>
    private static int[] Shown(SceneObject?[] objects) =>
        Enumerable.Range(1, objects.Length).Where(i => objects[i - 1]!.ActiveSelf).ToArray();

    /// <summary>
    /// Sets are numbered from 1 but CheckerSkin.All is indexed from 0, so set 3 is All[2]. The
    /// textures are compared by reference: each of the four materials must hold the very object
    /// that CheckerTextures.Face returns.
    /// </summary>
    private static void AssertWearing(DataManager menus, int set)
    {
        var skin = CheckerSkin.All[set - 1];
        Assert.Same(CheckerTextures.Face(skin, white: true), menus.Player1_checker!.MainTexture);
        Assert.Same(CheckerTextures.Face(skin, white: false), menus.Player2_checker!.MainTexture);
        Assert.Same(CheckerTextures.Face(skin, white: true), menus.Player1_checker_bo!.MainTexture);
        Assert.Same(CheckerTextures.Face(skin, white: false), menus.Player2_checker_bo!.MainTexture);
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(2, 4, 1)]
    [InlineData(4, 1, 2)]
    public void The_table_shows_the_stored_board_and_table_and_its_checkers_wear_the_stored_set(int skins, int checkers, int table)
    {
        var t = Table.Open(settings: $"skins={skins} playerchecker={checkers} table={table}");

        Assert.Equal([skins], Shown(t.Menus.Boards));
        Assert.Equal([table], Shown(t.Menus.Table));
        AssertWearing(t.Menus, checkers);
        // The checker and the bear-out piece must use the manager's own materials and not equal
        // copies, so that a texture set on the material later shows on them.
        Assert.Same(t.Menus.Player1_checker, t.Scene.Get("W1").GetComponent<MeshRenderer>()!.Material);
        Assert.Same(t.Menus.Player2_checker_bo, t.Scene.Get("BlackBearOutPoint_0").GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(2, 4, 1)]
    public void The_main_menu_lights_the_stored_skin_of_each_row_alone(int skins, int checkers, int table)
    {
        var host = OpenMenu(skins, checkers, table);

        Assert.Equal([skins], Lit(host, "Board"));
        Assert.Equal([checkers], Lit(host, "Checkers"));
        Assert.Equal([table], Lit(host, "Table"));
        var menus = DataManager.DataManagerClass!;
        Assert.Equal((skins, checkers, table), (menus.skin_id, menus.Checker_id, menus.Table_id));
    }

    [Fact]
    public void The_board_button_at_4_goes_to_1_with_checkers_and_table_and_they_then_step_from_their_own_numbers()
    {
        var host = OpenMenu(4, 2, 3);
        var prefs = host.Services.Prefs;

        host.Click(host.Scene().Get("BoardSkinButton"));

        Assert.Equal((1, 1, 1), (prefs.GetInt("skins"), prefs.GetInt("playerchecker"), prefs.GetInt("table")));
        Assert.All(Rows, row => Assert.Equal([1], Lit(host, row)));

        host.Click(host.Scene().Get("CheckersSkinButton"));
        host.Click(host.Scene().Get("TableSkinButton"));

        // The checkers go to 3 and the table to 4, not both to 2. Their buttons step on from the 2
        // and 3 they started with, although the board button had put 1 in the store and lit marker
        // 1.
        Assert.Equal((1, 3, 4), (prefs.GetInt("skins"), prefs.GetInt("playerchecker"), prefs.GetInt("table")));
        Assert.Equal([3], Lit(host, "Checkers"));
        Assert.Equal([4], Lit(host, "Table"));
        Assert.Equal([1], Lit(host, "Board"));
    }

    [Theory]
    // button, stored number, number after the press
    [InlineData("Board", 1, 2)]
    [InlineData("Checkers", 3, 4)]
    [InlineData("Checkers", 4, 1)]
    [InlineData("Table", 4, 1)]
    [InlineData("Table", 0, 1)]
    [InlineData("Board", 9, 1)]
    public void Each_button_steps_its_skin_round_one_to_four(string row, int stored, int next)
    {
        var key = row switch { "Board" => "skins", "Checkers" => "playerchecker", _ => "table" };
        // The rows not under test start at 1, so the odd number is in one setting at a time.
        var host = OpenMenu(row == "Board" ? stored : 1, row == "Checkers" ? stored : 1, row == "Table" ? stored : 1);

        host.Click(host.Scene().Get($"{row}SkinButton"));

        // Numbers outside the range end up inside it too: 0 steps up to 1, and 9 goes round to 1
        // just as 4 does.
        Assert.Equal(next, host.Services.Prefs.GetInt(key));
        Assert.Equal([next], Lit(host, row));
    }

    [Theory]
    // preview pressed, the (board, checkers, table) numbers afterwards, from 2, 3, 4
    [InlineData("Board", 1, 1, 1, 1)]
    [InlineData("Board", 4, 4, 4, 4)]
    [InlineData("Checkers", 1, 2, 1, 4)]
    [InlineData("Checkers", 4, 2, 4, 4)]
    [InlineData("Table", 1, 2, 3, 1)]
    [InlineData("Table", 3, 2, 3, 3)]
    public void A_press_on_a_preview_chooses_its_skin_and_the_choice_is_there_at_the_next_start(string row, int preview, int skins, int checkers, int table)
    {
        using var folder = new TempFolder();
        var prefs = folder.File("preferences.json");
        var host = MenuScene.Open(prefs, "skins=2 playerchecker=3 table=4");

        // A board preview sets all three numbers, so from 2, 3, 4 the fourth gives 4, 4, 4. A
        // checkers or table preview changes its own number alone: the first checkers preview gives
        // 2, 1, 4.
        host.Click(host.Scene().Get($"{row}Swatch_{preview}"));
        Assert.Equal([preview], Lit(host, row));

        var again = MenuScene.Open(prefs);
        var stored = again.Services.Prefs;
        Assert.Equal((skins, checkers, table), (stored.GetInt("skins"), stored.GetInt("playerchecker"), stored.GetInt("table")));
        Assert.Equal([skins], Lit(again, "Board"));
        Assert.Equal([checkers], Lit(again, "Checkers"));
        Assert.Equal([table], Lit(again, "Table"));
    }

    [Theory]
    [InlineData("skins", 0)]
    [InlineData("skins", 5)]
    [InlineData("table", -1)]
    [InlineData("playerchecker", 5)]
    [InlineData("playerchecker", int.MinValue)]
    public void A_stored_number_that_is_no_skin_changes_nothing(string key, int value)
    {
        var t = Table.Open(settings: "skins=2 playerchecker=2 table=2");

        // The running table picks up skin numbers from the store, so a bad number is put there
        // directly; skin 2 must stay in place for all three.
        t.Host.Services.Prefs.SetInt(key, value);
        t.Host.RunFrames(2);

        Assert.Equal([2], Shown(t.Menus.Boards));
        Assert.Equal([2], Shown(t.Menus.Table));
        AssertWearing(t.Menus, 2);

        // The same bad number is now present when the menu starts. The check asks for one lit
        // marker in each row and leaves open which one it is.
        var host = OpenMenu(key == "skins" ? value : 2, key == "playerchecker" ? value : 2, key == "table" ? value : 2);
        Assert.All(Rows, row => Assert.Single(Lit(host, row)));
    }

    [Fact]
    public void A_fresh_store_shows_the_first_skins()
    {
        // The returned host is not needed, because DataManagerClass gives the manager of the scene
        // that was just opened.
        TestHost.Open(GameScenes.PlayTable);
        var menus = DataManager.DataManagerClass!;

        Assert.Equal([1], Shown(menus.Boards));
        Assert.Equal([1], Shown(menus.Table));
        AssertWearing(menus, 1);

        var menu = TestHost.Open(GameScenes.MainMenu);
        Assert.All(Rows, row => Assert.Equal([1], Lit(menu, row)));
    }

    [Fact]
    public void The_table_follows_a_skin_stored_while_it_runs_and_a_flashing_checker_keeps_the_skins_picture()
    {
        var t = Table.Open("W0x2 B23x2 5-2 white", "skins=1 playerchecker=1 table=1");
        // Called before the skins change, so that W1 is already flashing when the new set arrives.
        t.Board.FindLegalTowers();

        t.Host.Services.Prefs.SetInt("skins", 4);
        t.Host.Services.Prefs.SetInt("table", 2);
        t.Host.Services.Prefs.SetInt("playerchecker", 3);
        // The values were written straight to the store, so the table needs some frames to notice
        // them.
        t.Host.RunFor(0.5);

        Assert.Equal([4], Shown(t.Menus.Boards));
        Assert.Equal([2], Shown(t.Menus.Table));
        AssertWearing(t.Menus, 3);
        var flashing = t.Scene.Get("W1").GetComponent<MeshRenderer>()!.Material;
        // A flashing checker wears a material of its own in place of the player's, so
        // AssertWearing does not cover it. The flash materials must receive the new textures too,
        // here set 3, which is All[2], and Black's as well although White is to move.
        Assert.Same(t.Board.WhiteFlashMaterial, flashing);
        Assert.Same(CheckerTextures.Face(CheckerSkin.All[2], white: true), flashing.MainTexture);
        Assert.Same(CheckerTextures.Face(CheckerSkin.All[2], white: false), t.Board.BlackFlashMaterial.MainTexture);
    }
}
