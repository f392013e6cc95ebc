/*
 * Follows a move from the choice of a tower to the landing and pins down its order and timing:
 * pauses, towers passed, hits, sounds, journal entries and when the coins may be touched again.
 * Most tests pick a coin, choose a marker and let FirstTimes note when each condition first holds;
 * the expected moments stand in the data rows. The journal is four parallel notes on the player:
 * start towers, landing towers, kinds and hit towers. The later tests watch the flight itself, as
 * a straight glide with MoveMode=0 and as an arc with MoveMode=1.
 */
using System.Globalization;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class MoveTests
{
    /// <summary>How far a measured moment may lie from the one expected: every wait, even one of 0 s, lasts a frame.</summary>
    private const double Slack = 4.0 / 60;

    /// <summary>
    /// White tries the hit first and then waits for the pause that it leaves: 0.5 s after a hit,
    /// none otherwise, so a pause left over from earlier is wiped and the landing comes at 0. Black
    /// waits for the leftover pause first and then hits and lands in the same moment, so its own
    /// hit costs no time.
    /// </summary>
    [Theory]
    // position, pause left over from a hit earlier in the turn, from, to, seconds until the hit (-1 none), seconds until the landing
    [InlineData("W0x2 B23x2 5-2 white", 0, 0, 2, -1, 0)]
    [InlineData("W0x2 B23x2 5-2 white", 0.5, 0, 5, -1, 0)]
    [InlineData("W0x2 B2 B23x2 5-2 white", 0, 0, 2, 0, 0.5)]
    [InlineData("W0x2 B5 B23x2 5-2 white", 0.5, 0, 5, 0, 0.5)]
    [InlineData("W0x2 B3 B23x2 3-3 white", 0, 0, 3, 0, 0.5)]
    [InlineData("W0x2 B23x2 3-3 white", 0.5, 0, 3, -1, 0)]
    // Black waits for the pause first, then hits and lands together.
    [InlineData("B23x2 W0x2 5-2 black", 0, 23, 21, -1, 0)]
    [InlineData("B23x2 W0x2 5-2 black", 0.5, 23, 21, -1, 0.5)]
    [InlineData("B23x2 W0x2 5-2 black", 0.5, 23, 18, -1, 0.5)]
    [InlineData("B23x2 W21 W0x2 5-2 black", 0, 23, 21, 0, 0)]
    [InlineData("B23x2 W18 W0x2 5-2 black", 0, 23, 18, 0, 0)]
    [InlineData("B23x2 W18 W0x2 5-2 black", 0.5, 23, 18, 0.5, 0.5)]
    [InlineData("B23x2 W20 W0x2 3-3 black", 0.5, 23, 20, 0.5, 0.5)]
    public void A_single_die_move_lands_after_the_pause_its_side_takes(string position, float pause, int from, int to, double hitAt, double landAt)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        // Each row starts with two coins on the tower, so index 1 is the upper one, the coin that
        // will move.
        var coin = t.Board.boardArray[from, 1];
        var victim = hitAt >= 0 ? t.Board.boardArray[to, 0] : null;
        var bar = p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        var inPlay = t.InPlay();
        t.Pick(from);
        // Set after the pick and before the choice, so that the move starts with exactly this
        // pause, as if a hit had just happened.
        p.pauseTime = pause;
        var impacts = t.Played("Sound_CoinImpact");

        t.Choose(to);
        // Without a victim the first condition can never hold, and its time stays at the -1 the
        // rows use for no hit.
        var times = t.FirstTimes(2, () => victim != null && bar.Contains(victim), () => t.Holds(to, coin));

        Assert.Equal(hitAt, times[0], Slack);
        Assert.Equal(landAt, times[1], Slack);
        Assert.Equal([from], p.RListSelectedTower);
        Assert.Equal([to], p.RListDeliverTower);
        Assert.Equal(["regular"], p.UndoMode);
        Assert.Equal(hitAt >= 0 ? new[] { to } : Array.Empty<int>(), p.RListBurnTower);
        Assert.Equal(impacts + 1, t.Played("Sound_CoinImpact"));
        Assert.Equal(coin.Name, t.Tower(to)[^1]);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// Each step takes 0.5 s and a hit on a passed tower adds another 0.5 s. With 3-3 from 0 to 12
    /// and lone coins on 3 and 9, the coin hits on 3 at 0, passes 6 at 1, hits on 9 at 1.5 and
    /// lands at 2.5. With 5-2 White goes from 0 to 7 by way of 5, but by way of 2 when 5 is blocked
    /// or a lone coin stands on 2.
    /// </summary>
    [Theory]
    // position, pause left over, from, to, towers passed "tower@seconds", coins hit "tower@seconds", seconds until the landing,
    // then the journal: start towers, landing towers, kinds
    [InlineData("W0x2 B5 B12x5 5-2 white", 0, 0, 7, "5@0", "5@0", 1.0, "0 5", "5 7", "regular regular")]
    [InlineData("W0x2 B2 B12x5 5-2 white", 0, 0, 7, "2@0", "2@0", 1.0, "0 2", "2 7", "regular regular")]
    [InlineData("W0x2 B2 B5 B12x4 5-2 white", 0, 0, 7, "2@0", "2@0", 1.0, "0 2", "2 7", "regular regular")]
    [InlineData("W0x2 B12x5 5-2 white", 0, 0, 7, "5@0", "", 0.5, "0 5", "5 7", "regular regular")]
    [InlineData("W0x2 B5x2 B12x5 5-2 white", 0, 0, 7, "2@0", "", 0.5, "0 2", "2 7", "regular regular")]
    [InlineData("W0x2 B7 B12x5 5-2 white", 0, 0, 7, "5@0", "7@0.5", 0.5, "0 5", "5 7", "regular regular")]
    [InlineData("W0x2 B12x5 5-2 white", 0.5, 0, 7, "5@0.5", "", 1.5, "0 5", "5 7", "regular regular")]
    [InlineData("B23x2 W18 W11x5 5-2 black", 0, 23, 16, "18@0", "18@0", 1.0, "23 18", "18 16", "regular regular")]
    [InlineData("B23x2 W11x5 5-2 black", 0, 23, 16, "18@0", "", 0.5, "23 18", "18 16", "regular regular")]
    [InlineData("W0x2 B23x2 3-3 white", 0, 0, 12, "3@0 6@0.5 9@1", "", 1.5, "0 3 6 9", "3 6 9 12", "regular regular regular regular")]
    [InlineData("W0x2 B23x2 3-3 white", 0.5, 0, 12, "3@0 6@0.5 9@1", "", 1.5, "0 3 6 9", "3 6 9 12", "regular regular regular regular")]
    [InlineData("W0x2 B23x2 3-3 white", 0, 0, 9, "3@0 6@0.5", "", 1.0, "0 3 6", "3 6 9", "regular regular regular")]
    [InlineData("W0x2 B23x2 3-3 white", 0, 0, 6, "3@0", "", 0.5, "0 3", "3 6", "regular regular")]
    [InlineData("W0x2 B3 B9 B23x2 3-3 white", 0, 0, 12, "3@0 6@1 9@1.5", "3@0 9@1.5", 2.5, "0 3 6 9", "3 6 9 12", "regular regular regular regular")]
    [InlineData("W0x2 B6 B23x2 3-3 white", 0, 0, 6, "3@0", "6@0.5", 1.0, "0 3", "3 6", "regular regular")]
    [InlineData("B23x2 W0x2 3-3 black", 0, 23, 11, "20@0 17@0.5 14@1", "", 1.5, "23 20 17 14", "20 17 14 11", "regular regular regular regular")]
    [InlineData("B23x2 W0x2 3-3 black", 0.5, 23, 11, "20@0.5 17@1 14@1.5", "", 2.0, "23 20 17 14", "20 17 14 11", "regular regular regular regular")]
    [InlineData("B23x2 W17 W0x2 3-3 black", 0, 23, 17, "20@0", "17@0.5", 0.5, "23 20", "20 17", "regular regular")]
    public void A_move_over_several_towers_passes_each_in_turn_and_lands_last(
        string position, float pause, int from, int to, string passes, string hits, double landAt, string starts, string landings, string kinds)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var coin = t.Board.boardArray[from, 1];
        var passed = Timed(passes);
        // The coins to be hit are looked up before the move, while they still stand on their
        // towers; afterwards they can only be recognised on the bar.
        var hit = Timed(hits).Select(h => (h.Tower, h.Seconds, Coin: t.Board.boardArray[h.Tower, 0])).ToList();
        var bar = p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        var inPlay = t.InPlay();
        t.Pick(from);
        // A leftover pause acts differently by row: White's two-dice move passes at 0.5 and lands
        // at 1.5 instead of 0.5, White's doubles ignore it, and Black's doubles run 0.5 s late
        // throughout.
        p.pauseTime = pause;
        var impacts = t.Played("Sound_CoinImpact");
        var hitSounds = t.Played("Sound_NoMove");

        t.Choose(to);

        // Passing a tower the coin heads for the spot just above its top coin without entering it.
        var events = passed.Select(h => (Func<bool>)(() => p.Final_Position_OF_Coin == h.Tower * 15 + t.Tower(h.Tower).Length && !t.Holds(h.Tower, coin)))
            .Concat(hit.Select(h => (Func<bool>)(() => bar.Contains(h.Coin))))
            .Append(() => t.Holds(to, coin))
            .ToArray();
        var times = t.FirstTimes(landAt + 1, events);

        // The moments are put together in the same order as the events above: passes, hits,
        // landing. The two lists must be kept in step.
        AssertMoments(passed.Select(h => h.Seconds).Concat(hit.Select(h => h.Seconds)).Append(landAt), times);

        // A combined move is written down as single steps, so that each landing tower is the next
        // start: 0 to 9 with 3-3 gives starts 0 3 6 and landings 3 6 9.
        Assert.Equal(starts, string.Join(' ', p.RListSelectedTower));
        Assert.Equal(landings, string.Join(' ', p.RListDeliverTower));
        Assert.Equal(kinds, string.Join(' ', p.UndoMode));
        Assert.Equal(hit.Select(h => h.Tower), p.RListBurnTower);
        // One impact sounds for each tower passed and one more for the landing.
        Assert.Equal(impacts + passed.Count + 1, t.Played("Sound_CoinImpact"));
        Assert.Equal(hitSounds + hit.Count, t.Played("Sound_NoMove"));
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// With 4-2 White enters on 3 or 1 and Black on 20 or 22; going on with the other die takes
    /// White from 1 to 5 and Black from 22 to 18. Entering writes a landing tower but no start
    /// tower, so the list of landings is one longer than the list of starts.
    /// </summary>
    [Theory]
    // position, touched board tower, destination, towers passed, coins hit, seconds until the landing, journal, bar flag at the landing
    [InlineData("Wbar1 W18x14 B3 B12x4 4-2 white", 18, 3, "", "3@0", 0.5, "", "3", "burn", true)]
    [InlineData("Wbar1 W18x14 B1 B12x4 4-2 white", 18, 1, "", "1@0", 0.5, "", "1", "burn", true)]
    [InlineData("Wbar1 W18x14 B12x5 4-2 white", 18, 1, "", "", 0, "", "1", "burn", true)]
    [InlineData("Wbar1 W18x14 B12x5 4-2 white", 18, 5, "1@0", "", 0.5, "1", "1 5", "burn regular", false)]
    // Hitting on the way in keeps the bar flag up, so White's landing adds no kind to the journal and Black's adds "burn".
    [InlineData("Wbar1 W18x14 B1 B12x4 4-2 white", 18, 5, "1@0", "1@0", 1.0, "1", "1 5", "burn", true)]
    [InlineData("Bbar1 B5x14 W20 W12x4 4-2 black", 5, 20, "", "20@0", 0, "", "20", "burn", true)]
    [InlineData("Bbar1 B5x14 W22 W12x4 4-2 black", 5, 22, "", "22@0", 0, "", "22", "burn", true)]
    [InlineData("Bbar1 B5x14 W12x5 4-2 black", 5, 18, "22@0", "", 0.5, "22", "22 18", "burn regular", false)]
    [InlineData("Bbar1 B5x14 W22 W12x4 4-2 black", 5, 18, "22@0", "22@0", 1.0, "22", "22 18", "burn burn", true)]
    public void A_coin_enters_from_the_bar_whichever_own_coin_was_touched(
        string position, int touched, int to, string passes, string hits, double landAt, string starts, string landings, string kinds, bool barFlag)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var white = p.player_number == 1;
        var ownBar = white ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        var coin = ownBar[0]!;
        // Counted before the move, because the coin first heads for the slot above whatever stands
        // there, even a lone coin it is about to hit.
        var onDestination = t.Tower(to).Length;
        var hit = Timed(hits).Select(h => (h.Tower, h.Seconds, Coin: t.Board.boardArray[h.Tower, 0])).ToList();
        var passed = Timed(passes);
        var otherBar = white ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        var inPlay = t.InPlay();

        t.Pick(touched, 3);
        // The touch was on a coin on the board, yet the coin on the bar is selected, as it has to
        // enter first.
        Assert.Same(coin, p.SelectedCoin);
        t.Choose(to);

        // The survey that follows the touch also takes the bar flag down; at half speed it comes after the landing.
        t.Host.Clock.TimeScale = 0.5f;

        // The coin leaves the bar at once and heads for the spot above the coins on its tower.
        Assert.Null(ownBar[0]);
        // Targets are numbered tower * 15 + slot. For tower 3 with one opposing coin this is 3 *
        // 15 + 1 = 46; after the hit and the landing it has become 45, the lowest slot.
        Assert.Equal(to * 15 + onDestination, p.Final_Position_OF_Coin);
        // Null means that the coin has not landed yet, which keeps that apart from a flag that was
        // read as false.
        var flagAtLanding = (bool?)null;
        var events = passed.Select(h => (Func<bool>)(() => p.Final_Position_OF_Coin == h.Tower * 15 + t.Tower(h.Tower).Length))
            .Concat(hit.Select(h => (Func<bool>)(() => otherBar.Contains(h.Coin))))
            .Append(() =>
            {
                // Only the first reading at the landing is kept, since the flag may change
                // afterwards; later frames leave the stored value alone.
                flagAtLanding ??= t.Holds(to, coin) ? p.playerHasBurntCoin : null;
                return flagAtLanding != null;
            })
            .ToArray();
        var times = t.FirstTimes(landAt + 0.5, events);

        AssertMoments(passed.Select(h => h.Seconds).Concat(hit.Select(h => h.Seconds)).Append(landAt), times);

        Assert.Equal(barFlag, flagAtLanding);
        Assert.Equal([coin.Name], t.Tower(to));
        // The tower is empty but for the entering coin, so its target must have dropped to slot 0.
        Assert.Equal(to * 15, p.Final_Position_OF_Coin);
        Assert.Equal(starts, string.Join(' ', p.RListSelectedTower));
        Assert.Equal(landings, string.Join(' ', p.RListDeliverTower));
        Assert.Equal(kinds, string.Join(' ', p.UndoMode));
        Assert.Equal(hit.Select(h => h.Tower), p.RListBurnTower);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    [Fact]
    public void Entering_on_a_lone_opposing_coin_the_coin_first_flies_above_it_then_settles_in_its_place()
    {
        var t = Table.OpenTurn("Wbar1 W18x14 B3 B12x4 4-2 white", "automove=0 MoveMode=0");
        var coin = t.Player.Container_Of_WC_burnt[0]!;
        t.Pick(18);
        t.Choose(3);

        // Shortly before the landing at 0.5 s. After these 27 or so frames the glide has less than
        // a hundredth of its way left, so the coin is practically at the spot it heads for.
        t.Host.RunFor(0.45);
        Assert.True(t.DistanceTo(coin, 3, 1) < Math.Min(0.1f, t.DistanceTo(coin, 3, 0)), $"{t.DistanceTo(coin, 3, 1)} from the spot above the hit coin");
        // The hit coin has gone to the bar and the entering one is not on the tower's list until
        // it lands, so the tower is empty in between.
        Assert.Empty(t.Tower(3));

        t.Host.RunFor(1.5);
        Assert.Equal([coin.Name], t.Tower(3));
        Assert.True(t.DistanceTo(coin, 3, 0) < 0.01f, $"{t.DistanceTo(coin, 3, 0)} from its slot");
    }

    /// <summary>
    /// In both rows the leftover tower lies beyond the chosen one and holds two opposing coins. A
    /// landing that followed the leftover instead of the choice would mix colours or leave the
    /// chosen tower empty.
    /// </summary>
    [Theory]
    // position, from, to, a blocked tower left proposed by an earlier turn of two different dice
    [InlineData("W10 B12x2 B13x2 B23x2 1-1", 10, 11, 13)]
    [InlineData("B13 W11x2 W10x2 W0x2 1-1 black", 13, 12, 10)]
    public void A_doubles_step_lands_whatever_tower_an_earlier_turn_left_proposed(string position, int from, int to, int leftOver)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var coin = t.Board.boardArray[from, 0];
        var inPlay = t.InPlay();
        t.Pick(from);
        // Written after the pick, so that the pick's own search for towers cannot replace the
        // stale value before the choice is made.
        t.Board.Best_Tower_To_deliver_Coin = leftOver;

        t.Choose(to);
        t.Host.RunFor(2);

        Assert.Equal([coin.Name], t.Tower(to));
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// Each row hits at least one coin, on the landing tower or on the way, so that the list of hit
    /// towers is put to the test along with the other three.
    /// </summary>
    [Theory]
    // position, from, to
    [InlineData("W0x2 B5 B23x2 5-2 white", 0, 5)]
    [InlineData("W0x2 B5 B12x5 5-2 white", 0, 7)]
    [InlineData("W0x2 B3 B9 B23x2 3-3 white", 0, 12)]
    [InlineData("B23x2 W18 W0x2 5-2 black", 23, 16)]
    public void A_move_made_as_an_undo_writes_nothing_in_the_journal(string position, int from, int to)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var coin = t.Board.boardArray[from, 1];
        t.Pick(from);

        // The target and the flying coin are set by hand and the transfer is started directly, so
        // that UndoAction is already up when the sequence takes its first step.
        p.DeliveryTower = p.Tower_Number = to;
        p.xcoin_point = coin;
        p.UnTouchable_The_Coins();
        p.UndoAction = true;
        p.StartSequence(p.Transfer_Coin_To_DeliveryTower());
        t.Host.RunFor(3);

        Assert.Equal(coin.Name, t.Tower(to)[^1]);
        // Confirms that a hit really took place; otherwise the empty list of hit towers would
        // prove nothing.
        Assert.NotNull((p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt)[0]);
        Assert.Empty(p.RListSelectedTower);
        Assert.Empty(p.RListDeliverTower);
        Assert.Empty(p.RListBurnTower);
        Assert.Empty(p.UndoMode);
    }

    /// <summary>
    /// The second is counted from the landing and not from the choice, so the rows with a hit or
    /// with several steps have to wait longer in all.
    /// </summary>
    [Theory]
    // position, from, to, seconds until the landing
    [InlineData("W0x2 B23x2 5-2 white", 0, 5, 0)]
    [InlineData("W0x2 B5 B23x2 5-2 white", 0, 5, 0.5)]
    [InlineData("W0x2 B23x2 3-3 white", 0, 9, 1.0)]
    [InlineData("B23x2 W0x2 5-2 black", 23, 18, 0)]
    [InlineData("B23x2 W0x2 3-3 black", 23, 17, 0.5)]
    public void A_second_after_the_landing_the_side_may_touch_its_coins_again_and_take_the_move_back(string position, int from, int to, double landAt)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        // The sides are told apart before the move, from whoever is on turn at the start.
        var (own, other) = p.player_number == 1
            ? (t.Board.WhiteCoinsContainer, t.Board.BlackCoinsContainer)
            : (t.Board.BlackCoinsContainer, t.Board.WhiteCoinsContainer);
        var undo = t.Menus.Undo!.Owner;
        var coin = t.Board.boardArray[from, 1];
        t.Pick(from);

        t.Choose(to);
        Assert.False(undo.ActiveSelf);
        Assert.All(own.Concat(other), c => Assert.False(c.IsTouchable()));

        // Stops at the landing itself, which gives the two waits below a common starting point:
        // 0.9 s is still too early and 1.05 s is late enough.
        t.Host.RunUntil(() => t.Holds(to, coin), landAt + 0.1);
        t.Host.RunFor(0.9);
        Assert.False(undo.ActiveSelf);
        Assert.All(own, c => Assert.False(c.IsTouchable()));

        t.Host.RunFor(0.15);
        Assert.True(undo.ActiveSelf);
        Assert.All(own, c => Assert.True(c.IsTouchable()));
        // The turn has not passed, so the other side's coins must stay locked when the mover's are
        // released.
        Assert.All(other, c => Assert.False(c.IsTouchable()));
    }

    /// <summary>
    /// The share covered is 10 times the frame time, or 15 with fast animations, and at most the
    /// whole way. A frame of 0.08 s covers 0.8 and leaves 0.2; with fast animations it would be
    /// 1.2, so the coin arrives and nothing is left, instead of overshooting.
    /// </summary>
    [Theory]
    // fast animations, frame time, the share of the remaining way still left after one frame
    [InlineData(0, 1.0 / 60, 5.0 / 6)]
    [InlineData(1, 1.0 / 60, 0.75)]
    [InlineData(0, 0.08, 0.2)]
    [InlineData(1, 0.08, 0)]
    public void The_straight_glide_covers_a_fixed_share_of_the_remaining_way_each_frame(int fast, double frameTime, double left)
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", $"automove=0 MoveMode=0 fastanim={fast}");
        t.Host.FrameTime = frameTime;
        var coin = t.Board.boardArray[0, 1];
        t.Move(0, 5);
        t.Host.RunFrames(1);
        var target = t.Anchor(5, 0).Position;
        var heading = Vector3.Normalize(target - coin.Position);

        for (var frame = 0; frame < 3; frame++)
        {
            var before = Vector3.Distance(coin.Position, target);
            t.Host.RunFrames(1);
            var after = Vector3.Distance(coin.Position, target);

            // The small fixed part of the tolerance is needed once the coin has arrived, when the
            // relative part is zero.
            Assert.Equal(before * left, after, 1e-3 * before + 1e-5);
            // Close to the target the remaining way is too short to give a direction, and at zero
            // it cannot be normalised.
            if (after > 1e-4)
            {
                Assert.True(Vector3.Dot(heading, Vector3.Normalize(target - coin.Position)) > 0.9999f, "the coin left the straight way");
            }
        }
    }

    /// <summary>
    /// The rows include a move that uses both dice and one that follows an earlier move, so that
    /// the arc is also tried when it is not the first flight of the turn.
    /// </summary>
    [Theory]
    // position, a move made earlier in the turn ("from-to", empty for none), from, to
    [InlineData("W0x2 B23x2 5-2 white", "", 0, 5)]
    [InlineData("W0x2 B23x2 6-5 white", "", 0, 11)]
    [InlineData("W0x2 W11x2 B23x2 5-2 white", "11-13", 0, 5)]
    [InlineData("B23x2 W0x2 5-2 black", "", 23, 18)]
    public void The_arc_rises_above_the_straight_way_and_reaches_the_slot_within_about_a_second(string position, string earlier, int from, int to)
    {
        var t = Table.OpenTurn(position, "automove=0 MoveMode=1");
        if (earlier != "")
        {
            var towers = earlier.Split('-').Select(int.Parse).ToArray();
            t.Move(towers[0], towers[1]);
            // Long enough for the earlier coin to land and for the second after it to pass, when
            // the side may touch its coins again.
            t.Host.RunFor(2);
        }

        var coin = t.Board.boardArray[from, 1];
        t.Move(from, to);
        t.Host.RunFrames(1);
        var start = coin.Position;
        var target = t.Anchor(to, 0).Position;
        var way = target - start;
        var highest = 0f;

        var arrived = t.FirstTimes(1.5, () =>
        {
            // Projects the coin onto the straight line from start to target: 0 at the start, 1 at
            // the target. The line's height at that share is then taken from the coin's height, so
            // a difference in level between the two ends does not count as part of the arc.
            var along = Vector3.Dot(coin.Position - start, way) / way.LengthSquared();
            highest = Math.Max(highest, coin.Position.Y - (start.Y + along * way.Y));
            return t.DistanceTo(coin, to, 0) <= 0.01f;
        })[0];

        Assert.InRange(arrived, 0.2, 1.05);
        Assert.True(highest > 0.5f, $"the coin rose only {highest} above the straight way");
        Assert.True(t.DistanceTo(coin, to, 0) <= 0.01f, "the coin left its slot again");
    }

    /// <summary>
    /// Run for both flight modes, since each has to cope with the changed target.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_target_beyond_the_last_slot_keeps_the_flight_on_its_way(int moveMode)
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", $"automove=0 MoveMode={moveMode}");
        var coin = t.Board.boardArray[0, 1];
        t.Move(0, 5);
        t.Host.RunFrames(5);

        // With 24 towers of 15 slots the numbers run from 0 to 23 * 15 + 14 = 359, so 400 names no
        // slot. The coin must still end at slot 0 of tower 5, where it was heading after five
        // frames.
        t.Player.Final_Position_OF_Coin = 400;
        t.Host.RunFor(1.5);

        Assert.True(t.DistanceTo(coin, 5, 0) <= 0.01f, $"{t.DistanceTo(coin, 5, 0)} from its slot");
    }

    /// <summary>Checks each moment seen against the one expected, passes first, then hits, then the landing.</summary>
    private static void AssertMoments(IEnumerable<double> expected, double[] seen)
    {
        // Turned into an array once, so that the lengths can be compared before the moments are
        // matched by index; a missing event then fails clearly.
        var moments = expected.ToArray();
        Assert.Equal(moments.Length, seen.Length);
        for (var i = 0; i < moments.Length; i++)
        {
            Assert.True(Math.Abs(moments[i] - seen[i]) <= Slack, $"event {i}: expected at {moments[i]} s, seen at {seen[i]} s ({string.Join(", ", seen)})");
        }
    }

    private static List<(int Tower, double Seconds)> Timed(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w.Split('@'))
            .Select(w => (int.Parse(w[0], CultureInfo.InvariantCulture), double.Parse(w[1], CultureInfo.InvariantCulture)))
            .ToList();
}
