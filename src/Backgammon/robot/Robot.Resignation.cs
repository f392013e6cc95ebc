using Backgammon.Engine;

namespace Backgammon;

/// <summary>The robot's answer to White's resignation, by the evaluator at every level: its own rules do not weigh one.</summary>
public partial class Robot
{
    /// <summary>
    /// How far the evaluator's expectation may rise over the offered points and still accept: its chances never reach
    /// certainty, so a single game sure to be won reads a hair over the cube's value.
    /// </summary>
    private const float CertaintyShortfall = 0.01f;

    /// <summary>The evaluator read for answering resignations when the robot's level plays without one.</summary>
    private Network? resignationEvaluator;

    /// <summary>
    /// Whether Black accepts White's resignation of <paramref name="kind"/> (1 a single game, 2 a gammon, 3 a
    /// backgammon): when the points it would get now are at least what it expects by playing on, give or take
    /// <see cref="CertaintyShortfall"/>. Without an evaluator it cannot tell, and plays on; <paramref name="problem"/>
    /// then says why.
    /// </summary>
    public bool AcceptsResignation(int kind, out string? problem)
    {
        problem = null;
        var network = CubeEvaluator ?? (resignationEvaluator ??= EvaluatorWeights.Load(EvaluatorWeights.DefaultPath, out problem));
        var player = Player.PlayerClass!;
        return network != null && player.num_double + kind - 1 >= TableResignation.ExpectedPoints(network, player, white: false) - CertaintyShortfall;
    }
}
