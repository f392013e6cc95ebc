using System.Globalization;

namespace Backgammon;

/// <summary>
/// Loads, shows and lets go of the one interstitial advertisement, through the local advertising service. It lives on
/// an object of its own that is kept across scene changes, so an advertisement loaded in the main menu can be shown
/// from the table.
/// </summary>
public sealed class AdmobController : Component
{
    private static AdmobController? _instance;

    /// <summary>The loaded advertisement, or null.</summary>
    public Interstitial? _interstitialAd;

    /// <summary>The controller of the host that runs now, made when first asked for.</summary>
    public static AdmobController instance =>
        ServiceObjects.IsCurrent(_instance) ? _instance! : ServiceObjects.Kept<AdmobController>(ServiceObjects.Host, nameof(AdmobController));

    private AdService Ads => AdService.Of(Services);

    /// <summary>Starts the advertising service with the settings the game uses.</summary>
    public void InitializeAds()
    {
        Ads.Initialize(() => { });
        Ads.PauseGameWhileShowing = true;
        Ads.RaiseEventsOnMainLoop = true;
    }

    /// <summary>Lets go of any advertisement held and loads a new one for the configured unit.</summary>
    public void RequestInterstitial()
    {
        var adUnitId = (ConfigController.Config?.admob.androidInterstitial ?? "").Trim();
        if (_interstitialAd != null)
        {
            InterstitialAdDestroy();
        }

        App.Log("Loading interstitial ad.");
        Ads.Load(adUnitId, (ad, error) =>
        {
            if (error != null)
            {
                App.LogError("Interstitial ad failed to load an ad with error : " + error);
                return;
            }

            if (ad == null)
            {
                App.LogError("Unexpected error: Interstitial load event fired with null ad and null error.");
                return;
            }

            App.Log("Interstitial ad loaded with response : " + (ad.ResponseInfo() ?? ""));
            _interstitialAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    /// <summary>Lets go of the advertisement held, if any.</summary>
    public void InterstitialAdDestroy()
    {
        if (_interstitialAd == null)
        {
            return;
        }

        App.Log("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    /// <summary>Shows the advertisement held when it can be shown; returns whether it was. <paramref name="video"/> is not used.</summary>
    public bool ShowInterstitial(bool video)
    {
        if (_interstitialAd != null && _interstitialAd.CanShow())
        {
            _interstitialAd.Show();
            return true;
        }

        return false;
    }

    /// <summary>Writes where the advertisement held came from to the log.</summary>
    public void InterstitialLogResponseInfo()
    {
        if (_interstitialAd != null)
        {
            App.Log("Interstitial ad response info : " + (_interstitialAd.ResponseInfo() ?? ""));
        }
    }

    /// <summary>Writes the advertisement's events to the log; none of them loads or lets go of it.</summary>
    public void RegisterEventHandlers(Interstitial ad)
    {
        ad.Paid += (value, currency) => App.Log(string.Format(CultureInfo.InvariantCulture, "Interstitial ad paid {0} {1}.", value, currency));
        ad.ImpressionRecorded += () => App.Log("Interstitial ad recorded an impression.");
        ad.Clicked += () => App.Log("Interstitial ad was clicked.");
        ad.Opened += () => App.Log("Interstitial ad full screen content opened.");
        ad.Closed += () => App.Log("Interstitial ad full screen content closed.");
        ad.FailedToOpen += error => App.LogError("Interstitial ad failed to open full screen content with error : " + (error?.ToString() ?? ""));
    }

    /// <inheritdoc/>
    protected override void Awake() => _instance = this;
}
