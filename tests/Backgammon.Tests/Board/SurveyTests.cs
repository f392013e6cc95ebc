/*
 * Pins down what Board.FindLegalTowers leaves behind for the side to move. Each test opens a real
 * table on a position written in words, runs the survey and reads the result from public fields of
 * Board: tower lists, move counts and flags, since the tests take no return value from it.
 * AllowBearOff, where needed, has to come between opening the table and the survey. The later
 * tests follow a survey that finds no move into the banner, the dice alarms, the cube and which
 * coins can be touched, and then check resets and odd dice.
 */
namespace Backgammon.Tests.BoardTests;

public class SurveyTests
{
    /// <summary>
    /// White's towers come out ascending and Black's descending, in walking order. From the start
    /// with 6-5, White's 0 reaches 6 but not 5, 11 reaches 17 and 16, 16 reaches 22 and 21, and 18
    /// reaches nothing: 24 is off the board and two Black coins hold 23. That makes five entries,
    /// yet the move count is 2: it is the list's length capped at 2, or -1 for an empty list. The
    /// numbers after "spent=" are die indexes from 0, so "spent=0" leaves the 5.
    /// </summary>
    [Theory]
    [InlineData("start 6-5", new[] { 0, 11, 11, 16, 16 }, 2)] // from 0 the 5 lands on Black's five: tower 0 only once
    [InlineData("start 6-5 black", new[] { 23, 12, 12, 7, 7 }, 2)]
    [InlineData("start 6-5 spent=0", new[] { 11, 16 }, 2)]
    [InlineData("start 6-5 black spent=1", new[] { 23, 12, 7 }, 2)]
    [InlineData("W0 B5x2 6-5", new[] { 0 }, 1)]
    [InlineData("W0 B6 B5 6-5", new[] { 0, 0 }, 2)] // lone opposing coins can be hit
    [InlineData("B7 W1 W2 6-5 black", new[] { 7, 7 }, 2)]
    [InlineData("W0 B6x2 B5x3 6-5", new int[0], -1)]
    [InlineData("W20 W22 6-5", new int[0], -1)] // past 23 is no board move
    [InlineData("B3 B1 6-5 black", new int[0], -1)] // past 0 is no board move
    [InlineData("start 6-5 spent=0,1", new int[0], -1)]
    public void Two_different_dice_list_a_tower_once_for_each_die_that_moves_its_coins(string position, int[] towers, int moves)
    {
        var table = Table.Open(position);

        table.Board.FindLegalTowers();

        Assert.Equal(towers, table.Board.LstoppositeDiceTowers);
        Assert.Equal(moves, table.Board.NumOfPlayerMoves);
        // The two kinds of roll fill separate lists, so the doubles list has to stay empty here.
        Assert.Empty(table.Board.LstevenDiceTowers);
    }

    /// <summary>
    /// For doubles a tower is listed once, with the slot index of its top coin, which is its coin
    /// count less one. The move count is the sum of those indexes capped at 4, not a number of
    /// coins: W0x3 gives 2, and two lone coins give 0. Only -1 means that no tower can step, so a
    /// caller must not read 0 as "no move".
    /// </summary>
    [Theory]
    [InlineData("start 3-3", new[] { 0, 11, 16, 18 }, new[] { 1, 4, 2, 4 }, 4)] // index sum 11, capped at 4
    [InlineData("start 4-4 black", new[] { 23, 12, 7, 5 }, new[] { 1, 4, 2, 4 }, 4)]
    [InlineData("start 3-3 spent=0,1,2", new[] { 0, 11, 16, 18 }, new[] { 1, 4, 2, 4 }, 4)]
    [InlineData("W0 W1 2-2", new[] { 0, 1 }, new[] { 0, 0 }, 0)] // lone coins: a count of 0 is still a move
    [InlineData("W0x3 B3 3-3", new[] { 0 }, new[] { 2 }, 2)]
    [InlineData("W0x2 B3 B6x2 3-3", new[] { 0 }, new[] { 1 }, 1)] // only the first step of the value is tried
    [InlineData("B9x2 B5 W1x2 2-2 black", new[] { 9, 5 }, new[] { 1, 0 }, 1)]
    [InlineData("W0x2 W20 B6x2 6-6", new int[0], new int[0], -1)]
    [InlineData("start 3-3 spent=0,1,2,3", new int[0], new int[0], -1)]
    public void Doubles_list_the_towers_whose_top_coin_can_make_one_step(string position, int[] towers, int[] topCoins, int moves)
    {
        var table = Table.Open(position);

        table.Board.FindLegalTowers();

        // The index array has a fixed 15 entries and the unused ones stay 0. A lone coin also has
        // index 0, so the length of the tower list tells which entries count.
        var expectedTopCoins = new int[15];
        topCoins.CopyTo(expectedTopCoins, 0);
        Assert.Equal(towers, table.Board.LstevenDiceTowers);
        Assert.Equal(expectedTopCoins, table.Board.evenDiceCoinIndex);
        Assert.Equal(moves, table.Board.NumOfPlayerMoves);
        Assert.Empty(table.Board.LstoppositeDiceTowers);
    }

