using Backgammon.Engine;

namespace Backgammon.Tests.RecordTests;

public sealed class MoveListTests
{
    private static TurnRecord W(int d1, int d2, params Move[] moves) => TurnRecord.Roll(true, d1, d2, moves);

    private static TurnRecord B(int d1, int d2, params Move[] moves) => TurnRecord.Roll(false, d1, d2, moves);

    private static readonly Move[] Opening31 = [new(8, 5, false), new(6, 5, false)];
    private static readonly Move[] Reply64 = [new(24, 18, false), new(13, 9, false)];

    // Each row: the entries, and the sheet with the latest entry in brackets, one line per row ("n) White | Black").
    public static TheoryData<TurnRecord[], string[]> Sheets => new()
    {
        { [], [] },
        { [W(3, 1, Opening31)], ["1) [31: 8/5 6/5] | "] },
        { [W(1, 3, Opening31), B(6, 4, Reply64)], ["1) 31: 8/5 6/5 | [64: 24/18 13/9]"] },
        // Black starts: the first line's left side is empty, and White's reply opens line 2.
        { [B(4, 6, Reply64), W(3, 1, Opening31)], ["1)  | 64: 24/18 13/9", "2) [31: 8/5 6/5] | "] },
        // White doubles before its throw: the offer and the answer have a line of their own.
        {
            [W(3, 1, Opening31), B(6, 4, Reply64), TurnRecord.Double(true, 2), TurnRecord.Take(false), W(6, 6, new Move(24, 18, false), new Move(24, 18, false), new Move(13, 7, false), new Move(13, 7, false))],
            ["1) 31: 8/5 6/5 | 64: 24/18 13/9", "2) Doubles to 2 | Takes", "3) [66: 24/18(2) 13/7(2)] | "]
        },
        // Black doubles and White passes: the game ends on White's side of line 2.
        { [W(3, 1, Opening31), TurnRecord.Double(false, 2), TurnRecord.Drop(true)], ["1) 31: 8/5 6/5 | Doubles to 2", "2) [Passes] | "] },
        // A roll with no move, and a hit from the bar.
        { [W(3, 1, Opening31), B(5, 2), W(4, 2, new Move(25, 21, true), new Move(21, 19, false))], ["1) 31: 8/5 6/5 | 52: cannot move", "2) [42: bar/21*/19] | "] },
        // Two entries of Black in a row (a record that broke the rules) do not share a cell.
        { [B(6, 4, Reply64), B(5, 2)], ["1)  | 64: 24/18 13/9", "2)  | [52: cannot move]"] },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void The_sheet_numbers_the_lines_and_picks_out_the_latest_entry(TurnRecord[] turns, string[] expected)
    {
        var rows = MoveList.Rows(turns, out var latest);

        string Cell(int row, bool white, string text) => latest == (row, white) ? $"[{text}]" : text;
        var sheet = rows.Select((r, i) => $"{r.Number}) {Cell(i, true, r.White)} | {Cell(i, false, r.Black)}");
        Assert.Equal(expected, sheet);
        Assert.Equal(turns.Length == 0, latest == null);
    }
}
