using Backgammon.Platform;

namespace Backgammon;

/// <summary>The look of a board: the wood of its frame, the playing field and the two colours of the points.</summary>
public sealed record BoardSkin(
    int Id,
    Color WoodDark,
    Color WoodLight,
    float GrainRings,
    float GrainWarp,
    Color Field,
    Color FieldGrain,
    Color PointA,
    Color PointB,
    Color PointInlay,
    Color TrayFloor)
{
    /// <summary>Skin 1: honey walnut, a camel leather field, burgundy and slate points with a gilt line.</summary>
    public static BoardSkin Walnut { get; } = new(
        Id: 1,
        WoodDark: Color.FromHex(0x5A3218),
        WoodLight: Color.FromHex(0x9A6234),
        GrainRings: 30f,
        GrainWarp: 0.9f,
        Field: Color.FromHex(0xC9AE84),
        FieldGrain: Color.FromHex(0xA88C62),
        PointA: Color.FromHex(0x7E1E1A),
        PointB: Color.FromHex(0x24403F),
        PointInlay: Color.FromHex(0xD8B26A),
        TrayFloor: Color.FromHex(0x2C3B2E));

    /// <summary>Every board skin, by number.</summary>
    public static IReadOnlyList<BoardSkin> All { get; } = [Walnut];

    /// <summary>The skin with this number; an unknown number is refused with the numbers there are.</summary>
    public static BoardSkin ById(int id) => SkinList.Find(All, id, s => s.Id, "board");
}
