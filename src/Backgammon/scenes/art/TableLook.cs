namespace Backgammon;

/// <summary>The skins a table is built with: board, table and checkers.</summary>
public sealed record TableLook(BoardSkin Board, TableSkin Table, CheckerSkin Checkers)
{
    /// <summary>The first skin of each kind.</summary>
    public static TableLook Default { get; } = new(BoardSkin.Walnut, TableSkin.GreenFelt, CheckerSkin.IvoryEbony);

    /// <summary>The look made of the skins with these numbers.</summary>
    public static TableLook FromIds(int board, int table, int checkers) =>
        new(BoardSkin.ById(board), TableSkin.ById(table), CheckerSkin.ById(checkers));
}
