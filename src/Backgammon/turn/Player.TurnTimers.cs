namespace Backgammon;

/// <summary>
/// A turn owns its timers: every sequence and delayed call the turn's components start while it is played (surveys,
/// the undo button, touchability, alarms, the die readers' icons, robot steps, automatic moves) belongs to it, and the
/// hand-over, an offer of the cube, the end of the game or leaving the table ends them all, so nothing of one turn acts
/// on the next. Effects and panels (a camera shake, a wall giving way, the menus) keep their timers for the scene.
/// </summary>
public partial class Player
{
    /// <summary>Its timers belong to the turn being played, as do those of the board, the robot, the dice and their readers.</summary>
    protected override bool FollowsScopes => true;

    /// <summary>The timers of the turn being played; none before the first turn and once the game is over.</summary>
    private SequenceScope? turnTimers;

    /// <summary>The turn being played, for messages; "none" between games.</summary>
    public string TurnName => turnTimers?.Name ?? "none";

    /// <summary>
    /// Ends the timers of the turn that was being played and opens those of the next. What the caller does until it
    /// disposes the returned entry is done for the new turn, even when the caller is a step of the old one.
    /// </summary>
    public ScopeEntry BeginTurn(string name)
    {
        EndTurn();
        var runner = Scene.Sequences;
        turnTimers = SequenceRunner.OpenScope(name);
        runner.DefaultScope = turnTimers;
        return runner.Enter(turnTimers);
    }

    /// <summary>The game is over or the table is left: whatever the last turn still had scheduled is dropped.</summary>
    public void EndTurn()
    {
        var runner = Scene.Sequences;
        if (turnTimers != null)
        {
            runner.EndScope(turnTimers);
            turnTimers = null;
        }

        runner.DefaultScope = runner.SceneScope;
    }
}
