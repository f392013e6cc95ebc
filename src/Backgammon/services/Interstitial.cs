namespace Backgammon;

/// <summary>
/// One full-screen advertisement loaded by the local advertising service. It can be shown once; after that, or once
/// destroyed, it can no longer be shown. Its events come from the service.
/// </summary>
public sealed class Interstitial
{
    private readonly AdService service;

    internal Interstitial(AdService service, string unitId, int number, int tip)
    {
        this.service = service;
        UnitId = unitId;
        Number = number;
        Tip = tip;
    }

    /// <summary>The advertiser paid for the showing: the value in millionths of the currency, and the currency's code.</summary>
    public event Action<long, string>? Paid;

    /// <summary>The advertisement has been seen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>The player pressed the advertisement itself.</summary>
    public event Action? Clicked;

    /// <summary>The advertisement covers the window.</summary>
    public event Action? Opened;

    /// <summary>The player closed the advertisement.</summary>
    public event Action? Closed;

    /// <summary>The advertisement could not be shown, with the reason when there is one.</summary>
    public event Action<ServiceError?>? FailedToOpen;

    /// <summary>The unit it was loaded for.</summary>
    public string UnitId { get; }

    /// <summary>Which load of this run brought it, from 1.</summary>
    public int Number { get; }

    /// <summary>The number of the tip it shows.</summary>
    public int Tip { get; internal set; }

    /// <summary>Whether it has been shown.</summary>
    public bool WasShown { get; internal set; }

    /// <summary>Whether it has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether it can be shown now: loaded, not shown yet and not destroyed.</summary>
    public bool CanShow() => !WasShown && !IsDestroyed;

    /// <summary>Shows it over the window; what happens is told by the events.</summary>
    public void Show() => service.Show(this);

    /// <summary>Lets it go: it can never be shown after this (if it is on the window, it stays until closed).</summary>
    public void Destroy() => service.Destroy(this);

    /// <summary>Where it came from, or null once destroyed.</summary>
    public string? ResponseInfo() => IsDestroyed ? null : $"house advertisement {Number} of unit '{UnitId}'";

    internal void RaisePaid(long value, string currency) => Paid?.Invoke(value, currency);

    internal void RaiseImpression() => ImpressionRecorded?.Invoke();

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseOpened() => Opened?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void RaiseFailedToOpen(ServiceError? error) => FailedToOpen?.Invoke(error);
}
