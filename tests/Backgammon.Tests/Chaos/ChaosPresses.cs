namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// The impatient half of the driver: a press of any kind, at any moment. A touch on any checker of either colour
/// (on the board, the bar or in the tray), on a destination marker shown or not, a die, the cube, the empty table above
/// a point or any point of the screen; a click on any widget shown; Space, Enter, Esc, Ctrl+Z, H or M; or a burst of a press
/// and keys in one frame.
/// </summary>
internal sealed class ChaosPresses(Random random)
{
    private static readonly Key[] Keys = [Key.Space, Key.Enter, Key.Escape, Key.Z, Key.H, Key.M];

    /// <summary>The kinds of press at the table, each with its weight.</summary>
    private static readonly (string Kind, int Weight)[] TableKinds =
    [
        ("checker", 28), ("marker", 14), ("die", 8), ("cube", 5), ("table", 5), ("screen", 8), ("widget", 18), ("key", 8), ("burst", 6),
    ];

    /// <summary>In the main menu there is nothing but the screen, its widgets and the keys.</summary>
    private static readonly (string Kind, int Weight)[] MenuKinds = [("screen", 20), ("widget", 60), ("key", 15), ("burst", 5)];

    /// <summary>
    /// The buttons that leave the game at the table for a new one or for the main menu, and those that end it by a
    /// resignation (the robot may refuse one, the other person is asked first).
    /// </summary>
    private static readonly string[] Leaving =
    [
        "MenuNewGame", "MenuMainMenu", "ScoreNewGame", "ScoreMainMenu", "LeaveGo", "ResignSingle", "ResignGammon", "ResignBackgammon", "ResignAccept",
    ];

    /// <summary>How often a random click may be one that leaves or ends the game: seldom, or hardly a game would get to its end.</summary>
    private const double LeaveChance = 0.01;

    /// <summary>A random input; none in a frame in which the press would leave the game, unless that seldom chance comes up.</summary>
    public FrameInput Next(HeadlessHost host, ChaosTable? table)
    {
        var input = Any(host, table);
        var leaves = input.Point is { } point && ScreenAim.WidgetAt(host, point) is { } taker && Leaving.Contains(taker.Name);
        return leaves && random.NextDouble() >= LeaveChance ? FrameInput.Nothing : input;
    }

    private FrameInput Any(HeadlessHost host, ChaosTable? table)
    {
        var kind = Pick(table != null ? TableKinds : MenuKinds);
        if (kind == "key")
        {
            var key = Keys[random.Next(Keys.Length)];
            return FrameInput.KeyDown("key", key, control: key == Key.Z);
        }

        if (kind == "burst")
        {
            var keys = Keys.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToArray();
            var press = Press(host, table, Pick(table != null ? TableKinds[..7] : MenuKinds[..2]));
            return press.WithKeys("burst", keys, control: keys.Contains(Key.Z));
        }

        return Press(host, table, kind);
    }

    /// <summary>A press of that kind, or on a point of the screen when what it aims at is not on the screen.</summary>
    private FrameInput Press(HeadlessHost host, ChaosTable? table, string kind)
    {
        var aimed = (kind, table) switch
        {
            ("checker", { } t) => Checker(host, t),
            ("marker", { } t) => At(host, kind, t.Board.greenTowers[random.Next(t.Board.greenTowers.Length)]),
            ("die", { } t) => At(host, kind, (random.Next(2) == 0 ? t.Dice.dice1_rb : t.Dice.dice2_rb)?.Owner),
            ("cube", { } t) => At(host, kind, t.Player.doubleCube),
            ("table", { } t) => EmptyTable(host, t),
            ("widget", _) => Widget(host),
            _ => null,
        };
        if (aimed != null)
        {
            return aimed;
        }

        var screen = host.Services.Screen;
        return FrameInput.Press("screen", "a point of the screen", new Vector2(random.Next(screen.Width), random.Next(screen.Height)));
    }

    /// <summary>Any of the 30 checkers where it is: on a point, on a bar, or in a tray, where its tray piece shows it.</summary>
    private FrameInput? Checker(HeadlessHost host, ChaosTable t)
    {
        var coins = random.Next(2) == 0 ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer;
        var coin = coins[random.Next(coins.Length)];
        var p = t.Player;
        var white = coin.Tag == "White_coin";
        var entry = Array.IndexOf(white ? p.White_beardout_Coin : p.Black_Beardout_coins, coin);
        var pieces = white ? p.White_Bearout_points : p.Black_Bearout_points;
        if (entry >= 0 && entry < pieces.Length)
        {
            return ScreenAim.AtObject(host, pieces[entry]) is { } inTray ? FrameInput.Press("checker", coin.Name + " in the tray", inTray) : null;
        }

        return At(host, "checker", coin);
    }

    /// <summary>The felt above a point, where its top slots are and checkers seldom stand.</summary>
    private FrameInput? EmptyTable(HeadlessHost host, ChaosTable t)
    {
        var anchor = t.Player.All_Possible_Coin_Positions[random.Next(24) * 15 + random.Next(9, 15)];
        return ScreenAim.AtPoint(host, anchor.Position) is { } point ? FrameInput.Press("table", "the table at " + anchor.Name, point) : null;
    }

    private FrameInput? Widget(HeadlessHost host)
    {
        // Any widget shown, even one under another: the press then goes to what lies in front, as it would.
        var shown = ScreenAim.ShownWidgets(host);
        var widget = shown.Count == 0 ? null : shown[random.Next(shown.Count)];
        return widget != null && UiSystem.ScreenCenter(widget, host.Services.Screen) is { } point ? FrameInput.Press("widget", widget.Name, point) : null;
    }

    private static FrameInput? At(HeadlessHost host, string kind, SceneObject? target) =>
        target != null && ScreenAim.AtObject(host, target) is { } point ? FrameInput.Press(kind, target.Name, point) : null;

    private string Pick((string Kind, int Weight)[] kinds)
    {
        var roll = random.Next(kinds.Sum(k => k.Weight));
        foreach (var (kind, weight) in kinds)
        {
            if ((roll -= weight) < 0)
            {
                return kind;
            }
        }

        return kinds[^1].Kind;
    }
}
