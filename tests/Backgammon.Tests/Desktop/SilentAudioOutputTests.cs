/*
 * Checks that an output with no sound device still reports a source as playing for as long as its
 * clip would sound, judged by the game clock, and that stopping one source leaves another alone.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class SilentAudioOutputTests
{
    private readonly GameClock clock = new();
    /// <summary>
    /// A thousand samples at 1000 a second last one second, so at pitch 2 the end falls at 0.5 s:
    /// playing at 0.49, over at 0.51.
    /// </summary>
    private readonly AudioClip clip = new("knock", new float[1000], 1000);

    [Theory]
    [InlineData(1f, false, 0.99, true)]
    [InlineData(1f, false, 1.01, false)]
    [InlineData(2f, false, 0.49, true)]
    [InlineData(2f, false, 0.51, false)]
    [InlineData(1f, true, 60.0, true)]
    public void A_source_plays_as_long_as_its_clip_would_sound(float pitch, bool loop, double later, bool playing)
    {
        var output = new SilentAudioOutput(clock);
        var source = new AudioSource { Pitch = pitch };

        output.Play(source, clip, loop);
        clock.BeginFrame(later);

        Assert.Equal(playing, output.IsPlaying(source));
    }

    [Fact]
    public void A_stopped_source_is_silent_and_others_play_on()
    {
        var output = new SilentAudioOutput(clock);
        var music = new AudioSource();
        var voice = new AudioSource();
        output.Play(music, clip, loop: true);
        output.Play(voice, clip, loop: false);

        output.Stop(music);

        Assert.False(output.IsPlaying(music));
        Assert.True(output.IsPlaying(voice));
    }
}
