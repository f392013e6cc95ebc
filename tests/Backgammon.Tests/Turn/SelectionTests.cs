/*
 * Checks what touches on coins, destination markers and bear-off markers do during a turn. A test
 * lays out a table from a position string, touches it through Pick, Choose, Move or the host's
 * Touch, then reads the state of the player, the board and the shown markers. A pick selects a
 * coin and shows its destinations; choosing a marker then books the dice and starts the move, so
 * Pick has to come before Choose. Waits run on the host's clock. Several tests plant odd values
 * first, so that a field left unchanged cannot pass for one freshly written.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class SelectionTests
{
    /// <summary>How far a measured moment may lie from the one expected: a few frames.</summary>
    private const double Slack = 4.0 / 60;

    /// <summary>
    /// Selected_obj is the coin that was touched, while SelectedCoin and Coin_Index stand for the
    /// top one. With five coins on tower 0, a touch on slot 2 gives index 4 and the label "5", the
    /// index plus one. The label is white over White's coins and black over Black's, but the
    /// skins=3 row expects white over Black's too.
    /// </summary>
    [Theory]
    // position, settings, tower, touched slot, top slot, count shown, label drawn white
    [InlineData("W0x5 B23x2 5-2 white", "", 0, 0, 4, "5", true)]
    [InlineData("W0x5 B23x2 5-2 white", "", 0, 2, 4, "5", true)]
    [InlineData("W0x5 B23x2 5-2 white", "", 0, 4, 4, "5", true)]
    [InlineData("W0 B23x2 5-2 white", "", 0, 0, 0, "1", true)]
    [InlineData("W11x12 B23x2 5-2 white", "", 11, 11, 11, "12", true)]
    [InlineData("B23x5 W0x2 5-2 black", "", 23, 0, 4, "5", false)]
    [InlineData("B23x5 W0x2 5-2 black", "skins=3", 23, 1, 4, "5", true)]
    public void Touching_any_coin_of_a_tower_selects_its_top_coin_and_shows_the_count_over_it(
        string position, string settings, int tower, int slot, int top, string count, bool whiteLabel)
    {
        var t = Table.OpenTurn(position, "automove=0 " + settings);
        var p = t.Player;
        var touched = t.Board.boardArray[tower, slot];
        var topCoin = t.Board.boardArray[tower, top];
        // Raised beforehand, so that finding it false later proves the touch clears it.
        p.UndoAction = true;

        t.Pick(tower, slot);

        Assert.Same(touched, p.Selected_obj);
        Assert.False(p.UndoAction);
        Assert.Equal(tower, p.SelectedTowerNumber);
        Assert.Equal(top, p.Coin_Index);
        Assert.Same(topCoin, p.SelectedCoin);
        var label = p.Coin_index_label;
        Assert.Equal(count, label.Text);
        Assert.Equal(whiteLabel ? Color.White : Color.Black, label.Color);

        // Seen from above, the label floats where the next coin of the tower would stand.
        var nextPlace = p.All_Possible_Coin_Positions[tower * 15 + top + 1].Position;
        // The positions form one flat list with 15 entries to a tower: tower 11 with its top coin
        // in slot 11 looks at entry 11 * 15 + 11 + 1 = 177. X and Z must match, while the height
        // just has to be greater than that of the place.
        Assert.Equal(nextPlace.X, label.Owner.Position.X, 1e-4);
        Assert.Equal(nextPlace.Z, label.Owner.Position.Z, 1e-4);
        Assert.True(label.Owner.Position.Y > nextPlace.Y, "the label does not float above its place");
        // As a child with no offset, the shadow sits at the top coin and follows it when it moves.
        Assert.Same(topCoin, p.Checker_shadow.Parent);
        Assert.Equal(Vector3.Zero, p.Checker_shadow.LocalPosition);
    }

    /// <summary>
    /// Fifteen coins fill slots 0 to 14, so the tower has no next place: 11 * 15 + 15 = 180 is
    /// already the first entry of tower 12. The label is therefore expected at the top coin's own
    /// place, entry 179.
    /// </summary>
    [Theory]
    // position, tower, the destination of its top coin
    [InlineData("W11x15 B23x2 5-2 white", 11, 16)]
    [InlineData("B0x15 W23x2 3-5 black", 0, 25)] // a bear-off from the full tower
    public void Touching_a_coin_of_a_full_tower_picks_up_the_top_coin_and_the_stack_stays_whole(string position, int tower, int to)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var top = t.Board.boardArray[tower, 14];
        // One side has just two coins in these positions, so the counts are read from the table
        // before the move and handed to the final check, which compares the stack with them.
        var inPlay = t.InPlay();

        t.Pick(tower, 3);

        Assert.Same(top, p.SelectedCoin);
        Assert.Equal(14, p.Coin_Index);
        Assert.Equal("15", p.Coin_index_label.Text);
        var onTop = p.All_Possible_Coin_Positions[tower * 15 + 14].Position;
        Assert.Equal(onTop.X, p.Coin_index_label.Owner.Position.X, 1e-4);
        Assert.Equal(onTop.Z, p.Coin_index_label.Owner.Position.Z, 1e-4);

        t.Choose(to);
        t.Host.RunFor(2);

        // The name check matters as well as the count: 14 coins would also remain if the touched
        // coin in slot 3 had left instead of the top one.
        Assert.Equal(14, t.Tower(tower).Length);
        Assert.DoesNotContain(top.Name, t.Tower(tower));
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    /// <summary>
    /// The die is put 0.7 above the top coin and a frame runs before the touch, so the touch meets
    /// a table where the die is already in place.
    /// </summary>
    [Fact]
    public void A_die_resting_on_a_checker_does_not_keep_it_from_being_picked_up()
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", "automove=0");
        var top = t.Board.boardArray[0, 1];
        var die = t.DiceRoll.dice1_rb!.Owner;
        die.Position = top.Position + new System.Numerics.Vector3(0, 0.7f, 0);
        t.Host.RunFrames(1);

        t.Host.Touch(top);

        Assert.Same(top, t.Player.SelectedCoin);
        Assert.NotEmpty(t.ShownMarkers());
    }

    /// <summary>
    /// What an earlier selection could leave behind is planted here: delivery towers, switches, the
    /// move's coin and a slowed clock. Each value differs from the one expected after the pick, so
    /// a skipped reset fails the test.
    /// </summary>
    [Fact]
    public void A_coin_touch_starts_a_fresh_selection()
    {
        var t = Table.OpenTurn("W0x2 B23x2 5-2 white", "automove=0");
        var p = t.Player;
        Array.Copy(new[] { 5, 6, 7, 8 }, p.Bearout_Delivery_Tower, 4);
        Array.Fill(p.SwitchBearOutTwr, false);
        p.xcoin_point = t.Board.boardArray[0, 0];
        t.Host.Clock.TimeScale = 0.5f;

        t.Pick(0);

        Assert.Equal([0, 0, 0, 0], p.Bearout_Delivery_Tower);
        Assert.Equal([true, true, true], p.SwitchBearOutTwr);
        Assert.Same(p.Trf_XForm, p.xcoin_point);
        Assert.Equal(1f, t.Host.Clock.TimeScale);
        // From tower 0 the dice 5 and 2 reach 0 + 2, 0 + 5 and, used together, 0 + 7.
        Assert.Equal([2, 5, 7], t.ShownMarkers());
    }

    /// <summary>
    /// No move is made between the two picks. The second list is compared whole (11 + 2, 11 + 5, 11
    /// + 7), so a marker left over from tower 0 would show up in it.
    /// </summary>
    [Fact]
    public void Touching_another_coin_selects_anew_and_shows_only_its_destinations()
    {
        var t = Table.OpenTurn("W0x2 W11x2 B23x2 5-2 white", "automove=0");
        t.Pick(0);
        Assert.Equal([2, 5, 7], t.ShownMarkers());

        t.Pick(11);

        Assert.Equal(11, t.Player.SelectedTowerNumber);
        Assert.Same(t.Board.boardArray[11, 1], t.Player.SelectedCoin);
        Assert.Equal([13, 16, 18], t.ShownMarkers());
    }

    /// <summary>
    /// Bar entries fill from 0, so the top coin is at the count minus one: three Black coins give
    /// entry 2. SelectedTowerNumber still takes the touched tower, although the selected coin comes
    /// from the bar.
    /// </summary>
    [Theory]
    // position, touched tower and slot, the bar entry whose coin is selected
    [InlineData("Wbar1 W18x14 B12x5 4-2 white", 18, 0, 0)]
    [InlineData("Wbar2 W18x13 B12x5 4-2 white", 18, 5, 1)]
    [InlineData("Bbar1 B5x14 W12x5 4-2 black", 5, 2, 0)]
    [InlineData("Bbar3 B5x12 W12x5 4-2 black", 5, 11, 2)]
    public void With_a_coin_on_the_bar_any_touch_of_an_own_coin_selects_the_top_bar_coin(string position, int tower, int slot, int entry)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var bar = p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        // Remembered because a selection from the bar must leave the label's text and place alone,
        // unlike a pick from a tower.
        var label = (p.Coin_index_label.Text, p.Coin_index_label.Owner.Position);

        t.Pick(tower, slot);

        Assert.Same(bar[entry], p.SelectedCoin);
        Assert.Equal(tower, p.SelectedTowerNumber);
        Assert.Equal(label, (p.Coin_index_label.Text, p.Coin_index_label.Owner.Position));
        Assert.NotEmpty(t.ShownMarkers());
    }

    /// <summary>
    /// The menu is opened twice: first before a pick, then between a pick and the touch on its
    /// marker, so both steps of a move are tried while it is open.
    /// </summary>
    [Fact]
    public void While_a_menu_is_open_touches_of_coins_and_markers_do_nothing()
    {
        var t = Table.OpenTurn("W0x2 W11x2 B23x2 5-2 white", "automove=0");
        var p = t.Player;
        var touched = t.Board.boardArray[0, 0];
        var top = t.Board.boardArray[0, 1];
        t.Menus.menuIsClose = false;

        t.Pick(11);
        Assert.Null(p.Selected_obj);
        Assert.Empty(t.ShownMarkers());

        t.Menus.menuIsClose = true;
        t.Pick(0);
        t.Menus.menuIsClose = false;
        t.Host.Touch(t.Board.greenTowers[5]);
        // Long enough for a wrongly started move to show, since the same move lands within one
        // second further down.
        t.Host.RunFor(1.5);

        Assert.Same(touched, p.Selected_obj);
        Assert.Null(p.Tower_obj);
        Assert.Equal([2, 5, 7], t.ShownMarkers());
        Assert.Equal(2, t.Tower(0).Length);
        Assert.Equal([false, false, false, false], p.DiceCheck);

        // With the menu closed the same marker works on the selection made earlier, which shows
        // that the open menu held back the touch and that the selection outlived it.
        t.Menus.menuIsClose = true;
        t.Choose(5);
        t.Host.RunFor(1);
        Assert.Equal([top.Name], t.Tower(5));
    }

    /// <summary>
    /// The rows move five with 5-2 and three with 3-3, so each spends one use, the first. The next
    /// survey is due one second after the touch with two different dice and two seconds after it
    /// with doubles.
    /// </summary>
    [Theory]
    // position, from, to, uses spent by the move, seconds until the survey runs again
    [InlineData("W4x2 B23x2 5-2 white", 4, 9, "True False False False", 1)]
    [InlineData("B14x2 W0x2 5-2 black", 14, 9, "True False False False", 1)]
    [InlineData("W6x2 B23x2 3-3 white", 6, 9, "True False False False", 2)]
    [InlineData("B12x2 W0x2 3-3 black", 12, 9, "True False False False", 2)]
    public void A_marker_touch_books_the_dice_starts_the_move_and_surveys_again_later(string position, int from, int to, string spent, double surveyAt)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var board = t.Board;
        var coin = board.boardArray[from, 1];
        var (own, defaultLook) = p.player_number == 1 ? (board.WhiteCoinsContainer, board.WhiteCoinDefultColor) : (board.BlackCoinsContainer, board.BlackCoinDefultColor);
        t.Pick(from);
        // The wait gives the highlight time to change a material. Unless some coin looks different
        // now, the later check for the default look would prove nothing.
        t.Host.RunFor(0.3);
        Assert.Contains(own, c => c.GetComponent<MeshRenderer>()!.Material != defaultLook);

        t.Choose(to);

        Assert.Same(board.greenTowers[to], p.Tower_obj);
        Assert.Equal((to, to), (p.DeliveryTower, p.Tower_Number));
        Assert.Same(coin, p.xcoin_point);
        Assert.Equal(spent, string.Join(' ', p.DiceCheck));
        Assert.Equal("", p.Coin_index_label.Text);
        Assert.Empty(t.ShownMarkers());
        Assert.True(board.CoinDefaultColor);
        Assert.All(own, c => Assert.Same(defaultLook, c.GetComponent<MeshRenderer>()!.Material));
        Assert.All(board.WhiteCoinsContainer.Concat(board.BlackCoinsContainer), c => Assert.False(c.IsTouchable()));

        // The survey starts by clearing its count of moves; a mark of our own shows when it has run.
        board.NumOfPlayerMoves = -99;
        // Each entry is the time at which its condition first held: the coin belongs to its new
        // tower at once, while the mark stays until the survey runs. The extra half second lets a
        // late survey show as a wrong time.
        var times = t.FirstTimes(surveyAt + 0.5, () => t.Holds(to, coin), () => board.NumOfPlayerMoves != -99);

        Assert.Equal(0, times[0], Slack);
        Assert.Equal(surveyAt, times[1], Slack);
    }

    /// <summary>
    /// The die of 2 takes both coins off: White goes from 22 to 24, and Black on tower 1 has two
    /// steps to go. Marker 24 is White's and 25 is Black's.
    /// </summary>
    [Theory]
    // position, from, bear-off marker
    [InlineData("W22x2 W18x13 B5x15 2-1 white", 22, 24)]
    [InlineData("B1x2 B5x13 W18x15 2-1 black", 1, 25)]
    public void A_touch_on_the_bear_off_marker_takes_the_coin_off_and_leaves_the_destination_tower_as_it_was(string position, int from, int marker)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        t.Pick(from);
        // Planted after the pick, so nothing but the marker touch and the move it starts could
        // overwrite it. A bear-off has no destination tower, so 13 must survive.
        p.DeliveryTower = p.Tower_Number = 13;

        t.Choose(marker);
        t.Host.RunFor(2);

        Assert.Equal((13, 13), (p.DeliveryTower, p.Tower_Number));
        Assert.Single(t.Tower(from));
        Assert.Equal(1, p.player_number == 1 ? p.W_win : p.B_win);
    }

    /// <summary>
    /// The touch comes 0.2 s into the move from 0 to 7. The last check, 0.5 s later, shows that the
    /// touch did not disturb the moving coin either.
    /// </summary>
    [Fact]
    public void While_a_coin_is_moving_a_touch_reaches_no_coin()
    {
        var t = Table.OpenTurn("W0x2 W11x2 B23x2 5-2 white", "automove=0");
        var p = t.Player;
        var moving = t.Board.boardArray[0, 1];
        var other = t.Board.boardArray[11, 1];
        t.Move(0, 7);
        t.Host.RunFor(0.2);

        t.Host.Touch(other);

        Assert.NotSame(other, p.Selected_obj);
        Assert.Same(moving, p.SelectedCoin);
        Assert.Empty(t.ShownMarkers());
        t.Host.RunFor(0.5);
        Assert.Equal([moving.Name], t.Tower(7));
    }

    /// <summary>
    /// The last two rows differ in mode=1 alone, which gives Black to the robot; its coins then
    /// stay untouchable after the second has passed.
    /// </summary>
    [Theory]
    // position, settings, whether the side to move gets its coins back
    [InlineData("W0x2 B23x2 5-2 white", "", true)]
    [InlineData("W0x2 B23x2 5-2 black", "", true)]
    [InlineData("W0x2 B23x2 5-2 black", "mode=1", false)]
    public void A_second_after_a_move_ends_the_side_to_move_may_touch_its_coins_again_unless_the_robot_plays_it(string position, string settings, bool given)
    {
        var t = Table.OpenTurn(position, "automove=0 " + settings);
        var p = t.Player;
        var (own, other) = p.player_number == 1
            ? (t.Board.WhiteCoinsContainer, t.Board.BlackCoinsContainer)
            : (t.Board.BlackCoinsContainer, t.Board.WhiteCoinsContainer);
        p.UnTouchable_The_Coins();
        Assert.All(own.Concat(other), c => Assert.False(c.IsTouchable()));
        // The other side's coins are made touchable by hand. Finding them so at the end shows that
        // the sequence leaves them as they are.
        foreach (var coin in other)
        {
            coin.SetTouchable(true);
        }

        p.StartSequence(p.Touchable_The_Coins());
        // 0.95 s and then 0.1 s more lie on either side of the one-second wait.
        t.Host.RunFor(0.95);
        Assert.All(own, c => Assert.False(c.IsTouchable()));

        t.Host.RunFor(0.1);
        Assert.All(own, c => Assert.Equal(given, c.IsTouchable()));
        Assert.All(other, c => Assert.True(c.IsTouchable()));
    }

    [Theory]
    // position, touched tower
    [InlineData("W0x2 B23x2 5-2 black", 0)]
    [InlineData("W0x2 B23x2 5-2 white", 23)]
    public void The_coins_of_the_side_not_to_move_cannot_be_touched(string position, int tower)
    {
        var t = Table.OpenTurn(position, "automove=0");
        AssertOutOfReach(t, t.Board.boardArray[tower, 1]);
    }

    /// <summary>
    /// The move from 0 to 7 spends both dice (5 + 2), two seconds let it finish, and only then is
    /// the turn passed. Black_Bot is checked first, so that the test cannot pass on a turn played
    /// by a person.
    /// </summary>
    [Fact]
    public void During_the_robots_turn_a_touch_reaches_none_of_its_coins()
    {
        var t = Table.OpenTurn("W0x2 B23x2 B12x2 5-2 white", "automove=0 mode=1");
        t.Move(0, 7);
        t.Host.RunFor(2);
        t.PassTurn();
        t.StartTurn(6, 4);
        Assert.True(t.Player.Black_Bot);

        AssertOutOfReach(t, t.Board.boardArray[12, 1]);
    }

    /// <summary>
    /// A turn that has started already has a selected coin, so SelectedCoin is compared with its
    /// value before the touch and not with null.
    /// </summary>
    private static void AssertOutOfReach(Table t, SceneObject coin)
    {
        var p = t.Player;
        var selected = p.SelectedCoin;

        t.Host.Touch(coin);

        Assert.False(coin.IsTouchable());
        Assert.NotSame(coin, p.Selected_obj);
        Assert.Same(selected, p.SelectedCoin);
        Assert.Empty(t.ShownMarkers());
    }
}
