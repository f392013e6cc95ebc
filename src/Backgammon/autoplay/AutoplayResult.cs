using System.Globalization;

namespace Backgammon;

/// <summary>How one autoplayed game went.</summary>
/// <param name="Number">The game's number in the run, from 1.</param>
/// <param name="Winner">"White" or "Black"; null when the game did not come to an end.</param>
/// <param name="Points">The points the winner scored, as the score table counts them.</param>
/// <param name="Cube">The cube's value when the game ended.</param>
/// <param name="Throws">Throws of the dice, the opening roll included.</param>
/// <param name="Moves">Checkers moved by either side (a checker that flies two legs at once counts once).</param>
/// <param name="VirtualSeconds">Seconds of play on the game's own clock: what a person at the table would have waited.</param>
/// <param name="Failure">Why the game stopped without a winner; null when it was won.</param>
public sealed record AutoplayResult(
    int Number, string? Winner, int Points, int Cube, int Throws, int Moves, double VirtualSeconds, string? Failure)
{
    /// <summary>What the win was worth beyond the cube: 0 a single game (or a passed double), 1 a gammon, 2 a backgammon.</summary>
    public int Bonus => Winner == null ? 0 : Points - Cube;

    /// <summary>Seconds this machine took to play it, when whoever ran it timed it.</summary>
    public double WallSeconds { get; init; }

    /// <summary>The line printed for the game.</summary>
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var kind = Bonus switch { 1 => " (gammon)", 2 => " (backgammon)", _ => "" };
        var outcome = Winner != null ? $"{Winner} wins {Points} point{(Points == 1 ? "" : "s")}{kind}" : "no winner";
        var line = string.Format(c, "game {0}: {1}, {2} throws, {3} moves, {4:0.0} s of play", Number, outcome, Throws, Moves, VirtualSeconds)
            + (WallSeconds > 0 ? string.Format(c, " in {0:0.000} s", WallSeconds) : "");
        return Failure == null ? line : line + ": " + Failure;
    }
}
