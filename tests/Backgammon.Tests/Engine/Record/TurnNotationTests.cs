/*
 * Checks how a single turn is written, apart from a whole match file. Each row's position and dice
 * go through LegalPlays, and MatWriter writes every play found. The expected entry must appear
 * exactly once among them, so the text alone picks out one play. NotationReader then reads the
 * entry's moves, and writing them again must give the same text.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine.Record;

public sealed class TurnNotationTests
{
    // Each row: a position (mover / opponent, each in its own numbering), the dice, and the entry of one legal play.
    public static TheoryData<string, string, int, int, string> Entries => new()
    {
        { "a hit", "13x2 8x2 / 18x1 6x5", 6, 1, "61: 13/7* 8/7" },
        { "entering from the bar", "25x1 6x5 / 6x5", 4, 3, "43: bar/21 6/3" },
        { "entering with a hit", "25x1 6x5 / 3x1 6x5", 3, 1, "31: bar/22* 6/5" },
        { "bearing off", "6x1 5x1 / 6x5", 6, 5, "65: 6/off 5/off" },
        { "doubles, two checkers each way", "8x2 6x2 / 24x2", 3, 3, "33: 8/5(2) 6/3(2)" },
        { "doubles from the bar", "25x2 13x2 / 6x5", 4, 4, "44: bar/21(2) 13/9(2)" },
        { "several checkers from one point", "13x5 6x5 / 6x5", 6, 5, "65: 13/8 13/7" },
        { "a checker moving through a hit", "13x1 6x5 / 15x1 6x5", 4, 3, "43: 13/10*/6" },
        { "no move: the bar against a closed board", "25x1 6x5 / 1x2 2x2 3x2 4x2 5x2 6x2", 6, 4, "64:" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_kind_of_turn_is_written_for_exactly_one_legal_play_and_reads_back(string why, string position, int die1, int die2, string entry)
    {
        var plays = LegalPlays.Of(Position.Parse(position), die1, die2);
        var written = plays.Count > 0
            ? plays.Select(p => MatWriter.Entry(TurnRecord.Roll(true, die1, die2, p.Moves))).ToList()
            : [MatWriter.Entry(TurnRecord.Roll(true, die1, die2, []))];
        // The first three characters are the two dice and the colon: "61: 13/7* 8/7" leaves "
        // 13/7* 8/7", and "64:" leaves an empty text that must read as no moves.
        var read = TurnRecord.Roll(true, die1, die2, NotationReader.Moves(entry[3..]));

        Assert.True(written.Count(e => e == entry) == 1, $"{why}: the legal plays write as {string.Join(", ", written)}");
        Assert.Equal(entry, MatWriter.Entry(read));
    }
}
