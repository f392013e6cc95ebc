namespace Backgammon.Platform;

/// <summary>Where sources send their sounds: the loudspeakers, nothing, or a recorder.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a source's own clip from the start; a looping clip repeats until stopped.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop);

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// <summary>Stops the source's own clip.</summary>
    void Stop(AudioSource source);

    /// <summary>Tells that a source's mute or volume changed while it may be playing.</summary>
    void Update(AudioSource source);

    /// <summary>Whether a source is still playing its own clip.</summary>
    bool IsPlaying(AudioSource source);
}