    /// <summary>
    /// The tower cursor passes over the whole board, but the destinations stay those of the last
    /// tower holding the side's own coins. White ends at 23 with destinations from 18: 18+6=24 and
    /// 18+5=23. Black ends at 0 with destinations from 5: 5-6=-1 and 5-5=0. Count_WC serves as the
    /// cursor for both colours.
    /// </summary>
    [Theory]
    [InlineData("start 6-5", 23, 24, 23)]
    [InlineData("start 6-5 black", 0, -1, 0)]
    public void The_walk_leaves_its_cursors_on_the_last_tower_and_destinations_it_looked_at(string position, int tower, int lastByDie1, int lastByDie2)
    {
        var table = Table.Open(position);

        table.Board.FindLegalTowers();

        Assert.Equal(tower, table.Board.Count_WC);
        Assert.Equal(lastByDie1, table.Board.monitor_tower_d1);
        Assert.Equal(lastByDie2, table.Board.monitor_tower_d2);
    }

    /// <summary>
    /// White enters on tower die-1 and Black on 24-die, so a 3 and a 4 lead White to 2 and 3, Black
    /// to 21 and 20. The count does not tell how many entries are open: if at least one unspent die
    /// can enter, it is 2 with one coin on the bar and 1 with more, otherwise -1. CoinDefaultColor
    /// turns true when one die is spent and the other's entry is shut; with both dice unspent and
    /// both entries shut it stays false.
    /// </summary>
    [Theory]
    [InlineData("Wbar1 B2x2 B3x2 3-4", -1, false)]
    [InlineData("Wbar1 B2x2 3-4", 2, false)]
    [InlineData("Wbar2 B2x2 3-4", 1, false)]
    [InlineData("Wbar1 W0 W11x3 3-4", 2, false)] // the coins on the board are not looked at
    [InlineData("Wbar2 B3x2 3-4 spent=0", -1, true)] // die 1 used, die 2's entry shut
    [InlineData("Wbar2 B2x2 3-4 spent=1", -1, true)]
    [InlineData("Wbar1 B3x2 3-4 spent=0", -1, true)]
    [InlineData("Wbar2 B3x2 3-4 spent=1", 1, false)]
    [InlineData("Bbar1 W20x2 W21x2 3-4 black", -1, false)]
    [InlineData("Bbar1 W20x2 3-4 black", 2, false)]
    [InlineData("Bbar2 W20x2 3-4 black", 1, false)]
    [InlineData("Bbar2 W20x2 3-4 black spent=0", -1, true)]
    [InlineData("Bbar2 W21x2 3-4 black spent=1", -1, true)]
    [InlineData("Wbar1 B2x2 3-3", -1, false)]
    [InlineData("Wbar1 3-3", 2, false)]
    [InlineData("Wbar3 B2 3-3", 1, false)]
    [InlineData("Bbar1 W21x2 3-3 black", -1, false)]
    [InlineData("Bbar2 3-3 black", 1, false)]
    public void With_a_coin_on_the_bar_only_the_entry_towers_count(string position, int moves, bool flashingStops)
    {
        var table = Table.Open(position);

        table.Board.FindLegalTowers();

        Assert.Equal(moves, table.Board.NumOfPlayerMoves);
        Assert.Equal(flashingStops, table.Board.CoinDefaultColor);
        // Both lists stay empty even when an entry is open, so the result of a bar turn is read
        // from the count alone.
        Assert.Empty(table.Board.LstoppositeDiceTowers);
        Assert.Empty(table.Board.LstevenDiceTowers);
    }

