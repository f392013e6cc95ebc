namespace Backgammon;

/// <summary>
/// The table's review prompt: a card at the top of the window, above the score table but clear of its buttons, with
/// five stars to choose from, a send button and one to put it off.
/// </summary>
internal static class ReviewPromptBuilder
{
    /// <summary>Above the table's panels, below the advertisement.</summary>
    private const int SortOrder = 90;

    // Short enough to stay clear of the score table's top edge in a window of 720 pixels.
    private static readonly Vector2 CardSize = new(600, 128);
    private const float StarStep = 50f;

    /// <summary>Adds the hidden "ReviewPrompt" with its canvas.</summary>
    public static void Build(Scene scene)
    {
        var root = Widgets.Canvas(scene, "ReviewPrompt");
        root.GetComponent<UiCanvas>()!.SortOrder = SortOrder;
        var prompt = root.AddComponent<ReviewPrompt>();
        prompt.lit = UiStyle.Brass;
        prompt.unlit = UiStyle.Muted.WithAlpha(0.6f);

        var card = Widgets.Rect(scene, "ReviewPrompt_Card", root, Widgets.Top, new Vector2(0, 10), CardSize);
        Widgets.Panel(card, UiStyle.Panel.WithAlpha(0.97f), 18f).BlocksPointer = true;
        var title = Widgets.Rect(scene, "ReviewPrompt_Title", card, Widgets.Top, new Vector2(0, 8), new Vector2(CardSize.X - 40, 30));
        Widgets.Label(title, "How do you like Backgammon?", 24f, UiStyle.Gilt, bold: true);

        for (var i = 0; i < prompt.stars.Length; i++)
        {
            var count = i + 1;
            var star = Widgets.Rect(scene, $"ReviewPrompt_Star{count}", card, Widgets.TopLeft, new Vector2(28 + i * StarStep, 40), new Vector2(46, 50));
            star.AddComponent<Button>().AddListener(() => prompt.Choose(count));
            prompt.stars[i] = Widgets.Label(star, "★", 42f);
        }

        var hint = Widgets.Rect(scene, "ReviewPrompt_Hint", card, Widgets.TopLeft, new Vector2(28, 92), new Vector2(5 * StarStep + 40, 24));
        prompt.hint = Widgets.Label(hint, "", 16f, UiStyle.Muted, align: TextAlign.Left);
        prompt.noRatingHint = "Touch a star to rate the game";

        var send = Widgets.Button(scene, "ReviewPrompt_Send", card, Widgets.BottomRight, new Vector2(-146, -22), new Vector2(116, 46), "Rate", brass: true, fontSize: 22f);
        send.AddListener(prompt.Send);
        prompt.sendButton = send.Owner;
        Widgets.Button(scene, "ReviewPrompt_NotNow", card, Widgets.BottomRight, new Vector2(-18, -22), new Vector2(116, 46), "Not now", brass: false, fontSize: 20f)
            .AddListener(prompt.NotNow);
        root.SetActive(false);
    }
}
