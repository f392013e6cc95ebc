namespace Backgammon;

/// <summary>
/// The main menu's consent: the form in the band under the choice of game, which asks whether the game may show its
/// tip cards between games and leaves the menu usable meanwhile, the privacy button in the top-right corner that
/// brings it back, and the controller that asks.
/// </summary>
internal static class ConsentFormBuilder
{
    private static readonly Vector2 CardSize = new(960, 86);

    /// <summary>Adds the hidden "ConsentForm" under <paramref name="canvas"/>.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = Widgets.Rect(scene, "ConsentForm", canvas, Widgets.Top, new Vector2(0, 508), CardSize);
        Widgets.Panel(card, UiStyle.Panel.WithAlpha(0.95f));
        var form = card.AddComponent<ConsentForm>();
        form.unanswered = "Allow them? You can change this later with the Privacy button.";
        form.answeredYes = "You allow them now.";
        form.answeredNo = "You have turned them off.";

        var question = Widgets.Rect(scene, "ConsentQuestion", card, Widgets.Left, new Vector2(24, -11), new Vector2(660, 48));
        Widgets.Label(question, "Between games the game can show a full-screen card with a backgammon tip.\nNothing about you is collected or sent anywhere.", 17f, align: TextAlign.Left);
        var answer = Widgets.Rect(scene, "ConsentAnswer", card, Widgets.Left, new Vector2(24, 25), new Vector2(660, 22));
        form.answerLine = Widgets.Label(answer, "", 16f, UiStyle.Gilt, align: TextAlign.Left);

        Widgets.Button(scene, "ConsentAllow", card, Widgets.Right, new Vector2(-164, 0), new Vector2(110, 46), "Allow", brass: true, fontSize: 22f)
            .AddListener(form.Allow);
        Widgets.Button(scene, "ConsentRefuse", card, Widgets.Right, new Vector2(-18, 0), new Vector2(136, 46), "No, thanks", brass: false, fontSize: 20f)
            .AddListener(form.Refuse);
        card.SetActive(false);
    }

    /// <summary>Adds the "PrivacyButton" under <paramref name="canvas"/> and the "UMPController" that asks for the consent and serves the button.</summary>
    public static void AddPrivacyButton(Scene scene, SceneObject canvas)
    {
        var privacy = Widgets.Button(scene, "PrivacyButton", canvas, Widgets.TopRight, new Vector2(-24, 22), new Vector2(130, 46), "Privacy", brass: false, fontSize: 20f);
        scene.Create("UMPController").AddComponent<UMPController>()._privacyButton = privacy;
    }
}
