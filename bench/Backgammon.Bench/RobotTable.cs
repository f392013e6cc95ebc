using Backgammon.Platform;

namespace Backgammon.Bench;

/// <summary>
/// The game table in a headless host with the robot playing Black, set up on one position at a time. Each set-up
/// ends whatever the previous decision started and gives the robot the state it has at the start of a turn, so
/// every decision on a position is the same first decision.
/// </summary>
internal sealed class RobotTable
{
    private readonly HeadlessHost host;
    private readonly Scene scene;

    public RobotTable()
    {
        host = BenchHost.WithGameScenes();
        host.Services.Prefs.SetInt("mode", 1);
        host.Services.Prefs.SetInt("Amateur", 1);
        scene = host.Load(GameScenes.PlayTable);
        host.RunFrames(1);
        Robot = Robot.RobotClass!;
        Player = Player.PlayerClass!;
        Board = Board.BoardClass!;
    }

    public Robot Robot { get; }

    public Player Player { get; }

    public Board Board { get; }

    /// <summary>Stops what the last decision started, sets up <paramref name="position"/> and gives the robot a fresh turn.</summary>
    public void SetUp(string position)
    {
        scene.Sequences.StopAll(Robot);
        scene.Sequences.StopAll(Player);
        DiceRoll.DiceRollClass!.ClearTurnState();
        PositionSetup.Apply(scene, position);
        Player.burn_event = false;

        // The stopped sequences are let go of at the next frame; nothing else is pending in it.
        host.RunFrames(1);

        host.LogLines.Clear();
        host.Sounds.Clear();
    }

    /// <summary>One decision: the survey and the first step of the routine it starts, up to that routine's first wait.</summary>
    public void Decide() => Robot.CalculateCoinsPosition();

    /// <summary>
    /// The first decision on <paramref name="position"/>, and what is wrong with it: null when it chose a move and
    /// the table, run on, moved that very coin.
    /// </summary>
    public (RobotChoice? Choice, string? Problem) FirstDecision(string position)
    {
        SetUp(position);
        var before = BlackLayout.Of(this);
        Decide();
        var choice = RobotChoice.Read(this);
        if (choice == null)
        {
            return (null, "chose no move");
        }

        var moved = PlayOn(before);
        return moved == choice.Move ? (choice, null) : (choice, $"chose {choice.Move} but moved {moved ?? "nothing"}");
    }

    /// <summary>
    /// Runs the table after a decision until a Black coin has moved (onto a tower, in from the bar or off into the
    /// tray) and returns that move as "a>b" (with "bar" and "off"), or null when none moves within two seconds.
    /// </summary>
    private string? PlayOn(BlackLayout before)
    {
        var end = host.Clock.RealTime + 2;
        while (true)
        {
            var move = BlackLayout.Of(this).MoveFrom(before);
            if (move != null || host.Clock.RealTime >= end)
            {
                return move;
            }

            host.RunFrames(1);
        }
    }
}
