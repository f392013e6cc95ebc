using System.Numerics;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// The table's review prompt: a card at the top of the window, above the score table but clear of its buttons, with
/// five stars to choose from, a send button and one to put it off.
/// </summary>
internal static class ReviewPromptBuilder
{
    /// <summary>Above the table's panels, below the advertisement.</summary>
    private const int SortOrder = 90;

    private static readonly Vector2 CardSize = new(600, 164);
    private const float StarStep = 54f;

    /// <summary>Adds the hidden "ReviewPrompt" with its canvas.</summary>
    public static void Build(Scene scene)
    {
        var root = Widgets.Canvas(scene, "ReviewPrompt");
        root.GetComponent<UiCanvas>()!.SortOrder = SortOrder;
        var prompt = root.AddComponent<ReviewPrompt>();
        prompt.lit = UiStyle.Brass;
        prompt.unlit = UiStyle.Muted.WithAlpha(0.6f);

        var card = Widgets.Rect(scene, "ReviewPrompt_Card", root, Widgets.Top, new Vector2(0, 12), CardSize);
        Widgets.Panel(card, UiStyle.Panel.WithAlpha(0.97f), 18f).BlocksPointer = true;
        var title = Widgets.Rect(scene, "ReviewPrompt_Title", card, Widgets.Top, new Vector2(0, 12), new Vector2(CardSize.X - 40, 34));
        Widgets.Label(title, "How do you like Backgammon?", 26f, UiStyle.Gilt, bold: true);

        for (var i = 0; i < prompt.stars.Length; i++)
        {
            var count = i + 1;
            var star = Widgets.Rect(scene, $"ReviewPrompt_Star{count}", card, Widgets.TopLeft, new Vector2(28 + i * StarStep, 50), new Vector2(50, 56));
            star.AddComponent<Button>().AddListener(() => prompt.Choose(count));
            prompt.stars[i] = Widgets.Label(star, "★", 46f);
        }

        var hint = Widgets.Rect(scene, "ReviewPrompt_Hint", card, Widgets.TopLeft, new Vector2(28, 110), new Vector2(5 * StarStep, 26));
        prompt.hint = Widgets.Label(hint, "", 17f, UiStyle.Muted, align: TextAlign.Left);
        prompt.noRatingHint = "Touch a star to rate the game";

        var send = Widgets.Button(scene, "ReviewPrompt_Send", card, Widgets.BottomRight, new Vector2(-150, -20), new Vector2(120, 48), "Rate", brass: true, fontSize: 22f);
        send.AddListener(prompt.Send);
        prompt.sendButton = send.Owner;
        Widgets.Button(scene, "ReviewPrompt_NotNow", card, Widgets.BottomRight, new Vector2(-18, -20), new Vector2(120, 48), "Not now", brass: false, fontSize: 20f)
            .AddListener(prompt.NotNow);
        root.SetActive(false);
    }
}
