/*
 * Samples a grid of points to check the noise's range, spread and smoothness, and that a point
 * repeats its value.
 */
namespace Backgammon.Tests.Platform.Random;

public class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_zero_to_one_uses_the_range_and_is_smooth()
    {
        // Each starts at the opposite end, so the first sample replaces it.
        float min = 1, max = 0, largestStep = 0;
        for (var i = 0; i < 400; i++)
        {
            for (var j = 0; j < 400; j++)
            {
                // Covers x from −5 to about 9.8, so negative coordinates are included.
                var x = i * 0.037f - 5f;
                var y = j * 0.041f + 1000f;
                var v = PerlinNoise.Sample(x, y);
                Assert.InRange(v, 0f, 1f);
                min = MathF.Min(min, v);
                max = MathF.Max(max, v);
                largestStep = MathF.Max(largestStep, MathF.Abs(PerlinNoise.Sample(x + 0.001f, y) - v));
            }
        }

        Assert.True(min < 0.2f && max > 0.8f, $"noise spans only {min}..{max}");
        Assert.True(largestStep < 0.01f, $"a step of 0.001 changed the noise by {largestStep}");
        Assert.Equal(PerlinNoise.Sample(3.3f, -7.1f), PerlinNoise.Sample(3.3f, -7.1f));
    }
}
