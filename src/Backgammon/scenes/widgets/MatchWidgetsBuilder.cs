namespace Backgammon;

/// <summary>
/// The widgets of the match: the offer of a double, which says who doubles, the stake, and who answers with Take or
/// Pass; and the line at the top of the table with the match score, which names the Crawford game.
/// </summary>
internal static class MatchWidgetsBuilder
{
    private static readonly Vector2 CardSize = new(600, 300);
    private static readonly Vector2 TileSize = new(110, 110);

    /// <summary>The cube face on the offer: ivory with dark figures, as the cube on the table.</summary>
    private static readonly Color CubeIvory = Color.FromHex(0xEFE6D2);
    private static readonly Color CubeInk = Color.FromHex(0x3A2416);

    /// <summary>
    /// Adds the hidden "OfferDouble" (child 0 its card with the title, the message and the answers, child 1 the cube
    /// face with the stake) and the match line "MatchScore" under the canvas.
    /// </summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        AddOffer(scene, canvas);
        AddMatchLine(scene, canvas);
    }

    /// <summary>Hands the menus the offer's animator, binds its answers to the turn controller and gives it the texts it fills.</summary>
    public static void Connect(Scene scene, DataManager menus, Player player)
    {
        menus.offerDouble = scene.Get("OfferDouble").GetComponent<Animator>();
        TableWiring.Bind(scene, "OfferTake", player.TakeDoubleOffer);
        TableWiring.Bind(scene, "OfferPass", player.PassDoubleOffer);
        player.offerTitle = scene.Get("OfferDouble_Title").GetComponent<Text>();
        player.offerMessage = scene.Get("OfferDouble_Message").GetComponent<Text>();
        player.offerAnswers = scene.Get("OfferDouble_Answers");
    }

    private static void AddOffer(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "OfferDouble", CardSize, "");
        var panel = card.Parent!;
        var fade = panel.AddComponent<Animator>();
        fade.AddState(new AnimationState { Name = "OfferDouble", Duration = 0.3f, Easing = Easing.EaseOut, OpacityFrom = 0f, OpacityTo = 1f });
        fade.AddState(new AnimationState { Name = "OfferDouble_close", Duration = 0.25f, Easing = Easing.EaseIn, OpacityFrom = 1f, OpacityTo = 0f, HideAtEnd = true });

        var message = Widgets.Rect(scene, "OfferDouble_Message", card, Widgets.Left, new Vector2(190, -8), new Vector2(CardSize.X - 220, 120));
        Widgets.Label(message, "", 23f, align: TextAlign.Left);

        var answers = Widgets.Rect(scene, "OfferDouble_Answers", card, Widgets.Bottom, new Vector2(0, -26), new Vector2(CardSize.X - 80, 58));
        Widgets.Button(scene, "OfferTake", answers, Widgets.Left, Vector2.Zero, new Vector2(240, 58), "Take", brass: true, fontSize: 28f);
        Widgets.Button(scene, "OfferPass", answers, Widgets.Right, Vector2.Zero, new Vector2(240, 58), "Pass", brass: false, fontSize: 28f);

        // The stake on a cube face, beside the message: drawn over the card, so it follows it in the panel.
        var tile = Widgets.Rect(scene, "OfferDouble_Value", panel, Widgets.Middle, new Vector2(-CardSize.X / 2 + 40 + TileSize.X / 2, -8), TileSize);
        var face = tile.AddComponent<Image>();
        face.Color = CubeIvory;
        face.CornerRadius = 16f;
        face.OutlineColor = UiStyle.Gilt;
        face.OutlineWidth = UiStyle.Outline;
        Widgets.Label(tile, "", 58f, CubeInk, bold: true);
    }

    private static void AddMatchLine(Scene scene, SceneObject canvas)
    {
        var plate = Widgets.Rect(scene, "MatchScore", canvas, Widgets.Top, new Vector2(0, 14), new Vector2(660, 40));
        Widgets.Panel(plate);
        var line = Widgets.Rect(scene, "MatchScore_Text", plate, Widgets.Middle, Vector2.Zero, new Vector2(640, 36));
        Widgets.Label(line, "", 20f, UiStyle.Cream);
        line.AddComponent<MatchScoreLabel>();
    }
}
