namespace Backgammon.Platform;

/// <summary>The application's identity, its log and the web-address opener.</summary>
public sealed class AppServices
{
    private readonly ILogSink log;
    private readonly IUrlOpener urlOpener;

    /// <summary>Creates the services over a log sink and an opener.</summary>
    public AppServices(string packageIdentifier, ILogSink log, IUrlOpener urlOpener)
    {
        PackageIdentifier = packageIdentifier;
        this.log = log;
        this.urlOpener = urlOpener;
    }

    /// <summary>The application's package identifier (reverse domain name).</summary>
    public string PackageIdentifier { get; }

    /// <summary>Writes a line to the log.</summary>
    public void Log(string line) => log.Write(LogLevel.Info, line);

    /// <summary>Writes a line to the error log.</summary>
    public void LogError(string line) => log.Write(LogLevel.Error, line);

    /// <summary>
    /// Opens an http or https address in the browser, never through a shell. Anything else is refused
    /// with a line in the error log; returns whether the address was handed on.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            LogError($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }

        if (!urlOpener.Open(uri))
        {
            LogError($"Could not open '{uri}'.");
            return false;
        }

        return true;
    }
}
