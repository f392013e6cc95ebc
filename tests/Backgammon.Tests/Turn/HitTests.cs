/*
 * Pins down how a lone opposing coin is hit: it leaves its tower at once, takes the first free
 * entry of its bar and glides there for up to a second, while pip counts, sound, camera shake and
 * journal follow. The first tests start BurnTheCoin directly and read the player's state before
 * any frame has run, then let the host run to see the flight end. The later ones reach the hit
 * through a whole move, and go on to the hit side's next turn, when the coin has to enter again.
 * Automatic moves are switched off, so only the test moves coins.
 */
using System.Globalization;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class HitTests
{
    /// <summary>
    /// The rows cover a tower held by two opposing coins, a tower with one coin of the mover's own,
    /// an empty tower, and the numbers -1 and 24 on either side of the board's range 0 to 23. A
    /// call with any of these must neither throw nor change anything but the pause.
    /// </summary>
    [Theory]
    // position, tower, the side named by the call
    [InlineData("W0x2 B5x2 B23x2 5-2 white", 5, "White")]
    [InlineData("W0x2 W5 B23x2 5-2 white", 5, "White")]
    [InlineData("W0x2 B23x2 5-2 white", 5, "White")]
    [InlineData("W0x2 B23x2 5-2 white", -1, "White")]
    [InlineData("W0x2 B23x2 5-2 white", 24, "White")]
    [InlineData("B23x2 W18x2 W0 5-2 black", 18, "Black")]
    [InlineData("B23x2 B18 W0 5-2 black", 18, "Black")]
    [InlineData("B23x2 W0 5-2 black", 24, "Black")]
    public void Where_no_lone_opposing_coin_stands_nothing_is_hit(string position, int tower, string who)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var board = Snapshot(t);
        var counts = (p.white_coin_move_counter, p.black_coin_move_counter);
        var sounds = t.Played("Sound_NoMove");
        // A pause that is not zero beforehand makes the reset visible: a call that hits nothing
        // clears the pause, and a hit sets it to 0.5. Moves build their timing on this.
        p.pauseTime = 0.5f;

        p.StartSequence(p.BurnTheCoin(tower, who));

        Assert.Equal(0f, p.pauseTime);
        Assert.False(p.burn_event);
        Assert.Same(p.Trf_XForm_burn, p.xcoin_burn);
        // Longer than the one second a hit's flight lasts, so a late effect of the sequence would
        // show in the checks below.
        t.Host.RunFor(1.2);
        Assert.Equal(board, Snapshot(t));
        Assert.All(p.Container_Of_WC_burnt.Concat(p.Container_Of_BC_burnt), Assert.Null);
        Assert.Equal(counts, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Empty(p.RListBurnTower);
        Assert.Equal(sounds, t.Played("Sound_NoMove"));
    }

    /// <summary>
    /// The rise is the distance from the hit coin's tower back to the bar, which counts 25 pips.
    /// Black runs down to 0, so a coin on 5 had 6 pips left and gains 19; White runs up, so a coin
    /// on 5 had 19 left and gains 6. In mode=2 style calls the name is the hitting side, in the
    /// mode=1 row it is the side being hit.
    /// </summary>
    [Theory]
    // position, settings, tower, the side named by the call, the colour hit, its bar entry, the rise of its pip count
    [InlineData("W0x2 B5 B23x2 5-2 white", "", 5, "White", "Black", 0, 19)]
    [InlineData("W0x2 B20 B23x2 5-2 white", "", 20, "White", "Black", 0, 4)]
    [InlineData("W0x2 B5 B23x2 Bbar2 5-2 white", "", 5, "White", "Black", 2, 19)]
    [InlineData("B23x2 W5 W18x2 5-2 black", "", 5, "Black", "White", 0, 6)]
    [InlineData("B23x2 W20 W18x2 Wbar1 5-2 black", "", 20, "Black", "White", 1, 21)]
    // The robot names the colour to hit.
    [InlineData("B23x2 W5 W18x2 5-2 black", "mode=1", 5, "White", "White", 0, 6)]
    public void A_lone_opposing_coin_goes_to_the_first_free_entry_of_its_bar(
        string position, string settings, int tower, string who, string colour, int entry, int rise)
    {
        var t = Table.OpenTurn(position, "automove=0 " + settings);
        var p = t.Player;
        // Read before the hit, because the sequence replaces this slot with the blank at once.
        var coin = t.Board.boardArray[tower, 0];
        var black = colour == "Black";
        var bar = black ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        var places = black ? p.Black_burn_points : p.White_burn_points;
        var before = black ? p.black_coin_move_counter : p.white_coin_move_counter;
        var sounds = t.Played("Sound_NoMove");
        var inPlay = t.InPlay();
        // Both flags are cleared so that finding them set afterwards proves the hit started the
        // shake.
        p.cam_shake!.isPlaying = p.cam_shake.canUpdate = false;

        p.StartSequence(p.BurnTheCoin(tower, who));

        Assert.Same(t.Board.blank, t.Board.boardArray[tower, 0]);
        Assert.Same(coin, bar[entry]);
        // The number is the index of the entry last filled, not a count: the first coin on the bar
        // gives 0, and a third one, after Bbar2, gives 2.
        Assert.Equal(entry, black ? p.Num_Of_BC_Burnt : p.Num_Of_WC_Burnt);
        Assert.Equal(0.5f, p.pauseTime);
        Assert.True(p.burn_event);
        Assert.Same(coin, p.xcoin_burn);
        Assert.Equal([tower], p.RListBurnTower);
        Assert.True(p.cam_shake.isPlaying && p.cam_shake.canUpdate);
        var count = black ? p.black_coin_move_counter : p.white_coin_move_counter;
        Assert.Equal(before + rise, count);
        Assert.Equal(count.ToString(CultureInfo.InvariantCulture), (black ? t.Menus.blackMoveCounterTxt : t.Menus.whiteMoveCounterTxt)!.Content);
        Assert.Equal(sounds + 1, t.Played("Sound_NoMove"));
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));

        // Just past the one second after which the sequence lets go of the coin and puts the
        // placeholder transform back.
        t.Host.RunFor(1.05);
        Assert.False(p.burn_event);
        Assert.Same(p.Trf_XForm_burn, p.xcoin_burn);
        Assert.True(Vector3.Distance(coin.Position, places[entry].Position) < 0.01f, "the hit coin did not reach its place by the bar");
    }

    /// <summary>
    /// The shares fit a glide of 10 or, with fast animations, 15 times the frame time: at 60 frames
    /// a second 10/60 leaves 5/6 of the way and 15/60 leaves 3/4.
    /// </summary>
    [Theory]
    // fast animations, the share of the remaining way still left after one frame
    [InlineData(0, 5.0 / 6)]
    [InlineData(1, 0.75)]
    public void A_hit_coin_covers_a_fixed_share_of_its_way_to_the_bar_each_frame(int fast, double left)
    {
        var t = Table.OpenTurn("W0x2 B5 B23x2 5-2 white", $"automove=0 fastanim={fast}");
        var p = t.Player;
        var coin = t.Board.boardArray[5, 0];
        var place = p.Black_burn_points[0].Position;
        p.StartSequence(p.BurnTheCoin(5, "White"));

        for (var frame = 0; frame < 3; frame++)
        {
            var before = Vector3.Distance(coin.Position, place);
            t.Host.RunFrames(1);
            // The tolerance shrinks with the distance, since the way left gets shorter with each
            // frame.
            Assert.Equal(before * left, Vector3.Distance(coin.Position, place), 1e-3 * before);
        }
    }

    /// <summary>
    /// The second hit takes the flight over and the first hit's second ends it, as before; but neither coin is left
    /// short of its bar place: a coin the flight lets go of is set down where the bar holds it.
    /// </summary>
    [Fact]
    public void A_second_hit_within_the_second_takes_over_the_flight_and_the_first_second_ends_both()
    {
        var t = Table.OpenTurn("W0x2 B5 B9 B23x2 5-2 white", "automove=0");
        var p = t.Player;
        var first = t.Board.boardArray[5, 0];
        var second = t.Board.boardArray[9, 0];
        p.StartSequence(p.BurnTheCoin(5, "White"));
        t.Host.RunFor(0.5);
        // Guards the test itself: had the first coin already arrived, the next check could not
        // tell whether the second hit set it down.
        Assert.True(Vector3.Distance(first.Position, p.Black_burn_points[0].Position) > 1e-3, "the first coin had already arrived");

        p.StartSequence(p.BurnTheCoin(9, "White"));
        Assert.Equal(p.Black_burn_points[0].Position, first.Position);
        // Brings the time to about 1.05 s after the first hit but only 0.55 s after the second, so
        // it is the first sequence's end that stops the flight and sets the second coin down
        // early.
        t.Host.RunFor(0.55);

        Assert.False(p.burn_event);
        Assert.Same(p.Trf_XForm_burn, p.xcoin_burn);
        Assert.Equal(p.Black_burn_points[1].Position, second.Position);
        // Lets the second hit's own second run out as well, which must not disturb either coin.
        t.Host.RunFor(1);
        Assert.Equal(p.Black_burn_points[0].Position, first.Position);
        Assert.Equal(p.Black_burn_points[1].Position, second.Position);
        Assert.Equal([first, second], p.Container_Of_BC_burnt.Take(2));
        Assert.Equal([5, 9], p.RListBurnTower);
    }

    [Fact]
    public void A_hit_made_while_taking_a_move_back_is_not_written_down()
    {
        var t = Table.OpenTurn("W0x2 B5 B23x2 5-2 white", "automove=0");
        var p = t.Player;
        var coin = t.Board.boardArray[5, 0];
        // An entry from before shows that the list is left alone, neither added to nor emptied.
        p.RListBurnTower.Add(8);
        p.UndoAction = true;

        p.StartSequence(p.BurnTheCoin(5, "White"));

        Assert.Same(coin, p.Container_Of_BC_burnt[0]);
        Assert.Equal(0.5f, p.pauseTime);
        Assert.Equal([8], p.RListBurnTower);
    }

    /// <summary>
    /// The mover loses the pips it travels and the victim gains its way back to the bar. From 0 to
    /// 2 White drops 2, and a Black coin on 2, with 3 pips left, goes back to 25 and gains 22.
    /// </summary>
    [Theory]
    // position, from, to, change of White's and Black's pip counts
    [InlineData("W0x2 B5 B23x2 5-2 white", 0, 5, -5, 19)]
    [InlineData("W0x2 B2 B23x2 5-2 white", 0, 2, -2, 22)]
    [InlineData("B7x2 W5 W18x2 5-2 black", 7, 5, 6, -2)]
    [InlineData("B23x2 W18 W0x2 5-2 black", 23, 18, 19, -5)]
    public void A_hit_in_a_move_sends_the_coin_back_and_its_pips_with_it(string position, int from, int to, int whiteChange, int blackChange)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var victim = t.Board.boardArray[to, 0];
        var counts = (p.white_coin_move_counter, p.black_coin_move_counter);
        var inPlay = t.InPlay();

        t.Move(from, to);
        t.Host.RunFor(1.5);

        Assert.Contains(victim, p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt);
        Assert.Equal((counts.white_coin_move_counter + whiteChange, counts.black_coin_move_counter + blackChange), (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Equal(p.white_coin_move_counter.ToString(CultureInfo.InvariantCulture), t.Menus.whiteMoveCounterTxt!.Content);
        Assert.Equal(p.black_coin_move_counter.ToString(CultureInfo.InvariantCulture), t.Menus.blackMoveCounterTxt!.Content);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// A Black coin enters with die d on tower 24 - d, a White one on d - 1. With 3-1 Black is
    /// offered 21 and 23, and also 20 by playing both dice with the same coin. A second coin on the
    /// bar rules the combined move out, and two Black coins on 2 close that tower to White.
    /// </summary>
    [Theory]
    // position, the hitting move, the hit side's next dice, the entry towers then shown for its coin on the bar
    [InlineData("W0x2 B5 B23x2 5-2 white", 0, 5, 3, 1, new[] { 20, 21, 23 })]
    [InlineData("W0x2 B5 B23x2 Bbar1 5-2 white", 0, 5, 3, 1, new[] { 21, 23 })]
    [InlineData("B7x2 W5 W18x2 5-2 black", 7, 5, 3, 1, new[] { 0, 2, 3 })]
    [InlineData("B7x2 B2x2 W5 W18x2 Wbar1 5-2 black", 7, 5, 3, 1, new[] { 0 })]
    public void A_coin_hit_in_a_set_up_game_enters_at_its_side_s_next_turn(string position, int from, int to, int die1, int die2, int[] entries)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        // Has to be picked before the turn passes, because player_number then names the other side
        // and would give the wrong bar.
        var bar = p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        t.Move(from, to);
        t.Host.RunFor(1.5);
        t.PassTurn();
        t.StartTurn(die1, die2);
        // The bar fills from entry 0, so the last coin that is not null is the one just hit, even
        // when another was waiting before it.
        var coin = Array.FindLast(bar, c => c != null)!;
        var inPlay = t.InPlay();

        t.Host.Touch(coin);

        Assert.Equal(entries, t.ShownMarkers());
        t.Choose(entries[0]);
        t.Host.RunFor(1.5);
        Assert.True(t.Holds(entries[0], coin), $"the coin did not enter on tower {entries[0]}");
        Assert.DoesNotContain(coin, bar);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// Lists the coin names of all 24 towers in slot order, so a coin that changes place within a
    /// tower shows up as well as one that leaves it.
    /// </summary>
    private static string Snapshot(Table t) => string.Join('|', Enumerable.Range(0, 24).Select(i => string.Join(',', t.Tower(i))));
}
