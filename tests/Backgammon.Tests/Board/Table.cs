namespace Backgammon.Tests.BoardTests;

/// <summary>The real game table in a headless host, with the settings of a fresh installation and a position helper.</summary>
internal sealed class Table
{
    /// <summary>The settings a fresh installation has once the main menu has run, as <see cref="TestHost"/> reads them.</summary>
    private static readonly string FirstRunSettings = string.Join(' ', DataManager.FirstRunDefaults.Select(d => $"{d.Key}={d.Value}"));

    /// <summary>The stored totals of the match: White's and Black's points, doubles and throws.</summary>
    private static readonly string[] MatchTotalKeys =
        ["w_overall_score", "b_overall_score", "w_overall_dbl", "b_overall_dbl", "w_overall_dice_roll", "b_overall_dice_roll"];

    private Table(HeadlessHost host)
    {
        Host = host;
        Scene = host.Scene();
        Board = Backgammon.Board.BoardClass!;
        Player = Backgammon.Player.PlayerClass!;
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public Backgammon.Board Board { get; }

    public Player Player { get; }

    public DiceRoll DiceRoll => DiceRoll.DiceRollClass!;

    public DataManager Menus => DataManager.DataManagerClass!;

    /// <summary>
    /// Opens the table after storing the settings (fresh-installation values, then <paramref name="settings"/> such as
    /// "legaltowers=0 mode=2"), runs its first frame and sets up <paramref name="position"/> when given.
    /// </summary>
    public static Table Open(string? position = null, string settings = "", int seed = 1)
    {
        var host = TestHost.Open(GameScenes.PlayTable, FirstRunSettings + " " + settings, new HostOptions { Seed = seed });
        var table = new Table(host);
        if (position != null)
        {
            table.Set(position);
        }

        return table;
    }

    /// <summary>
    /// Opens the table for a turn of two people (unless <paramref name="settings"/> says otherwise) after the first
    /// turn on the machine, sets up <paramref name="position"/> with its dice and prepares the turn as the reading of
    /// the dice does (<see cref="Player.SwitchPlayer"/>).
    /// </summary>
    public static Table OpenTurn(string position, string settings = "", int seed = 1)
    {
        var table = Open(position, "Amateur=1 mode=2 " + settings, seed);
        table.BeginTurn();
        table.Host.RunFrames(1);
        return table;
    }

    /// <summary>
    /// Opens the table on the starting position and plays the opening roll as a person does: the roll button, the
    /// roll again after equal dice (the table opens afresh), then the start button once it is up. Returns the table
    /// of the first turn, or null when five opening rolls in a row were equal.
    /// </summary>
    public static Table? AfterOpeningRoll(string settings, int seed)
    {
        var host = Open(settings: settings, seed: seed).Host;
        for (var attempt = 0; attempt < 5; attempt++)
        {
            var scene = host.Scene()!;
            host.Click(scene.Get("RollDiceButton"));
            var start = scene.Get("StartGameButton");
            host.RunUntil(() => host.Scene() != scene || start.ActiveSelf, 20);
            if (host.Scene() == scene)
            {
                host.RunFor(0.5);
                host.Click(start);
                host.RunFor(1.1);
                return new Table(host);
            }

            host.RunFrames(2);
        }

        return null;
    }

    /// <summary>The table now running in <paramref name="host"/>, opened by whatever means.</summary>
    public static Table Of(HeadlessHost host) => new(host);

    /// <summary>Starts the turn of the side to move with these dice, as the reading of the dice does.</summary>
    public void StartTurn(int die1, int die2)
    {
        Player.Dice_number[0] = die1;
        Player.Dice_number[1] = die2;
        Player.even_dice = die1 == die2;
        Player.opposite_dice = die1 != die2;
        BeginTurn();
        Host.RunFrames(1);
    }

    /// <summary>A new turn, with timers of its own, is prepared as the reading of the dice prepares it.</summary>
    private void BeginTurn()
    {
        using (Player.BeginTurn("a test's turn"))
        {
            Player.StartSequence(Player.SwitchPlayer());
        }
    }

    /// <summary>
    /// Hands the turn to the other side as taking the dice away does, without throwing: the turn's dice, journal and
    /// flags are cleared and the side that moved can no longer touch its coins. Follow with <see cref="StartTurn"/>.
    /// </summary>
    public void PassTurn()
    {
        DiceRoll.ClearTurnState();
        DiceRoll.HandTurnOver();
    }

    /// <summary>
    /// Checks what must hold after every move: each side's 15 coins are exactly once on the board, the bar or the
    /// tray (or as many as the position put in play); no tower mixes colours; every tower's coins fill its lowest
    /// slots; the pip counts are the position's. Returns the faults found, empty when there are none.
    /// </summary>
    public List<string> Faults(int whiteInPlay = 15, int blackInPlay = 15)
    {
        var invariants = new TableInvariants(Board, Player);
        var faults = invariants.PlaceFaults(whiteInPlay, blackInPlay);
        faults.AddRange(invariants.CountFaults());
        return faults;
    }

    /// <summary>
    /// Once the table is at rest: every coin on the board stands at the slot the grid gives it (within a quarter of its
    /// radius, which nobody sees) and is drawn. Returns the faults found.
    /// </summary>
    public List<string> SlotFaults() => new TableInvariants(Board, Player).BoardRestFaults();

    /// <summary>Sets up a position described as <see cref="PositionSetup"/> reads it.</summary>
    public void Set(string position) => PositionSetup.Apply(Scene, position);

    /// <summary>The coins on tower <paramref name="tower"/> from slot 0 upward, by name.</summary>
    public string[] Tower(int tower)
    {
        var names = new List<string>();
        for (var slot = 0; slot < 15 && Board.boardArray[tower, slot] != Board.blank; slot++)
        {
            names.Add(Board.boardArray[tower, slot].Name);
        }

        return names.ToArray();
    }

    /// <summary>The totals of the match in the store, in the order of <see cref="MatchTotalKeys"/>.</summary>
    public int[] StoredMatchTotals() => MatchTotalKeys.Select(Host.Services.Prefs.GetInt).ToArray();

    /// <summary>The towers whose destination markers are shown, with 24 and 25 for White's and Black's bear-off.</summary>
    public int[] ShownMarkers() => Enumerable.Range(0, 26).Where(i => Board.greenTowers[i].ActiveSelf).ToArray();
}
