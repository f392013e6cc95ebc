/*
 * Joins the finished game table to the components that run it, by looking up scene objects by name
 * and storing them, or their components, in the fields of the board, player, dice, opening-roll
 * and menu components. PlayTableBuilder calls Connect after the widgets, dice, walls and sounds
 * are built and the controller has its components, because the lookups need those objects to
 * exist. Connect then goes through one private method per component. The main menu uses only Bind
 * and ConnectSounds, since it has no table to connect. Names and array lengths are the contract
 * with the builders: renaming an object there means changing its lookup here.
 */
namespace Backgammon;

/// <summary>Hands the game's components the objects, widgets, sounds and colours of the table they work with.</summary>
internal static class TableWiring
{
    // The flashing of movable checkers: from their normal look towards a warm glow.
    private static readonly Color32 WhiteFlashOff = new(255, 255, 255);
    private static readonly Color32 WhiteFlashOn = new(255, 224, 150);
    private static readonly Color32 BlackFlashOff = new(255, 255, 255);
    /// <summary>
    /// Red stays at 255 for both sides. White's glow takes 31 off green and 105 off blue, while
    /// Black's takes off 85 and 175, so Black's flash swings further from the shared off colour.
    /// </summary>
    private static readonly Color32 BlackFlashOn = new(255, 170, 80);

    /// <summary>How far below its target the centre of a checker's arc lies: the height of the flight.</summary>
    private static readonly Vector3 ArcOffset = new(0, 4f, 0);

    /// <summary>Connects the components on the game controller to the rest of the table.</summary>
    public static void Connect(Scene scene, SceneObject controller, TableMaterials materials)
    {
        // The null-forgiving marks check nothing at run time, so a component missing from the
        // controller shows up as a null reference while the scene is being built. Connect is meant
        // to run once per scene, as a second run would subscribe the handlers again.
        ConnectBoard(scene, controller.GetComponent<Board>()!, materials);
        ConnectPlayer(scene, controller.GetComponent<Player>()!);
        ConnectDice(scene, controller.GetComponent<DiceRoll>()!);
        controller.GetComponent<Robot>()!.levelNote = scene.Get("RobotLevelNote");
        ConnectOpeningRoll(scene, controller.GetComponent<show_time_of_dice>()!);
        ConnectMenus(scene, controller.GetComponent<DataManager>()!);
        ConnectSkins(scene, controller.GetComponent<DataManager>()!, materials);
        MatchWidgetsBuilder.Connect(scene, controller.GetComponent<DataManager>()!, controller.GetComponent<Player>()!);
        // The press goes to Player.Undo. ConnectMenus stores the same button in the menus' Undo
        // field but adds no handler to it there.
        scene.Get("UndoButton").GetComponent<Button>()!.AddListener(controller.GetComponent<Player>()!.Undo);
    }

    private static void ConnectBoard(Scene scene, Board board, TableMaterials materials)
    {
        board.blank = scene.Get("blank");
        board.White_flash_off = WhiteFlashOff;
        board.White_flash_on = WhiteFlashOn;
        board.Black_flash_off = BlackFlashOff;
        board.Black_flash_on = BlackFlashOn;
        // These are the same material objects that ConnectSkins gives to the menus, so a picture
        // swapped on one of them also shows on the checkers the board works with. Giving the board
        // copies would break that link.
        board.WhiteCoinDefultColor = materials.WhiteChecker;
        board.BlackCoinDefultColor = materials.BlackChecker;
        board.WhiteFlashMaterial = materials.WhiteCheckerFlash;
        board.BlackFlashMaterial = materials.BlackCheckerFlash;
    }

