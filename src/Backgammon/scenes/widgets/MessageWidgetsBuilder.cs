namespace Backgammon;

/// <summary>
/// The messages of the table: the message box that asks for the opening roll (with its close button and the
/// first-game note), the pop-up that tells who starts, the start button, the no-move banner, the winner message and the labels by the display dice.
/// </summary>
internal static class MessageWidgetsBuilder
{
    /// <summary>Adds the message widgets under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        AddMessageBox(scene, canvas);
        AddResultPopUp(scene, canvas);
        AddStartButton(scene, canvas);
        AddNoMoveBanner(scene, canvas);
        AddWinnerMessage(scene, canvas);
        AddDiceLabel(scene, canvas, "P1_DiceText", "White", -124f);
        AddDiceLabel(scene, canvas, "P2_DiceText", "Black", 124f);
    }

    /// <summary>
    /// The message box: child 0 is the first-game note, child 1 the close button, child 2 the request to roll, child 3
    /// the line that says the robot plays its Classic rules because its chosen level could not be served.
    /// The note is shown in place of the request once the first turn on this machine begins.
    /// </summary>
    private static void AddMessageBox(Scene scene, SceneObject canvas)
    {
        var box = Widgets.Rect(scene, "MessageBox", canvas, Widgets.Middle, new Vector2(0, -40), new Vector2(560, 150));
        Widgets.Panel(box).BlocksPointer = true;
        Widgets.PopStates(box, "PopUp_note", "PopUp_note_close");
        box.LocalScale = Vector3.Zero;

        var note = Widgets.Rect(scene, "FirstGame_note", box, Widgets.Middle, new Vector2(0, 6), new Vector2(500, 110));
        note.AddComponent<FadingGroup>();
        Widgets.Label(note, "Touch a glowing checker to see where it can go,\nthen touch a green point to move it there.", 24f);
        note.SetActive(false);

        var close = Widgets.Button(scene, "MsgClose", box, Widgets.TopRight, new Vector2(-10, 10), new Vector2(34, 34), "×", brass: false, fontSize: 24f);
        close.Owner.AddComponent<Animator>().AddState(new AnimationState
        {
            Name = "close_msg_btn", Duration = 0.4f, Easing = Easing.BackOut, ScaleFrom = new Vector3(0.4f), ScaleTo = Vector3.One,
        });

        var roll = Widgets.Rect(scene, "RollDice_msg", box, Widgets.Middle, new Vector2(0, -8), new Vector2(500, 90));
        Widgets.Label(roll, "Roll the dice: the higher die starts", 30f, bold: true);

        var level = Widgets.Rect(scene, "RobotLevelNote", box, Widgets.Middle, new Vector2(0, 48), new Vector2(520, 36));
        Widgets.Label(level, "The robot's evaluator could not be read: it plays its Classic rules.", 18f);
        level.SetActive(false);
    }

    private static void AddResultPopUp(Scene scene, SceneObject canvas)
    {
        var popUp = Widgets.Rect(scene, "MsgPopDown", canvas, Widgets.Top, new Vector2(0, 96), new Vector2(420, 70));
        Widgets.Panel(popUp);
        Widgets.PopStates(popUp, "PopUp_note", "PopUp_note_close");
        popUp.LocalScale = Vector3.Zero;
        popUp.SetActive(false);
        AddResult(scene, popUp, "Msg_Of_P1", "White starts");
        AddResult(scene, popUp, "Msg_oF_P2", "Black starts");
        AddResult(scene, popUp, "Msg_Of_Even_Dice_situation", "Equal dice: roll again");
    }

    private static void AddResult(Scene scene, SceneObject popUp, string name, string text)
    {
        var message = Widgets.Fill(scene, name, popUp);
        Widgets.Label(message, text, 32f, bold: true);
        message.SetActive(false);
    }

    private static void AddStartButton(Scene scene, SceneObject canvas)
    {
        var start = Widgets.Button(scene, "StartGameButton", canvas, Widgets.Middle, new Vector2(0, 190), new Vector2(240, 64), "Start", brass: true, fontSize: 30f);
        Widgets.PopStates(start.Owner, "start_game_btn", "start_game_btn_rev");
        start.Owner.LocalScale = Vector3.Zero;
        start.Owner.SetActive(false);
    }

    /// <summary>The banner that tells the side to move it cannot move: it pops up, stays a moment and fades.</summary>
    private static void AddNoMoveBanner(Scene scene, SceneObject canvas)
    {
        var banner = Widgets.Rect(scene, "NoMoveBanner", canvas, Widgets.Middle, new Vector2(0, -170), new Vector2(380, 72));
        Widgets.Panel(banner);
        banner.AddComponent<FadingGroup>();
        var text = Widgets.Rect(scene, "NoMoveText", banner, Widgets.Middle, Vector2.Zero, new Vector2(360, 60));
        Widgets.Label(text, "No move possible", 32f, bold: true);
        banner.AddComponent<Animator>().AddState(new AnimationState
        {
            Name = "Nomove", Duration = 2.2f, Easing = Easing.EaseIn, ScaleFrom = new Vector3(1.08f), ScaleTo = Vector3.One,
            OpacityFrom = 1f, OpacityTo = 0f, HideAtEnd = true,
        });
        banner.SetActive(false);
    }

    /// <summary>The message that ends a game: child 0 names White the winner, child 1 Black; it pops up and stays.</summary>
    private static void AddWinnerMessage(Scene scene, SceneObject canvas)
    {
        var message = Widgets.Rect(scene, "WinnerMsg", canvas, Widgets.Middle, new Vector2(0, -60), new Vector2(520, 130));
        Widgets.Panel(message).BlocksPointer = true;
        message.AddComponent<Animator>().AddState(new AnimationState
        {
            Name = "WinnerIs", Duration = 0.6f, Easing = Easing.BackOut, ScaleFrom = Vector3.Zero, ScaleTo = Vector3.One, ShowAtStart = true,
        });
        message.LocalScale = Vector3.Zero;
        AddWinner(scene, message, "WhiteWins", "White wins the game");
        AddWinner(scene, message, "BlackWins", "Black wins the game");
    }

    private static void AddWinner(Scene scene, SceneObject message, string name, string text)
    {
        var winner = Widgets.Fill(scene, name, message);
        Widgets.Label(winner, text, 40f, UiStyle.Gilt, bold: true);
        winner.SetActive(false);
    }

    private static void AddDiceLabel(Scene scene, SceneObject canvas, string name, string text, float x)
    {
        var label = Widgets.Rect(scene, name, canvas, Widgets.Middle, new Vector2(x, -108), new Vector2(200, 44));
        Widgets.Label(label, text, 30f, bold: true);
        label.SetActive(false);
    }
}
