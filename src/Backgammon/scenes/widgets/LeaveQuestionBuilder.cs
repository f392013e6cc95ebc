namespace Backgammon;

/// <summary>The question the table's menu asks before a running game is left for a new one or the main menu.</summary>
internal static class LeaveQuestionBuilder
{
    /// <summary>Adds the hidden "LeaveQuestion" under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas) =>
        ModalBuilder.Question(scene, canvas, "LeaveQuestion", "Unfinished game", "Leave this game? It will count as unfinished.",
            ("LeaveGo", "Leave", false), ("LeaveStay", "Stay", true));

    /// <summary>Hands the menus the panel and binds its answers.</summary>
    public static void Connect(Scene scene, DataManager menus)
    {
        menus.LeaveQuestion = scene.Get("LeaveQuestion");
        TableWiring.Bind(scene, "LeaveGo", menus.LeaveTable);
        TableWiring.Bind(scene, "LeaveStay", menus.StayAtTable);
    }
}
