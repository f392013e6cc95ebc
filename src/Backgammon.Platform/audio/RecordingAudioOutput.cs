namespace Backgammon.Platform;

/// <summary>The headless host's ears: every sound played is written down, nothing is heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly IClock clock;
    private readonly Dictionary<AudioSource, (double End, bool Loop)> playing = new();

    /// <summary>Creates a recorder that stamps sounds with the clock's frame.</summary>
    public RecordingAudioOutput(IClock clock) => this.clock = clock;

    /// <summary>Every sound played, in order.</summary>
    public List<PlayedSound> Played { get; } = new();

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop)
    {
        Played.Add(new PlayedSound(source.Owner.Name, clip.Name, 1f, source.Pitch, source.Mute, OneShot: false, clock.FrameCount));
        playing[source] = (clock.RealTime + clip.Length / Math.Max(0.01f, source.Pitch), loop);
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Played.Add(new PlayedSound(source.Owner.Name, clip.Name, volumeScale, source.Pitch, source.Mute, OneShot: true, clock.FrameCount));

    /// <inheritdoc/>
    public void Stop(AudioSource source) => playing.Remove(source);

    /// <inheritdoc/>
    public void Update(AudioSource source)
    {
    }

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source) =>
        playing.TryGetValue(source, out var p) && (p.Loop || clock.RealTime < p.End);
}
