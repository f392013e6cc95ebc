/*
 * Checks AudioSource through the headless host, which lists the sounds started instead of playing
 * them. Each test builds a scene with one source, drives it by hand or by frames, and compares the
 * host's list and IsPlaying with the virtual time that has passed.
 */
namespace Backgammon.Tests.Platform.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Knock = new("knock", new float[4410], 44100);
    private static readonly AudioClip Tune = new("tune", new float[44100], 44100);

    /// <summary>
    /// setUp runs while the scene is being built, before the first frame, so that PlayOnStart is
    /// already set when the source starts.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Start(Action<AudioSource>? setUp = null)
    {
        AudioSource? source = null;
        var host = TestHost.Start(scene =>
        {
            source = scene.Create("Dice_1").AddComponent<AudioSource>();
            setUp?.Invoke(source);
        });
        return (host, source!);
    }

    [Fact]
    public void Every_sound_is_recorded_with_its_source_volume_pitch_and_mute()
    {
        var (host, source) = Start();
        source.Pitch = 1.5f;
        source.PlayOneShot(Knock, 2.4f);
        source.Mute = true;
        source.PlayOneShot(Knock, 0.5f);

        Assert.Equal(
            [new PlayedSound("Dice_1", "knock", 2.4f, 1.5f, false, true, 0), new PlayedSound("Dice_1", "knock", 0.5f, 1.5f, true, true, 0)],
            host.Sounds);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_one_until_stopped()
    {
        var (host, source) = Start(s => { s.Clip = Tune; s.Loop = true; s.PlayOnStart = true; });
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        host.RunFor(5);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Loop = false;
        source.Play();
        // Tune has 44100 samples at 44100 a second, so it lasts 1 s: it still plays after 0.9 s
        // and has ended after 1.1 s.
        host.RunFor(0.9);
        Assert.True(source.IsPlaying);
        host.RunFor(0.2);
        Assert.False(source.IsPlaying);
        // One entry is from PlayOnStart and one from Play; the repeats of the loop add none.
        Assert.Equal(2, host.Sounds.Count(s => s.Clip == "tune" && !s.OneShot));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var (host, source) = Start();
        source.Play();
        Assert.Empty(host.Sounds);
        Assert.False(source.IsPlaying);
    }
}
