namespace Backgammon;

/// <summary>Every sound of the game, made in code once per process.</summary>
public static class SoundBank
{
    private const int EffectRate = 44100;
    private const int MusicRate = 22050;

    /// <summary>A die landing hard: a sharp wooden knock with a quick second tap.</summary>
    public static AudioClip DiceHard => ArtCache.Get("dice hard", null, () => new ClipSynth(0.2f, EffectRate)
        .NoiseBurst(0f, 0.12f, 350f, 5200f, 0.0015f, 0.016f, 1f, seed: 11)
        .Tone(0f, 0.08f, 210f, 150f, 0.001f, 0.018f, 0.7f, 0.3f)
        .NoiseBurst(0.038f, 0.08f, 500f, 4500f, 0.001f, 0.012f, 0.45f, seed: 12)
        .Normalize(0.9f).ToClip("DiceHard"));

    /// <summary>A die landing softly: a duller, quieter knock.</summary>
    public static AudioClip DiceSoft => ArtCache.Get("dice soft", null, () => new ClipSynth(0.16f, EffectRate)
        .NoiseBurst(0f, 0.12f, 180f, 1900f, 0.002f, 0.022f, 1f, seed: 21)
        .Tone(0f, 0.1f, 170f, 130f, 0.002f, 0.025f, 0.5f)
        .Normalize(0.45f).ToClip("DiceSoft"));

    /// <summary>A checker set down on the board: a crisp clack.</summary>
    public static AudioClip CoinImpact => ArtCache.Get("coin impact", null, () => new ClipSynth(0.14f, EffectRate)
        .NoiseBurst(0f, 0.06f, 700f, 6500f, 0.0008f, 0.007f, 1f, seed: 31)
        .Tone(0f, 0.06f, 1150f, 1050f, 0.0008f, 0.009f, 0.35f, 0.2f)
        .Tone(0f, 0.09f, 240f, 200f, 0.001f, 0.016f, 0.45f)
        .NoiseBurst(0.022f, 0.04f, 900f, 5000f, 0.0006f, 0.005f, 0.3f, seed: 32)
        .Normalize(0.8f).ToClip("CoinImpact"));

    /// <summary>A soft click for buttons.</summary>
    public static AudioClip Button => ArtCache.Get("button", null, () => new ClipSynth(0.07f, EffectRate)
        .NoiseBurst(0f, 0.03f, 1800f, 8000f, 0.0005f, 0.003f, 0.6f, seed: 41)
        .Tone(0f, 0.06f, 1320f, 1250f, 0.001f, 0.01f, 0.5f, 0.15f)
        .Normalize(0.45f).ToClip("Button"));

    /// <summary>An undo: two soft notes stepping down.</summary>
    public static AudioClip Undo => ArtCache.Get("undo", null, () => new ClipSynth(0.4f, EffectRate)
        .Tone(0f, 0.16f, 784f, 740f, 0.006f, 0.05f, 0.6f, 0.2f)
        .Tone(0.09f, 0.3f, 523f, 520f, 0.006f, 0.08f, 0.6f, 0.2f)
        .Normalize(0.45f).ToClip("Undo"));

    /// <summary>No move is possible: a low, gentle falling fourth.</summary>
    public static AudioClip NoMove => ArtCache.Get("no move", null, () => new ClipSynth(0.8f, EffectRate)
        .Tone(0f, 0.35f, 392f, 390f, 0.01f, 0.12f, 0.6f, 0.25f, 0.08f)
        .Tone(0.2f, 0.6f, 294f, 292f, 0.01f, 0.18f, 0.7f, 0.25f, 0.08f)
        .Normalize(0.5f).ToClip("NoMove"));

    /// <summary>The dice gathered from the board: a short rattle.</summary>
    public static AudioClip RemoveDice => ArtCache.Get("remove dice", null, () =>
    {
        var synth = new ClipSynth(0.32f, EffectRate);
        var random = new RandomSource(51);
        for (var k = 0; k < 7; k++)
        {
            var at = 0.02f + k * 0.035f + random.Range(-0.01f, 0.01f);
            synth.NoiseBurst(at, 0.05f, 900f, 5500f, 0.0005f, 0.006f, 1f - k * 0.11f, seed: 52 + k);
        }

        return synth.Normalize(0.55f).ToClip("RemoveDice");
    });

    /// <summary>Doubles thrown: a bright rising chime.</summary>
    public static AudioClip EvenDice => ArtCache.Get("even dice", null, () =>
    {
        var synth = new ClipSynth(1.1f, EffectRate);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f];
        for (var k = 0; k < notes.Length; k++)
        {
            synth.Tone(k * 0.075f, 0.9f - k * 0.075f, notes[k], notes[k], 0.004f, 0.16f, 0.5f, 0.3f, 0.1f);
        }

        return synth.Normalize(0.55f).ToClip("EvenDice");
    });

    /// <summary>
    /// The table's music: four bars of a slow, gentle arpeggio over C major seventh, A minor, F major seventh and
    /// G, with a soft bass note under each bar; notes still sounding at the end fade out there, so it loops without a click.
    /// </summary>
    public static AudioClip Music => ArtCache.Get("music", null, () =>
    {
        const float beat = 60f / 76f;
        const float eighth = beat / 2;
        const float bar = 4 * beat;
        float[][] chords =
        [
            [261.63f, 329.63f, 392f, 493.88f],
            [220f, 261.63f, 329.63f, 392f],
            [174.61f, 220f, 261.63f, 329.63f],
            [196f, 246.94f, 293.66f, 392f],
        ];
        int[] order = [0, 1, 2, 3, 2, 1, 2, 1];
        var length = chords.Length * bar;
        var synth = new ClipSynth(length, MusicRate);
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            var start = c * bar;
            synth.Tone(start, MathF.Min(bar * 1.1f, length - start), chord[0] / 2, chord[0] / 2, 0.03f, 0.9f, 0.55f, 0.15f);
            for (var step = 0; step < order.Length; step++)
            {
                var at = start + step * eighth;
                var note = chord[order[step]];
                synth.Tone(at, MathF.Min(1.3f, length - at), note, note, 0.012f, 0.32f, 0.32f, 0.22f, 0.06f);
            }
        }

        return synth.Normalize(0.5f).ToClip("Music");
    });
}
