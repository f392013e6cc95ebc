namespace Backgammon;

/// <summary>Builds the game table: the board with its checkers, the dice, the cube, walls, light, sounds and music, widgets, panels, the hint, the prompt under the board, the marks of the last play, the list of moves, the resignation's panels and the question before leaving a game, the game's components, the advertisement settings and place and the review prompt.</summary>
public static class PlayTableBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        LightingBuilder.Build(scene);
        BoardBuilder.Build(scene);
        var materials = CheckerBuilder.Build(scene);
        DiceBuilder.Build(scene);
        WallBuilder.Build(scene);
        CubeBuilder.Build(scene);
        SoundBuilder.Build(scene);
        scene.Get("Sound_Music").AddComponent<Music>();

        var canvas = Widgets.Canvas(scene, "Canvas");
        HudBuilder.Build(scene, canvas);
        DicePanelBuilder.Build(scene, canvas);
        MessageWidgetsBuilder.Build(scene, canvas);
        MatchWidgetsBuilder.Build(scene, canvas);
        MenuPanelBuilder.Build(scene, canvas);
        ScorePanelBuilder.Build(scene, canvas);
        ExportPanelBuilder.Build(scene, canvas);
        SettingsPanelBuilder.Build(scene, canvas);
        HintBuilder.Build(scene, canvas);
        TurnPromptBuilder.Build(scene, canvas);
        ResignPanelBuilder.Build(scene, canvas);
        LeaveQuestionBuilder.Build(scene, canvas);
        LastMoveBuilder.Build(scene, canvas);
        MoveListBuilder.Build(scene, canvas);
        canvas.AddComponent<KeyShortcuts>();

        var controller = scene.Create("GameController");
        controller.AddComponent<Board>();
        controller.AddComponent<Player>();
        controller.AddComponent<Robot>();
        controller.AddComponent<DiceRoll>();
        controller.AddComponent<show_time_of_dice>();
        controller.AddComponent<DataManager>();
        TableWiring.Connect(scene, controller, materials);
        HintBuilder.Connect(scene, scene.Create("HintController").AddComponent<Hint>());
        var record = scene.Create("GameRecord");
        record.AddComponent<GameRecorder>();
        record.AddComponent<GameKeeper>();
        HelpPanelBuilder.AddToTable(scene, canvas, controller.GetComponent<DataManager>()!);
        AdsConfigBuilder.Build(scene);
        HouseAdBuilder.Build(scene);
        ReviewPromptBuilder.Build(scene);
    }
}
