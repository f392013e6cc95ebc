using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>Black's turn of two different dice: the pair that makes a point, and the rules that pick a single move.</summary>
public class TwoDiceTests
{
    [Theory]
    // position, what the first step of the turn chose ("point a,b>t", or the rule and "die:source>destination[>end]")
    // A new point from the coin nearest home of one die and a spare of the other.
    [InlineData("W22x2 B12 B10x3 6-4 black", "point 12,10>6")]
    [InlineData("W22x13 B12 B10x3 6-4 black", "point 12,10>6")]
    // A tower of two never gives a coin to a point.
    [InlineData("W22x2 B12 B10x2 6-4 black", "coin from a point 0:10>4")]
    // No point once White has borne off or has 14 coins at home; nor when a home blot can be covered from a point.
    [InlineData("Woff1 W22x2 B12 B10x3 6-4 black", "spare from three 0:10>4")]
    [InlineData("W22x14 B12 B10x3 6-4 black", "spare from three 0:10>4")]
    [InlineData("W22x2 B12 B10x3 B7x2 B3 6-4 black", "spare from three 0:10>4")]
    // Two hits on different towers, the higher one above 7 plays.
    [InlineData("W4 W9 W20x2 B14 B7 5-3 black", "hit a blot 0:14>9")]
    // Both dice hit the same blot, the coin standing alone hits.
    [InlineData("W9 W20x2 B14x2 B12 5-3 black", "hit a blot 1:12>9")]
    // A home hit is turned down when White can answer; one coin then hits on both towers.
    [InlineData("W1 W3 W20x2 B8 5-2 black", "one coin both dice 0:8>3>1")]
    // A home hit is turned down while Black has a home blot; the last rule then plays that same hit.
    [InlineData("W4 W20x2 B7 B2 3-1 black", "any move 0:7>4")]
    // The rearmost coin runs once White bears off, unless White waits below it.
    [InlineData("Woff2 W22x2 B20 B10x2 6-4 black", "run a back coin 0:20>14")]
    [InlineData("Woff2 W8 W22x2 B20 B10x2 6-4 black", "one coin both dice 0:20>14>10")]
    // Covering the home blot nearest home while White is in Black's home.
    [InlineData("W0x2 W20x2 B3 B9 B13x3 6-4 black", "cover a home blot 0:9>3")]
    // A late hit in White's home during White's bear-off.
    [InlineData("Woff12 W10x3 B23 B8x2 6-4 black", "late hit in White's home 0:23>17")]
    // The late hit is also played when White holds towers 16 and 17.
    [InlineData("W16x2 W17x2 B23 B8x2 5-2 black", "late hit in White's home 0:23>18")]
    // One coin with both dice is turned down from a point when it ends on an open home tower that White can reach, for either die.
    [InlineData("W0 W3 W20x2 B10x2 6-1 black", "any move 0:10>4")]
    // With nothing for die 1 the coin plays both dice, however exposed it ends.
    [InlineData("W0 W10x2 B12 5-2 black", "one coin both dice 0:12>7>5")]
    [InlineData("W22x2 B13 B3 6-4 black", "one coin both dice 0:13>7>3")]
    // A spare, then a coin from a point, to a tower White cannot reach.
    [InlineData("W22x2 B13x3 6-4 black", "spare from three 0:13>7")]
    [InlineData("W22x2 B13x2 6-4 black", "coin from a point 0:13>7")]
    // With White on the bar a spare or a point coin never goes to an open tower.
    [InlineData("Wbar1 W22 B13x3 6-4 black", "any move 0:13>7")]
    // Joining own coins only from 6 or above when White is on the bar; die 0's join from below 6 rejects the rule.
    [InlineData("Wbar1 W22x2 B10 B4x2 6-4 black", "join own coins 0:10>4")]
    [InlineData("Wbar1 W22x2 B10 B5x2 B1x2 4-6 black", "any move 0:10>6")]
    // A spare from four: die 1's move from a tall tower is not tested for exposure.
    [InlineData("W0x2 B13x4 6-4 black", "spare from four 1:13>9")]
    // Any move: the coin nearest home, or the rearmost while White is in Black's home.
    [InlineData("W22x2 B13 B8 6-4 black", "any move 0:8>2")]
    [InlineData("W0x2 B13 B8 6-4 black", "any move 0:13>7")]
    public void The_first_step_chooses_by_the_first_rule_that_keeps_a_move(string position, string chosen)
    {
        var (_, robot) = RobotSurveyTests.Survey(position);
        Assert.Equal(chosen, Chosen(robot));
    }

