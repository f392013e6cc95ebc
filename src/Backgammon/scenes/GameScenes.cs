namespace Backgammon;

/// <summary>The game's two scenes, registered in their build order: the main menu is 0, the table 1.</summary>
public static class GameScenes
{
    /// <summary>The main menu.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The game table.</summary>
    public const string PlayTable = "PlayTable";

    /// <summary>Registers both scenes with a host's scene manager.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(MainMenu, MainMenuBuilder.Build);
        scenes.Register(PlayTable, PlayTableBuilder.Build);
    }
}