    /// <summary>
    /// White bears off exactly from 24-die and Black from die-1. In "W21 W23 6-5" tower 21 needs a
    /// 3, so both dice are larger: the tower is listed once but the count is 2. A count of 0 means
    /// a free die found nothing to bear off, -1 that no die is free. AgainstRules is true in "W18
    /// W19 2-1" as well, where nothing bears off, so by itself it does not prove that a larger die
    /// can be used.
    /// </summary>
    [Theory]
    [InlineData("W20 W22 6-2", new[] { 22 }, 1, false)] // an exact bear-off rules out the larger die
    [InlineData("W21 W23 6-5", new[] { 21 }, 2, true)]
    [InlineData("W18 W19 6-5", new[] { 18, 19 }, 2, false)]
    [InlineData("W19x2 W21 6-5", new[] { 19 }, 1, false)]
    [InlineData("W19 W23 6-4", new[] { 19 }, 1, true)] // the 4 reaches 23 exactly, no further
    [InlineData("W21 W23 6-5 spent=0", new[] { 21 }, 1, true)]
    [InlineData("W18 W19 2-1", new int[0], 0, true)]
    [InlineData("W20 W22 6-2 spent=0,1", new int[0], -1, false)]
    [InlineData("B3 B1 6-2 black", new[] { 1 }, 1, false)]
    [InlineData("B2 B0 6-5 black", new[] { 2 }, 2, true)]
    [InlineData("B4 B0 6-4 black", new[] { 4 }, 1, true)]
    public void Two_different_dice_bear_off_exactly_or_with_a_larger_die_from_the_farthest_tower(string position, int[] towers, int bearOffs, bool largerDie)
    {
        var table = Table.Open(position);
        AllowBearOff(table);

        table.Board.FindLegalTowers();

        Assert.Equal(towers, table.Board.LstoppositeDiceBearOut);
        Assert.Equal(bearOffs, table.Board.NumOfBearOutMoves);
        Assert.Equal(largerDie, table.Board.AgainstRules);
    }

    /// <summary>
    /// The count is the coins on the recorded tower, capped at 4, so five coins on 18 give 4. The
    /// index depends on the route: an exact bear-off stores the top slot (three coins give 2),
    /// while a larger die stores the number of coins (two coins on 21 give 2). Code that reads
    /// evenDiceIndexWin has to take AgainstRules into account.
    /// </summary>
    [Theory]
    [InlineData("W20x3 W22 4-4", 20, 2, 3, false)]
    [InlineData("W18x5 6-6", 18, 4, 4, false)]
    [InlineData("W21x2 W23 5-5", 21, 2, 2, true)]
    [InlineData("W20x3 4-4 spent=0,1,2,3", 0, 3, 3, true)] // the last use spent: the tower is not recorded
    [InlineData("W18 W23 6-6 spent=0,1,2,3", 0, 0, 0, false)] // farthest coin on the first home tower
    [InlineData("B3x2 B1 4-4 black", 3, 1, 2, false)]
    [InlineData("B2x2 B0 5-5 black", 2, 2, 2, true)]
    [InlineData("B5 B0 6-6 black spent=0,1,2,3", 0, 0, 0, false)]
    public void Doubles_bear_off_exactly_or_with_a_larger_die(string position, int tower, int topIndex, int bearOffs, bool largerDie)
    {
        var table = Table.Open(position);
        AllowBearOff(table);

        table.Board.FindLegalTowers();

        Assert.Equal(tower, table.Board.evenDiceNumBearOut);
        Assert.Equal(topIndex, table.Board.evenDiceIndexWin);
        Assert.Equal(bearOffs, table.Board.NumOfBearOutMoves);
        Assert.Equal(largerDie, table.Board.AgainstRules);
    }

