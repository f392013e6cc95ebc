using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>A person's touches on the table, where a coin stands compared with its slot, and when things happen.</summary>
internal static class CoinTouches
{
    /// <summary>Touches the coin in <paramref name="slot"/> of <paramref name="tower"/> and returns the coin the side to move then holds.</summary>
    public static SceneObject? Pick(this Table table, int tower, int slot = 0)
    {
        table.Host.Touch(table.Board.boardArray[tower, slot]);
        return table.Player.SelectedCoin;
    }

    /// <summary>Touches the destination marker of <paramref name="tower"/> (24 White's tray, 25 Black's), which must be shown.</summary>
    public static void Choose(this Table table, int tower)
    {
        Assert.True(table.Board.greenTowers[tower].ActiveSelf, $"no marker on tower {tower}; shown: {string.Join(' ', table.ShownMarkers())}");
        table.Host.Touch(table.Board.greenTowers[tower]);
    }

    /// <summary>Picks up the top coin of <paramref name="from"/> and touches the marker of <paramref name="to"/>.</summary>
    public static void Move(this Table table, int from, int to)
    {
        table.Pick(from);
        table.Choose(to);
    }

    /// <summary>Bears off the last coin of the side to move from <paramref name="from"/> and waits for the score panel of the game it wins.</summary>
    public static void BearOffTheLastCoin(this Table table, int from)
    {
        table.Move(from, table.Player.player_number == 1 ? 24 : 25);
        table.Host.RunUntil(() => table.Menus.score_panel!.ActiveSelf, 5);
    }

    /// <summary>The slot anchor of <paramref name="slot"/> on <paramref name="tower"/>.</summary>
    public static SceneObject Anchor(this Table table, int tower, int slot) => table.Player.All_Possible_Coin_Positions[tower * 15 + slot];

    /// <summary>How far <paramref name="coin"/> stands from <paramref name="slot"/> of <paramref name="tower"/>.</summary>
    public static float DistanceTo(this Table table, SceneObject coin, int tower, int slot) =>
        Vector3.Distance(coin.Position, table.Anchor(tower, slot).Position);

    /// <summary>
    /// Runs frames for <paramref name="seconds"/> of real time and returns, for each event, the seconds from now at which
    /// it was first seen to hold (checked now and after every frame), or −1 when it never held.
    /// </summary>
    public static double[] FirstTimes(this Table table, double seconds, params Func<bool>[] events)
    {
        var times = Enumerable.Repeat(-1.0, events.Length).ToArray();
        var start = table.Host.Clock.RealTime;
        while (true)
        {
            var now = table.Host.Clock.RealTime - start;
            for (var i = 0; i < events.Length; i++)
            {
                if (times[i] < 0 && events[i]())
                {
                    times[i] = now;
                }
            }

            if (now >= seconds - 1e-9)
            {
                return times;
            }

            table.Host.RunFrames(1);
        }
    }

    /// <summary>Whether tower <paramref name="tower"/> holds <paramref name="coin"/>.</summary>
    public static bool Holds(this Table table, int tower, SceneObject coin) => table.Tower(tower).Contains(coin.Name);

    /// <summary>How many times the sound source <paramref name="source"/> has played.</summary>
    public static int Played(this Table table, string source) => table.Host.Sounds.Count(s => s.Source == source);

    /// <summary>The coins of each side on the board or the bar.</summary>
    public static (int White, int Black) InPlay(this Table table)
    {
        var cells = Enumerable.Range(0, 24).SelectMany(t => Enumerable.Range(0, 15).Select(s => table.Board.boardArray[t, s])).ToList();
        var p = table.Player;
        return (cells.Count(c => c.Tag == "White_coin") + p.Container_Of_WC_burnt.Count(c => c != null) + p.W_win,
                cells.Count(c => c.Tag == "Black_coin") + p.Container_Of_BC_burnt.Count(c => c != null) + p.B_win);
    }
}
