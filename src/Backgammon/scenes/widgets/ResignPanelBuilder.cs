namespace Backgammon;

/// <summary>
/// The panels of a resignation: the choice of how much to give up ("ResignPanel"), the other person's answer when two
/// play ("ResignConfirm"), and the robot's refusal ("ResignAnswer").
/// </summary>
internal static class ResignPanelBuilder
{
    private static readonly Vector2 CardSize = new(460, 470);
    private static readonly Vector2 ButtonSize = new(380, 56);
    private const float ButtonStep = 68f;

    /// <summary>The three kinds from the top, by the name of their button; the number is the kind.</summary>
    private static readonly string[] Kinds = ["ResignSingle", "ResignGammon", "ResignBackgammon"];

    /// <summary>Adds the three hidden panels under the canvas.</summary>
    public static void Build(Scene scene, SceneObject canvas)
    {
        var card = ModalBuilder.Card(scene, canvas, "ResignPanel", CardSize, "Resign");
        var line = Widgets.Rect(scene, "ResignPanel_Message", card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 10), new Vector2(CardSize.X - 60, 40));
        Widgets.Label(line, "", 24f, UiStyle.Muted);
        for (var i = 0; i < Kinds.Length; i++)
        {
            Widgets.Button(scene, Kinds[i], card, Widgets.Top, new Vector2(0, ModalBuilder.TitleBand + 62 + i * ButtonStep), ButtonSize, "", brass: false, fontSize: 24f);
        }

        Widgets.Button(scene, "ResignCancel", card, Widgets.Bottom, new Vector2(0, -26), ButtonSize, "Cancel", brass: true);

        ModalBuilder.Question(scene, canvas, "ResignConfirm", "Resignation", "", ("ResignAccept", "Accept", true), ("ResignDecline", "Decline", false));
        ModalBuilder.Question(scene, canvas, "ResignAnswer", "Resignation", "", ("ResignPlayOn", "Play on", true));
    }

    /// <summary>Hands the menus the panels and their texts, and binds the buttons.</summary>
    public static void Connect(Scene scene, DataManager menus)
    {
        menus.ResignPanel = scene.Get("ResignPanel");
        menus.ResignLine = scene.Get("ResignPanel_Message").GetComponent<Text>();
        for (var i = 0; i < Kinds.Length; i++)
        {
            var kind = i + 1;
            TableWiring.Bind(scene, Kinds[i], () => menus.Resign(kind));
            menus.ResignCaptions[i] = scene.Get(Kinds[i] + "_Text").GetComponent<Text>();
        }

        TableWiring.Bind(scene, "ResignCancel", menus.HideResignPanel);
        menus.ResignConfirm = scene.Get("ResignConfirm");
        menus.ResignConfirmLine = scene.Get("ResignConfirm_Message").GetComponent<Text>();
        TableWiring.Bind(scene, "ResignAccept", menus.AcceptOfferedResignation);
        TableWiring.Bind(scene, "ResignDecline", menus.DeclineOfferedResignation);
        menus.ResignAnswer = scene.Get("ResignAnswer");
        menus.ResignAnswerLine = scene.Get("ResignAnswer_Message").GetComponent<Text>();
        TableWiring.Bind(scene, "ResignPlayOn", menus.HideResignAnswer);
    }
}