    private static void ConnectPlayer(Scene scene, Player player)
    {
        player.Black_Bot = true;
        player.doubleCube = scene.Get("DoubleCube");
        // Index n of each array is the object whose name ends in n, so these arrays follow the
        // entry numbers that TableGeometry uses for places on the bar and in the trays.
        player.White_burn_points = Places(scene, "WhiteBurnPoint_");
        player.Black_burn_points = Places(scene, "BlackBurnPoint_");
        player.White_Bearout_points = Places(scene, "WhiteBearOutPoint_");
        player.Black_Bearout_points = Places(scene, "BlackBearOutPoint_");
        player.Coin_index_label = scene.Get("CoinIndexLabel").GetComponent<TextLabel3D>()!;
        player.EvenDice_particles =
        [
            scene.Get("EvenDiceParticles_1").GetComponent<ParticleEffect>()!,
            scene.Get("EvenDiceParticles_2").GetComponent<ParticleEffect>()!,
        ];
        player.Checker_shadow = scene.Get("CheckerShadow");
        player.Direction = ArcOffset;
        player.p1_label = scene.Get("P1_Label").GetComponent<Image>()!;
        player.p2_label = scene.Get("P2_Label").GetComponent<Image>()!;
        // Player listens to the very animator that ConnectMenus stores as winnerMsg, so
        // WinnerShown runs when a state of that animator finishes, whichever component started it.
        scene.Get("WinnerMsg").GetComponent<Animator>()!.StateFinished += player.WinnerShown;
        player.scoreSummary = scene.Get("ScoreSummary").GetComponent<Text>();
        player.lifetimeLines = scene.Get("ScoreLifetime").GetComponent<Text>();
    }

    /// <summary>
    /// Collects the objects named prefix + 0 up to prefix + 14 in numeric order, one for each of
    /// the 15 entries a bar or tray can hold. For "WhiteBurnPoint_", places[3] is
    /// "WhiteBurnPoint_3". Raising SlotsPerTower makes this ask for more objects, which the
    /// builders must then create.
    /// </summary>
    private static SceneObject[] Places(Scene scene, string prefix)
    {
        var places = new SceneObject[TableGeometry.SlotsPerTower];
        for (var entry = 0; entry < places.Length; entry++)
        {
            places[entry] = scene.Get(prefix + entry);
        }

        return places;
    }

    private static void ConnectDice(Scene scene, DiceRoll dice)
    {
        dice.dice1_rb = scene.Get("Dice_1").GetComponent<RigidBody>();
        dice.dice2_rb = scene.Get("Dice_2").GetComponent<RigidBody>();
        dice.dice1RemoveDiceAlarm = scene.Get("Dice1RemoveAlarm");
        dice.dice2RemoveDiceAlarm = scene.Get("Dice2RemoveAlarm");
        dice.particleRemoveDice1Alarm = scene.Get("Dice1RemoveAlarm_Sparks").GetComponent<ParticleEffect>();
        dice.particleRemoveDice2Alarm = scene.Get("Dice2RemoveAlarm_Sparks").GetComponent<ParticleEffect>();
        dice.msgbox = scene.Get("MessageBox").GetComponent<Animator>();
        dice.Dice1_target = scene.Get("Dice1_target");
        dice.Dice2_target = scene.Get("Dice2_target");
        dice.Dice1_rend = scene.Get("Dice_1").GetComponent<MeshRenderer>();
        dice.Dice2_rend = scene.Get("Dice_2").GetComponent<MeshRenderer>();
        dice.dice_roll_btn = scene.Get("RollDiceButton").GetComponent<Button>();
        // Reads back the field set just above, so the assignment has to come first.
        dice.dice_roll_btn!.AddListener(dice.Roll_Dice_btn);
        dice.RollDice_msg = scene.Get("RollDice_msg");
        dice.wall_d1 = scene.Get("Walls_D1");
        dice.wall_d2 = scene.Get("Walls_D2");
        scene.Get("MsgClose").GetComponent<Button>()!.AddListener(dice.close_msg_via_button);

        // The two dice carry different tracker types, so their shared settings are written out
        // twice instead of in a loop. A change to the sounds or the shadow of one usually belongs
        // in the other too.
        var reader1 = scene.Get("Dice_1").GetComponent<Dice_Tracker>()!;
        reader1.crashhard = SoundBank.DiceHard;
        reader1.crashsoft = SoundBank.DiceSoft;
        reader1.shadow = scene.Get("Dice1_Shadow");

        var reader2 = scene.Get("Dice_2").GetComponent<Dice_Tracker1>()!;
        reader2.crashhard = SoundBank.DiceHard;
        reader2.crashsoft = SoundBank.DiceSoft;
        reader2.shadow = scene.Get("Dice2_Shadow");
        // Only the second die's tracker receives the dice panel, its icons and the fading groups;
        // the first has no reference to them from here.
        reader2.dice_panel = scene.Get("DicePanel").GetComponent<Image>();
        // Both sizes come from the builder of the panel, so a resize at run time agrees with the
        // panel as it was laid out.
        reader2.PanelSize = DicePanelBuilder.PanelSize;
        reader2.DoublesPanelSize = DicePanelBuilder.DoublesPanelSize;
        for (var row = 0; row < 4; row++)
        {
            for (var value = 1; value <= 6; value++)
            {
                // Flattens four rows of six faces into one array. Faces count from 1 and indices
                // from 0, hence the minus one: row 0, face 1 goes to 0; row 2, face 5 goes to 12 +
                // 5 - 1 = 16; row 3, face 6 goes to 23. The array therefore needs at least 24
                // entries, and code that reads it must use the same formula.
                reader2.Dince_Monitor[6 * row + value - 1] = scene.Get($"Icon_{row}_{value}").GetComponent<Image>();
            }
        }

        reader2.D1 = scene.Get("D1").GetComponent<FadingGroup>();
        reader2.D2 = scene.Get("D2").GetComponent<FadingGroup>();
        reader2.D3 = scene.Get("D3").GetComponent<FadingGroup>();
        reader2.D4 = scene.Get("D4").GetComponent<FadingGroup>();
    }

