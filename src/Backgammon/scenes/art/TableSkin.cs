namespace Backgammon;

/// <summary>What the table under the board is covered with.</summary>
public enum TableFinish
{
    /// <summary>A card-table felt.</summary>
    Felt,

    /// <summary>Bare planks.</summary>
    Planks,
}

/// <summary>The look of the table the board stands on: its light and dark tones and the fineness of the nap or grain.</summary>
public sealed record TableSkin(int Id, TableFinish Finish, Color Light, Color Dark, float Scale)
{
    /// <summary>Table 1: a deep green card-table felt.</summary>
    public static TableSkin GreenFelt { get; } = new(1, TableFinish.Felt, Color.FromHex(0x1F5A3A), Color.FromHex(0x123A25), 1f);

    /// <summary>Table 2: dark walnut planks.</summary>
    public static TableSkin WalnutPlanks { get; } = new(2, TableFinish.Planks, Color.FromHex(0x5C3A22), Color.FromHex(0x2A180C), 12f);

    /// <summary>Table 3: a wine-red velvet felt.</summary>
    public static TableSkin WineFelt { get; } = new(3, TableFinish.Felt, Color.FromHex(0x6A1A26), Color.FromHex(0x3A0C14), 1.4f);

    /// <summary>Table 4: a midnight-blue felt.</summary>
    public static TableSkin MidnightFelt { get; } = new(4, TableFinish.Felt, Color.FromHex(0x22345A), Color.FromHex(0x111C34), 1f);

    /// <summary>Every table skin, by number.</summary>
    public static IReadOnlyList<TableSkin> All { get; } = [GreenFelt, WalnutPlanks, WineFelt, MidnightFelt];
}
