namespace Backgammon;

/// <summary>The in-game menu: back to the game, the settings, the score, the match written out, resigning, a new game and the main menu.</summary>
internal static class MenuPanelBuilder
{
    private static readonly Vector2 CardSize = new(380, 608);
    private static readonly Vector2 ButtonSize = new(300, 56);
    private const float ButtonStep = 68f;

    /// <summary>The buttons from the top: name and caption; the first is the one to go back to the game.</summary>
    private static readonly (string Name, string Caption)[] Entries =
    [
        ("MenuResume", "Resume"),
        ("MenuSettings", "Settings"),
        ("MenuScore", "Score"),
        ("MenuExport", "Export match"),
        ("MenuResign", "Resign"),
        ("MenuNewGame", "New game"),
        ("MenuMainMenu", "Main menu"),
    ];

    /// <summary>Adds the hidden "MenuPanel" under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "MenuPanel", CardSize, "Menu");
        for (var i = 0; i < Entries.Length; i++)
        {
            var (name, caption) = Entries[i];
            Widgets.Button(scene, name, card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 22 + i * ButtonStep), ButtonSize, caption, brass: i == 0);
        }

        // Resign is dimmed while a resignation would mean nothing.
        var resign = scene.Get("MenuResign");
        resign.AddComponent<FadingGroup>();
        resign.AddComponent<ResignEntry>();
    }
}
