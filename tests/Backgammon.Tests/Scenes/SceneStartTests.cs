using Backgammon.Platform;

namespace Backgammon.Tests.Scenes;

public class SceneStartTests
{
    [Theory]
    [InlineData(GameScenes.MainMenu, 0)]
    [InlineData(GameScenes.PlayTable, 1)]
    public void Each_scene_builds_and_starts_under_its_name_and_index(string name, int index)
    {
        var host = GameHost.Open(name);

        Assert.Equal(name, host.Services.Scenes.ActiveName);
        Assert.Equal(index, host.Services.Scenes.ActiveIndex);
        Assert.NotNull(host.Scene().MainCamera);
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_table_publishes_every_component_slot_when_it_starts()
    {
        GameHost.Open(GameScenes.PlayTable);

        Assert.NotNull(Board.BoardClass);
        Assert.NotNull(Player.PlayerClass);
        Assert.NotNull(Robot.RobotClass);
        Assert.NotNull(DiceRoll.DiceRollClass);
        Assert.NotNull(DataManager.DataManagerClass);
        Assert.NotNull(Dice_Tracker.DiceTrackerClass);
        Assert.NotNull(Dice_Tracker1.DiceTracker1Class);
        Assert.NotNull(show_time_of_dice.ShowTimeOfDice);
    }

    [Fact]
    public void The_game_controller_holds_its_components_in_order()
    {
        var scene = GameHost.Open(GameScenes.PlayTable).Scene();

        var types = scene.Get("GameController").Components.Select(c => c.GetType()).ToArray();

        Assert.Equal([typeof(Board), typeof(Player), typeof(Robot), typeof(DiceRoll), typeof(show_time_of_dice), typeof(DataManager)], types);
    }

    [Fact]
    public void A_new_game_rebuilds_the_table_with_its_own_materials_but_the_same_pictures()
    {
        var host = GameHost.Open(GameScenes.PlayTable);
        var first = host.Scene().FindComponent<TableMaterials>()!;

        host.Load(GameScenes.PlayTable);
        var second = host.Scene().FindComponent<TableMaterials>()!;

        // The game recolours materials during play, so a fresh game must not inherit them; pictures are only read.
        Assert.NotSame(first.WhiteChecker, second.WhiteChecker);
        Assert.Same(first.WhiteChecker.MainTexture, second.WhiteChecker.MainTexture);
        Assert.Same(Board.BoardClass, host.Scene().Get("GameController").GetComponent<Board>());
    }

    [Theory]
    [InlineData("SinglePlayerButton")]
    [InlineData("TwoPlayerButton")]
    public void Both_mode_buttons_of_the_main_menu_open_the_table(string button)
    {
        var host = GameHost.Open(GameScenes.MainMenu);

        host.Click(host.Scene().Get(button));
        host.RunUntil(() => host.Services.Scenes.ActiveName == GameScenes.PlayTable, limitSeconds: 2);

        Assert.Equal(1, host.Services.Scenes.ActiveIndex);
    }
}
