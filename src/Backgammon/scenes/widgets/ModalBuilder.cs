namespace Backgammon;

/// <summary>
/// The frame the panels share: a dark veil over the whole window that keeps presses from the table or menu behind it,
/// and on it a card with a title and a gilt rule under it.
/// </summary>
internal static class ModalBuilder
{
    /// <summary>The veil's darkness.</summary>
    private static readonly Color Veil = new(0.02f, 0.015f, 0.01f, 0.6f);

    /// <summary>Height of the title band at the top of a card.</summary>
    public const float TitleBand = 78f;

    /// <summary>The card of a question, and each of its answer buttons.</summary>
    private static readonly Vector2 QuestionSize = new(600, 300);
    private static readonly Vector2 AnswerSize = new(220, 58);

    /// <summary>Adds a hidden panel <paramref name="name"/> (the veil) with its card, and returns the card to fill.</summary>
    public static SceneObject Card(Scene scene, SceneObject canvas, string name, Vector2 size, string title)
    {
        var panel = Widgets.Fill(scene, name, canvas);
        var veil = panel.AddComponent<Image>();
        veil.Color = Veil;
        veil.BlocksPointer = true;
        panel.SetActive(false);

        var card = Widgets.Rect(scene, name + "_Card", panel, Widgets.Middle, Vector2.Zero, size);
        var face = Widgets.Panel(card, UiStyle.Panel.WithAlpha(1f), 18f);
        face.BlocksPointer = true;

        var heading = Widgets.Rect(scene, name + "_Title", card, Widgets.Top, new Vector2(0, 18), new Vector2(size.X - 60, 48));
        Widgets.Label(heading, title, 38f, UiStyle.Gilt, bold: true);
        var rule = Widgets.Rect(scene, name + "_Rule", card, Widgets.Top, new Vector2(0, TitleBand - 8), new Vector2(size.X - 120, 2));
        rule.AddComponent<Image>().Color = UiStyle.Gilt.WithAlpha(0.5f);
        return card;
    }

    /// <summary>
    /// Adds a hidden question panel <paramref name="name"/>: a card with a title, the line "<paramref name="name"/>_Message" with <paramref name="message"/>
    /// and a row of answer buttons along its foot, the brass one the answer Enter gives.
    /// </summary>
    public static void Question(Scene scene, SceneObject canvas, string name, string title, string message, params (string Name, string Caption, bool Brass)[] answers)
    {
        var card = Card(scene, canvas, name, QuestionSize, title);
        var line = Widgets.Rect(scene, name + "_Message", card, Widgets.Top, new Vector2(0, TitleBand + 14), new Vector2(QuestionSize.X - 60, 90));
        Widgets.Label(line, message, 25f);

        var rowWidth = QuestionSize.X - 80;
        var row = Widgets.Rect(scene, name + "_Answers", card, Widgets.Bottom, new Vector2(0, -26), new Vector2(rowWidth, AnswerSize.Y));
        var step = answers.Length > 1 ? (rowWidth - AnswerSize.X) / (answers.Length - 1) : 0;
        for (var i = 0; i < answers.Length; i++)
        {
            var (answer, caption, brass) = answers[i];
            var anchor = answers.Length == 1 ? Widgets.Middle : Widgets.Left;
            Widgets.Button(scene, answer, row, anchor, new Vector2(i * step, 0), AnswerSize, caption, brass, fontSize: 28f);
        }
    }
}
