using Backgammon.Platform;

namespace Backgammon;

/// <summary>The pictures of the table under the board.</summary>
internal static class TableTextures
{
    /// <summary>The table's felt, tiling.</summary>
    public static Texture2D Cloth(TableSkin skin) => ArtCache.Get("table felt", skin, () =>
        Felt.Make($"Table {skin.Id}", skin.Felt, skin.FeltShade, skin.NapScale));

    /// <summary>
    /// A dark veil, clear in the middle and deepening outwards to an even dusk that goes on to its edges, so it
    /// can lie over the whole table: the lamp's pool of light.
    /// </summary>
    public static Texture2D LampPool() => ArtCache.Get("lamp pool", null, () => Paint.Texture("Lamp pool", 256, 256, (u, v) =>
    {
        var dx = (u - 0.5f) * 2;
        var dy = (v - 0.5f) * 2;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return new Color(0, 0, 0, 0.85f * Paint.SmoothStep(0.12f, 0.42f, r));
    }, repeat: false));
}
