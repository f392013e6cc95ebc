namespace Backgammon;

/// <summary>The pictures of the table under the board.</summary>
internal static class TableTextures
{
    /// <summary>Planks across one tile of the table top.</summary>
    private const int PlanksPerTile = 4;

    /// <summary>The table's felt or planks, tiling.</summary>
    public static Texture2D Top(TableSkin skin) => ArtCache.Get("table top", skin, () => Paint.Texture($"Table {skin.Id}", 256, 256, TopAt(skin)));

    /// <summary>The colour of the table's picture at (u, v).</summary>
    public static Func<float, float, Color> TopAt(TableSkin skin) => skin.Finish switch
    {
        TableFinish.Planks => (u, v) => Plank(u, v, skin),
        _ => (u, v) => Felt.At(u, v, skin.Light, skin.Dark, skin.Scale),
    };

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

    private static Color Plank(float u, float v, TableSkin skin)
    {
        // Each plank shows another stretch of the same grain, a shade lighter or darker, and ends at its own
        // butt joint; the boards meet along a dark seam.
        var row = (int)MathF.Floor(v * PlanksPerTile);
        var across = v * PlanksPerTile - row;
        var shift = row * 0.37f;
        var wood = Wood.At(u + shift, (row + across) / PlanksPerTile, skin.Light, skin.Dark, (int)skin.Scale, 0.8f);
        var joint = Fraction(u - shift * 1.9f);
        var seam = MathF.Max(1 - Paint.SmoothStep(0f, 0.06f, MathF.Min(across, 1 - across)), 1 - Paint.SmoothStep(0f, 0.004f, MathF.Min(joint, 1 - joint)));
        return Paint.Shade(wood, (0.92f + 0.08f * (row % 3)) * (1 - 0.55f * seam));
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
