using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// The output when there is no sound device: nothing is heard, but a source plays for as long as its clip
/// lasts (forever when looping), so the game's waits for sounds behave as with loudspeakers.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly IClock clock;
    private readonly Dictionary<AudioSource, (double End, bool Loop)> playing = new();

    /// <summary>Creates the output over the clock that times the clips.</summary>
    public SilentAudioOutput(IClock clock) => this.clock = clock;

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop) =>
        playing[source] = (clock.RealTime + clip.Length / Math.Max(0.01f, source.Pitch), loop);

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source) => playing.Remove(source);

    /// <inheritdoc/>
    public void Update(AudioSource source)
    {
    }

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source)
    {
        if (!playing.TryGetValue(source, out var p))
        {
            return false;
        }

        if (p.Loop || clock.RealTime < p.End)
        {
            return true;
        }

        playing.Remove(source);
        return false;
    }
}
