/*
 * Checks that AppServices.OpenUrl hands an address to the opener when it is an absolute http or
 * https one, and that each refusal or failure comes back as false with an error in the log. A
 * recording opener takes the calls, so no browser starts.
 */
namespace Backgammon.Tests.Platform.App;

public class AppServicesTests
{
    [Theory]
    [InlineData("https://store.example/store/apps/details?id=app.local.backgammon", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("/store/apps/details", false)]
    [InlineData("", false)]
    [InlineData("https://example.org/; rm -rf ~", true)]
    public void Only_web_addresses_are_handed_to_the_opener(string url, bool opened)
    {
        var log = new CapturingLog();
        var opener = new RecordingUrlOpener();
        var app = new AppServices("app.local.backgammon", log, opener);

        Assert.Equal(opened, app.OpenUrl(url));
        // A refused address must not reach the opener at all: no call and one error line. An
        // accepted one gives exactly one call and no error, whatever follows the host.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opened ? 0 : 1, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void An_opener_that_fails_is_reported()
    {
        var log = new CapturingLog();
        var app = new AppServices("id", log, new RecordingUrlOpener { Succeeds = false });

        Assert.False(app.OpenUrl("https://example.org/"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("example.org"));
    }
}
