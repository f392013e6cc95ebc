using Backgammon.Engine;

namespace Backgammon;

/// <summary>Which way the robot chooses its plays and weighs the cube: its own rules, or a chooser of the engine's.</summary>
public partial class Robot
{
    /// <summary>
    /// The chooser of the robot's plays; null plays by the robot's own rules. When it is the evaluator's player, the
    /// evaluator weighs the cube too. Read from the level setting when the table opens; the autoplay and tests may set it.
    /// </summary>
    public IPlayer? Chooser;

    /// <summary>The line in the message box that says the chosen level could not be served; shown with the request to roll.</summary>
    public SceneObject? levelNote;

    /// <summary>The chooser whose evaluator <see cref="cubeEvaluator"/> copies, and the copy.</summary>
    private (IPlayer? Of, Network? Network) cubeEvaluator;

    /// <summary>
    /// The evaluator that weighs the cube and answers a resignation, when the chooser has one: a copy of its own, since
    /// the chooser's may be working out a play away from the frames at that moment.
    /// </summary>
    private Network? CubeEvaluator
    {
        get
        {
            if (!ReferenceEquals(cubeEvaluator.Of, Chooser))
            {
                cubeEvaluator = (Chooser, (Chooser as NetworkPlayer)?.Network.Clone());
            }

            return cubeEvaluator.Network;
        }
    }

    /// <inheritdoc/>
    protected override void Start() => UseLevel(RobotLevels.Read(Prefs));

    /// <summary>
    /// Plays this game at <paramref name="level"/>. When its evaluator cannot be read from <paramref name="weightsPath"/>
    /// (the shipped file unless given) the robot plays by its rules, and says so once: in the log, and on the table.
    /// </summary>
    public void UseLevel(RobotLevel level, string? weightsPath = null)
    {
        Chooser = RobotLevels.PlayerFor(level, out var problem, weightsPath);
        if (problem != null)
        {
            App.LogError(problem);
            levelNote?.SetActive(true);
        }
    }
}
