namespace Backgammon;

/// <summary>
/// Builds the main menu: a backdrop of baize and wood, the title, the choice of game with the robot's level, the settings
/// and help buttons, the consent form in the band below them, the settings panel, the help, the rating window, the advertisement
/// settings and place, the sounds and the music.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        var eye = scene.Create("Main Camera");
        var camera = eye.AddComponent<Camera>();
        camera.Background = Color.FromHex(0x0D0B09);
        scene.MainCamera = camera;

        var menus = scene.Create("MenuController").AddComponent<DataManager>();
        var canvas = Widgets.Canvas(scene, "Canvas");
        canvas.AddComponent<KeyShortcuts>();

        var backdrop = Widgets.Fill(scene, "Backdrop", canvas);
        backdrop.AddComponent<Image>().Texture = IconTextures.MenuBackdrop(BoardSkin.Walnut, TableSkin.GreenFelt);

        var shadow = Widgets.Rect(scene, "TitleShadow", canvas, Widgets.Top, new Vector2(4, 69), new Vector2(900, 120));
        Widgets.Label(shadow, "Backgammon", 96f, new Color(0, 0, 0, 0.45f), bold: true);
        var title = Widgets.Rect(scene, "Title", canvas, Widgets.Top, new Vector2(0, 64), new Vector2(900, 120));
        Widgets.Label(title, "Backgammon", 96f, UiStyle.Cream, bold: true);
        var subtitle = Widgets.Rect(scene, "Subtitle", canvas, Widgets.Top, new Vector2(0, 176), new Vector2(900, 40));
        Widgets.Label(subtitle, "Fifteen checkers, two dice, one board", 26f, UiStyle.Gilt);

        var choose = Widgets.Fill(scene, "ChoosePanel", canvas);
        menus.choose_panel = choose;
        var single = Widgets.Button(scene, "SinglePlayerButton", choose, Widgets.Top, new Vector2(0, 262), new Vector2(440, 72), "Play against the computer", brass: true, fontSize: 30f);
        single.AddListener(menus.single_Player);
        var levelCaption = Widgets.Rect(scene, "MenuRobotLevelCaption", choose, Widgets.Top, new Vector2(395, 240), new Vector2(324, 26));
        Widgets.Label(levelCaption, "The computer plays", 18f, UiStyle.Gilt);
        LevelChooserBuilder.Build(scene, choose, "MenuRobotLevel", Widgets.Top, new Vector2(395, 270), new Vector2(104, 44), 20f);
        LevelChooserBuilder.Connect(scene, menus, "MenuRobotLevel");
        ContinueOfferBuilder.Build(scene, choose, menus);
        var two = Widgets.Button(scene, "TwoPlayerButton", choose, Widgets.Top, new Vector2(0, 350), new Vector2(440, 72), "Two players", brass: false, fontSize: 30f);
        two.AddListener(menus.two_player);
        var settings = Widgets.Button(scene, "SettingsButton", choose, Widgets.Top, new Vector2(-114, 440), new Vector2(212, 56), "Settings", brass: false, fontSize: 24f);
        settings.AddListener(menus.ShowSettingsPanelMenu);

        SkinChoiceBuilder.Build(scene, canvas, menus);
        ConsentFormBuilder.Build(scene, canvas);
        ConsentFormBuilder.AddPrivacyButton(scene, canvas);
        SettingsPanelBuilder.Build(scene, canvas);
        SettingsPanelBuilder.Connect(scene, menus);
        TableWiring.Bind(scene, "SettingsClose", menus.HideSettingsPanelMenu);
        HelpPanelBuilder.AddToMainMenu(scene, canvas, choose, menus);
        RatingWindowBuilder.Build(scene, canvas, menus);
        AdsConfigBuilder.Build(scene);
        HouseAdBuilder.Build(scene);

        // Last, so that keeping the music for later scenes moves nothing the scene has yet to wake.
        SoundBuilder.Build(scene);
        scene.Get("Sound_Music").AddComponent<Music>();
        TableWiring.ConnectSounds(scene, menus);
    }
}
