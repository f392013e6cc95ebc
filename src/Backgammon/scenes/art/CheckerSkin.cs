namespace Backgammon;

/// <summary>One side's checkers: the body, the inlaid ring (and rosette), and the colour of veins or clouds in the body.</summary>
public sealed record CheckerFace(Color Body, Color Ring, Color Vein);

/// <summary>
/// The look of both sides' checkers, and how their bodies are figured: soft grain, crisp marble veins, pearly
/// clouds, a painted rosette in the middle (each 0 for none).
/// </summary>
public sealed record CheckerSkin(int Id, CheckerFace White, CheckerFace Black, float Veining, float Marbling, float Clouding, float Rosette)
{
    /// <summary>Checkers 1: ivory and ebony.</summary>
    public static CheckerSkin IvoryEbony { get; } = new(
        Id: 1,
        White: new(Color.FromHex(0xF1EADB), Color.FromHex(0xC9B48E), Color.FromHex(0xE2D6BD)),
        Black: new(Color.FromHex(0x2A2220), Color.FromHex(0x6B5240), Color.FromHex(0x3A2E2A)),
        Veining: 0.06f,
        Marbling: 0f,
        Clouding: 0f,
        Rosette: 0f);

    /// <summary>Checkers 2: white and black marble.</summary>
    public static CheckerSkin Marble { get; } = new(
        Id: 2,
        White: new(Color.FromHex(0xEDECE8), Color.FromHex(0xC4C8CE), Color.FromHex(0x8A8E95)),
        Black: new(Color.FromHex(0x232326), Color.FromHex(0x5E6066), Color.FromHex(0xB9BABD)),
        Veining: 0f,
        Marbling: 0.8f,
        Clouding: 0.12f,
        Rosette: 0f);

    /// <summary>Checkers 3: pearl and sapphire with silver rings.</summary>
    public static CheckerSkin PearlSapphire { get; } = new(
        Id: 3,
        White: new(Color.FromHex(0xF4F1EE), Color.FromHex(0xB8BEC6), Color.FromHex(0xE6D3DC)),
        Black: new(Color.FromHex(0x27408B), Color.FromHex(0xC3CAD4), Color.FromHex(0x4466B8)),
        Veining: 0f,
        Marbling: 0f,
        Clouding: 0.45f,
        Rosette: 0f);

    /// <summary>Checkers 4: painted porcelain, white with a plum rosette and plum with a cream one.</summary>
    public static CheckerSkin Porcelain { get; } = new(
        Id: 4,
        White: new(Color.FromHex(0xF2F0EA), Color.FromHex(0x6A2F66), Color.FromHex(0xE4E0D8)),
        Black: new(Color.FromHex(0x4B2346), Color.FromHex(0xEADCC4), Color.FromHex(0x5A2C55)),
        Veining: 0.03f,
        Marbling: 0f,
        Clouding: 0f,
        Rosette: 0.9f);

    /// <summary>Every checker skin, by number.</summary>
    public static IReadOnlyList<CheckerSkin> All { get; } = [IvoryEbony, Marble, PearlSapphire, Porcelain];
}
