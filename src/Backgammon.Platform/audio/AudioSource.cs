namespace Backgammon.Platform;

/// <summary>A sound source on an object: its own clip, and any number of one-off clips.</summary>
public sealed class AudioSource : Component
{
    private bool mute;
    private float volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Services.Audio.Update(this);
        }
    }

    /// <summary>Playback speed and pitch; 1 is as recorded.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>A muted source goes on playing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Services.Audio.Update(this);
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts when the scene starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Whether the main clip is playing.</summary>
    public bool IsPlaying => Services.Audio.IsPlaying(this);

    /// <summary>Plays the source's clip from the start.</summary>
    public void Play()
    {
        if (Clip != null)
        {
            Services.Audio.Play(this, Clip, Loop);
        }
    }

    /// <summary>Stops the source's clip.</summary>
    public void Stop() => Services.Audio.Stop(this);

    /// <summary>Plays a clip once at a volume scale, over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Services.Audio.PlayOneShot(this, clip, Math.Max(0f, volumeScale));

    /// <inheritdoc/>
    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Services.Audio.Stop(this);
}
