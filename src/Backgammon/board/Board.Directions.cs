namespace Backgammon;

/// <summary>The tower arithmetic of the two directions: White plays from 0 towards 23 and bears off past 23, Black from 23 towards 0 and bears off below 0.</summary>
public partial class Board
{
    private static bool IsTower(int tower) => tower >= 0 && tower <= 23;

    /// <summary>The tower <paramref name="pips"/> ahead of <paramref name="tower"/> in the side's direction; beyond the board past either end.</summary>
    private static int Advance(int tower, int pips, bool white) => white ? tower + pips : tower - pips;

    /// <summary>Whether a destination is still on the board at the side's far end (White: up to 23, Black: down to 0).</summary>
    private static bool IsOnBoard(int tower, bool white) => white ? tower <= 23 : tower >= 0;

    /// <summary>The tower a bar coin enters on with a die: White's v − 1, Black's 24 − v.</summary>
    private static int EntryTower(int die, bool white) => white ? die - 1 : 24 - die;

    /// <summary>The tower a die bears off from exactly: White's 24 − v, Black's v − 1.</summary>
    private static int ExactBearOffTower(int die, bool white) => white ? 24 - die : die - 1;

    /// <summary>Whether slot 0 of a tower holds a coin of the side; never for a tower off the board.</summary>
    private bool HoldsCoinOf(int tower, bool white) => IsTower(tower) && boardArray[tower, 0].Tag == CoinTags.Of(white);
}
