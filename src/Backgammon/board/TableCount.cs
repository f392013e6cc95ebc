using System.Text;

namespace Backgammon;

/// <summary>
/// Where the checkers stand, as counts: each tower's count (White positive, Black negative), both bars and both trays.
/// What a watcher of the table needs to tell that something moved and how.
/// </summary>
public sealed record TableCount(int[] Towers, int WhiteBar, int BlackBar, int WhiteOff, int BlackOff)
{
    /// <summary>The counts of the table as the board grid, the bars and the trays hold them now.</summary>
    public static TableCount Read(Board board, Player player)
    {
        var towers = new int[24];
        for (var tower = 0; tower < 24; tower++)
        {
            var count = board.IndexOfCoinInSelectedTower(tower) + 1;
            towers[tower] = count > 0 && board.boardArray[tower, 0].Tag == CoinTags.Black ? -count : count;
        }

        return new TableCount(
            towers,
            player.Container_Of_WC_burnt.Count(c => c != null),
            player.Container_Of_BC_burnt.Count(c => c != null),
            player.White_beardout_Coin.Count(c => c != null),
            player.Black_Beardout_coins.Count(c => c != null));
    }

    /// <summary>All of <paramref name="white"/>'s checkers: on the towers, on its bar and in its tray.</summary>
    public int Checkers(bool white) =>
        Towers.Sum(count => Math.Max(0, white ? count : -count)) + (white ? WhiteBar + WhiteOff : BlackBar + BlackOff);

    /// <summary>Checkers that left a tower or a bar of <paramref name="white"/>'s side between <paramref name="before"/> and this.</summary>
    public int CheckersMovedSince(TableCount before, bool white)
    {
        var sign = white ? 1 : -1;
        var moved = 0;
        for (var tower = 0; tower < 24; tower++)
        {
            moved += Math.Max(0, Math.Max(0, sign * before.Towers[tower]) - Math.Max(0, sign * Towers[tower]));
        }

        return moved + Math.Max(0, white ? before.WhiteBar - WhiteBar : before.BlackBar - BlackBar);
    }

    public bool Equals(TableCount? other) =>
        other is not null && Towers.AsSpan().SequenceEqual(other.Towers)
        && (WhiteBar, BlackBar, WhiteOff, BlackOff) == (other.WhiteBar, other.BlackBar, other.WhiteOff, other.BlackOff);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var count in Towers)
        {
            hash.Add(count);
        }

        hash.Add((WhiteBar, BlackBar, WhiteOff, BlackOff));
        return hash.ToHashCode();
    }

    /// <summary>In the words of a position: "W0x2 B5x5 Wbar1 Boff3".</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        for (var tower = 0; tower < 24; tower++)
        {
            var count = Towers[tower];
            if (count != 0)
            {
                text.Append(count > 0 ? 'W' : 'B').Append(tower);
                if (Math.Abs(count) > 1)
                {
                    text.Append('x').Append(Math.Abs(count));
                }

                text.Append(' ');
            }
        }

        foreach (var (word, count) in new[] { ("Wbar", WhiteBar), ("Bbar", BlackBar), ("Woff", WhiteOff), ("Boff", BlackOff) })
        {
            if (count > 0)
            {
                text.Append(word).Append(count).Append(' ');
            }
        }

        return text.ToString().TrimEnd();
    }
}