    private static void ConnectOpeningRoll(Scene scene, show_time_of_dice opening)
    {
        opening.Dice_1 = scene.Get("ShowDice_1");
        opening.Dice_2 = scene.Get("ShowDice_2");
        opening.target_d1 = scene.Get("ShowTarget_1");
        opening.target_d2 = scene.Get("ShowTarget_2");
        // One object carries both the Animator, kept for the opening, and the Button whose press
        // starts show_off_dices.
        var start = scene.Get("StartGameButton");
        opening.start_game_btn = start.GetComponent<Animator>();
        start.GetComponent<Button>()!.AddListener(opening.show_off_dices);
        opening.msg_popdown = scene.Get("MsgPopDown").GetComponent<Animator>();
        opening.Msg_Of_P1 = scene.Get("Msg_Of_P1");
        opening.Msg_oF_P2 = scene.Get("Msg_oF_P2");
        opening.Msg_Of_Even_Dice_situation = scene.Get("Msg_Of_Even_Dice_situation");
        opening.p1 = scene.Get("P1_DiceText");
        opening.p2 = scene.Get("P2_DiceText");
        opening.menu_btn = scene.Get("MenuButton");
        // This lookup happens before PlayTableBuilder calls HelpPanelBuilder.AddToTable, so the
        // button has to come from an earlier building step.
        opening.help_btn = scene.Get("HelpButton");
        // The same four groups are held by the second die's tracker, so a fade started by either
        // component acts on what the other one sees.
        opening.D1 = scene.Get("D1").GetComponent<FadingGroup>();
        opening.D2 = scene.Get("D2").GetComponent<FadingGroup>();
        opening.D3 = scene.Get("D3").GetComponent<FadingGroup>();
        opening.D4 = scene.Get("D4").GetComponent<FadingGroup>();
    }

    private static void ConnectMenus(Scene scene, DataManager menus)
    {
        ConnectSounds(scene, menus);
        menus.noMove = scene.Get("NoMoveBanner").GetComponent<Animator>();
        menus.whiteMoveCounterTxt = scene.Get("WhitePipCount").GetComponent<Text>();
        menus.blackMoveCounterTxt = scene.Get("BlackPipCount").GetComponent<Text>();
        menus.Undo = scene.Get("UndoButton").GetComponent<Button>();
        menus.winnerMsg = scene.Get("WinnerMsg").GetComponent<Animator>();
        // Player holds this same object as doubleCube, so a change either makes to the cube is
        // seen by both.
        menus.doubleCubeObj = scene.Get("DoubleCube");

        menus.snd_btn = scene.Get("SoundButton");
        menus.snd_btn.GetComponent<Button>()!.AddListener(menus.Sound);
        menus.music_btn = scene.Get("MusicButton");
        menus.music_btn.GetComponent<Button>()!.AddListener(menus.Music);

        menus.menu_panel = scene.Get("MenuPanel");
        scene.Get("MenuButton").GetComponent<Button>()!.AddListener(menus.ShowMenuPanel);
        Bind(scene, "MenuResume", menus.HideMenuPanel);
        Bind(scene, "MenuSettings", menus.ShowSettingsPanel);
        Bind(scene, "MenuScore", menus.ShowScorePanel);
        Bind(scene, "MenuExport", menus.ExportMatch);
        menus.export_panel = scene.Get("ExportPanel");
        menus.exportMessage = scene.Get("ExportMessage").GetComponent<Text>();
        Bind(scene, "ExportClose", menus.HideExportPanel);
        Bind(scene, "MenuResign", menus.ShowResignPanel);
        Bind(scene, "MenuNewGame", menus.NewGameFromMenu);
        Bind(scene, "MenuMainMenu", menus.MainMenuFromMenu);
        ResignPanelBuilder.Connect(scene, menus);
        LeaveQuestionBuilder.Connect(scene, menus);

        SettingsPanelBuilder.Connect(scene, menus);
        // Closing is bound apart from the shared settings wiring because the scenes differ: the
        // table closes the panel with HideSettingsPanel, the main menu with HideSettingsPanelMenu.
        Bind(scene, "SettingsClose", menus.HideSettingsPanel);

        menus.score_panel = scene.Get("ScorePanel");
        // The array's length in DataManager decides how many texts are looked up, so lengthening
        // it calls for a matching "ScoreText_" object for each new index.
        for (var i = 0; i < menus.scoreTableTexts.Length; i++)
        {
            menus.scoreTableTexts[i] = scene.Get($"ScoreText_{i}").GetComponent<Text>();
        }

        // Unlike the menu panel's buttons, these three are also kept as objects, which is why Bind
        // returns what it found.
        menus.closeBtn = Bind(scene, "ScoreClose", menus.HideScorePanel);
        menus.newGameBtn = Bind(scene, "ScoreNewGame", menus.NewGame);
        menus.mainMenuBtn = Bind(scene, "ScoreMainMenu", menus.ScoreTable_MainMenu);
    }