    /// <summary>
    /// With 2-2 the coins on 20 and 21 only reach 22 and 23, so the second survey has no tower to
    /// record. The tower and index of the first survey stay, and the bear-off count equals that
    /// kept index of 2 although no coin can leave the board.
    /// </summary>
    [Fact]
    public void Doubles_that_bear_off_from_nowhere_keep_the_previous_surveys_tower_and_index()
    {
        var table = Table.Open("W20x3 4-4");
        AllowBearOff(table);
        table.Board.FindLegalTowers();
        table.Set("W20 W21 2-2");

        table.Board.FindLegalTowers();

        Assert.Equal(20, table.Board.evenDiceNumBearOut);
        Assert.Equal(2, table.Board.evenDiceIndexWin);
        Assert.Equal(2, table.Board.NumOfBearOutMoves);
    }

    [Fact]
    public void A_larger_die_records_no_tower_when_every_bear_off_source_already_is_the_farthest_tower()
    {
        var table = Table.Open("W21x2 W23 5-5");
        AllowBearOff(table);
        // Tower 21 is the farthest one holding coins. The same position without this line records
        // 21, as a row of the doubles theory shows; with it the tower stays 0, while the index and
        // the flag come out the same.
        Array.Fill(table.Player.Bearout_Delivery_Tower, 21);

        table.Board.FindLegalTowers();

        Assert.Equal(0, table.Board.evenDiceNumBearOut);
        Assert.Equal(2, table.Board.evenDiceIndexWin);
        Assert.True(table.Board.AgainstRules);
    }

