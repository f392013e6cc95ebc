namespace Backgammon;

/// <summary>The decision to show an interstitial advertisement: at most once in the configured period of calendar time.</summary>
public static class CUtils
{
    private const string ShowAdsAction = "show_ads";

    /// <summary>Scrambles the stored time; any fixed number serves.</summary>
    private const ulong TimeMask = 0xA5C3_61F0_9B2E_D417;

    /// <summary>
    /// Once the period since the last shown advertisement is over, shows the one loaded and notes the time; when none
    /// can be shown, loads one (with consent) for the next call, which may show it at once.
    /// </summary>
    public static void ShowInterstitialAd()
    {
        var services = ServiceObjects.Host;
        if (!IsActionAvailable(services, ShowAdsAction, ConfigController.Config?.adPeriod ?? 0))
        {
            return;
        }

        var ads = AdmobController.instance;
        if (ads.ShowInterstitial(false))
        {
            ActionTime(services, ShowAdsAction).Set(BitConverter.DoubleToInt64Bits(services.WallClock.UnixSeconds));
        }
        else if (ConsentService.Of(services).CanRequestAds)
        {
            ads.RequestInterstitial();
        }
    }

    /// <summary>Whether the action was never done, or whole seconds of at least <paramref name="period"/> have passed since.</summary>
    private static bool IsActionAvailable(PlatformServices services, string action, int period)
    {
        var stored = ActionTime(services, action);
        var last = BitConverter.Int64BitsToDouble(stored.Get());
        return !stored.HasValue || !double.IsFinite(last) || (long)(services.WallClock.UnixSeconds - last) >= period;
    }

    /// <summary>The time, in seconds since 1970, at which <paramref name="action"/> was last done.</summary>
    private static ObscuredLong ActionTime(PlatformServices services, string action) => new(services.Prefs, action + "_time", TimeMask);
}
