namespace Backgammon;

/// <summary>
/// The tower arithmetic of the two directions: White plays from 0 towards 23 and bears off past 23, Black from 23
/// towards 0 and bears off below 0. The board, the turn and the robot all count towers through these.
/// </summary>
public partial class Board
{
    internal static bool IsTower(int tower) => tower >= 0 && tower <= 23;

    /// <summary>The tower <paramref name="pips"/> ahead of <paramref name="tower"/> in the side's direction; beyond the board past either end.</summary>
    internal static int Advance(int tower, int pips, bool white) => white ? tower + pips : tower - pips;

    /// <summary>The pips a coin of the side covers from tower <paramref name="from"/> to tower <paramref name="to"/>; negative when <paramref name="to"/> lies behind.</summary>
    internal static int Pips(int from, int to, bool white) => white ? to - from : from - to;

    /// <summary>Whether a destination is still on the board at the side's far end (White: up to 23, Black: down to 0).</summary>
    internal static bool IsOnBoard(int tower, bool white) => white ? tower <= 23 : tower >= 0;

    /// <summary>The tower a bar coin enters on with a die: White's v − 1, Black's 24 − v.</summary>
    internal static int EntryTower(int die, bool white) => white ? die - 1 : 24 - die;

    /// <summary>The die a bar coin enters on <paramref name="tower"/> with, which is also the pips it loses when hit there: White's t + 1, Black's 24 − t.</summary>
    internal static int EntryDie(int tower, bool white) => white ? tower + 1 : 24 - tower;

    /// <summary>The tower a die bears off from exactly: White's 24 − v, Black's v − 1.</summary>
    internal static int ExactBearOffTower(int die, bool white) => white ? 24 - die : die - 1;

    /// <summary>The side's home tower farthest from its end: White's 18, Black's 5.</summary>
    internal static int HomeFarEdge(bool white) => white ? 18 : 5;

    /// <summary>Whether slot 0 of a tower holds a coin of the side; never for a tower off the board.</summary>
    private bool HoldsCoinOf(int tower, bool white) => IsTower(tower) && boardArray[tower, 0].Tag == CoinTags.Of(white);
}
