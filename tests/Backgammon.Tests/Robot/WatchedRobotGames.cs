using Backgammon.Engine;
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>
/// Games against the robot, played one after another at one table by the autoplay, and watched: after every change
/// of the table no checker is in two places and no point mixes colours or has a gap; after every touch of White's and whenever
/// the table waits for the dice to be taken away all 30 checkers are in play, the counts agree and every checker
/// stands on its slot; the sides take turns; and
/// every turn, the robot's and White's, must be a play of its dice by the rules of the game. A side played by a chooser
/// of the engine must play, every turn, exactly the play the chooser picks, and that play must be one of the engine's
/// legal plays of the turn's position and dice.
/// </summary>
internal sealed class WatchedRobotGames
{
    private readonly Dictionary<string, int> verdicts = new();
    private readonly Dictionary<string, int> happenings = new();
    private readonly List<string> examples = new();
    private readonly TurnOrder turnOrder = new();
    private readonly HeadlessHost host;
    private readonly AutoplaySides? sides;
    private Table? table;
    private (bool White, int Die1, int Die2, TableCount Start)? turn;

    private WatchedRobotGames(HeadlessHost host, AutoplaySides? sides) => (this.host, this.sides) = (host, sides);

    public List<AutoplayResult> Results { get; } = new();

    /// <summary>How often each verdict came out, per side: "Black Legal", "White DieLeftUnplayed", ...</summary>
    public IReadOnlyDictionary<string, int> Verdicts => verdicts;

    /// <summary>How often the robot hit, entered from the bar, bore off, played doubles, in all the games.</summary>
    public IReadOnlyDictionary<string, int> Happenings => happenings;

    /// <summary>The first few turns of each verdict other than plainly legal, as "side dice: before => after".</summary>
    public IReadOnlyList<string> Examples => examples;

    /// <summary>Turns checked against the engine's plays, per side: "White", "Black".</summary>
    public Dictionary<string, int> EngineTurns { get; } = new();

    /// <summary>Plays <paramref name="games"/> games with all chance drawn from <paramref name="seed"/>, between <paramref name="sides"/> when given.</summary>
    public static WatchedRobotGames Play(int seed, int games, AutoplaySides? sides = null)
    {
        var host = TestHost.Create(options: new HostOptions { Seed = seed });
        var watched = new WatchedRobotGames(host, sides);
        AutoplayTable.StartFromMainMenu(host);
        for (var number = 1; number <= games; number++)
        {
            if (number > 1)
            {
                AutoplayTable.NextGame(host);
            }

            watched.turn = null;
            watched.turnOrder.NewGame();
            watched.Results.Add(AutoplayGame.Play(host, number, watched.Watch, sides));
        }

        return watched;
    }

    private void Watch(AutoplayGame game, string moment)
    {
        // Equal opening dice open the table afresh.
        if (table?.Board != Board.BoardClass)
        {
            table = Table.Of(host);
        }

        var t = table!;
        var faults = t.Faults();
        // The robot may already be moving in the frame its dice are read.
        if (moment is "change" or "turn")
        {
            // While a checker flies it may be out of the grid, and the counts of pips and of checkers borne off run
            // ahead of it or behind; what must hold on every frame is that no checker is in two places and no
            // point is broken.
            faults.RemoveAll(f => !(f.Contains(" is both ", StringComparison.Ordinal) || f.Contains("mixes colours", StringComparison.Ordinal) || f.Contains("has a gap", StringComparison.Ordinal)));
        }

        if (moment is "move" or "rest")
        {
            faults.AddRange(t.SlotFaults());
        }

        if (faults.Count > 0)
        {
            throw new InvalidOperationException($"after a {moment}: {string.Join("; ", faults)}");
        }

        if (moment is "turn" or "end")
        {
            JudgeTurnPlayed(moment == "turn" ? game.TurnStart! : game.Count);
        }

        if (moment == "turn")
        {
            var p = t.Player;
            if (turnOrder.Begin(p.player_number, p.Dice_number[0], p.Dice_number[1]) is { } fault)
            {
                throw new InvalidOperationException(fault);
            }

            turn = (p.player_number == 1, p.Dice_number[0], p.Dice_number[1], game.TurnStart!);
        }
    }

    private void JudgeTurnPlayed(TableCount end)
    {
        if (turn is not { } played)
        {
            return;
        }

        var (white, die1, die2, start) = played;
        var verdict = LegalPlays.Explain(start, end, die1, die2, white);
        var side = white ? "White" : "Black";
        var what = $"{side} {die1}-{die2}: {start} => {end}";
        if (verdict == LegalPlays.Verdict.Impossible)
        {
            throw new InvalidOperationException($"no legal play of the dice explains the turn {what}");
        }

        if ((white ? sides?.White : sides?.Black) is { } chooser)
        {
            JudgeEnginePlay(chooser, what, start, end, die1, die2, white);
            Count(EngineTurns, side);
        }

        Count(verdicts, $"{side} {verdict}");
        if (verdict != LegalPlays.Verdict.Legal && examples.Count(e => e.StartsWith($"{side} {verdict}", StringComparison.Ordinal)) < 3)
        {
            examples.Add($"{side} {verdict}: {what}");
        }

        if (!white)
        {
            Count(happenings, "robot turn");
            Count(happenings, "robot doubles", die1 == die2 ? 1 : 0);
            Count(happenings, "robot hit", end.WhiteBar > start.WhiteBar ? 1 : 0);
            Count(happenings, "robot entry from the bar", end.BlackBar < start.BlackBar ? 1 : 0);
            Count(happenings, "robot bear-off", end.BlackOff > start.BlackOff ? 1 : 0);
        }
    }

    /// <summary>The turn ended where the chooser's play of its start leads, and that play is a legal play of the roll.</summary>
    private static void JudgeEnginePlay(IPlayer chooser, string what, TableCount start, TableCount end, int die1, int die2, bool white)
    {
        var before = TablePosition.For(start, white);
        var after = TablePosition.For(end, white);
        var plays = Backgammon.Engine.LegalPlays.Of(before, die1, die2);
        var chosen = chooser.Choose(before, die1, die2);
        if (plays.Count == 0 ? !after.Equals(before) : !plays.Any(p => p.Result.Equals(after)))
        {
            throw new InvalidOperationException($"the turn {what} is not a legal play of the full rules");
        }

        if (!(chosen?.Result ?? before).Equals(after))
        {
            throw new InvalidOperationException($"the turn {what} is not the chooser's play {chosen?.Result}");
        }
    }

    private static void Count(Dictionary<string, int> counts, string what, int times = 1)
    {
        if (times > 0)
        {
            counts[what] = counts.GetValueOrDefault(what) + times;
        }
    }
}
