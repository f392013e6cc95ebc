namespace Backgammon;

/// <summary>
/// The keyboard's ways to do what a touch or a button would. While a panel is up the keys speak to the topmost one:
/// Esc closes it (the consent form is put off till the next start, unanswered; the offer of the cube wants an answer; a
/// resignation offered to the other person is declined), Enter presses its default button, Left and Right leaf through
/// the help or the list of moves, M closes that list; nothing reaches the table behind it, as a touch would not. With
/// no panel up, Esc opens the in-game menu while its button is shown, Ctrl+Z presses the undo button while it is shown,
/// Space or Enter presses the Start or the roll button while it is shown, or takes the dice away when the turn waits for
/// that, H presses the Hint button and M the Moves button.
/// </summary>
public sealed class KeyShortcuts : Component
{
    /// <summary>A panel as the keys see it: whether it is up, what Esc does, and its default buttons (the first one shown is pressed).</summary>
    private sealed record Panel(bool IsOpen, Action Escape, params string[] Defaults)
    {
        /// <summary>The buttons that Left and Right press, for a panel with pages.</summary>
        public (string Previous, string Next)? Pages { get; init; }

        /// <summary>The key that opened the panel, which closes it as Esc does.</summary>
        public Key? Toggle { get; init; }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var menus = DataManager.DataManagerClass;
        if (Panels(menus).FirstOrDefault(p => p.IsOpen) is { } top)
        {
            PanelKeys(top);
            return;
        }

        if (Input.IsKeyPressed(Key.Escape))
        {
            Press(show_time_of_dice.ShowTimeOfDice?.menu_btn?.GetComponent<Button>());
            return;
        }

        var undoKey = Input.ControlHeld && Input.IsKeyPressed(Key.Z);
        var rollKey = Input.IsKeyPressed(Key.Space) || Input.IsKeyPressed(Key.Enter);
        if (Input.IsKeyPressed(Key.H))
        {
            Press(Hint.HintClass?.hintButton);
        }

        if (Input.IsKeyPressed(Key.M))
        {
            Press(Named("MovesButton"));
        }

        if (undoKey)
        {
            Press(menus?.Undo);
        }

        if (!rollKey)
        {
            return;
        }

        var dice = Here(DiceRoll.DiceRollClass);
        if (Shown(Named("StartGameButton")) is { } start)
        {
            start.Click();
        }
        else if (Shown(dice?.dice_roll_btn) is { } roll)
        {
            roll.Click();
        }
        else
        {
            dice?.TakeDiceAway();
        }
    }

    private void PanelKeys(Panel top)
    {
        if (Input.IsKeyPressed(Key.Escape) || (top.Toggle is { } toggle && Input.IsKeyPressed(toggle)))
        {
            top.Escape();
        }
        else if (Input.IsKeyPressed(Key.Enter))
        {
            Press(top.Defaults.Select(Named).FirstOrDefault(b => Shown(b) != null));
        }
        else if ((Input.IsKeyPressed(Key.Left) || Input.IsKeyPressed(Key.Right)) && top.Pages is { } pages)
        {
            // The page buttons go away at the ends, and so do the keys.
            Press(Named(Input.IsKeyPressed(Key.Left) ? pages.Previous : pages.Next));
        }
    }

    /// <summary>The panels of both scenes, topmost first.</summary>
    private IEnumerable<Panel> Panels(DataManager? menus)
    {
        var consent = Scene.FindComponent<ConsentForm>();
        yield return new Panel(consent is { IsOpen: true }, () => consent!.Later(), "ConsentAllow");
        yield return new Panel(Scene.FindComponent<ReviewPrompt>() is { IsOpen: true }, () => Press(Named("ReviewPrompt_NotNow")), "ReviewPrompt_Send");
        yield return new Panel(Scene.FindComponent<HouseAdPanel>() is { IsOpen: true }, () => Press(Named("HouseAd_Close")), "HouseAd_Close");
        var moves = Scene.FindComponent<MoveListPanel>();
        yield return new Panel(moves is { IsOpen: true }, () => moves!.Close(), "MoveListClose") { Pages = ("MoveListEarlier", "MoveListLater"), Toggle = Key.M };
        if (menus == null)
        {
            yield break;
        }

        yield return new Panel(Here(menus.rateme)?.CurrentState == "RateMe", () => Press(Named("RateMe_Later")), "RateMe_Rate");
        yield return new Panel(Here(menus.offerDouble)?.CurrentState == "OfferDouble", () => { }, "OfferTake");
        yield return new Panel(Up(menus.ResignAnswer), menus.HideResignAnswer, "ResignPlayOn");
        yield return new Panel(Up(menus.ResignConfirm), menus.DeclineOfferedResignation, "ResignAccept");
        yield return new Panel(Up(menus.ResignPanel), menus.HideResignPanel, "ResignCancel");
        yield return new Panel(Up(menus.LeaveQuestion), menus.StayAtTable, "LeaveStay");
        yield return new Panel(Up(menus.help_panel), () => Press(Named("HelpClose")), "HelpNext") { Pages = ("HelpPrevious", "HelpNext") };
        yield return new Panel(Up(menus.settings_panel), () => Press(Named("SettingsClose")), "SettingsClose");
        yield return new Panel(Up(menus.export_panel), () => Press(Named("ExportClose")), "ExportClose");
        yield return new Panel(Up(menus.score_panel), () => Press(Named("ScoreClose")), "ScoreClose", "ScoreNewGame");
        yield return new Panel(Up(menus.menu_panel), menus.HideMenuPanel, "MenuResume");
    }

    private Button? Named(string name) => Scene.Find(name)?.GetComponent<Button>();

    private void Press(Button? button) => Shown(button)?.Click();

    // The singletons outlive their scene: only what belongs to this one counts.
    private Button? Shown(Button? button) => button is { Interactable: true, Owner.ActiveInHierarchy: true } && button.Scene == Scene ? button : null;

    private T? Here<T>(T? component) where T : Component => component?.Scene == Scene ? component : null;

    private bool Up(SceneObject? panel) => panel is { ActiveSelf: true } && panel.Scene == Scene;
}
