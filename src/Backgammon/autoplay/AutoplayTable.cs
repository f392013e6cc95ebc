namespace Backgammon;

/// <summary>How the autoplay comes to a table: from the main menu against the computer, and from one game to the next.</summary>
public static class AutoplayTable
{
    /// <summary>Seconds of play a scene may take to load.</summary>
    private const double LoadLimit = 30;

    /// <summary>Opens the main menu (which writes a fresh installation's settings) and chooses a game against the computer.</summary>
    public static void StartFromMainMenu(HeadlessHost host)
    {
        host.Load(GameScenes.MainMenu);
        host.RunFrames(1);
        var menu = host.Scene;
        host.Click(menu!.Get("SinglePlayerButton"));
        WaitForTable(host, menu);
    }

    /// <summary>The score table's New game when it is offered, else the table opened afresh.</summary>
    public static void NextGame(HeadlessHost host)
    {
        var scene = host.Scene;
        if (DataManager.DataManagerClass?.newGameBtn is { ActiveInHierarchy: true } newGame)
        {
            host.Click(newGame);
            WaitForTable(host, scene);
        }
        else
        {
            host.Load(GameScenes.PlayTable);
            host.RunFrames(1);
        }
    }

    private static void WaitForTable(HeadlessHost host, Scene? before)
    {
        host.RunUntil(() => host.Scene != before && host.Scene?.Name == GameScenes.PlayTable, LoadLimit);
        host.RunFrames(1);
    }
}
