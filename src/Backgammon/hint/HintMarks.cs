using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// Lays the arrows of a hint: one per checker, from where it stands to the place it would take, numbered in the
/// order the hint's text lists them; a checker that hits on its way gets one arrow to the blot and one on from there. Checkers leaving one point start from its top places, those arriving at one point
/// end on its next free places, the first to leave on the farthest, so that two checkers going the same way do not cross.
/// </summary>
internal static class HintMarks
{
    public static void Show(HintArrow[] arrows, IReadOnlyList<Leg> legs, Player player, bool white)
    {
        var count = TableCount.Read(Board.BoardClass!, player);
        var sign = white ? 1 : -1;
        var left = new Dictionary<int, int>();
        var arriving = legs.CountBy(l => l.To).ToDictionary();
        var next = 0;
        for (var i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var from = Place(leg.From, Bump(left, leg.From), leaving: true);
            foreach (var hit in leg.Steps.SkipLast(1).Where(s => s.Hit))
            {
                var blot = Place(hit.To, 0, leaving: false);
                Lay(from, blot, number);
                (from, number) = (blot, "");
            }

            arriving[leg.To]--;
            Lay(from, Place(leg.To, arriving[leg.To], leaving: false), number);
        }

        // A play takes at most four steps, so four arrows always do.
        void Lay(Vector3 from, Vector3 to, string number)
        {
            if (next < arrows.Length)
            {
                arrows[next++].Point(from, to, number);
            }
        }

        // The place of the k-th checker to leave a point from its top, or the k-th free place of a point once the leaving have left.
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
            var slot = leaving ? own - 1 - k : own - legs.Count(l => l.From == point) + k;
            return player.All_Possible_Coin_Positions[tower * TableGeometry.SlotsPerTower + Math.Clamp(slot, 0, TableGeometry.SlotsPerTower - 1)].Position;
        }
    }

    /// <summary>How many were counted at <paramref name="point"/> before, counting one more.</summary>
    internal static int Bump(Dictionary<int, int> counts, int point)
    {
        var before = counts.GetValueOrDefault(point);
        counts[point] = before + 1;
        return before;
    }
}
