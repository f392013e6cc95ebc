/*
 * Drives a ParticleSimulator through frames of 1/60 s and checks how many sparks its clouds hold
 * as effects play, stop, play again or leave the scene. Run does the work of the frame loop: it
 * advances the sparks in the air, then lets the effect emit. xUnit makes a new instance of the
 * class for each test, so the seeded simulator starts without clouds each time.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class ParticleSimulatorTests
{
    private const float Frame = 1f / 60f;
    private readonly ParticleSimulator simulator = new(seed: 3);

    /// <summary>
    /// With inScene false only Advance runs, which is how the simulator sees an effect that is no
    /// longer in the scene.
    /// </summary>
    private void Run(ParticleEffect effect, float seconds, bool inScene = true)
    {
        // The small margin keeps rounding in the summed time from adding a frame, so 2 s are 120
        // frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            simulator.Advance(Frame);
            if (inScene)
            {
                simulator.Emit(effect, Vector3.Zero, Frame);
            }
        }
    }

    private int Sparks(ParticleEffect effect) => simulator.Clouds.Where(c => c.Effect == effect).Sum(c => c.Sparks.Count);

    [Fact]
    public void A_playing_effect_throws_out_its_rate_of_sparks_per_second()
    {
        var effect = new ParticleEffect { Rate = 30, Lifetime = 10 };
        effect.Play();

        Run(effect, 2f);

        // 2 s at 30 a second make 60, and none dies within its 10 s; the range allows for a spark
        // at the start and rounding.
        Assert.InRange(Sparks(effect), 59, 62);
    }

    [Fact]
    public void An_effect_that_never_played_shows_nothing()
    {
        var effect = new ParticleEffect { Rate = 30 };

        Run(effect, 1f);

        Assert.Empty(simulator.Clouds);
    }

    [Fact]
    public void After_a_stop_the_sparks_in_the_air_live_out_their_time_and_no_new_ones_come()
    {
        var effect = new ParticleEffect { Rate = 50, Lifetime = 0.5f };
        effect.Play();
        Run(effect, 1f);
        var before = Sparks(effect);

        effect.Stop();
        Run(effect, 0.25f);
        var meanwhile = Sparks(effect);
        Run(effect, 0.3f);

        Assert.True(before > 10);
        // About 25 sparks are up at the stop, and half a lifetime later only the younger ones are
        // left.
        Assert.InRange(meanwhile, 1, before - 1);
        Assert.Equal(0, Sparks(effect));
    }

    [Fact]
    public void Sparks_are_in_the_air_from_the_first_one_out_until_the_last_one_dies_though_the_effect_stays()
    {
        var effect = new ParticleEffect { Rate = 50, Lifetime = 0.5f };
        var before = simulator.HasSparks;
        effect.Play();
        Run(effect, Frame);
        var atOnce = simulator.HasSparks;
        effect.Stop();
        Run(effect, 0.3f);
        var fading = simulator.HasSparks;

        Run(effect, 0.3f);

        Assert.Equal([false, true, true, false], new[] { before, atOnce, fading, simulator.HasSparks });
        // Emit is still called for the stopped effect, so its cloud stays, though empty.
        Assert.Single(simulator.Clouds);
    }

    [Fact]
    public void Sparks_of_an_effect_gone_from_the_scene_fade_out_and_the_effect_is_forgotten()
    {
        var effect = new ParticleEffect { Rate = 50, Lifetime = 0.5f };
        effect.Play();
        Run(effect, 0.5f);

        Run(effect, 0.55f, inScene: false);

        Assert.Empty(simulator.Clouds);
    }

    [Fact]
    public void Playing_again_starts_a_new_burst_at_once()
    {
        // At one spark a second the next is not due for a while, so a spark in the first frame
        // after Play comes from the new start.
        var effect = new ParticleEffect { Rate = 1, Lifetime = 10 };
        effect.Play();
        Run(effect, Frame);
        effect.Stop();
        Run(effect, 0.5f);
        var afterFirst = Sparks(effect);

        effect.Play();
        Run(effect, Frame);

        Assert.Equal(afterFirst + 1, Sparks(effect));
    }

    [Fact]
    public void Gravity_bends_the_sparks_down_and_none_outlives_its_lifetime()
    {
        var effect = new ParticleEffect { Rate = 200, Lifetime = 0.4f, Speed = 1f, Gravity = new Vector3(0, -30, 0) };
        effect.Play();

        Run(effect, 0.3f);

        var sparks = simulator.Clouds.Single().Sparks;
        var oldest = sparks.MaxBy(s => s.Age);
        // In 0.3 s gravity takes 9 off the upward speed, far more than the launch speed of 1,
        // whichever way the spark flew.
        Assert.True(oldest.Velocity.Y < 0, "an old spark should be falling");
        Assert.All(sparks, s => Assert.True(s.Age < s.Lifetime));
    }

    [Fact]
    public void Even_a_huge_rate_keeps_the_spark_count_bounded()
    {
        var effect = new ParticleEffect { Rate = 1_000_000, Lifetime = 5 };
        effect.Play();

        Run(effect, 0.5f);

        Assert.Equal(ParticleSimulator.MaxSparksPerEffect, Sparks(effect));
    }
}
