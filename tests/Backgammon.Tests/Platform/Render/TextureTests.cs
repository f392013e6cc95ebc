/*
 * Checks that a texture's painter runs lazily and once, even when two threads read at the same
 * time. Two events hold the painter halfway, so the overlap does not depend on timing.
 */
namespace Backgammon.Tests.Platform.Render;

public class TextureTests
{
    [Fact]
    public async Task A_texture_with_a_painter_is_painted_once_on_the_first_read_and_a_read_meanwhile_waits_for_the_paint()
    {
        var paints = 0;
        using var painting = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var texture = new Texture2D("late", 2, 1, pixels =>
        {
            Interlocked.Increment(ref paints);
            painting.Set();
            release.Wait();
            pixels.AsSpan().Fill(200);
        });
        Assert.False(texture.IsPainted);

        var first = Task.Run(() => texture.Pixels);
        // Only once the painter is known to be running does the second read start.
        painting.Wait();
        var second = Task.Run(() => texture.GetPixel(1, 0));

        // Neither read may come back with the blank bytes while the painter is still at work.
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(100)));
        // Must come after the check above, as both reads are blocked until then.
        release.Set();
        Assert.All(await first, b => Assert.Equal(200, b));
        Assert.Equal(200 / 255f, (await second).R, 5);
        Assert.True(texture.IsPainted);
        Assert.Equal(1, paints);
    }
}
