namespace Backgammon;

/// <summary>Switching a coin's touch box: only a coin with its box on can be touched.</summary>
public static class CoinTouch
{
    /// <summary>Switches the touch box of <paramref name="coin"/> on or off.</summary>
    public static void SetTouchable(this SceneObject coin, bool touchable)
    {
        if (coin.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = touchable;
        }
    }

    /// <summary>Whether <paramref name="coin"/> can be touched now.</summary>
    public static bool IsTouchable(this SceneObject coin) => coin.GetComponent<BoxCollider>() is { Enabled: true };
}
