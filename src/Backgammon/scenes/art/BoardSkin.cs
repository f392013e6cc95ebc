namespace Backgammon;

/// <summary>What a board's frame is made of.</summary>
public enum FrameFinish
{
    /// <summary>Grained wood.</summary>
    Wood,

    /// <summary>Veined, polished stone.</summary>
    Marble,
}

/// <summary>What covers a board's playing field.</summary>
public enum FieldFinish
{
    /// <summary>Fine-grained leather.</summary>
    Leather,

    /// <summary>Baize.</summary>
    Felt,

    /// <summary>Woven cloth whose threads show.</summary>
    Linen,
}

/// <summary>
/// The look of a board: its frame (light and dark tones, and for wood the rings and their drift, for marble the
/// veins and their bend), the playing field, the two colours of the points with their inlaid line, and the trays.
/// </summary>
public sealed record BoardSkin(
    int Id,
    FrameFinish Frame,
    Color FrameLight,
    Color FrameDark,
    int Grain,
    float GrainWarp,
    FieldFinish Field,
    Color FieldLight,
    Color FieldDark,
    Color PointA,
    Color PointB,
    Color PointInlay,
    Color TrayFloor)
{
    /// <summary>Board 1: honey walnut, a camel leather field, burgundy and dark teal points with a gilt line.</summary>
    public static BoardSkin Walnut { get; } = new(
        Id: 1,
        Frame: FrameFinish.Wood,
        FrameLight: Color.FromHex(0x9A6234),
        FrameDark: Color.FromHex(0x5A3218),
        Grain: 30,
        GrainWarp: 0.9f,
        Field: FieldFinish.Leather,
        FieldLight: Color.FromHex(0xC9AE84),
        FieldDark: Color.FromHex(0xA88C62),
        PointA: Color.FromHex(0x7E1E1A),
        PointB: Color.FromHex(0x2F5551),
        PointInlay: Color.FromHex(0xD8B26A),
        TrayFloor: Color.FromHex(0x2C3B2E));

    /// <summary>Board 2: white veined marble round a green baize, terracotta and stone-blue points with a silver line.</summary>
    public static BoardSkin Marble { get; } = new(
        Id: 2,
        Frame: FrameFinish.Marble,
        FrameLight: Color.FromHex(0xDEDAD2),
        FrameDark: Color.FromHex(0x8E9096),
        Grain: 3,
        GrainWarp: 5f,
        Field: FieldFinish.Felt,
        FieldLight: Color.FromHex(0x347556),
        FieldDark: Color.FromHex(0x1F4A36),
        PointA: Color.FromHex(0xB4583A),
        PointB: Color.FromHex(0x7E96AC),
        PointInlay: Color.FromHex(0xE4E6EA),
        TrayFloor: Color.FromHex(0x244F3C));

    /// <summary>Board 3: black ebony, a slate leather field, old-gold and emerald points with a pale gold line.</summary>
    public static BoardSkin Ebony { get; } = new(
        Id: 3,
        Frame: FrameFinish.Wood,
        FrameLight: Color.FromHex(0x3B2B24),
        FrameDark: Color.FromHex(0x100B09),
        Grain: 44,
        GrainWarp: 0.6f,
        Field: FieldFinish.Leather,
        FieldLight: Color.FromHex(0x5E6878),
        FieldDark: Color.FromHex(0x454D5B),
        PointA: Color.FromHex(0xB8913D),
        PointB: Color.FromHex(0x23604A),
        PointInlay: Color.FromHex(0xF0DFA8),
        TrayFloor: Color.FromHex(0x2A2A2E));

    /// <summary>Board 4: blond oak round a sea-green linen, coral and mustard points with a cream line.</summary>
    public static BoardSkin Oak { get; } = new(
        Id: 4,
        Frame: FrameFinish.Wood,
        FrameLight: Color.FromHex(0xE3C48F),
        FrameDark: Color.FromHex(0xAE7E47),
        Grain: 22,
        GrainWarp: 1.1f,
        Field: FieldFinish.Linen,
        FieldLight: Color.FromHex(0x3A8A8A),
        FieldDark: Color.FromHex(0x245F60),
        PointA: Color.FromHex(0xD16C4E),
        PointB: Color.FromHex(0xCC9A3C),
        PointInlay: Color.FromHex(0xF6ECD2),
        TrayFloor: Color.FromHex(0x1F5254));

    /// <summary>Every board skin, by number.</summary>
    public static IReadOnlyList<BoardSkin> All { get; } = [Walnut, Marble, Ebony, Oak];
}
