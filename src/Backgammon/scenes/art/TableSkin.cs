using Backgammon.Platform;

namespace Backgammon;

/// <summary>The look of the table the board stands on: the felt and how coarse its nap is.</summary>
public sealed record TableSkin(int Id, Color Felt, Color FeltShade, float NapScale)
{
    /// <summary>Table 1: a deep green card-table felt.</summary>
    public static TableSkin GreenFelt { get; } = new(Id: 1, Felt: Color.FromHex(0x1F5A3A), FeltShade: Color.FromHex(0x123A25), NapScale: 1f);

    /// <summary>Every table skin, by number.</summary>
    public static IReadOnlyList<TableSkin> All { get; } = [GreenFelt];

    /// <summary>The skin with this number; an unknown number is refused with the numbers there are.</summary>
    public static TableSkin ById(int id) => SkinList.Find(All, id, s => s.Id, "table");
}
