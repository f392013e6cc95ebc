namespace Backgammon.Platform;

/// <summary>Bit masks of layers for ray casts.</summary>
public static class LayerMask
{
    /// <summary>The layer that touch rays pass through.</summary>
    public const int IgnoreTouchLayer = 2;

    /// <summary>Every layer.</summary>
    public const int Everything = ~0;

    /// <summary>What a touch ray can hit: every layer but <see cref="IgnoreTouchLayer"/>.</summary>
    public const int TouchRays = ~(1 << IgnoreTouchLayer);

    /// <summary>The mask of one layer.</summary>
    public static int Of(int layer) => 1 << layer;

    /// <summary>Whether <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
