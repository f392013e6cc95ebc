/*
 * Checks that the menu and the play table start cleanly and that the table's parts register
 * themselves. Several components publish themselves in static slots, which outlive a scene, so the
 * tests compare each slot with the component found in the running scene. The later tests reload
 * the table and enter it from the menu.
 */
namespace Backgammon.Tests.Scenes;

public class SceneStartTests
{
    [Theory]
    [InlineData(GameScenes.MainMenu, 0)]
    [InlineData(GameScenes.PlayTable, 1)]
    public void Each_scene_builds_and_starts_under_its_name_and_index(string name, int index)
    {
        var host = TestHost.Open(name);

        Assert.Equal(name, host.Services.Scenes.ActiveName);
        Assert.Equal(index, host.Services.Scenes.ActiveIndex);
        Assert.NotNull(host.Scene().MainCamera);
        // A start that logs an error fails even when nothing is thrown.
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_table_publishes_every_component_slot_when_it_starts()
    {
        // Slots left over from an earlier scene would hide a component that never published itself.
        Board.BoardClass = null;
        Player.PlayerClass = null;
        Robot.RobotClass = null;
        DiceRoll.DiceRollClass = null;
        DataManager.DataManagerClass = null;
        Dice_Tracker.DiceTrackerClass = null;
        Dice_Tracker1.DiceTracker1Class = null;
        show_time_of_dice.ShowTimeOfDice = null;

        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        Assert.Same(scene.FindComponent<Board>(), Board.BoardClass);
        Assert.Same(scene.FindComponent<Player>(), Player.PlayerClass);
        Assert.Same(scene.FindComponent<Robot>(), Robot.RobotClass);
        Assert.Same(scene.FindComponent<DiceRoll>(), DiceRoll.DiceRollClass);
        Assert.Same(scene.FindComponent<DataManager>(), DataManager.DataManagerClass);
        Assert.Same(scene.FindComponent<Dice_Tracker>(), Dice_Tracker.DiceTrackerClass);
        Assert.Same(scene.FindComponent<Dice_Tracker1>(), Dice_Tracker1.DiceTracker1Class);
        Assert.Same(scene.FindComponent<show_time_of_dice>(), show_time_of_dice.ShowTimeOfDice);
        // The comparisons above would also pass if the scene lacked a component and its slot
        // stayed null, so this check requires every slot to be filled.
        Assert.All(new object?[] { Board.BoardClass, Player.PlayerClass, Robot.RobotClass, DiceRoll.DiceRollClass, DataManager.DataManagerClass,
            Dice_Tracker.DiceTrackerClass, Dice_Tracker1.DiceTracker1Class, show_time_of_dice.ShowTimeOfDice }, Assert.NotNull);
    }

    [Fact]
    public void The_game_controller_holds_its_components_in_order()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        var types = scene.Get("GameController").Components.Select(c => c.GetType()).ToArray();

        // Exact types in exact order: adding, dropping or moving a component on the controller
        // fails here.
        Assert.Equal([typeof(Board), typeof(Player), typeof(Robot), typeof(DiceRoll), typeof(show_time_of_dice), typeof(DataManager)], types);
    }

    [Fact]
    public void A_new_game_rebuilds_the_table_with_its_own_materials_but_the_same_pictures()
    {
        var host = TestHost.Open(GameScenes.PlayTable);
        // Taken before the reload, because afterwards the host's scene is the new one.
        var first = host.Scene().FindComponent<TableMaterials>()!;

        host.Load(GameScenes.PlayTable);
        var second = host.Scene().FindComponent<TableMaterials>()!;

        // The game recolours materials during play, so a fresh game must not inherit them; pictures are only read.
        Assert.NotSame(first.WhiteChecker, second.WhiteChecker);
        Assert.Same(first.WhiteChecker.MainTexture, second.WhiteChecker.MainTexture);
        // The static slot must point to the new scene's board, not stay on the one from the first
        // game.
        Assert.Same(Board.BoardClass, host.Scene().Get("GameController").GetComponent<Board>());
    }

    [Theory]
    [InlineData("SinglePlayerButton")]
    [InlineData("TwoPlayerButton")]
    public void Both_mode_buttons_of_the_main_menu_open_the_table(string button)
    {
        var host = TestHost.Open(GameScenes.MainMenu);

        host.Click(host.Scene().Get(button));
        // The scene change need not be complete when the click returns, so frames run until the
        // table is active, for at most 2 seconds of waiting.
        host.RunUntil(() => host.Services.Scenes.ActiveName == GameScenes.PlayTable, limitSeconds: 2);

        Assert.Equal(1, host.Services.Scenes.ActiveIndex);
    }
}
