/*
 * Checks how a window size is stored in the preferences and read back. Resized notes a size with
 * its time, Update writes it once SettleSeconds have passed without another, and Flush writes it
 * without waiting. Results are read through a new WindowSizeMemory, so they come from the store
 * and not from the object that took the resize.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class WindowSizeMemoryTests
{
    private readonly PreferencesStore prefs = new(null, new CapturingLog());

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(0, 0, false)]
    [InlineData(-5, 600, false)]
    [InlineData(100000, 720, false)]
    [InlineData(1280, 40, false)]
    public void A_stored_size_is_used_only_when_a_window_can_sensibly_have_it(int width, int height, bool used)
    {
        // Both keys are present, so a null result comes from the values: one bad number, such as
        // the height 40, spoils the pair.
        prefs.SetInt(WindowSizeMemory.WidthKey, width);
        prefs.SetInt(WindowSizeMemory.HeightKey, height);

        var read = new WindowSizeMemory(prefs).Read();

        Assert.Equal(used ? new WindowSize(width, height) : null, read);
    }

    [Fact]
    public void Half_a_stored_size_is_no_size()
    {
        prefs.SetInt(WindowSizeMemory.WidthKey, 1024);

        Assert.Null(new WindowSizeMemory(prefs).Read());
    }

    [Fact]
    public void A_size_is_written_once_the_player_has_stopped_dragging()
    {
        var memory = new WindowSizeMemory(prefs);
        memory.Resized(new WindowSize(900, 600), now: 10.0);
        memory.Update(10.2);
        // The new size restarts the wait, which now runs from 10.3 instead of 10.0.
        memory.Resized(new WindowSize(1000, 650), now: 10.3);
        memory.Update(10.3 + WindowSizeMemory.SettleSeconds - 0.01);

        Assert.False(prefs.HasKey(WindowSizeMemory.WidthKey));

        memory.Update(10.3 + WindowSizeMemory.SettleSeconds);

        Assert.Equal(new WindowSize(1000, 650), new WindowSizeMemory(prefs).Read());
    }

    [Fact]
    public void A_size_still_settling_is_written_at_exit_and_a_senseless_one_never()
    {
        var memory = new WindowSizeMemory(prefs);
        memory.Resized(new WindowSize(800, 500), now: 1.0);
        // The senseless size must not push out the 800 by 500 still waiting.
        memory.Resized(new WindowSize(0, 0), now: 1.1);
        memory.Flush();

        Assert.Equal(new WindowSize(800, 500), new WindowSizeMemory(prefs).Read());
    }
}
