namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// The calm half of the driver: what a person does when the game waits for one, so that games get played to their end.
/// It closes whatever covers the table (now and then going through with a resignation instead), goes on with a kept
/// game or chooses a mode in the main menu, rolls, closes the first game's note, answers a double or the other person's
/// resignation, takes the dice away (now and then doubling first), and plays a move by pressing a checker that can move and
/// then one of its shown destinations; at a game's end it starts a new game, now and then by way of the main menu and
/// a mode chosen at random.
/// </summary>
internal sealed class PersonAtTable(Random random, ChaosMode firstMode)
{
    /// <summary>Whatever comes up over a scene and waits for a press, with the press that closes it, in the order to try them.</summary>
    private static readonly string[] Closers =
    [
        "ReviewPrompt_NotNow", "HouseAd_Close", "RateMe_Later", "ConsentRefuse", "ResignPlayOn", "ResignCancel", "LeaveStay", "HelpClose",
        "MoveListClose", "SettingsClose", "ExportClose", "MenuResume", "ScoreClose",
    ];

    /// <summary>The buttons of the three kinds of resignation.</summary>
    private static readonly string[] ResignKinds = ["ResignSingle", "ResignGammon", "ResignBackgammon"];

    /// <summary>Checkers pressed since the game last moved on that showed no destination, tried again only when no other is left.</summary>
    private readonly HashSet<SceneObject> fruitless = new();
    private SceneObject? picked;
    private bool pressedMarker;
    private ChaosMode nextMode = firstMode;

    /// <summary>The move made or the turn changed: what was tried before says nothing any more.</summary>
    public void Forget()
    {
        fruitless.Clear();
        picked = null;
        pressedMarker = false;
    }

    /// <summary>
    /// The press that closes whatever has come up over the scene (the topmost of them: what lies under another cannot
    /// be pressed), which a person does at once; null when nothing has.
    /// </summary>
    public FrameInput? Close(HeadlessHost host)
    {
        var shown = ScreenAim.ShownWidgets(host);

        // Now and then the person goes through with a resignation the chaos has begun.
        if (ScreenAim.Shown(shown, "ResignCancel") != null && random.NextDouble() < 0.4)
        {
            return ScreenAim.Click(host, "person: resign", ScreenAim.Shown(shown, ResignKinds[random.Next(ResignKinds.Length)]));
        }

        return Closers.Select(name => ScreenAim.Click(host, "person: close", ScreenAim.Shown(shown, name))).FirstOrDefault(c => c != null);
    }

    /// <summary>What the person presses when the game waits for the person, or null when it does not.</summary>
    public FrameInput? Next(HeadlessHost host, ChaosTable? table)
    {
        var shown = ScreenAim.ShownWidgets(host);
        if (host.Scene?.Name == GameScenes.MainMenu)
        {
            // A game kept from before is gone on with, mostly.
            if (ScreenAim.Shown(shown, "ContinueButton") is { } kept && random.NextDouble() < 0.8)
            {
                return ScreenAim.Click(host, "person: continue", kept);
            }

            return ScreenAim.Click(host, "person: mode", ScreenAim.Shown(shown, nextMode == ChaosMode.Robot ? "SinglePlayerButton" : "TwoPlayerButton"));
        }

        return table == null ? null : AtTable(host, table, shown);
    }

    private FrameInput? AtTable(HeadlessHost host, ChaosTable t, List<SceneObject> shown)
    {
        var p = t.Player;
        if (p.GameOver)
        {
            return GameOver(host, shown);
        }

        if (t.Menus.offerDouble is { CurrentState: "OfferDouble", IsPlaying: false } && p.offerAnswers is { ActiveInHierarchy: true })
        {
            return ScreenAim.Click(host, "person: answer", ScreenAim.Shown(shown, random.NextDouble() < 0.75 ? "OfferTake" : "OfferPass"));
        }

        if (t.Menus.ResignConfirm is { ActiveSelf: true })
        {
            return ScreenAim.Click(host, "person: answer the resignation", ScreenAim.Shown(shown, random.NextDouble() < 0.5 ? "ResignAccept" : "ResignDecline"));
        }

        foreach (var name in new[] { "MsgClose", "StartGameButton" })
        {
            if (ScreenAim.Shown(shown, name) is { } button)
            {
                return ScreenAim.Click(host, "person: " + name, button);
            }
        }

        if (ScreenAim.Shown(shown, "RollDiceButton") is { } roll)
        {
            return random.NextDouble() < 0.7 ? ScreenAim.Click(host, "person: roll", roll) : FrameInput.KeyDown("person: roll", Key.Space);
        }

        if (p.removeDice)
        {
            return TakeDiceAway(host, t);
        }

        return t.DiceKnown && t.PersonToMove ? Move(host, t) : null;
    }