    /// <summary>Hands the menus the effect sources of <see cref="SoundBuilder"/>, which both scenes have.</summary>
    public static void ConnectSounds(Scene scene, DataManager menus)
    {
        // SoundBuilder.Build must have run first. The music source is left out here; the scene
        // builders give "Sound_Music" its own Music component instead.
        menus.noMoveSnd = scene.Get("Sound_NoMove").GetComponent<AudioSource>();
        menus.coinImpactSnd = scene.Get("Sound_CoinImpact").GetComponent<AudioSource>();
        menus.UndoSnd = scene.Get("Sound_Undo").GetComponent<AudioSource>();
        menus.evendice_Snd = scene.Get("Sound_EvenDice").GetComponent<AudioSource>();
        menus.btnSnd = scene.Get("Sound_Button").GetComponent<AudioSource>();
        menus.removeDiceSnd = scene.Get("Sound_RemoveDice").GetComponent<AudioSource>();
    }

    /// <summary>Binds a button's press to a handler and returns the button's object.</summary>
    public static SceneObject Bind(Scene scene, string name, Action handler)
    {
        var o = scene.Get(name);
        // An object without a Button fails here, while the scene is built, rather than at the
        // first press.
        o.GetComponent<Button>()!.AddListener(handler);
        return o;
    }

    /// <summary>The boards and tables of every skin, and every checker skin's pictures with the materials that wear them.</summary>
    private static void ConnectSkins(Scene scene, DataManager menus, TableMaterials materials)
    {
        // One index runs through the board, table and checker skins together, and Boards sets the
        // count. The other lists and arrays must be at least as long: with four boards and three
        // table skins, i = 3 would throw. Skins beyond the length of Boards are not connected.
        for (var i = 0; i < menus.Boards.Length; i++)
        {
            menus.Boards[i] = scene.Get($"Board_{BoardSkin.All[i].Id}");
            menus.Table[i] = scene.Get($"Table_{TableSkin.All[i].Id}");

            // Borne-off checkers stand on edge in the tray, where their rim shows, so they wear the same pictures.
            var checkers = CheckerSkin.All[i];
            // Face runs once per side and skin, and its result goes into both the on-board and the
            // borne-off array. Player 1 is White and player 2 Black, which must match the
            // materials assigned after the loop.
            menus.P1_Checkers[i] = menus.P1_Checkers_bo[i] = CheckerTextures.Face(checkers, white: true);
            menus.P2_Checkers[i] = menus.P2_Checkers_bo[i] = CheckerTextures.Face(checkers, white: false);
        }

        menus.Player1_checker = materials.WhiteChecker;
        menus.Player2_checker = materials.BlackChecker;
        menus.Player1_checker_bo = materials.WhiteCheckerBorneOff;
        menus.Player2_checker_bo = materials.BlackCheckerBorneOff;
    }
}
