using System.Globalization;

namespace Backgammon.Bench;

/// <summary>How many Black coins stand on each tower, on the bar and in the tray.</summary>
internal sealed record BlackLayout(int[] Towers, int Bar, int Off)
{
    public static BlackLayout Of(RobotTable table)
    {
        var board = table.Board;
        var towers = new int[24];
        for (var t = 0; t < 24; t++)
        {
            towers[t] = board.boardArray[t, 0].Tag == "Black_coin" ? board.IndexOfCoinInSelectedTower(t) + 1 : 0;
        }

        return new BlackLayout(towers, table.Player.Container_Of_BC_burnt.Count(c => c != null),
            table.Player.Black_Beardout_coins.Count(c => c != null));
    }

    /// <summary>The one coin move that leads from <paramref name="before"/> to this layout, as "a>b"; null when none does.</summary>
    public string? MoveFrom(BlackLayout before)
    {
        var lost = Enumerable.Range(0, 24).Where(t => Towers[t] == before.Towers[t] - 1).Select(Name).ToList();
        var gained = Enumerable.Range(0, 24).Where(t => Towers[t] == before.Towers[t] + 1).Select(Name).ToList();
        if (Bar == before.Bar - 1)
        {
            lost.Add("bar");
        }

        if (Off == before.Off + 1)
        {
            gained.Add("off");
        }

        var changed = Enumerable.Range(0, 24).Count(t => Towers[t] != before.Towers[t]) + (Bar != before.Bar ? 1 : 0) + (Off != before.Off ? 1 : 0);
        return lost.Count == 1 && gained.Count == 1 && changed == 2 ? $"{lost[0]}>{gained[0]}" : null;
    }

    private static string Name(int tower) => tower.ToString(CultureInfo.InvariantCulture);
}
