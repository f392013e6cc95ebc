/*
 * Renders short noise bursts and tones and checks the finished samples by measurable traits:
 * repeatability, span, roughness, pitch, peak and length. Each sound goes through one chain: a
 * ClipSynth buffer of a given length, NoiseBurst or Tone to add sound, Normalize where the peak
 * matters, and ToClip to get the samples. The tests share only the sample rate and the Burst
 * helper, so they can run in any order.
 */
namespace Backgammon.Tests.Scenes.Art;

public class ClipSynthTests
{
    /// <summary>
    /// Seconds times this rate give a sample index, so 0.1 s is sample 800 and a 0.5 s buffer holds
    /// 4000 samples.
    /// </summary>
    private const int Rate = 8000;

    /// <summary>
    /// The burst starts at 0.1 s and lasts 0.2 s in a 0.5 s buffer, which leaves silence on both
    /// sides for the span test to check.
    /// </summary>
    private static float[] Burst(float lowPass, int seed = 3) =>
        new ClipSynth(0.5f, Rate).NoiseBurst(0.1f, 0.2f, 0f, lowPass, 0.001f, 10f, 0.5f, seed).ToClip("burst").Samples;

    [Fact]
    public void The_same_calls_make_the_same_sound_and_another_seed_another()
    {
        Assert.Equal(Burst(2000f), Burst(2000f));
        Assert.NotEqual(Burst(2000f), Burst(2000f, seed: 4));
    }

    [Fact]
    public void A_burst_sounds_only_in_its_own_span()
    {
        var samples = Burst(2000f);

        Assert.All(samples[..(int)(0.1f * Rate)], s => Assert.Equal(0f, s));
        Assert.All(samples[(int)(0.3f * Rate)..], s => Assert.Equal(0f, s));
        Assert.Contains(samples[(int)(0.1f * Rate)..(int)(0.3f * Rate)], s => MathF.Abs(s) > 0.01f);
    }

    [Fact]
    public void A_lower_corner_frequency_makes_a_duller_noise()
    {
        // Dull noise changes little from one sample to the next, relative to its loudness.
        static float Roughness(float[] s)
        {
            double change = 0, power = 0;
            for (var i = 1; i < s.Length; i++)
            {
                // Dividing the squared steps by the squared samples cancels loudness: samples
                // alternating between 1 and -1 score about 4, a constant level scores 0.
                change += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
                power += s[i] * s[i];
            }

            return (float)(change / power);
        }

        Assert.True(Roughness(Burst(300f)) < 0.3f * Roughness(Burst(3500f)));
    }

    [Theory]
    [InlineData(220f)]
    [InlineData(440f)]
    public void A_tone_has_its_pitch(float frequency)
    {
        var samples = new ClipSynth(1f, Rate).Tone(0f, 1f, frequency, frequency, 0.01f, 100f, 0.5f).ToClip("tone").Samples;

        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // A wave rises through zero once per cycle, so one second of 220 Hz gives about 220
            // crossings. The tolerance of 2 covers cycles cut at either end.
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                crossings++;
            }
        }

        Assert.InRange(crossings, frequency - 2, frequency + 2);
    }

    [Fact]
    public void Normalising_sets_the_peak_and_the_clip_never_leaves_minus_one_to_one()
    {
        // The quiet tone must be raised from about 0.1 to 0.8. The loud one skips Normalize, so
        // ToClip itself has to limit it to 1. The silent one has a peak of 0, and dividing by that
        // would give NaN instead of silence.
        var quiet = new ClipSynth(0.2f, Rate).Tone(0f, 0.2f, 300f, 300f, 0.001f, 1f, 0.1f).Normalize(0.8f).ToClip("quiet").Samples;
        var loud = new ClipSynth(0.2f, Rate).Tone(0f, 0.2f, 300f, 300f, 0.001f, 1f, 5f).ToClip("loud").Samples;
        var silent = new ClipSynth(0.2f, Rate).Normalize(0.8f).ToClip("silent").Samples;

        Assert.Equal(0.8f, quiet.Max(MathF.Abs), 3);
        Assert.Equal(1f, loud.Max(MathF.Abs));
        Assert.All(silent, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_sound_running_past_the_end_is_cut_there_and_one_placed_before_the_start_is_kept_to_the_buffer()
    {
        // The tone would run from -0.05 s to 0.25 s in a 0.1 s buffer, so it overshoots both ends,
        // yet the clip must keep its 800 samples.
        var clip = new ClipSynth(0.1f, Rate).Tone(-0.05f, 0.3f, 200f, 200f, 0f, 10f, 0.5f).ToClip("long");

        Assert.Equal((int)(0.1f * Rate), clip.Samples.Length);
        Assert.Equal(0.1f, clip.Length, 3);
    }

    [Fact]
    public void Impossible_lengths_and_rates_are_refused_with_a_message()
    {
        Assert.Contains("length above 0", Assert.Throws<ArgumentOutOfRangeException>(() => new ClipSynth(0f)).Message);
        Assert.Contains("positive sample rate", Assert.Throws<ArgumentOutOfRangeException>(() => new ClipSynth(1f, 0)).Message);
        Assert.Contains("length above 0", Assert.Throws<ArgumentOutOfRangeException>(() => new ClipSynth(1f).Tone(0f, -1f, 100f, 100f, 0f, 1f, 1f)).Message);
    }
}
