namespace Backgammon;

/// <summary>Left of the choice of game, across from the robot's level: the button that goes on with the kept game, and its lines.</summary>
internal static class ContinueOfferBuilder
{
    private static readonly Vector2 Place = new(-395, 270);
    private static readonly Vector2 Size = new(324, 56);

    /// <summary>Adds the hidden "ContinueButton" with its caption "ContinueCaption", and the line "ContinueNote" for a save that could not be read.</summary>
    public static void Build(Scene scene, SceneObject choose, DataManager menus)
    {
        var button = Widgets.Button(scene, "ContinueButton", choose, Widgets.Top, Place, Size, "Continue your game", brass: true, fontSize: 24f);
        button.AddListener(menus.ContinueGame);
        var caption = Widgets.Rect(scene, "ContinueCaption", button.Owner, Widgets.Top, new Vector2(0, -54), new Vector2(Size.X + 40, 48));
        menus.continueCaption = Widgets.Label(caption, "", 17f, UiStyle.Gilt);
        button.Owner.SetActive(false);
        menus.continue_btn = button.Owner;

        var note = Widgets.Rect(scene, "ContinueNote", choose, Widgets.Top, Place + new Vector2(0, 10), new Vector2(Size.X + 20, 110));
        menus.continueNote = Widgets.Label(note, "", 16f, UiStyle.Cream);
    }
}
