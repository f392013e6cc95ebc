namespace Backgammon;

/// <summary>The tags the two sides' coins carry; the board, the robot and the counts all tell a coin's side by them.</summary>
public static class CoinTags
{
    public const string White = "White_coin";

    public const string Black = "Black_coin";

    /// <summary>The tag of White's coins or of Black's.</summary>
    public static string Of(bool white) => white ? White : Black;
}
