/*
 * Fixes which texts are read as a window size: two whole numbers without a sign, joined by x or X,
 * from 320 by 180 up to 16384 by 16384, with outer spaces ignored.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class WindowSizeTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData(" 1920X1080 ", 1920, 1080)]
    [InlineData("320x180", 320, 180)]
    [InlineData("16384x16384", 16384, 16384)]
    public void Sizes_within_reason_are_read(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size, out var error), error);
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("1280x720x2")]
    [InlineData("-1280x720")]
    [InlineData("+1280x720")]
    [InlineData("1280.5x720")]
    [InlineData("319x720")]
    [InlineData("1280x179")]
    [InlineData("16385x720")]
    [InlineData("99999999999x720")]
    public void Anything_else_is_refused_with_a_reason(string text)
    {
        Assert.False(WindowSize.TryParse(text, out _, out var error));
        // Puts a quote before " cannot", so the refused text is found whether or not the message
        // quotes it.
        Assert.Contains($"{text.Trim()}'", error.Replace(" cannot", "' cannot"));
    }
}
