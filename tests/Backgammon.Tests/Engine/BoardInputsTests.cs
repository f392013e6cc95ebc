using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class BoardInputsTests
{
    private const int Opponent = BoardInputs.SideCount;
    private const int BarUnit = 24 * BoardInputs.UnitsPerPoint;
    private const int OffUnit = BarUnit + 1;
    private const int PipUnit = BarUnit + 2;
    private const int ShotUnit = BarUnit + 3;

    public static TheoryData<string, (int Index, float Value)[]> Positions => new()
    {
        {
            "6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2",
            [
                .. Point(0, 6, 1, 1, 1, 1), .. Point(0, 8, 1, 1, 1, 0), .. Point(0, 13, 1, 1, 1, 1), .. Point(0, 24, 1, 1, 0, 0),
                .. Point(Opponent, 6, 1, 1, 1, 1), .. Point(Opponent, 8, 1, 1, 1, 0),
                .. Point(Opponent, 13, 1, 1, 1, 1), .. Point(Opponent, 24, 1, 1, 0, 0),
                (PipUnit, 1.67f), (Opponent + PipUnit, 1.67f),
            ]
        },
        {
            // The opponent's tall 6 point sits in its own numbering, not on the mover's 19.
            "25x3 2x1 / 6x14 25x1",
            [
                (BarUnit, 1.5f), .. Point(0, 2, 1, 0, 0, 0), (OffUnit, 11f / 15), (PipUnit, 0.77f),
                .. Point(Opponent, 6, 1, 1, 1, 5.5f), (Opponent + BarUnit, 0.5f), (Opponent + PipUnit, 1.09f),
                // The opponent enters from its bar onto the mover's lone 2 (its 23) with any 2, or 1-1.
                (Opponent + ShotUnit, 12f / 36),
            ]
        },
        {
            "1x4 / ",
            [.. Point(0, 1, 1, 1, 1, 0.5f), (OffUnit, 11f / 15), (PipUnit, 0.04f), (Opponent + OffUnit, 1f)]
        },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Each_point_bar_and_tray_gets_its_units_and_every_other_unit_is_zero(string text, (int Index, float Value)[] nonZero)
    {
        var expected = new float[BoardInputs.Count];
        foreach (var (index, value) in nonZero)
        {
            expected[index] = value;
        }

        Assert.Equal(expected, InputsOf(Position.Parse(text)));
    }

    [Theory]
    // A blot 6 away: any 6 (11 rolls), 5-1 and 4-2 (2 each), 3-3 and 2-2 through open points.
    [InlineData("8x1 / 23x1", true, 17)]
    [InlineData("8x1 / 23x1", false, 17)]
    // The opponent holds the mover's 5 and 3: 3-3 is stopped on 5, 5-1 still gets through 7.
    [InlineData("8x1 / 23x1 20x2 22x2", true, 16)]
    // A checker on the bar moves first: only 5-5 reaches the blot 20 pips in; the checker on 10 does not count.
    [InlineData("25x1 10x1 / 20x1", true, 1)]
    [InlineData("8x2 / 6x5", true, 0)]
    public void Shots_count_the_rolls_that_reach_a_lone_opposing_checker(string text, bool moverHits, int rolls)
    {
        Assert.Equal(rolls / 36f, Shots.Share(Position.Parse(text), moverHits));
    }

    [Fact]
    public void The_other_sides_view_swaps_the_two_blocks()
    {
        var position = Position.Parse("25x1 3x2 9x7 / 20x1 1x4 5x6");

        var mine = InputsOf(position);
        var flipped = InputsOf(position.Flip());

        Assert.Equal(mine[Opponent..], flipped[..Opponent]);
        Assert.Equal(mine[..Opponent], flipped[Opponent..]);
    }

    [Fact]
    public void A_buffer_too_small_is_refused_with_the_count_needed()
    {
        var error = Assert.Throws<ArgumentException>(() => BoardInputs.Write(Position.Start, new float[BoardInputs.Count - 1]));

        Assert.Contains($"{BoardInputs.Count} inputs", error.Message);
    }

    // The buffer starts full of junk, as a reused one would be: every unit must be written.
    private static float[] InputsOf(Position position)
    {
        var inputs = new float[BoardInputs.Count];
        Array.Fill(inputs, float.NaN);
        BoardInputs.Write(position, inputs);
        return inputs;
    }

    private static (int, float)[] Point(int side, int point, params float[] units) =>
        units.Select((value, unit) => (side + (point - 1) * BoardInputs.UnitsPerPoint + unit, value)).ToArray();
}
