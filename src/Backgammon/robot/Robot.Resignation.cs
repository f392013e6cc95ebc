using Backgammon.Engine;

namespace Backgammon;

/// <summary>The robot's answer to White's resignation, by the evaluator at every level: its own rules do not weigh one.</summary>
public partial class Robot
{
    /// <summary>
    /// How far under the offered points the evaluator's expectation may fall and still accept: its chances never reach
    /// certainty, so a backgammon sure to come reads a hair under 3.
    /// </summary>
    private const float CertaintyShortfall = 0.01f;

    /// <summary>The evaluator read for answering resignations when the robot's level plays without one.</summary>
    private Network? resignationEvaluator;

    /// <summary>
    /// Whether Black accepts White's resignation of <paramref name="kind"/> (1 a single game, 2 a gammon, 3 a
    /// backgammon): when it expects at least that many points per unit of the cube by playing on, short of it by no
    /// more than <see cref="CertaintyShortfall"/>. Without an evaluator it cannot tell, and plays on;
    /// <paramref name="problem"/> then says why.
    /// </summary>
    public bool AcceptsResignation(int kind, out string? problem)
    {
        problem = null;
        var network = CubeEvaluator ?? (resignationEvaluator ??= EvaluatorWeights.Load(EvaluatorWeights.DefaultPath, out problem));
        return network != null && TableResignation.Equity(network, Player.PlayerClass!, white: false) >= kind - CertaintyShortfall;
    }
}
