/*
 * Checks the match text in three stages: MatWriter turns a MatchRecord into lines, MatReader turns
 * lines back into a record, and MatchReplay plays the record out on a board. One small match, held
 * both as a record and as its exact text, feeds nearly all the tests, and the failing cases spoil
 * one piece of that text. Errors of form must stop the reader with a FormatException naming the
 * line. Turns that read well but break the game's rules must pass the reader and stop the replay
 * with an InvalidDataException naming game and turn.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine.Record;

public sealed class MatFileTests
{
    private static Move M(int from, int to, bool hit = false) => new(from, to, hit);

    // A cube game won by a drop, then an unfinished game the second player starts.
    private static MatchRecord SmallMatch() => new(3, "White", "Black",
    [
        new GameRecord(0, 0, FirstStarted: true,
        [
            TurnRecord.Roll(true, 3, 1, [M(8, 5), M(6, 5)]),
            TurnRecord.Roll(false, 6, 4, [M(24, 18), M(13, 9)]),
            TurnRecord.Roll(true, 6, 2, [M(13, 7, true), M(13, 11)]),
            TurnRecord.Roll(false, 4, 3, [M(25, 21), M(24, 21)]),
            TurnRecord.Double(true, 2),
            TurnRecord.Take(false),
            TurnRecord.Roll(true, 5, 5, [M(13, 8), M(8, 3), M(13, 8), M(8, 3)]),
            TurnRecord.Double(false, 4),
            TurnRecord.Drop(true),
        ], new GameResult(FirstWon: false, 2)),
        new GameRecord(0, 2, FirstStarted: false,
        [
            TurnRecord.Roll(false, 5, 2, [M(13, 8), M(13, 11)]),
            TurnRecord.Roll(true, 6, 6, [M(24, 18), M(24, 18), M(13, 7), M(13, 7)]),
        ], null),
    ]);

    private static readonly string SmallMatchText = string.Join("\n",
    [
        " 3 point match",
        "",
        " Game 1",
        " White : 0                      Black : 0",
        "  1) 31: 8/5 6/5                 64: 24/18 13/9",
        "  2) 62: 13/11 13/7*             43: bar/21 24/21",
        "  3)  Doubles => 2                Takes",
        "  4) 55: 13/3(2)                  Doubles => 4",
        "  5)  Drops",
        "                                  Wins 2 points",
        "",
        " Game 2",
        " White : 0                      Black : 2",
        "  1)                             52: 13/11 13/8",
        "  2) 66: 24/18(2) 13/7(2)",
        "",
    ]);

    /// <summary>
    /// The record lists 62 as 13/7* then 13/11, and the 55 as four single steps. The text must come
    /// out sorted and joined, as 13/11 13/7* and 13/3(2).
    /// </summary>
    [Fact]
    public void A_match_is_written_column_by_column()
    {
        Assert.Equal(SmallMatchText, MatWriter.Write(SmallMatch()));
    }

    [Fact]
    public void Reading_and_writing_again_gives_the_same_text()
    {
        var read = MatReader.Read(SmallMatchText);

        Assert.Equal(SmallMatchText, MatWriter.Write(read));
        Assert.Equal((3, "White", "Black"), (read.Length, read.FirstName, read.SecondName));
        Assert.Equal([true, false], read.Games.Select(g => g.FirstStarted));
        Assert.Equal(new GameResult(false, 2), read.Games[0].Result);
        Assert.Null(read.Games[1].Result);
    }

    [Fact]
    public void A_read_match_replays_turn_by_turn()
    {
        var positions = MatchReplay.Positions(MatReader.Read(SmallMatchText));

        // One position is kept per turn, and doubles, takes and drops count as turns: game 1 has
        // five rolls and four cube turns, which makes nine.
        Assert.Equal([9, 2], positions.Select(g => g.Count));
        // White's 31 played 8/5 6/5: one checker fewer on 8 and on 6, two on 5.
        Assert.Equal(Position.Parse("5x2 6x4 8x2 13x5 24x2 / 6x5 8x3 13x5 24x2"), positions[0][0]);
        // After the take the cube changes nothing on the board.
        Assert.Equal(positions[0][3], positions[0][5]);
        // Positions are seen from the first player's side even when the second player starts.
        // White's 66 gives 7x2 and 18x2 before the slash, and Black's 52 gives 8x4 and 11x1 after
        // it.
        Assert.Equal(Position.Parse("6x5 7x2 8x3 13x3 18x2 / 6x5 8x4 11x1 13x3 24x2"), positions[1][1]);
    }

    /// <summary>
    /// Replay must accept a play by where the checkers end up, since 13/8 8/6 and 13/6 are the same
    /// play of a 52. The way it was written has to survive as well.
    /// </summary>
    [Fact]
    public void A_checker_s_way_written_in_two_parts_replays_as_one()
    {
        var text = SmallMatchText.Replace("52: 13/11 13/8", "52: 13/8 8/6");

        var positions = MatchReplay.Positions(MatReader.Read(text));

        // One Black checker goes from 13 to 6 by way of 8, so 13 drops to four, 6 rises to six and
        // 8 keeps its three.
        Assert.Equal(Position.Parse("6x5 8x3 13x5 24x2 / 6x6 8x3 13x4 24x2"), positions[1][0]);
        // The writer must not join the two parts into 13/6 when the text was read that way.
        Assert.Contains("52: 13/8 8/6", MatWriter.Write(MatReader.Read(text)));
    }

    // Each row: the text with one line spoiled, and what the refusal must say.
    public static TheoryData<string, string, string> ReaderErrors => new()
    {
        { " 3 point match", " 3 points match", "Line 1: the file starts with" },
        { " White : 0                      Black : 0", " White 0    Black 0", "Line 4: " },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2) 62: 13/11 13/7*             43: bar/21 24-21", "Line 6: \"24-21\" is not a checker's way" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2) 62: 13/11 13/7*             73: bar/21 24/21", "Line 6: \"73: bar/21 24/21\" is not a turn" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2) 62: 13/11 13/7*             43: bar/21 26/21", "Line 6: \"26/21\" names point 26" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  3) 62: 13/11 13/7*             43: bar/21 24/21", "Line 6: line 3) comes where line 2) was due" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2)                              43: bar/21 24/21", "Line 6: only a game's first line" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2) 62: 13/11 13/7*             43: bar/21 24/21 55: 6/1(4)", "Line 6: a numbered line holds one or two turns" },
        { "  2) 62: 13/11 13/7*             43: bar/21 24/21", "  2) 62: 13/11 13/7*(5)", "Line 6: \"13/7*(5)\" moves 5 checkers" },
        { "  5)  Drops", "  5)  Drops and more", "Line 9: \"Drops and more\" is not a turn" },
        { "  5)  Drops", "  5)  Drops\n  6)  Takes", "Line 10: two entries in a row are the first player's" },
        { " Game 2", " Game 3", "Line 12: game 3 comes where game 2 was due" },
        { " Game 2", " Game 2\n  1)", "Line 13: \"1)\" is not the players' names" },
        { " White : 0                      Black : 2", " Black : 0                      White : 2", "Line 13: the players are Black and White" },
        { "  2) 66: 24/18(2) 13/7(2)", "  2) 66: 24/18(2) 13/7(2)\n                                  Wins 1 point\n  3) 21: 6/5 6/4", "Line 17: the game goes on after its winner's line" },
        { "  2) 66: 24/18(2) 13/7(2)", "  2) 66: 24/18(2) 13/7(2)\n  on and on", "Line 16: \"on and on\" is neither" },
    };

    [Theory]
    [MemberData(nameof(ReaderErrors))]
    public void A_malformed_file_is_refused_naming_its_line(string line, string spoiled, string message)
    {
        // The newline ties the match to the end of a line, so a row cannot spoil the front part of
        // a longer line.
        var text = SmallMatchText.Replace(line + "\n", spoiled + "\n");
        // A row that matches nothing would leave the text good, so it fails here and not with a
        // puzzling missing exception.
        Assert.NotEqual(SmallMatchText, text);

        var error = Assert.Throws<FormatException>(() => MatReader.Read(text));

        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// The blank line and the comment line must not be taken for a bad header; the complaint is
    /// that no header came at all.
    /// </summary>
    [Fact]
    public void An_empty_file_is_refused()
    {
        Assert.Contains("no \"N point match\"", Assert.Throws<FormatException>(() => MatReader.Read("\n ; a comment\n")).Message);
    }

    // Each row: the line spoiled so that the file still reads but cannot have been played, and what the refusal says.
    public static TheoryData<string, string, string> ReplayErrors => new()
    {
        { "13/11 13/7* ", "13/11 13/7  ", "Game 1, line 2) White's \"62: 13/11 13/7\" is not a legal play of the roll." },
        { "64: 24/18 13/9", "64: 24/18 13/8", "Game 1, line 1) Black's \"64: 24/18 13/8\" is not a legal play" },
        { "Doubles => 4", "Doubles => 8", "Game 1, line 4) Black's \"Doubles => 8\": only the side to roll may double, and only to 4" },
        { "  3)  Doubles => 2                Takes", "  3) 21: 13/10                   Takes", "Game 1, line 3) Black's \"Takes\" answers no double." },
        { "  5)  Drops\n", "  5)  Drops                      11: 6/5(2) 4/3(2)\n", "Game 1, line 5) Black's \"11: 6/5(2) 4/3(2)\" comes after the game was over." },
    };

    /// <summary>
    /// The first row drops only the star: Black's 24/18 put a blot on White's 7, so 13/7 there must
    /// be marked as a hit. The second moves 5 pips from 13 where the roll 64 leaves a 4. The cube
    /// stands at 2 when Black redoubles, so 8 skips a step.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReplayErrors))]
    public void A_turn_that_cannot_have_been_played_is_refused_naming_game_and_line(string part, string spoiled, string message)
    {
        // The first and fourth rows pad with spaces to keep the right column in place, so that
        // only the turn itself changes.
        var text = SmallMatchText.Replace(part, spoiled);
        Assert.NotEqual(SmallMatchText, text);
        // Reading stays outside Assert.Throws, so a text the reader refuses fails the test instead
        // of passing as a replay error.
        var match = MatReader.Read(text);

        var error = Assert.Throws<InvalidDataException>(() => MatchReplay.Positions(match));

        Assert.StartsWith(message, error.Message);
    }
}
