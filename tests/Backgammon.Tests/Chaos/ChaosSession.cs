using System.Globalization;

namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// One seeded session from the main menu: frame by frame, now and then a random press (more often just after a
/// checker sets off, a throw starts or a move is taken back), otherwise what a person would do when the game waits
/// for one; after every frame the table is checked and the game must not stand still. The session ends after its
/// games, at its frame budget, or at the first fault, which it reports with everything needed to replay it.
/// </summary>
internal sealed class ChaosSession : IDisposable
{
    /// <summary>The chance of a random press in a frame, and in a frame soon after something set off.</summary>
    private const double PressRate = 0.02;
    private const double EagerPressRate = 0.3;

    /// <summary>Seconds of play after a checker sets off, a throw starts or an undo during which presses come eagerly.</summary>
    private const double EagerSeconds = 0.6;

    /// <summary>Seconds of play one game may take before it counts as endless.</summary>
    private const double GameLimit = 3 * 3600;

    private readonly ChaosSetup setup;
    /// <summary>The chance in a frame of a game under way that the game is killed, as a closed window or a crash would.</summary>
    private const double KillRate = 1.0 / 40000;

    /// <summary>The player's folder the sessions' games are kept in, and gone on with after a kill.</summary>
    private readonly TempFolder folder = new();

    private HeadlessHost host;
    /// <summary>The table was lost to a kill, not left by the person.</summary>
    private bool killedAway;
    private double playedBefore;
    private readonly Random random;
    private readonly ChaosPresses presses;
    private readonly PersonAtTable person;
    private readonly TableWatch watch = new();
    private readonly Watchdog watchdog = new();
    private readonly RecentInput recent = new();
    private readonly ChaosResult result;
    private readonly ChaosTrace? trace;
    private Backgammon.Board? tableBoard;
    private ChaosMode tableMode;
    private double tableOpened;
    private bool gameBegun;
    private bool gameOver;
    private TableCount? lastCount;
    private int lastUndoCount;
    private double eagerUntil = double.NegativeInfinity;
    private double? personReadyAt;

    private ChaosSession(ChaosSetup setup, ChaosTrace? trace)
    {
        this.setup = setup;
        this.trace = trace;
        // The mode is part of the seed: two sessions that differ only in it go different ways from the first frame.
        var seed = 2 * setup.Seed + (int)setup.Mode;
        host = NewHost(seed);
        random = new Random(seed);
        presses = new ChaosPresses(random);
        person = new PersonAtTable(random, setup.Mode);
        result = new ChaosResult(setup);
    }

    /// <summary>
    /// Plays until <paramref name="games"/> games have ended, <paramref name="frames"/> frames have run, or a fault;
    /// <paramref name="trace"/> is told what each frame of its stretch did and left.
    /// </summary>
    public static ChaosResult Run(ChaosSetup setup, int games, long frames = long.MaxValue, ChaosTrace? trace = null)
    {
        using var session = new ChaosSession(setup, trace);
        session.Play(games, frames);
        return session.result;
    }

    private HeadlessHost NewHost(int seed)
    {
        var started = TestHost.Create(options: new HostOptions { Seed = seed, PlayerFolder = folder.Path });
        started.FrameTime = setup.FrameTime;
        if (Environment.GetEnvironmentVariable(ChaosTests.LevelVariable) is { Length: > 0 } level)
        {
            RobotLevels.Write(started.Services.Prefs, Enum.Parse<RobotLevel>(level, ignoreCase: true));
        }

        if (setup.Confirm)
        {
            started.Services.Prefs.SetInt(Player.ConfirmMovesKey, 1);
        }

        started.Load(GameScenes.MainMenu);
        return started;
    }