    /// <summary>
    /// Who is to move decides the outcome when nothing can move. White against the robot gets the
    /// banner and loses the turn without alarms, the robot gets alarms without a banner, and with
    /// mode=2 either colour gets both. A turn whose dice are all spent shows no banner. In "W18
    /// B19x2 B20x2 2-1" both steps are blocked (19 and 20) and bearing off from 18 takes a 6, so
    /// the side is stuck even while bearing off.
    /// </summary>
    [Theory]
    [InlineData("W0x2 B6x2 6-6", false, true, false, true)]
    [InlineData("W0x2 B6x2 6-6 mode=2", false, true, true, false)]
    [InlineData("W0x2 B6x2 6-6 spent=0,1,2 mode=2", false, true, true, false)] // the last use of the doubles is still free
    [InlineData("W0x2 B6x2 6-6 spent=0,1,2,3", false, false, false, false)]
    [InlineData("Wbar1 B2x2 B3x2 3-4", false, true, false, true)]
    [InlineData("Wbar2 B3x2 3-4 spent=0 mode=2", false, true, true, false)]
    [InlineData("B23x2 W17x2 6-6 black", false, false, true, false)] // the robot gets no banner
    [InlineData("B23x2 W17x2 6-6 black mode=2", false, true, true, false)]
    [InlineData("start 6-5 spent=0,1", false, false, false, false)] // White's used-up turn against the robot ends elsewhere
    [InlineData("start 6-5 spent=0,1 mode=2", false, false, true, false)]
    [InlineData("start 6-5 black spent=0,1", false, false, true, false)]
    [InlineData("W20 W22 6-2 spent=0,1 mode=2", true, false, true, false)]
    [InlineData("W20 W22 2-2 spent=0,1,2,3 mode=2", true, false, false, false)] // doubles while bearing off never end the turn here
    [InlineData("W18 B19x2 B20x2 2-1 mode=2", true, true, true, false)] // bearing off, yet no die can step or bear off
    [InlineData("W18 B19x2 B20x2 2-1", true, true, false, true)]
    [InlineData("W22x4 B23x2 6-1 spent=0 mode=2", true, true, true, false)] // the 1 left is blocked, and too small to bear off
    [InlineData("W22x4 B23x2 6-1 spent=1 mode=2", true, false, false, false)] // the 6 bears off from 22
    [InlineData("B3 W4x2 W5 6-6 black mode=2", true, true, true, false)] // a larger doubles bear-off needs an empty tower before it
    [InlineData("B3 W4x2 6-6 black mode=2", true, false, false, false)]
    [InlineData("B0x2 B1 W2x2 3-3 black mode=2", true, false, false, false)] // the coin on 1 bears off with a 3: towers 3 to 5 are empty
    [InlineData("start 6-5 mode=2", false, false, false, false)]
    public void Without_a_move_the_side_gets_the_banner_the_alarms_or_its_turn_passed(string position, bool bearOff, bool banner, bool alarms, bool passes)
    {
        var table = Table.Open(position);
        if (bearOff)
        {
            AllowBearOff(table);
        }

        table.Board.FindLegalTowers();

        var noMove = table.Menus.noMove!;
        // The state name is checked along with IsPlaying, so another animation running on the same
        // object does not pass for the banner.
        Assert.Equal(banner, noMove.IsPlaying && noMove.CurrentState == "Nomove");
        Assert.Equal(banner, table.Host.Sounds.Exists(s => s.Source == "Sound_NoMove"));
        Assert.Equal(alarms, table.Player.removeDice);
        Assert.Equal(alarms, table.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarms, table.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(alarms, table.DiceRoll.particleRemoveDice1Alarm!.IsPlaying);
        Assert.Equal(alarms, table.DiceRoll.particleRemoveDice2Alarm!.IsPlaying);
        // The robot's checkers are never a person's to touch.
        var white = table.Player.player_number == 1;
        var personMoves = white || table.Host.Services.Prefs.GetInt("mode") == 2;
        var ownCoins = white ? table.Board.WhiteCoinsContainer : table.Board.BlackCoinsContainer;
        // Coins are expected to be touchable when a person moves them and the turn was not passed.
        // For Black without mode=2 the expected value is false whatever the survey finds.
        Assert.All(ownCoins, coin => Assert.Equal(!passes && personMoves, coin.IsTouchable()));
    }

    [Fact]
    public void Without_a_move_the_cube_is_asked_whether_the_next_side_may_double()
    {
        var table = Table.Open("W0x2 B6x2 6-6 mode=2", "dblcube=1");
        // The layer is set to untouchable first, so finding it touchable afterwards shows that the
        // survey changed it.
        table.Player.doubleCube.Layer = TableGeometry.UntouchableLayer;

        table.Board.FindLegalTowers();

        Assert.Equal(TableGeometry.TouchableCubeLayer, table.Player.doubleCube.Layer);
    }

    /// <summary>
    /// The clock runs at three times speed, so a wait measured in game time would be over after
    /// about a third of a second. The added sequence still runs after 0.9 seconds and is gone after
    /// 1.1, which brackets one real second.
    /// </summary>
    [Fact]
    public void Against_the_robot_whites_dead_turn_waits_one_real_second_however_fast_the_game_clock_runs()
    {
        var table = Table.Open("W0x2 B6x2 6-6");
        table.Host.RunFor(2);
        // Other sequences may be running on the table, so the wait is recognised as one more than
        // this number.
        var runningBefore = table.Scene.Sequences.RunningCount;
        table.Host.Clock.TimeScale = 3;

        table.Board.FindLegalTowers();

        Assert.All(table.Board.WhiteCoinsContainer, coin => Assert.False(coin.IsTouchable()));
        Assert.Equal(runningBefore + 1, table.Scene.Sequences.RunningCount);
        table.Host.RunFor(0.9);
        Assert.Equal(runningBefore + 1, table.Scene.Sequences.RunningCount);
        table.Host.RunFor(0.2);
        Assert.Equal(runningBefore, table.Scene.Sequences.RunningCount);
        // The end of the wait must not give White its coins back.
        Assert.All(table.Board.WhiteCoinsContainer, coin => Assert.False(coin.IsTouchable()));
    }

    [Fact]
    public void Each_survey_starts_from_nothing()
    {
        var table = Table.Open("start 3-3");
        table.Board.FindLegalTowers();
        // A 3-3 survey fills the doubles results but leaves the lists for different dice empty, so
        // those and the flags are dirtied by hand. The next position has both dice spent, which
        // keeps the second survey from refilling what it clears.
        table.Board.LstoppositeDiceTowers.Add(7);
        table.Board.LstoppositeDiceBearOut.Add(20);
        table.Board.CoinDefaultColor = true;
        table.Board.AgainstRules = true;
        table.Board.NumOfBearOutMoves = 3;
        table.Set("start 6-5 spent=0,1");

        table.Board.FindLegalTowers();

        Assert.Empty(table.Board.LstevenDiceTowers);
        Assert.Empty(table.Board.LstoppositeDiceTowers);
        Assert.Empty(table.Board.LstoppositeDiceBearOut);
        Assert.Equal(new int[15], table.Board.evenDiceCoinIndex);
        Assert.False(table.Board.CoinDefaultColor);
        Assert.False(table.Board.AgainstRules);
        Assert.Equal(-1, table.Board.NumOfPlayerMoves);
        Assert.Equal(-1, table.Board.NumOfBearOutMoves);
    }

    /// <summary>
    /// With a die of 0 the usual sums leave the board: White's entry is 0-1=-1, Black's is 24-0=24,
    /// and White's exact bear-off tower is 24. The rows lead through ordinary moves, the bar and
    /// bearing off, and demand that no such number is listed or makes the survey throw. Which
    /// towers are listed is left open.
    /// </summary>
    [Theory]
    [InlineData("start 6-5", 0, false)]
    [InlineData("start 6-5 black", 1, false)]
    [InlineData("start 3-3 black", 0, false)]
    [InlineData("Wbar2 B2x2 6-5", 0, false)]
    [InlineData("Bbar1 W20x2 6-5 black", 1, false)]
    [InlineData("W20 W22 6-2", 0, true)]
    [InlineData("B3 B1 4-4 black", 0, true)]
    public void A_die_of_zero_lists_only_towers_of_the_board(string position, int zeroDie, bool bearOff)
    {
        var table = Table.Open(position);
        // Writing the array alone leaves even_dice and opposite_dice as they were, so "start 3-3
        // black" is still surveyed as doubles though its dice now differ.
        table.Player.Dice_number[zeroDie] = 0;
        if (bearOff)
        {
            AllowBearOff(table);
        }

        var fault = Record.Exception(table.Board.FindLegalTowers);

        Assert.Null(fault);
        Assert.All(table.Board.LstoppositeDiceTowers, t => Assert.InRange(t, 0, 23));
        Assert.All(table.Board.LstevenDiceTowers, t => Assert.InRange(t, 0, 23));
        Assert.All(table.Board.LstoppositeDiceBearOut, t => Assert.InRange(t, 0, 23));
    }

    /// <summary>
    /// Having no dice is not the same as having no legal move: the count is -1 in both cases, but
    /// here the banner must stay off, even with a coin on the bar.
    /// </summary>
    [Theory]
    [InlineData("start", 1)]
    [InlineData("start mode=2", 1)]
    [InlineData("Wbar1 mode=2", 1)]
    [InlineData("start", 0)]
    public void Without_dice_or_before_any_side_is_to_move_nothing_can_move(string position, int side)
    {
        var table = Table.Open(position);
        // Set after opening, so that it replaces whatever side the position put on move; 0 is
        // neither side.
        table.Player.player_number = side;

        var fault = Record.Exception(table.Board.FindLegalTowers);

        Assert.Null(fault);
        Assert.Equal(-1, table.Board.NumOfPlayerMoves);
        Assert.False(table.Menus.noMove!.IsPlaying);
    }

    /// <summary>
    /// Sets the bear-off flag of the side to move. The side is read from the player, so the
    /// position must be set up first, and a player_number other than 1 counts as Black.
    /// </summary>
    private static void AllowBearOff(Table table)
    {
        if (table.Player.player_number == 1)
        {
            table.Player.WhiteBearOut = true;
        }
        else
        {
            table.Player.BlackBearOut = true;
        }
    }
}
