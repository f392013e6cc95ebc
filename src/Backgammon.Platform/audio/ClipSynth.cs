namespace Backgammon.Platform;

/// <summary>
/// Makes short sounds in code: bursts of filtered noise (knocks, clicks, rattles) and tones with an envelope
/// (chimes, blips, a melody), mixed into one buffer and handed out as an <see cref="AudioClip"/>.
/// The same calls always give the same samples.
/// </summary>
public sealed class ClipSynth
{
    private readonly float[] buffer;

    /// <summary>Creates a silent buffer of <paramref name="seconds"/> at <paramref name="sampleRate"/> samples per second.</summary>
    public ClipSynth(float seconds, int sampleRate = 44100)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        }

        if (!(seconds > 0) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a length above 0 seconds.");
        }

        SampleRate = sampleRate;
        buffer = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length of the buffer in seconds.</summary>
    public float Length => (float)buffer.Length / SampleRate;

    /// <summary>
    /// Adds noise starting at <paramref name="start"/> seconds, kept between <paramref name="highPassHz"/> and
    /// <paramref name="lowPassHz"/> (0 leaves that side open), rising over <paramref name="attack"/> seconds and then dying away with a
    /// half-life of <paramref name="halfLife"/> seconds, for at most <paramref name="duration"/> seconds.
    /// </summary>
    public ClipSynth NoiseBurst(float start, float duration, float highPassHz, float lowPassHz, float attack, float halfLife, float gain, int seed)
    {
        var random = new RandomSource(seed);
        var low = lowPassHz > 0 ? OnePole(lowPassHz) : 1f;
        var high = OnePole(highPassHz);
        float lowState = 0, highState = 0;
        var (first, end) = Span(start, duration);
        var envelope = new Envelope(attack, halfLife, duration, SampleRate, Math.Max(0, first) - first);
        for (var i = Math.Max(0, first); i < end; i++)
        {
            var white = random.Value * 2f - 1f;
            lowState += low * (white - lowState);
            highState += high * (lowState - highState);
            buffer[i] += (lowState - highState) * envelope.Next() * gain;
        }

        return this;
    }

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/>: a sine at <paramref name="frequency"/> Hz gliding to
    /// <paramref name="endFrequency"/> Hz, with overtones at whole multiples of the pitch whose strengths are
    /// <paramref name="overtones"/> (the second harmonic first), under the same envelope as a noise burst.
    /// </summary>
    public ClipSynth Tone(float start, float duration, float frequency, float endFrequency, float attack, float halfLife, float gain, params float[] overtones)
    {
        var phase = 0f;
        var (first, end) = Span(start, duration);
        var envelope = new Envelope(attack, halfLife, duration, SampleRate, Math.Max(0, first) - first);
        for (var i = Math.Max(0, first); i < end; i++)
        {
            var t = (i - first) / (float)SampleRate;
            var f = frequency + (endFrequency - frequency) * (t / duration);

            // Kept within one turn so the phase stays exact in single precision over long notes.
            phase = (phase + 2 * MathF.PI * f / SampleRate) % (2 * MathF.PI);
            var wave = MathF.Sin(phase);
            for (var h = 0; h < overtones.Length; h++)
            {
                wave += overtones[h] * MathF.Sin(phase * (h + 2));
            }

            buffer[i] += wave * envelope.Next() * gain;
        }

        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample has the size <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public ClipSynth Normalize(float peak)
    {
        var loudest = 0f;
        foreach (var s in buffer)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest > 0)
        {
            var k = peak / loudest;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }

        return this;
    }

    /// <summary>The clip of the buffer, with every sample held within −1..1.</summary>
    public AudioClip ToClip(string name)
    {
        var samples = new float[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            samples[i] = Math.Clamp(buffer[i], -1f, 1f);
        }

        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>
    /// The first sample of a sound starting at <paramref name="start"/> seconds (where its time is 0, perhaps
    /// before the buffer) and the end of the samples it covers inside the buffer.
    /// </summary>
    private (int First, int End) Span(float start, float duration)
    {
        if (!float.IsFinite(start) || !float.IsFinite(duration) || duration <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"A sound needs a finite start and a length above 0, not {start} s and {duration} s.");
        }

        return ((int)MathF.Round(start * SampleRate), Math.Min(buffer.Length, (int)MathF.Round((start + duration) * SampleRate)));
    }

    /// <summary>A straight rise, an exponential fall, and a short fade at the very end so nothing clicks; stepped sample by sample.</summary>
    private struct Envelope(float attack, float halfLife, float duration, int sampleRate, int skipped)
    {
        private readonly float fallStep = halfLife > 0 ? MathF.Pow(0.5f, 1f / (halfLife * sampleRate)) : 1f;
        private int sample = skipped;
        private float fall = halfLife > 0 ? MathF.Pow(0.5f, MathF.Max(0, skipped / (float)sampleRate - attack) / halfLife) : 1f;

        public float Next()
        {
            var t = sample++ / (float)sampleRate;
            var rise = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
            var fade = MathF.Max(0, MathF.Min(1f, (duration - t) / 0.004f));
            var level = rise * fall * fade;
            if (t >= attack)
            {
                fall *= fallStep;
            }

            return level;
        }
    }

    /// <summary>The smoothing factor of a one-pole filter with this corner frequency.</summary>
    private float OnePole(float hz) => hz <= 0 ? 0f : 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(hz, SampleRate / 2f) / SampleRate);
}
