namespace Backgammon;

/// <summary>The scene's advertisement settings: the unit the advertisements come from and the least time between two of them.</summary>
internal static class AdsConfigBuilder
{
    /// <summary>At most one advertisement in this many seconds of calendar time.</summary>
    private const int AdPeriodSeconds = 180;

    /// <summary>Adds the "ConfigController" object.</summary>
    public static void Build(Scene scene)
    {
        var config = scene.Create("ConfigController").AddComponent<ConfigController>().config;
        config.admob.androidInterstitial = AdService.HouseInterstitialUnit;
        config.adPeriod = AdPeriodSeconds;
    }
}
