namespace Backgammon;

/// <summary>The main menu's rating window: it fades in over the menu and asks for a rating in the store, or later.</summary>
internal static class RatingWindowBuilder
{
    private static readonly Vector2 CardSize = new(620, 320);

    /// <summary>Adds the hidden "RateMe" panel with its states "RateMe" and "RateMe_close", and hands it to <paramref name="menus"/>.</summary>
    public static void Build(Scene scene, SceneObject canvas, DataManager menus)
    {
        var card = ModalBuilder.Card(scene, canvas, "RateMe", CardSize, "Enjoying Backgammon?");
        var window = card.Parent!;
        var text = Widgets.Rect(scene, "RateMe_Text", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 22), new Vector2(CardSize.X - 80, 100));
        Widgets.Label(text, "If you like the game, a rating in the store\nhelps other players find it. It takes a moment.", 24f);

        Widgets.Button(scene, "RateMe_Rate", card, Widgets.Bottom, new Vector2(-120, -30), new Vector2(210, 58), "Rate it", brass: true, fontSize: 26f)
            .AddListener(menus.rate_me_btn);
        var later = Widgets.Button(scene, "RateMe_Later", card, Widgets.Bottom, new Vector2(120, -30), new Vector2(210, 58), "Later", brass: false, fontSize: 26f);

        var animator = window.AddComponent<Animator>();
        animator.AddState(new AnimationState { Name = "RateMe", Duration = 0.35f, Easing = Easing.EaseOut, OpacityFrom = 0f, OpacityTo = 1f, ScaleFrom = new Vector3(1.06f), ScaleTo = Vector3.One });
        animator.AddState(new AnimationState { Name = "RateMe_close", Duration = 0.25f, Easing = Easing.EaseIn, OpacityFrom = 1f, OpacityTo = 0f, HideAtEnd = true });
        later.AddListener(() => animator.Play("RateMe_close"));
        menus.rateme = animator;
    }
}
