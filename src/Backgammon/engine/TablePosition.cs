using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The table in the engine's terms. White plays from tower 0 towards 23, so its point p is tower 24 − p;
/// Black plays from 23 towards 0, so its point p is tower p − 1. Point 25 is a side's bar, 0 its tray.
/// </summary>
public static class TablePosition
{
    /// <summary>The position with <paramref name="white"/>'s side to move.</summary>
    public static Position For(TableCount count, bool white)
    {
        var whiteSlots = new int[Position.Bar + 1];
        var blackSlots = new int[Position.Bar + 1];
        for (var tower = 0; tower < 24; tower++)
        {
            var checkers = count.Towers[tower];
            if (checkers > 0)
            {
                whiteSlots[PointOf(tower, true)] = checkers;
            }
            else if (checkers < 0)
            {
                blackSlots[PointOf(tower, false)] = -checkers;
            }
        }

        whiteSlots[Position.Bar] = count.WhiteBar;
        blackSlots[Position.Bar] = count.BlackBar;
        return white ? Position.Of(whiteSlots, blackSlots) : Position.Of(blackSlots, whiteSlots);
    }

    /// <summary>The side's point number of a tower 0..23.</summary>
    public static int PointOf(int tower, bool white) => white ? 24 - tower : tower + 1;

    /// <summary>The tower of a side's point 1..24; the bar and the tray have no tower, and give −1.</summary>
    public static int TowerOf(int point, bool white) =>
        point is < 1 or > 24 ? -1 : white ? 24 - point : point - 1;
}
