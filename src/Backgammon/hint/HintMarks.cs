using System.Numerics;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// Lays the arrows of a hint: one per checker, from where it stands to the place it would take, numbered in the
/// order the hint's text lists them. Two checkers leaving one point start from its top two places, and two arriving
/// at one point end on its next two free places, so no arrow hides another.
/// </summary>
internal static class HintMarks
{
    public static void Show(HintArrow[] arrows, IReadOnlyList<Leg> legs, Player player, bool white)
    {
        var count = TableCount.Read(Board.BoardClass!, player);
        var sign = white ? 1 : -1;
        var left = new Dictionary<int, int>();
        var arrived = new Dictionary<int, int>();
        for (var i = 0; i < legs.Count && i < arrows.Length; i++)
        {
            var leg = legs[i];
            var from = Place(leg.From, Bump(left, leg.From), leaving: true);
            var to = Place(leg.To, Bump(arrived, leg.To), leaving: false);
            arrows[i].Point(from, to, i + 1);
        }

        // The place of the checker that is the k-th to leave a point, or the k-th to arrive at it.
        Vector3 Place(int point, int k, bool leaving)
        {
            if (point == Position.Bar)
            {
                var bar = white ? player.White_burn_points : player.Black_burn_points;
                return bar[Math.Clamp((white ? count.WhiteBar : count.BlackBar) - 1 - k, 0, bar.Length - 1)].Position;
            }

            if (point == Position.Off)
            {
                var tray = white ? player.White_Bearout_points : player.Black_Bearout_points;
                return tray[Math.Min((white ? count.WhiteOff : count.BlackOff) + k, tray.Length - 1)].Position;
            }

            var tower = TablePosition.TowerOf(point, white);
            var own = Math.Max(0, sign * count.Towers[tower]);
            var slot = leaving ? own - 1 - k : own - left.GetValueOrDefault(point) + k;
            return player.All_Possible_Coin_Positions[tower * TableGeometry.SlotsPerTower + Math.Clamp(slot, 0, TableGeometry.SlotsPerTower - 1)].Position;
        }
    }

    /// <summary>How many were counted at <paramref name="point"/> before, counting one more.</summary>
    private static int Bump(Dictionary<int, int> counts, int point)
    {
        var before = counts.GetValueOrDefault(point);
        counts[point] = before + 1;
        return before;
    }
}
