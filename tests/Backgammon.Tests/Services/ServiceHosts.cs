namespace Backgammon.Tests.Services;

/// <summary>The local services of a headless host, and what a test reads of them.</summary>
internal static class ServiceHosts
{
    /// <summary>Real seconds after which every answer of the local services has come.</summary>
    public const double Answered = 1.5;

    public static AdService Ads(this HeadlessHost host) => AdService.Of(host.Services);

    public static ConsentService Consent(this HeadlessHost host) => ConsentService.Of(host.Services);

    public static ReviewService Review(this HeadlessHost host) => ReviewService.Of(host.Services);

    /// <summary>The lines of the error log.</summary>
    public static List<string> Errors(this HeadlessHost host) => host.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();

    /// <summary>How many times a log line has been written.</summary>
    public static int Count(this HeadlessHost host, string line) => host.Log.Count(l => l == line);

    /// <summary>The house advertisement while it covers the running scene, else null.</summary>
    public static HouseAdPanel? AdOnScreen(this HeadlessHost host) => host.Scene().FindComponent<HouseAdPanel>() is { IsOpen: true } panel ? panel : null;

    /// <summary>Waits until the advertisement may be closed and closes it with its button.</summary>
    public static void CloseAd(this HeadlessHost host)
    {
        var close = host.Scene().Get("HouseAd_Close");
        host.RunUntil(() => close.ActiveInHierarchy, AdService.CloseDelaySeconds + 0.1);
        host.Click(close);
    }

    /// <summary>Checks that <paramref name="opened"/> is the game's page in the store, as the player's browser is asked to open it.</summary>
    public static void AssertStorePage(HeadlessHost host, Uri opened)
    {
        Assert.Equal(Uri.UriSchemeHttps, opened.Scheme);
        Assert.Equal(StorePage.Host, opened.Host);
        Assert.Equal("/store/apps/details", opened.AbsolutePath);
        Assert.Equal("?id=" + host.Services.App.PackageIdentifier, opened.Query);
    }
}
