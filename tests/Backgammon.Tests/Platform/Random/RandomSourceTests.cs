/*
 * Checks seeded random numbers for repeatability, range limits and even spread. Seeds are fixed,
 * so the statistical checks give the same result on each run.
 */
namespace Backgammon.Tests.Platform.Random;

public class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static uint[] Draw(int seed)
        {
            var r = new RandomSource(seed);
            return Enumerable.Range(0, 32).Select(_ => r.NextUInt()).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        // Zero and negative seeds are accepted and must not share a sequence.
        Assert.NotEqual(Draw(0), Draw(-1));
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(-3, 3)]
    [InlineData(0, 2)]
    public void Whole_ranges_include_the_lower_bound_exclude_the_upper_and_reach_every_value(int min, int max)
    {
        var r = new RandomSource(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 10_000; i++)
        {
            var v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // As no value fell outside the range, a full count means that each one was drawn.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Degenerate_ranges_give_their_lower_bound_and_values_stay_below_one()
    {
        var r = new RandomSource(3);
        Assert.Equal(5, r.Range(5, 5));
        // A maximum below the minimum gives the minimum instead of throwing.
        Assert.Equal(5, r.Range(5, 2));
        for (var i = 0; i < 10_000; i++)
        {
            // 0.99999994 is the largest float below 1.
            Assert.InRange(r.Value, 0f, 0.99999994f);
            Assert.InRange(r.Range(-2f, 2f), -2f, 2f);
        }
    }

    [Fact]
    public void Random_rotations_are_unit_and_point_every_way_evenly()
    {
        var r = new RandomSource(11);
        var sum = Vector3.Zero;
        var upHalf = 0;
        const int n = 20_000;
        for (var i = 0; i < n; i++)
        {
            var q = r.Rotation;
            Assert.Equal(1f, q.Length(), 4);
            var up = Vector3.Transform(Vector3.UnitY, q);
            sum += up;
            if (up.Y > 0)
            {
                upHalf++;
            }
        }

        // For even rotations the turned axis averages to nothing and lands in the upper half half the time.
        Assert.True((sum / n).Length() < 0.02f, $"mean axis {sum / n}");
        // The spread of a fair count is about √(20000 / 4) ≈ 71, so the margin of 400 is wide.
        Assert.InRange(upHalf, n * 0.48, n * 0.52);
    }
}
