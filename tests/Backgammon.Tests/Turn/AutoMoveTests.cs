/*
 * Checks the automatic move: a touched coin with a single destination goes there by itself.
 * Player.click holds the decision, which is the name of the destination tower, "Locked" when there
 * is not exactly one, or null when none was made. The tests set up a position, touch a coin, run
 * the host and read towers, markers, dice and the undo journal. They cover the decision, its
 * timing, and the conditions under which the coin really moves, and compare the result with that
 * of a move made by hand.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class AutoMoveTests
{
    /// <summary>
    /// White moves up and black down. In "W10 W0 B13x2 B14x2 B23x2 3-1" the 3 leads to 13 and both
    /// dice to 14, each held by two black coins, so only 11 is left. Without the pair on 14 the
    /// coin could reach 11 or 14, and the decision is "Locked". It is "Locked" as well with no
    /// destination at all, as when a pair on 15 stops a 5-5 from 10. "spent" lists used dice by
    /// index: spent=0 in 3-1 leaves the 1.
    /// </summary>
    [Theory]
    // position, tower of the touched coin, settings, the decision (null: none is made), tower the coin moves to (-1: it stays)
    [InlineData("W20 W0 B23x2 6-5", 20, "", "Locked", -1)]
    [InlineData("W10 W0 B13x2 B23x2 3-1", 10, "", "Locked", -1)]
    [InlineData("W10 W0 B13x2 B14x2 B23x2 3-1", 10, "", "Tower 11", 11)]
    [InlineData("W10 W0 B11x2 B14x2 B23x2 1-3", 10, "", "Tower 13", 13)]
    [InlineData("W10 W0 B23x2 3-1 spent=0", 10, "", "Tower 11", 11)]
    [InlineData("W10 W0 B23x2 3-1 spent=1", 10, "", "Tower 13", 13)]
    [InlineData("W21 W0 B23x2 1-3", 21, "", "Tower 22", 22)]
    [InlineData("W15 W0 B23x2 5-5", 15, "", "Tower 20", 20)]
    [InlineData("W10 W0 B20x2 B23x2 5-5", 10, "", "Tower 15", 15)]
    [InlineData("W10 W0 B23x2 5-5", 10, "", "Locked", -1)]
    [InlineData("W10 W0 B23x2 5-5 spent=0,1,2", 10, "", "Tower 15", 15)]
    [InlineData("W10 W0 B15x2 B23x2 5-5", 10, "", "Locked", -1)]
    [InlineData("B4 B12 W1x2 W23x2 2-3 black", 4, "", "Tower 2", 2)]
    [InlineData("B4 B12 W23x2 2-3 black", 4, "", "Locked", -1)]
    [InlineData("B10 B20 W9x2 W5x2 W23x2 1-4 black", 10, "", "Tower 6", 6)]
    [InlineData("B8 B20 W0x2 5-5 black", 8, "", "Tower 3", 3)]
    [InlineData("B15 B20 W0x2 5-5 black", 15, "", "Locked", -1)]
    // Never moved by itself: with automatic moves off, a coin on the bar, a side that may bear off.
    [InlineData("W10 W0 B13x2 B14x2 B23x2 3-1", 10, "automove=0", null, -1)]
    [InlineData("Wbar1 W0 B6x2 B11x2 B23x2 6-5", 0, "", null, -1)]
    [InlineData("W22 W18x14 B0x15 6-1", 22, "", null, -1)]
    [InlineData("B1 B5x14 W23x15 6-1 black", 1, "", null, -1)]
    public void A_touched_coin_with_a_single_destination_goes_there_by_itself(
        string position, int from, string settings, string? decision, int to)
    {
        var t = Table.OpenTurn(position, settings);
        var p = t.Player;
        var inPlay = t.InPlay();

        var coin = t.Pick(from)!;
        // Both are noted before the host runs on, so that a coin that should stay can be compared
        // with its state at the touch.
        var onBar = p.playerHasBurntCoin;
        var shown = t.ShownMarkers();

        Assert.Equal(decision, p.click);
        // Longer than the 1.5 seconds an automatic move takes until coins can be touched again.
        t.Host.RunFor(2);
        if (to >= 0)
        {
            Assert.Contains(coin.Name, t.Tower(to));
            Assert.DoesNotContain(coin.Name, t.Tower(from));
        }
        else
        {
            Assert.Empty(p.UndoMode);
            Assert.Equal(shown, t.ShownMarkers());
            Assert.False(p.DisconnectAutoMove);
            Assert.Equal(onBar, p.Container_Of_WC_burnt.Contains(coin) || p.Container_Of_BC_burnt.Contains(coin));
            // In the row with a coin on the bar, "from" is 0 and tower 0 holds another white coin.
            // Comparing names shows that the coin from the bar did not enter there.
            Assert.Equal(!onBar, t.Tower(from).Contains(coin.Name));
        }

        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    [Theory]
    // position, tower of the touched coin, tower it moves to
    [InlineData("W10 W0 B13x2 B14x2 B23x2 3-1", 10, 11)]
    [InlineData("W15 W0 B23x2 5-5", 15, 20)]
    [InlineData("B4 B12 W1x2 W23x2 2-3 black", 4, 2)]
    public void The_coin_moves_half_a_second_after_the_touch_and_the_next_automatic_move_waits_half_a_second_more(
        string position, int from, int to)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var own = white ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer;
        // Gives the movable coins time to flash, so that the later check for their default
        // material proves something.
        t.Host.RunFor(0.5);
        Assert.Contains(own, c => c.GetComponent<MeshRenderer>()!.Material == (white ? t.Board.WhiteFlashMaterial : t.Board.BlackFlashMaterial));

        // The clock starts at this touch; the times checked below are seconds since then.
        var clock = TouchClock.Touch(t, t.Board.boardArray[from, 0]);
        var coin = p.SelectedCoin!;

        // At the touch the decision and the destination are already fixed, the markers are gone
        // and the coins of both sides are locked, though the coin has not moved. This keeps a
        // second touch from changing the move during the wait.
        Assert.Equal("Tower " + to, p.click);
        Assert.True(p.DisconnectAutoMove);
        Assert.Same(t.Board.greenTowers[to], p.Tower_obj);
        Assert.Empty(t.ShownMarkers());
        Assert.True(t.Board.CoinDefaultColor);
        Assert.All(t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer), c => Assert.False(c.IsTouchable()));
        Assert.Equal("1", p.Coin_index_label.Text);

        TouchClock.AssertAt(0.5, clock.When(() => t.Tower(to).Contains(coin.Name)), "the coin landed");
        Assert.Equal(to, p.DeliveryTower);
        Assert.Equal(to, p.Tower_Number);
        Assert.Same(coin, p.xcoin_point);
        Assert.Equal("", p.Coin_index_label.Text);
        Assert.All(own, c => Assert.Same(white ? t.Board.WhiteCoinDefultColor : t.Board.BlackCoinDefultColor, c.GetComponent<MeshRenderer>()!.Material));
        Assert.True(p.DisconnectAutoMove);

        // The steps are half a second apart: the coin lands at 0.5, automatic moves are allowed at
        // 1, and the survey of moves frees the coins at 1.5.
        TouchClock.AssertAt(1, clock.When(() => !p.DisconnectAutoMove), "automatic moves were allowed again");
        TouchClock.AssertAt(1.5, clock.When(() => !t.Board.CoinDefaultColor), "the moves were surveyed again");
        TouchClock.AssertAt(1.5, clock.When(() => own.All(c => c.IsTouchable())), "the coins could be touched again");
        // Each tower has 15 places in this list, so the first place of tower 11 has index 11 * 15
        // = 165.
        var slot = p.All_Possible_Coin_Positions[to * 15 + Array.IndexOf(t.Tower(to), coin.Name)];
        // The coin is listed in its tower at 0.5 seconds but may still be gliding, so its arrival
        // is waited for separately.
        clock.When(() => Vector3.Distance(coin.Position, slot.Position) < 0.01f, 3);
    }

    [Theory]
    // position, tower of the touched coin, tower it moves to
    [InlineData("W10 W0 B13x2 B14x2 B23x2 3-1", 10, 11)]
    [InlineData("W10 W0 B11 B13x2 B14x2 B23x2 3-1", 10, 11)]
    [InlineData("W10 W0 B23x2 3-1 spent=0", 10, 11)]
    [InlineData("W15 W0 B23x2 5-5", 15, 20)]
    [InlineData("W10 W0 B23x2 5-5 spent=0,1,2", 10, 15)]
    [InlineData("B4 B12 W1x2 W23x2 2-3 black", 4, 2)]
    [InlineData("B4 B12 W2 W1x2 W23x2 2-3 black", 4, 2)]
    public void An_automatic_move_is_booked_and_journaled_as_the_touch_of_its_destination_would(string position, int from, int to)
    {
        // Both ways must leave the same text. The rows with a lone enemy coin on the destination
        // (B11, W2) bring the bars and the list of burnt towers into the comparison.
        var touched = Outcome(position, from, to, automatic: false);
        var automatic = Outcome(position, from, to, automatic: true);

        Assert.Equal(touched, automatic);
        // Empty towers are not listed, so where the destination starts empty this fails if neither
        // run has moved the coin.
        Assert.Contains($"tower {to}:", automatic);
    }

    [Theory]
    // settings, what is changed after the touch and before the decision, the decision, whether the coin moves
    [InlineData("", "", "Tower 11", true)]
    [InlineData("legaltowers=0", "", "Tower 11", true)]
    [InlineData("", "marker hidden", "Tower 11", false)]
    [InlineData("", "no move", null, false)]
    public void The_automatic_move_goes_only_to_a_shown_marker_drawn_or_not_and_only_when_the_side_can_move(
        string settings, string change, string? decision, bool moves)
    {
        // With automatic moves off, the touch only shows the markers. The test can then change the
        // table before it starts the decision itself.
        var t = Table.OpenTurn("W10 W0 B13x2 B14x2 B23x2 3-1", "automove=0 " + settings);
        var p = t.Player;
        var marker = t.Board.greenTowers[11];
        var coin = t.Pick(10)!;
        Assert.True(marker.ActiveSelf);
        // With legaltowers=0 the marker is active but not drawn. The move depends on the first, so
        // it takes place all the same.
        Assert.Equal(settings == "", marker.GetComponent<MeshRenderer>()!.Enabled);
        if (change == "marker hidden")
        {
            // The tower is still decided on, but the coin stays: an active marker is needed for
            // the move, not for the decision.
            marker.SetActive(false);
        }
        else if (change == "no move")
        {
            t.Board.NumOfPlayerMoves = -1;
        }

        // What the touch of a coin starts when automatic moves are on.
        p.StartSequence(p.AutoMoveCoins());

        // Read before the host runs on, since the sequence decides in its first step and waits
        // only afterwards.
        Assert.Equal(decision, p.click);
        Assert.Equal(moves, p.DisconnectAutoMove);
        Assert.Equal(moves, p.Tower_obj == marker);
        t.Host.RunFor(2);
        Assert.Equal(moves, t.Tower(11).Contains(coin.Name));
        Assert.Equal(!moves, t.Tower(10).Contains(coin.Name));
        Assert.Equal(moves ? new[] { "regular" } : [], p.UndoMode);
    }

    /// <summary>
    /// Moves the coin from <paramref name="from"/> to <paramref name="to"/>, by itself or by a touch on the marker, and
    /// describes what the move left: towers, bars, journal, dice, pip counts, the alarm, the undo button and the faults.
    /// </summary>
    private static string Outcome(string position, int from, int to, bool automatic)
    {
        var t = Table.OpenTurn(position, automatic ? "" : "automove=0");
        var p = t.Player;
        var inPlay = t.InPlay();
        t.Pick(from);
        // With automatic moves on, the touch of the coin has already started the move; otherwise
        // the marker must be touched.
        if (!automatic)
        {
            t.Host.Touch(t.Board.greenTowers[to]);
        }

        // Long enough for either kind of move to finish, so that the different waits do not show
        // in the text.
        t.Host.RunFor(3);
        var towers = Enumerable.Range(0, 24).Where(k => t.Tower(k).Length > 0).Select(k => $"tower {k}: {string.Join(',', t.Tower(k))}");
        return string.Join(
            "\n",
            towers.Concat(
            [
                $"bars: {Names(p.Container_Of_WC_burnt)} / {Names(p.Container_Of_BC_burnt)}",
                $"journal: {string.Join(',', p.RListSelectedTower)} / {string.Join(',', p.RListDeliverTower)} / {string.Join(',', p.RListBurnTower)} / {string.Join(',', p.UndoMode)}",
                $"dice: {string.Concat(p.DiceCheck.Select(spent => spent ? '1' : '0'))}",
                $"pips: {p.white_coin_move_counter} / {p.black_coin_move_counter}",
                $"turn over: {p.removeDice} {t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf}",
                $"undo button: {t.Menus.Undo!.Owner.ActiveSelf}",
                $"faults: {string.Join(',', t.Faults(inPlay.White, inPlay.Black))}",
            ]));
    }

    /// <summary>
    /// The bars are arrays with null in their free places; OfType leaves those out, so an empty bar
    /// gives an empty text.
    /// </summary>
    private static string Names(SceneObject?[] entries) => string.Join(',', entries.OfType<SceneObject>().Select(c => c.Name));
}
