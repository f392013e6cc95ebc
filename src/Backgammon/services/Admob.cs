namespace Backgammon;

/// <summary>The advertisement unit ids, per kind of advertisement and phone platform; the game shows only the first kind.</summary>
public sealed class Admob
{
    /// <summary>The interstitial unit, the one the game loads.</summary>
    public string androidInterstitial = "";

    /// <summary>The other units, kept with it as the record has them.</summary>
    public string iosInterstitial = "";
    public string androidAppOpen = "";
    public string iosAppOpen = "";
}
