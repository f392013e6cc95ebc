namespace Backgammon;

/// <summary>The card that says where the match was written, or why it could not be, with its OK button.</summary>
internal static class ExportPanelBuilder
{
    private static readonly Vector2 CardSize = new(640, 300);

    /// <summary>Adds the hidden "ExportPanel" with the lines "ExportMessage" and the button "ExportClose" under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "ExportPanel", CardSize, "Export match");
        var message = Widgets.Rect(scene, "ExportMessage", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 20), new Vector2(CardSize.X - 60, 110));
        Widgets.Label(message, "", 20f, UiStyle.Cream);
        Widgets.Button(scene, "ExportClose", card, Widgets.Bottom, new Vector2(0, -24), new Vector2(200, 56), "OK", brass: true);
    }
}
