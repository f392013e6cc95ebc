namespace Backgammon;

/// <summary>The line under the board that says what to do next, in the place and style of the hint's line.</summary>
internal static class TurnPromptBuilder
{
    /// <summary>Adds the line under the canvas and the component that keeps it up to date.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var plate = Widgets.Rect(scene, "TurnPrompt", canvas, Widgets.Bottom, new Vector2(0, -12), new Vector2(560, 40));
        Widgets.Panel(plate);
        var text = Widgets.Rect(scene, "TurnPrompt_Text", plate, Widgets.Middle, Vector2.Zero, new Vector2(540, 36));
        var line = Widgets.Label(text, "", 20f, UiStyle.Cream);
        plate.SetActive(false);

        var prompt = scene.Create("TurnPromptController").AddComponent<TurnPrompt>();
        prompt.plate = plate;
        prompt.line = line;
    }
}
