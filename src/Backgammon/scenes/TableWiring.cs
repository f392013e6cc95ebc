using System.Numerics;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>Hands the game's components the objects, widgets, sounds and colours of the table they work with.</summary>
internal static class TableWiring
{
    // The flashing of movable checkers: from their normal look towards a warm glow.
    private static readonly Color32 WhiteFlashOff = new(255, 255, 255);
    private static readonly Color32 WhiteFlashOn = new(255, 224, 150);
    private static readonly Color32 BlackFlashOff = new(255, 255, 255);
    private static readonly Color32 BlackFlashOn = new(255, 170, 80);

    /// <summary>How far below its target the centre of a checker's arc lies: the height of the flight.</summary>
    private static readonly Vector3 ArcOffset = new(0, 4f, 0);

    /// <summary>Connects the components on the game controller to the rest of the table.</summary>
    public static void Connect(Scene scene, SceneObject controller, TableMaterials materials)
    {
        ConnectBoard(scene, controller.GetComponent<Board>()!, materials);
        ConnectPlayer(scene, controller.GetComponent<Player>()!);
        ConnectDice(scene, controller.GetComponent<DiceRoll>()!);
        ConnectMenus(scene, controller.GetComponent<DataManager>()!);
        scene.Get("UndoButton").GetComponent<Button>()!.AddListener(controller.GetComponent<Player>()!.Undo);
    }

    private static void ConnectBoard(Scene scene, Board board, TableMaterials materials)
    {
        board.blank = scene.Get("blank");
        board.White_flash_off = WhiteFlashOff;
        board.White_flash_on = WhiteFlashOn;
        board.Black_flash_off = BlackFlashOff;
        board.Black_flash_on = BlackFlashOn;
        board.WhiteCoinDefultColor = materials.WhiteChecker;
        board.BlackCoinDefultColor = materials.BlackChecker;
        board.WhiteFlashMaterial = materials.WhiteCheckerFlash;
        board.BlackFlashMaterial = materials.BlackCheckerFlash;
    }

    private static void ConnectPlayer(Scene scene, Player player)
    {
        player.Black_Bot = true;
        player.doubleCube = scene.Get("DoubleCube");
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
    }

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
    }

    private static void ConnectMenus(Scene scene, DataManager menus)
    {
        menus.noMove = scene.Get("NoMoveBanner").GetComponent<Animator>();
        menus.noMoveSnd = scene.Get("Sound_NoMove").GetComponent<AudioSource>();
        menus.whiteMoveCounterTxt = scene.Get("WhitePipCount").GetComponent<Text>();
        menus.blackMoveCounterTxt = scene.Get("BlackPipCount").GetComponent<Text>();
        menus.coinImpactSnd = scene.Get("Sound_CoinImpact").GetComponent<AudioSource>();
        menus.UndoSnd = scene.Get("Sound_Undo").GetComponent<AudioSource>();
        menus.evendice_Snd = scene.Get("Sound_EvenDice").GetComponent<AudioSource>();
        menus.Undo = scene.Get("UndoButton").GetComponent<Button>();
        menus.winnerMsg = scene.Get("WinnerMsg").GetComponent<Animator>();
    }
}
