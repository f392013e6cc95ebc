/*
 * Checks that TableCount.ToString and PositionSetup.CountOf undo each other, so that a count
 * printed in words can be set up again. One test takes hand-made counts by name, the other takes
 * the counts met during a whole autoplayed game. Both compare by value, as the count read back is
 * built anew from the text.
 */
using Backgammon.Tests.RobotTests;

namespace Backgammon.Tests.BoardTests;

/// <summary>The counts of a table written as position words read back as the same counts.</summary>
public class TableCountWordsTests
{
    /// <summary>
    /// Keyed by name so that the theory passes plain strings and looks the count up itself. The
    /// cases need not hold 15 checkers a side; the empty table has none.
    /// </summary>
    private static readonly Dictionary<string, TableCount> Counts = new()
    {
        ["an empty table"] = Count(),
        ["the starting position"] = PositionSetup.CountOf("start"),
        ["lone checkers on the end towers"] = Count(towers: [(0, 1), (23, -1)]),
        ["a full tower of each side"] = Count(towers: [(5, 15), (18, -15)]),
        ["checkers on both bars"] = Count(towers: [(12, 3), (11, -2)], whiteBar: 2, blackBar: 13),
        ["checkers in both trays"] = Count(towers: [(22, 1), (1, -4)], whiteOff: 14, blackOff: 11),
        ["every checker borne off"] = Count(whiteOff: 15, blackOff: 15),
        ["everything at once"] = Count(
            towers: [(0, -2), (3, 1), (4, 2), (7, -1), (9, 8), (16, -3), (19, -1), (23, 1)], whiteBar: 1, blackBar: 4, whiteOff: 1, blackOff: 4),
    };

    public static TheoryData<string> CountNames => new(Counts.Keys);

    [Theory]
    [MemberData(nameof(CountNames))]
    public void Counts_written_as_a_position_read_back_the_same(string name)
    {
        var count = Counts[name];

        Assert.Equal(count, PositionSetup.CountOf(count.ToString()));
    }

    [Fact]
    public void The_counts_of_an_autoplayed_game_read_back_the_same_after_every_change()
    {
        var host = new HeadlessHost(new HostOptions { Seed = 1 });
        GameScenes.Register(host.Services.Scenes);
        AutoplayTable.StartFromMainMenu(host);
        var seen = new List<TableCount>();

        var result = AutoplayGame.Play(host, 1, (game, moment) => seen.Add(game.Count), Players.Of("greedy", "classic"));

        Assert.True(result.Failure == null, result.ToString());
        // These two checks make sure that the game reached the bar and the trays. They also fail
        // on an empty list, which Assert.All below would let through.
        Assert.Contains(seen, c => c.WhiteBar + c.BlackBar > 0);
        Assert.Contains(seen, c => c.WhiteOff + c.BlackOff > 0);
        Assert.All(seen, count => Assert.Equal(count, PositionSetup.CountOf(count.ToString())));
    }

    /// <summary>Counts of the towers named (White positive, Black negative), the rest empty.</summary>
    private static TableCount Count((int Tower, int Count)[]? towers = null, int whiteBar = 0, int blackBar = 0, int whiteOff = 0, int blackOff = 0)
    {
        var counts = new int[24];
        // No towers given means an empty board. The sign carries the colour: (5, 15) is fifteen
        // White checkers on tower 5, (18, -15) fifteen Black ones on 18.
        foreach (var (tower, count) in towers ?? [])
        {
            counts[tower] = count;
        }

        return new TableCount(counts, whiteBar, blackBar, whiteOff, blackOff);
    }
}
