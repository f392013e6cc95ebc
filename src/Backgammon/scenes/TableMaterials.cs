namespace Backgammon;

/// <summary>
/// The materials of the table that the game changes while it runs: the checkers of both sides, on the board
/// and borne off (the menus' skins swap their pictures), and each die's body and pips. Kept on the scene
/// object "TableMaterials".
/// </summary>
public sealed class TableMaterials : Component
{
    /// <summary>The material every White checker on the board shares.</summary>
    public Material WhiteChecker { get; internal set; } = null!;

    /// <summary>The material every Black checker on the board shares.</summary>
    public Material BlackChecker { get; internal set; } = null!;

    /// <summary>White's checkers in the tray.</summary>
    public Material WhiteCheckerBorneOff { get; internal set; } = null!;

    /// <summary>Black's checkers in the tray.</summary>
    public Material BlackCheckerBorneOff { get; internal set; } = null!;

    /// <summary>What White's movable checkers wear while they flash.</summary>
    public Material WhiteCheckerFlash { get; internal set; } = null!;

    /// <summary>What Black's movable checkers wear while they flash.</summary>
    public Material BlackCheckerFlash { get; internal set; } = null!;
}
