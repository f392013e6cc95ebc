using Backgammon.Engine;

namespace Backgammon;

/// <summary>One numbered line of the list of moves: White's entry and Black's, either empty.</summary>
public sealed record MoveListRow(int Number, string White, string Black);

/// <summary>
/// The game so far as a scoresheet: numbered lines with White's entry on the left and Black's on the right, a cube
/// action an entry of its own. When Black starts, the first line's left side stays empty.
/// </summary>
public static class MoveList
{
    /// <summary>The lines of <paramref name="turns"/>, and where the latest entry stands (null while there is none).</summary>
    public static IReadOnlyList<MoveListRow> Rows(IReadOnlyList<TurnRecord> turns, out (int Row, bool White)? latest)
    {
        var rows = new List<MoveListRow>();
        latest = null;
        foreach (var turn in turns)
        {
            var text = Entry(turn);
            var last = rows.Count > 0 ? rows[^1] : null;

            // White's entry opens a line and Black's closes it; should Black ever have two in a row, the second has a line of its own.
            if (turn.ByFirst || last == null || last.Black.Length > 0)
            {
                rows.Add(turn.ByFirst ? new MoveListRow(rows.Count + 1, text, "") : new MoveListRow(rows.Count + 1, "", text));
            }
            else
            {
                rows[^1] = last with { Black = text };
            }

            latest = (rows.Count - 1, turn.ByFirst);
        }

        return rows;
    }

    /// <summary>An entry as the list shows it: "64: 24/18 13/9", "52: cannot move", "Doubles to 2", "Takes", "Passes".</summary>
    public static string Entry(TurnRecord turn) => turn.Kind switch
    {
        TurnKind.Roll when turn.Moves.Count == 0 => MatWriter.Entry(turn) + " cannot move",
        TurnKind.Roll => MatWriter.Entry(turn),
        TurnKind.Double => $"Doubles to {turn.Cube}",
        TurnKind.Take => "Takes",
        _ => "Passes",
    };
}
