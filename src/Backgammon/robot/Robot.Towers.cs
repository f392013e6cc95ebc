namespace Backgammon;

/// <summary>What the robot reads off a tower when it weighs two different dice.</summary>
public partial class Robot
{
    private static Board Towers => Board.BoardClass!;

    private static int Height(int t) => Board.IsTower(t) ? Towers.IndexOfCoinInSelectedTower(t) + 1 : 0;

    // Towers never mix colours, so the bottom coin tells whose tower it is.
    private static bool BlackAt(int t) => Board.IsTower(t) && Towers.boardArray[t, 0].Tag == CoinTags.Black;

    private static bool WhiteAt(int t) => Board.IsTower(t) && Towers.boardArray[t, 0].Tag == CoinTags.White;

    private static bool LoneWhite(int t) => WhiteAt(t) && Height(t) == 1;

    private static bool WhiteBlocks(int t) => WhiteAt(t) && Height(t) >= 2;

    /// <summary>Some White coin stands below <paramref name="u"/>; White moves upward, so it can reach u.</summary>
    private static bool WhiteBelow(int u) => Enumerable.Range(0, Math.Max(u, 0)).Any(WhiteAt);

    private static bool Exposed(int u) => u is >= 1 and <= 17 && !BlackAt(u) && WhiteBelow(u);

    private static bool BlackHasBackCoins => Enumerable.Range(19, 5).Any(BlackAt);

    private static bool WhiteInBlackHome => Enumerable.Range(0, 6).Any(WhiteAt);

    private static bool WhiteOnBar => Player.PlayerClass!.Container_Of_WC_burnt[0] != null;

    /// <summary>A rear Black coin could hit a White blot with both dice.</summary>
    private static bool BackHitPossible(int d0, int d1) =>
        Enumerable.Range(17, 7).Any(a => BlackAt(a) && LoneWhite(a - d0 - d1));
}
