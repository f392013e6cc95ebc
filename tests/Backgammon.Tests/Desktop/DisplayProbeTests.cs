/*
 * Checks how a display name is split into a host and a server number. A screen number after the
 * dot is dropped, and both a missing host and the word unix come out as an empty host. Names
 * without a colon or without a plain number after it are refused.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":99", "", 99)]
    [InlineData(":1.0", "", 1)]
    [InlineData("unix:3", "", 3)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("some.host:2", "some.host", 2)]
    public void Display_names_give_the_server_to_ask(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParse(display, out var h, out var n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData("host:-1")]
    public void Broken_display_names_are_refused(string display)
    {
        Assert.False(DisplayProbe.TryParse(display, out _, out _));
    }
}
