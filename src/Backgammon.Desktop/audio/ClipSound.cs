using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>A clip loaded into the sound device once, with the pool of voices its one-off plays use.</summary>
internal sealed class ClipSound : IDisposable
{
    private readonly List<Sound> voices = new();
    private int nextToSteal;

    /// <summary>Loads the clip's samples into the device.</summary>
    public unsafe ClipSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>The loaded sound; aliases of it share its samples.</summary>
    public Sound Sound { get; }

    /// <summary>A voice that is not sounding, a new one while the pool has room, else each busy one in turn.</summary>
    public Sound FreeVoice()
    {
        foreach (var v in voices)
        {
            if (!Raylib.IsSoundPlaying(v))
            {
                return v;
            }
        }

        if (voices.Count < RaylibAudioOutput.OneShotVoices)
        {
            var fresh = Raylib.LoadSoundAlias(Sound);
            voices.Add(fresh);
            return fresh;
        }

        var stolen = voices[nextToSteal];
        nextToSteal = (nextToSteal + 1) % voices.Count;
        Raylib.StopSound(stolen);
        return stolen;
    }

    /// <summary>Whether a one-off of this clip is sounding.</summary>
    public bool AnyVoicePlaying() => voices.Any(v => Raylib.IsSoundPlaying(v));

    /// <summary>Whether the voice is one of this clip's.</summary>
    public bool Owns(Sound voice) => voices.Any(v => v.Stream.Buffer == voice.Stream.Buffer);

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var v in voices)
        {
            Raylib.StopSound(v);
            Raylib.UnloadSoundAlias(v);
        }

        voices.Clear();
        Raylib.UnloadSound(Sound);
    }
}
