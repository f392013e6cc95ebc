using Backgammon.Platform;

namespace Backgammon;

/// <summary>The look of both sides' checkers: body colour, the colour of the face ring, and how much they are veined.</summary>
public sealed record CheckerSkin(int Id, Color WhiteBody, Color WhiteRing, Color BlackBody, Color BlackRing, float Veining)
{
    /// <summary>Checkers 1: ivory and ebony.</summary>
    public static CheckerSkin IvoryEbony { get; } = new(
        Id: 1,
        WhiteBody: Color.FromHex(0xF1EADB),
        WhiteRing: Color.FromHex(0xC9B48E),
        BlackBody: Color.FromHex(0x2A2220),
        BlackRing: Color.FromHex(0x6B5240),
        Veining: 0.06f);

    /// <summary>Every checker skin, by number.</summary>
    public static IReadOnlyList<CheckerSkin> All { get; } = [IvoryEbony];

    /// <summary>The skin with this number; an unknown number is refused with the numbers there are.</summary>
    public static CheckerSkin ById(int id) => SkinList.Find(All, id, s => s.Id, "checker");
}
