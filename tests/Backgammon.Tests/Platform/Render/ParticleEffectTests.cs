/*
 * Plays one effect with a duration and one without, and steps the host's clock past the duration
 * to see which ends.
 */
namespace Backgammon.Tests.Platform.Render;

public class ParticleEffectTests
{
    [Fact]
    public void An_effect_with_a_duration_stops_by_itself_and_one_without_plays_until_stopped()
    {
        ParticleEffect? burst = null, stream = null;
        var host = TestHost.Start(scene =>
        {
            burst = scene.Create("burst").AddComponent<ParticleEffect>();
            burst.Duration = 0.5f;
            stream = scene.Create("stream").AddComponent<ParticleEffect>();
        });
        burst!.Play();
        stream!.Play();

        // 0.45 s is just short of the 0.5 s duration; the next 0.1 s crosses it.
        host.RunFor(0.45);
        Assert.True(burst.IsPlaying);
        host.RunFor(0.1);
        Assert.False(burst.IsPlaying);
        Assert.True(stream.IsPlaying);

        stream.Stop();
        Assert.False(stream.IsPlaying);
        Assert.Equal(1, stream.PlayCount);
    }
}