    private void Play(int games, long frames)
    {
        while (result.Failure == null && result.Finished.Values.Sum() < games && result.Frames < frames)
        {
            if (gameBegun && !gameOver && random.NextDouble() < KillRate)
            {
                Kill();
            }

            Step();
        }

        result.PlaySeconds = playedBefore + host.Clock.RealTime;
        result.End = ChaosTable.Of(host)?.Situation() ?? host.Scene?.Name ?? "";
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The game is killed between two frames and the program started again: a new host on the same folder, with
    /// nothing else kept (the settings too start afresh), at the main menu, where the person goes on with the kept game.
    /// </summary>
    private void Kill()
    {
        result.Kills++;
        playedBefore += host.Clock.RealTime;
        killedAway = true;
        recent.Add($"f{result.Frames} the game is killed and started again");
        host = NewHost(2 * setup.Seed + (int)setup.Mode + 1000 * result.Kills);
        (eagerUntil, personReadyAt, tableOpened) = (double.NegativeInfinity, null, 0);
        watchdog.Forget();
    }

    private void Step()
    {
        var before = ChaosTable.Of(host);
        var input = Choose(before);
        try
        {
            input.Run(host);
        }
        catch (Exception e)
        {
            result.Frames++;
            Note(input);
            var stack = string.Join("\n", (e.StackTrace ?? "").Split('\n').Take(8).Select(l => "    " + l.Trim()));
            Fail("exception", $"{e.GetType().Name} escaped the frame: {e.Message}\n{stack}");
            return;
        }

        result.Frames++;
        Note(input);
        Trace(input);
        var table = ChaosTable.Of(host);
        FollowTables(table);
        if (table != null && watch.Check(table) is { } fault)
        {
            Fail(fault.Kind, fault.Text);
            return;
        }

        if (table != null)
        {
            FollowGame(table);
        }

        if (watchdog.Hung(host, table))
        {
            var (kind, text) = Watchdog.Reason(table);
            Fail(kind, text);
        }
    }

    /// <summary>A random press now and then, more often soon after something set off; else the person's press when the game waits for it.</summary>
    private FrameInput Choose(ChaosTable? table)
    {
        var now = host.Clock.RealTime;
        if (random.NextDouble() < (now < eagerUntil ? EagerPressRate : PressRate))
        {
            return presses.Next(host, table);
        }

        // Whatever comes up over the table is closed at once; the rest waits until the table is quiet.
        var close = person.Close(host);
        var waits = close != null || (table == null ? host.Scene?.Name == GameScenes.MainMenu : table.Quiet && !watch.Motion.Moving);
        if (!waits)
        {
            personReadyAt = null;
            return FrameInput.Nothing;
        }

        // A person takes a moment to see what the table shows before pressing.
        personReadyAt ??= now + ReactionTime();
        if (now < personReadyAt)
        {
            return FrameInput.Nothing;
        }

        personReadyAt = now + ReactionTime();
        return close ?? person.Next(host, table) ?? FrameInput.Nothing;
    }

    private double ReactionTime() => 0.1 + 0.5 * random.NextDouble();

    /// <summary>A table opened or left: the game at the table left is counted, and the new table's game starts afresh.</summary>
    private void FollowTables(ChaosTable? table)
    {
        if (table?.Board == tableBoard)
        {
            return;
        }

        if (tableBoard != null && gameBegun && !gameOver && !killedAway)
        {
            result.Left[tableMode]++;
        }

        tableBoard = table?.Board;
        gameBegun = gameOver = killedAway = false;
        lastCount = null;
        lastUndoCount = 0;
        person.Forget();
        if (table != null)
        {
            tableMode = host.Services.Prefs.GetInt("mode") == 2 ? ChaosMode.TwoPeople : ChaosMode.Robot;
            tableOpened = host.Clock.RealTime;
            recent.Add($"f{result.Frames} a table opens, {(tableMode == ChaosMode.Robot ? "against the computer" : "for two people")}");
        }
        else
        {
            recent.Add($"f{result.Frames} {host.Scene?.Name ?? "no scene"}");
        }
    }

    /// <summary>The game's own moments: a turn begins, a checker moves, a throw starts, a move is taken back, the game ends.</summary>
    private void FollowGame(ChaosTable t)
    {
        var p = t.Player;
        var now = host.Clock.RealTime;
        if (watch.TurnBegan)
        {
            gameBegun = true;
            person.Forget();
            recent.Add($"f{result.Frames} turn {watch.Turns.Count}: {watch.Turns[^1]}");
        }

        var count = TableCount.Read(t.Board, p);
        if (lastCount != null && !count.Equals(lastCount))
        {
            person.Forget();
        }

        var throwing = host.Clock.TimeScale > 1;
        if (watch.Motion.SetOff || p.UndoMode.Count < lastUndoCount || (throwing && !t.DiceKnown))
        {
            eagerUntil = now + EagerSeconds;
        }

        lastCount = count;
        lastUndoCount = p.UndoMode.Count;
        if (p.GameOver && !gameOver)
        {
            gameOver = true;
            result.Finished[tableMode]++;
            var white = p.W_win == 15 || p.White_dbl_wins || p.AcceptedResignation is { WhiteResigns: false };
            var resigned = p.AcceptedResignation is { } r ? $", {r.Loser} resigned {r.KindName}" : "";
            if (p.AcceptedResignation != null)
            {
                result.Resigned[tableMode]++;
            }

            recent.Add($"f{result.Frames} the game ends: {(white ? "White" : "Black")} wins{resigned}");
        }

        if (!gameOver && now - tableOpened > GameLimit)
        {
            Fail("endless game", $"the game at this table has gone on for {GameLimit / 3600} hours of play");
        }
    }

    private void Note(FrameInput input)
    {
        if (input == FrameInput.Nothing)
        {
            return;
        }

        result.Presses[input.Kind] = result.Presses.GetValueOrDefault(input.Kind) + 1;
        recent.Add(string.Create(CultureInfo.InvariantCulture, $"f{result.Frames} {host.Clock.RealTime:0.00}s {input}{Taker(input)}"));
    }

    private void Trace(FrameInput input)
    {
        if (trace is { } t && result.Frames >= t.From && result.Frames <= t.To)
        {
            var state = ChaosTable.Of(host)?.Situation() ?? host.Scene?.Name ?? "no scene";
            t.Write(string.Create(CultureInfo.InvariantCulture, $"f{result.Frames} {host.Clock.RealTime:0.000}s {input}{Taker(input)} | {state}"));
        }
    }

    /// <summary>What took the frame's press: a widget, or the scene behind them.</summary>
    private string Taker(FrameInput input) => input.Point == null ? "" : $" -> {host.LastPressedWidget?.Name ?? "the scene"}";

    private void Fail(string kind, string what)
    {
        var c = CultureInfo.InvariantCulture;
        var table = ChaosTable.Of(host);
        var where = table == null
            ? $"in the scene {host.Scene?.Name ?? "(none)"}"
            : $"at a table {(tableMode == ChaosMode.Robot ? "against the computer" : "of two people")}, game {result.Finished.Values.Sum() + result.Left.Values.Sum() + 1} of the session";
        var report = string.Join("\n",
            $"chaos session {setup} ({setup.FrameTime.ToString("0.####", c)} s frames), frame {result.Frames.ToString(c)}, {host.Clock.RealTime.ToString("0.00", c)} s of play, {where}:",
            $"{kind}: {what}",
            table == null ? "" : $"table: {table.Situation()}",
            table == null ? "" : $"turns of this game: {string.Join(", ", watch.Turns.TakeLast(12))}",
            $"recent input and events:\n{recent}",
            $"replay: {ChaosTests.SeedVariable}={setup}");
        result.Failure = new ChaosFailure(kind, result.Frames, report);
    }
}
