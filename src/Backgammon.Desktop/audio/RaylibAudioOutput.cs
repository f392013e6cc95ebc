using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// Plays sources through the sound device. Each clip becomes a device sound once; a source's own clip plays on
/// an alias of it (or, looping, on a stream that wraps without a gap), and one-off clips on a small pool of
/// aliases per clip so several can sound at once. A muted source plays on at volume 0.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one clip may sound at the same time as one-offs.</summary>
    public const int OneShotVoices = 4;

    private readonly Dictionary<AudioClip, ClipSound> clips = new();
    private readonly Dictionary<AudioSource, Channel> channels = new();
    private readonly List<(AudioSource Source, Sound Voice, float Scale)> oneShots = new();

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop)
    {
        Stop(source);
        if (clip.Samples.Length == 0 && !loop)
        {
            return;
        }

        var channel = loop
            ? new Channel(clip, new LoopingStream(clip), null)
            : new Channel(clip, null, Raylib.LoadSoundAlias(SoundOf(clip).Sound));
        channels[source] = channel;
        channel.Apply(Volume(source, 1f), source.Pitch);
        if (channel.Voice is { } voice)
        {
            Raylib.PlaySound(voice);
        }
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.Samples.Length == 0)
        {
            return;
        }

        var voice = SoundOf(clip).FreeVoice();
        oneShots.RemoveAll(o => o.Voice.Stream.Buffer == voice.Stream.Buffer);
        oneShots.Add((source, voice, volumeScale));
        Raylib.SetSoundVolume(voice, Volume(source, volumeScale));
        Raylib.SetSoundPitch(voice, Pitch(source));
        Raylib.PlaySound(voice);
    }

    /// <inheritdoc/>
    public void Stop(AudioSource source)
    {
        if (channels.Remove(source, out var channel))
        {
            channel.Dispose();
        }
    }

    /// <inheritdoc/>
    public void Update(AudioSource source)
    {
        if (channels.TryGetValue(source, out var channel))
        {
            channel.Apply(Volume(source, 1f), source.Pitch);
        }

        foreach (var (s, voice, scale) in oneShots)
        {
            if (s == source)
            {
                Raylib.SetSoundVolume(voice, Volume(source, scale));
            }
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source) => channels.TryGetValue(source, out var channel) && channel.IsPlaying;

    /// <summary>Keeps looping streams fed, follows pitch changes and forgets finished one-offs; called every frame.</summary>
    public void Pump()
    {
        foreach (var (source, channel) in channels)
        {
            channel.Stream?.Feed();
            if (channel.Pitch != source.Pitch)
            {
                channel.Apply(Volume(source, 1f), source.Pitch);
            }
        }

        oneShots.RemoveAll(o => !Raylib.IsSoundPlaying(o.Voice));
    }

    /// <summary>Frees the sounds of clips that are not sounding now (after a scene change).</summary>
    public void ReleaseIdleClips()
    {
        foreach (var (clip, sound) in clips.ToList())
        {
            var inUse = channels.Values.Any(c => c.Clip == clip) || sound.AnyVoicePlaying();
            if (!inUse)
            {
                oneShots.RemoveAll(o => sound.Owns(o.Voice));
                sound.Dispose();
                clips.Remove(clip);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var channel in channels.Values)
        {
            channel.Dispose();
        }

        channels.Clear();
        oneShots.Clear();
        foreach (var sound in clips.Values)
        {
            sound.Dispose();
        }

        clips.Clear();
    }

    private static float Volume(AudioSource source, float scale) => source.Mute ? 0f : Math.Clamp(source.Volume * scale, 0f, 1f);

    private static float Pitch(AudioSource source) => source.Pitch > 0 && float.IsFinite(source.Pitch) ? source.Pitch : 1f;

    private ClipSound SoundOf(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sound))
        {
            sound = new ClipSound(clip);
            clips.Add(clip, sound);
        }

        return sound;
    }

    private sealed class Channel(AudioClip clip, LoopingStream? stream, Sound? voice) : IDisposable
    {
        public AudioClip Clip { get; } = clip;

        public LoopingStream? Stream { get; } = stream;

        public Sound? Voice { get; } = voice;

        public float Pitch { get; private set; } = float.NaN;

        public bool IsPlaying => Stream?.IsPlaying ?? (Voice is { } v && Raylib.IsSoundPlaying(v));

        public void Apply(float volume, float pitch)
        {
            Pitch = pitch;
            var safePitch = pitch > 0 && float.IsFinite(pitch) ? pitch : 1f;
            Stream?.Set(volume, safePitch);
            if (Voice is { } v)
            {
                Raylib.SetSoundVolume(v, volume);
                Raylib.SetSoundPitch(v, safePitch);
            }
        }

        public void Dispose()
        {
            Stream?.Dispose();
            if (Voice is { } v)
            {
                Raylib.StopSound(v);
                Raylib.UnloadSoundAlias(v);
            }
        }
    }
}