    private FrameInput? GameOver(HeadlessHost host, List<SceneObject> shown)
    {
        if (random.NextDouble() < 0.1 && ScreenAim.Shown(shown, "ScoreMainMenu") is { } menu)
        {
            nextMode = random.Next(2) == 0 ? ChaosMode.Robot : ChaosMode.TwoPeople;
            return ScreenAim.Click(host, "person: main menu", menu);
        }

        return ScreenAim.Click(host, "person: new game", ScreenAim.Shown(shown, "ScoreNewGame"));
    }

    /// <summary>A press on a die, or the key that does the same; now and then the cube first, when it can be pressed.</summary>
    private FrameInput? TakeDiceAway(HeadlessHost host, ChaosTable t)
    {
        var cube = t.Player.doubleCube;
        if (cube.ActiveInHierarchy && cube.Layer == TableGeometry.TouchableCubeLayer && random.NextDouble() < 0.15
            && ScreenAim.AtObject(host, cube) is { } atCube)
        {
            return FrameInput.Press("person: double", "the cube", atCube);
        }

        if (random.NextDouble() < 0.25)
        {
            return FrameInput.KeyDown("person: take the dice", random.Next(2) == 0 ? Key.Space : Key.Enter);
        }

        var die = (random.Next(2) == 0 ? t.Dice.dice1_rb : t.Dice.dice2_rb)?.Owner;
        return die != null && ScreenAim.AtObject(host, die) is { } atDie ? FrameInput.Press("person: take the dice", die.Name, atDie) : null;
    }

    /// <summary>
    /// A shown destination, else a checker of the side to move, one that flashes if any does. A checker that showed no
    /// destination, or a destination that moved nothing, is not pressed again until the game moves on.
    /// </summary>
    private FrameInput? Move(HeadlessHost host, ChaosTable t)
    {
        var markers = t.Board.greenTowers.Where(m => m.ActiveSelf).ToList();
        if (markers.Count > 0 && !pressedMarker)
        {
            var marker = markers[random.Next(markers.Count)];
            pressedMarker = true;
            return ScreenAim.AtObject(host, marker) is { } atMarker ? FrameInput.Press("person: destination", marker.Name, atMarker) : null;
        }

        if (picked != null)
        {
            fruitless.Add(picked);
        }

        var candidates = Candidates(t).Where(c => !fruitless.Contains(c)).ToList();
        if (candidates.Count == 0)
        {
            fruitless.Clear();
            candidates = Candidates(t).ToList();
        }

        var flashing = candidates.Where(c => IsFlashing(t, c)).ToList();
        var pool = flashing.Count > 0 && random.NextDouble() < 0.9 ? flashing : candidates;
        if (pool.Count == 0)
        {
            return null;
        }

        picked = pool[random.Next(pool.Count)];
        pressedMarker = false;
        return ScreenAim.AtObject(host, picked) is { } atChecker ? FrameInput.Press("person: checker", picked.Name, atChecker) : null;
    }

    /// <summary>The top checker of each place of the side to move that can be touched: its bar and its towers.</summary>
    private static IEnumerable<SceneObject> Candidates(ChaosTable t)
    {
        var p = t.Player;
        var white = p.player_number == 1;
        var bar = white ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        if (Array.FindLast(bar, c => c != null) is { } onBar && onBar.IsTouchable())
        {
            yield return onBar;
        }

        for (var tower = 0; tower < 24; tower++)
        {
            var top = t.Board.IndexOfCoinInSelectedTower(tower);
            if (top >= 0 && t.Board.boardArray[tower, top] is var coin && coin.Tag == (white ? "White_coin" : "Black_coin") && coin.IsTouchable())
            {
                yield return coin;
            }
        }
    }

    private static bool IsFlashing(ChaosTable t, SceneObject coin)
    {
        var material = coin.GetComponent<MeshRenderer>()?.Material;
        return material != null && (material == t.Board.WhiteFlashMaterial || material == t.Board.BlackFlashMaterial);
    }
}
