namespace Backgammon.Platform;

/// <summary>Bit masks of layers (0..31) for ray casts.</summary>
public static class LayerMask
{
    /// <summary>The layer that touch rays pass through.</summary>
    public const int IgnoreTouchLayer = 2;

    /// <summary>Every layer.</summary>
    public const int Everything = ~0;

    /// <summary>What a touch ray can hit: every layer but <see cref="IgnoreTouchLayer"/>.</summary>
    public const int TouchRays = ~(1 << IgnoreTouchLayer);

    /// <summary>The mask of one layer, 0..31.</summary>
    public static int Of(int layer) => layer is >= 0 and < 32
        ? 1 << layer
        : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");

    /// <summary>Whether <paramref name="mask"/> includes <paramref name="layer"/>; a layer outside 0..31 is in no mask.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
