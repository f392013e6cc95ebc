using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// Lays the arrows of a play already made, over the table it left: one a checker from the place it left (now empty,
/// just above what stayed) to the place it took (among the top checkers of its point); a checker that hit on its way
/// gets one to the blot and one on from there. Each blot hit gets an arrow from its point to the place it took on its bar.
/// </summary>
internal static class LastMovePlaces
{
    public static void Lay(HintArrow[] arrows, HintArrow[] hitArrows, IReadOnlyList<Leg> legs, Player player, TableCount count, bool white)
    {
        var sign = white ? 1 : -1;
        var left = new Dictionary<int, int>();
        var arrived = new Dictionary<int, int>();
        var arriving = legs.CountBy(l => l.To).ToDictionary();
        var hits = legs.Sum(l => l.Steps.Count(s => s.Hit));
        var (next, nextHit) = (0, 0);
        foreach (var leg in legs)
        {
            var from = Place(leg.From, HintMarks.Bump(left, leg.From), leaving: true);
            for (var i = 0; i < leg.Steps.Count; i++)
            {
                var step = leg.Steps[i];
                var end = i == leg.Steps.Count - 1;
                var to = end ? Place(step.To, HintMarks.Bump(arrived, step.To), leaving: false) : Blot(step.To);
                if (step.Hit || end)
                {
                    Lay(arrows, ref next, from, to);
                    from = to;
                }

                if (step.Hit)
                {
                    Lay(hitArrows, ref nextHit, Blot(step.To), OpponentBar(nextHit));
                }
            }
        }

        // The k-th checker of the mover that left a point stood k places above what stayed there; those that arrived are its top ones.
        Vector3 Place(int point, int k, bool leaving)
        {
            if (point == Position.Bar)
            {
                return Slot(white ? player.White_burn_points : player.Black_burn_points, (white ? count.WhiteBar : count.BlackBar) + k);
            }

            if (point == Position.Off)
            {
                return Slot(white ? player.White_Bearout_points : player.Black_Bearout_points, (white ? count.WhiteOff : count.BlackOff) - arriving[point] + k);
            }

            var tower = TablePosition.TowerOf(point, white);
            var own = Math.Max(0, sign * count.Towers[tower]);
            return Tower(tower, leaving ? own + k : own - arriving[point] + k);
        }

        // Where a blot stood, at the foot of its point.
        Vector3 Blot(int point) => Tower(TablePosition.TowerOf(point, white), 0);

        // The places the blots took on the other side's bar, the last ones there.
        Vector3 OpponentBar(int k) =>
            Slot(white ? player.Black_burn_points : player.White_burn_points, (white ? count.BlackBar : count.WhiteBar) - hits + k);

        Vector3 Tower(int tower, int slot) =>
            player.All_Possible_Coin_Positions[tower * TableGeometry.SlotsPerTower + Math.Clamp(slot, 0, TableGeometry.SlotsPerTower - 1)].Position;
    }

    private static Vector3 Slot(Platform.SceneObject[] places, int index) => places[Math.Clamp(index, 0, places.Length - 1)].Position;

    // A play takes at most four steps, each hitting at most once, so four arrows of each kind always do.
    private static void Lay(HintArrow[] arrows, ref int next, Vector3 from, Vector3 to)
    {
        if (next < arrows.Length)
        {
            arrows[next++].Point(from, to, "");
        }
    }
}