    [Theory]
    // position, the board after the whole turn, White coins on the board or bar, Black coins
    [InlineData("W22x2 B12 B10x3 6-4 black", "B6x2 B10x2 W22x2", 2, 4)]
    [InlineData("W6 W22x2 B12 B10x3 6-4 black", "B6x2 B10x2 W22x2 Wbar1", 3, 4)]
    // A single move, a new survey for the other die, a second single move.
    [InlineData("W22x2 B12 B10x2 6-4 black", "B0 B10 B12 W22x2", 2, 3)]
    // One coin hits on both towers it lands on.
    [InlineData("W1 W3 W20x2 B8 5-2 black", "B1 W20x2 Wbar2", 4, 1)]
    // After the first hit White is on the bar, so the second die turns down the home hit and runs the rearmost coin.
    [InlineData("W4 W9 W20x2 B14 B7 5-3 black", "B6 B7 W4 W20x2 Wbar1", 4, 2)]
    // With White in Black's home the second move takes the rearmost coin.
    [InlineData("W0x2 B23x2 B12 5-2 black", "B12 B18 B21 W0x2", 2, 3)]
    public void A_whole_turn_plays_both_dice_and_hands_the_dice_over(string position, string after, int white, int black)
    {
        var (table, _) = RobotSurveyTests.Survey(position);
        table.Host.RunFor(5);
        Assert.Equal(after, Board(table));
        Assert.True(table.Player.DiceCheck[0] && table.Player.DiceCheck[1]);
        Assert.True(table.Player.removeDice);
        Assert.Empty(table.Faults(whiteInPlay: white, blackInPlay: black));
    }

    [Theory]
    [InlineData("6-5")]
    [InlineData("3-1")]
    [InlineData("4-2")]
    [InlineData("6-1")]
    [InlineData("5-3")]
    [InlineData("2-1")]
    public void From_the_starting_position_every_roll_is_played_without_losing_a_checker(string dice)
    {
        var (table, _) = RobotSurveyTests.Survey("start " + dice + " black");
        table.Host.RunFor(5);
        Assert.True(table.Player.DiceCheck[0] && table.Player.DiceCheck[1]);
        Assert.Empty(table.Faults());
    }

    [Fact]
    public void A_point_made_on_a_blot_hits_first_and_waits_half_a_second()
    {
        var (table, _) = RobotSurveyTests.Survey("W6 W22x2 B12 B10x3 6-4 black");
        Assert.NotNull(table.Player.Container_Of_WC_burnt[0]);
        Assert.Equal("B10x3 B12 W22x2 Wbar1", Board(table));
        table.Host.RunFor(0.55);
        Assert.Equal("B6 B10x3 W22x2 Wbar1", Board(table));
        table.Host.RunFor(0.7);
        Assert.Equal("B6x2 B10x2 W22x2 Wbar1", Board(table));
    }

    [Fact]
    public void The_same_position_and_dice_always_play_the_same_turn()
    {
        string Play()
        {
            var (table, _) = RobotSurveyTests.Survey("W0 W5 W20x2 B23x2 B13x5 B8x3 B6x5 5-3 black");
            table.Host.RunFor(5);
            Assert.Empty(table.Faults(whiteInPlay: 4, blackInPlay: 15));
            return Board(table);
        }

        Assert.Equal(Play(), Play());
    }

    private static string Chosen(Robot robot)
    {
        if (robot.F_flag == 1)
        {
            return $"point {robot.D0_OppositeLegalTower[robot.D0_SameTwr]},{robot.D1_OppositeLegalTower[robot.D1_SameTwr]}"
                + $">{robot.D0_OppositeDeliverTower[robot.D0_SameTwr]}";
        }

        var die = robot.D0_Switch_flag == 1 ? 0 : 1;
        var entry = die == 0 ? robot.D0_Cnt_Twr : robot.D1_Cnt_Twr;
        var sources = die == 0 ? robot.D0_OppositeLegalTower : robot.D1_OppositeLegalTower;
        var destinations = die == 0 ? robot.D0_OppositeDeliverTower : robot.D1_OppositeDeliverTower;
        var end = robot.A_to_B_sng_dx == 1 ? $">{robot.fromAToB}" : "";
        return $"{robot.SingleMoveRule} {die}:{sources[entry]}>{destinations[entry]}{end}";
    }

    /// <summary>The occupied towers in the position language, Black first, then White and White's bar.</summary>
    private static string Board(Table table)
    {
        var words = new List<(string Colour, int Tower, int Count)>();
        for (var t = 0; t < 24; t++)
        {
            var coins = table.Tower(t);
            if (coins.Length > 0)
            {
                var colour = table.Board.boardArray[t, 0].Tag == "Black_coin" ? "B" : "W";
                words.Add((colour, t, coins.Length));
            }
        }

        var bar = table.Player.Container_Of_WC_burnt.Count(c => c != null);
        return string.Join(" ", words.OrderBy(w => w.Colour).ThenBy(w => w.Tower)
                .Select(w => w.Colour + w.Tower + (w.Count > 1 ? "x" + w.Count : ""))
            .Concat(bar > 0 ? ["Wbar" + bar] : []));
    }
}
