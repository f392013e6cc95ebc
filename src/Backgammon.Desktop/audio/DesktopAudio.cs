using Backgammon.Platform;
using Raylib_cs;

namespace Backgammon.Desktop;

/// <summary>
/// The window's sound: silent until <see cref="Open"/> finds a sound device, then the device. Without one the
/// game runs on silently, keeping track of what plays as if it were heard.
/// </summary>
internal sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private readonly IClock clock;
    private IAudioOutput output;
    private RaylibAudioOutput? device;

    /// <summary>Creates the silent output over the game clock.</summary>
    public DesktopAudio(IClock clock)
    {
        this.clock = clock;
        output = new SilentAudioOutput(clock);
    }

    /// <summary>Opens the sound device; when there is none the log says so and sound stays off.</summary>
    public void Open(AppServices app)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            app.LogError("No sound device could be opened; the game plays without sound.");
            return;
        }

        device = new RaylibAudioOutput();
        output = device;
    }

    /// <summary>Keeps the device's streams fed; called every frame.</summary>
    public void Pump() => device?.Pump();

    /// <summary>Frees the sounds of clips not sounding now.</summary>
    public void ReleaseIdleClips() => device?.ReleaseIdleClips();

    /// <inheritdoc/>
    public void Play(AudioSource source, AudioClip clip, bool loop) => output.Play(source, clip, loop);

    /// <inheritdoc/>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => output.PlayOneShot(source, clip, volumeScale);

    /// <inheritdoc/>
    public void Stop(AudioSource source) => output.Stop(source);

    /// <inheritdoc/>
    public void Update(AudioSource source) => output.Update(source);

    /// <inheritdoc/>
    public bool IsPlaying(AudioSource source) => output.IsPlaying(source);

    /// <summary>Closes the device; sources stopped after this go to a silent output.</summary>
    public void Dispose()
    {
        if (device == null)
        {
            return;
        }

        output = new SilentAudioOutput(clock);
        device.Dispose();
        device = null;
        Raylib.CloseAudioDevice();
    }
}
