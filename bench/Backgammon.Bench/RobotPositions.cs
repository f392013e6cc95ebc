/*
 * Supplies the robot benchmarks with their test cases. RobotDecision runs through the whole list
 * in order and prints each name beside its timings, while RobotDecisionBench looks its positions
 * up by exact name and expects a single match, so names must stay unique and a renamed entry must
 * be renamed there too.
 */
namespace Backgammon.Bench;

/// <summary>Middle-game and later positions with Black to move and its dice, in the position language.</summary>
internal static class RobotPositions
{
    /// <summary>
    /// "B12x4" puts four black coins on tower 12, and a bare "W9" a single one; with bar and off
    /// counted, each side has 15 coins in every entry. Black moves towards tower 0 and enters at 24
    /// minus the die: in "bar, one entry open" the 6 meets four white coins on 18, while the 2
    /// finds 22 empty. An entry must leave the robot a move to choose, since RobotDecision counts a
    /// position without one as failed.
    /// </summary>
    public static IReadOnlyList<(string Name, string Position)> All { get; } =
    [
        ("two dice, quiet", "W0x2 W11x4 W16x3 W18x4 W19x2 B23x2 B12x4 B7x3 B5x4 B3x2 5-2 black"),
        ("two dice, a point on 5", "W0x2 W11x5 W16x3 W18x5 B23x2 B12x4 B8x3 B6x4 B4x2 3-1 black"),
        ("two dice, a point on 7", "W0x2 W10x4 W16x3 W18x4 W20x2 B23x2 B13x4 B11x3 B8x3 B5x3 6-4 black"),
        ("two dice, two blots to hit", "W0x2 W9 W14 W16x3 W18x4 W20x4 B23x2 B13x4 B11x2 B8x3 B6x4 4-1 black"),
        ("two dice, a blot in the outfield", "W0x2 W10 W16x3 W18x4 W19x2 W21x3 B22x2 B13x5 B8x3 B6x4 B4 6-3 black"),
        ("two dice, second move", "W0x2 W11x4 W16x3 W18x4 W19x2 B23x2 B12x4 B7x3 B5x4 B3x2 5-2 spent=0 black"),
        ("two dice, a home blot to cover", "W2 W11x4 W16x3 W18x4 W19x3 B23x2 B13x4 B9x2 B7x3 B5x3 B3 6-4 black"),
        ("two dice, one coin both dice", "W0x2 W4 W11x3 W16x3 W18x4 W21x2 B20 B13x4 B9x2 B6x5 B5x3 6-5 black"),
        ("two dice, White on the bar", "Wbar1 W0 W11x4 W16x3 W18x3 W20x3 B23x2 B13x3 B8x3 B6x4 B4x2 B2 6-4 black"),
        ("two dice, White bearing off", "Woff6 W18x2 W19x2 W20x3 W21x2 B23 B22 B13x3 B8x3 B6x4 B5x3 6-4 black"),
        ("doubles, a blot to hit", "W0x2 W9 W11x3 W16x3 W18x4 W20x2 B23x2 B12x3 B8x3 B6x4 B5x3 3-3 black"),
        ("doubles, fours", "W0x2 W11x5 W16x3 W18x5 B23x2 B13x4 B10x2 B8x3 B6x4 4-4 black"),
        ("doubles, third use", "W0x2 W11x4 W16x3 W18x4 W20x2 B23x2 B13x4 B10x3 B8x2 B6x4 2-2 spent=0,1 black"),
        ("doubles, sixes", "W0x2 W11x4 W16x3 W18x4 W19x2 B23x2 B13x4 B8x3 B6x4 B4x2 6-6 black"),
        ("doubles, ones", "W0x2 W11x4 W16x3 W18x4 W21x2 B23x2 B14 B13x3 B8x3 B6x4 B5x2 1-1 black"),
        ("bar, entry hits", "W19 W0x2 W11x4 W16x3 W18x3 W21x2 Bbar1 B13x4 B8x3 B6x4 B5x3 5-3 black"),
        ("bar, one entry open", "W0x2 W11x4 W16x3 W18x4 W20x2 Bbar2 B13x4 B8x3 B6x3 B5x3 6-2 black"),
        ("bar, doubles", "W0x2 W11x4 W16x3 W18x4 W19x2 Bbar1 B13x4 B8x3 B6x4 B5x3 4-4 black"),
        ("bear off, White in Black's home", "W1 W18x3 W19x3 W20x3 W21x3 W22x2 Boff3 B5x3 B4x3 B3x2 B2x2 B0x2 6-3 black"),
        ("bear off, doubles", "W18x4 W19x4 W20x3 W21x2 W22x2 Boff5 B4x3 B3x3 B2x2 B1x2 5-5 black"),
        ("bear off, a point kept", "W0 W18x4 W19x4 W20x3 W21x3 Boff10 B3x2 B5x3 4-2 black"),
    ];
}
