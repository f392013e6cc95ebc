using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class UndoTests
{
    [Theory]
    [InlineData("MoveMode=0")]
    [InlineData("MoveMode=1")]
    public void A_move_that_passed_a_hit_is_taken_back_in_two_presses_and_the_hit_coin_returns_after_the_second(string settings)
    {
        var t = Table.OpenTurn("W0x2 B5 B12x5 5-2 white", settings);
        var p = t.Player;
        var (white, black) = t.InPlay();
        var pips = (p.white_coin_move_counter, p.black_coin_move_counter);
        var mover = t.Board.boardArray[0, 1];
        var hit = t.Board.boardArray[5, 0];
        t.Move(0, 7);
        t.Host.RunUntil(() => t.Tower(7).Length == 1, 2);

        PressUndo(t);

        // The first press only takes the coin back to the tower it passed: the hit was not made on tower 7.
        Assert.Equal([mover.Name], t.Tower(5));
        Assert.Empty(t.Tower(7));
        Assert.Same(hit, p.Container_Of_BC_burnt[0]);
        Assert.Empty(t.Faults(white, black));
        t.Host.RunFor(1.5);
        Assert.Same(hit, p.Container_Of_BC_burnt[0]);

        PressUndo(t);

        Assert.Equal([mover.Name], t.Tower(0)[1..]);
        Assert.Same(hit, p.Container_Of_BC_burnt[0]);
        Assert.Empty(t.Faults(white, black));
        t.Host.RunFor(0.55);
        Assert.Same(hit, p.Container_Of_BC_burnt[0]);
        Assert.Empty(t.Tower(5));
        t.Host.RunFor(0.1);
        Assert.Equal([hit.Name], t.Tower(5));
        Assert.Null(p.Container_Of_BC_burnt[0]);

        t.Host.RunFor(1.5);
        Assert.Empty(t.Faults(white, black));
        Assert.Equal(pips, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Equal([false, false, false, false], p.DiceCheck);
        Assert.Equal([1f, 1f], IconAlphas(t)[..2]);
        Assert.Empty(p.UndoMode);
        Assert.Empty(p.RListSelectedTower);
        Assert.Empty(p.RListDeliverTower);
        Assert.Empty(p.RListBurnTower);
        AssertAt(t, mover, 0, 1);
        AssertReturned(t, hit, 5);
    }

    [Theory]
    // settings, whether the press hides the shown button, the cube's layer after (it starts on the touchable layer)
    [InlineData("dblcube=0", true, 9)]
    [InlineData("dblcube=1", true, 2)]
    [InlineData("undobtn=0", false, 9)]
    public void A_press_with_nothing_to_take_back_only_resets_the_movers_stops_the_alarm_and_sounds(string settings, bool hides, int cubeLayer)
    {
        var t = Table.OpenTurn("W0x2 B5 B12x5 5-2 white", settings);
        var p = t.Player;
        // The movers still hold coins that have come to rest: a press while one is in the air waits for it to land.
        var coin = t.Board.boardArray[0, 1];
        p.xcoin_point = coin;
        p.Final_Position_OF_Coin = 1;
        p.xcoin_burn = t.Board.boardArray[5, 0];
        p.xcoin_bear_out = t.Board.boardArray[12, 0];
        p.pauseTime = 0.5f;
        p.removeDice = true;
        p.doubleCube.Layer = 9;
        Backgammon.Board.ShowRemoveDiceAlarms();
        var undoButton = t.Menus.Undo!.Owner;
        undoButton.SetActive(true);
        var towers = Enumerable.Range(0, 24).Select(t.Tower).ToArray();
        var (white, black) = t.InPlay();

        t.Host.Click(undoButton);

        Assert.Equal(("XForm", "XForm_Burn", "XForm_BearOut"), (p.xcoin_point.Name, p.xcoin_burn.Name, p.xcoin_bear_out.Name));
        Assert.Equal((0f, false, false), (p.pauseTime, p.removeDice, p.UndoAction));
        Assert.False(t.DiceRoll.particleRemoveDice1Alarm!.IsPlaying);
        Assert.False(t.DiceRoll.particleRemoveDice2Alarm!.IsPlaying);
        Assert.False(t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.False(t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.True(t.Board.CoinDefaultColor);
        Assert.Equal(cubeLayer, p.doubleCube.Layer);
        Assert.Equal(!hides, undoButton.ActiveSelf);
        Assert.All(t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer), c => Assert.False(c.IsTouchable()));
        Assert.Contains(t.Host.Sounds, s => s.Source == "Sound_Undo");
        Assert.Equal(towers, Enumerable.Range(0, 24).Select(t.Tower).ToArray());
        Assert.Empty(t.Faults(white, black));
    }

    [Theory]
    // position, a tower of the side's coins to touch, the entry tower, the markers the bar coin is offered again
    [InlineData("Wbar1 W11x2 B12x5 4-2", 11, 3, new[] { 1, 3, 5 })]
    [InlineData("Bbar1 B12x2 W11x5 4-2 black", 12, 20, new[] { 18, 20, 22 })]
    public void An_entry_from_the_bar_taken_back_puts_the_coin_back_on_the_bar_and_offers_the_entries_again(
        string position, int touchTower, int entry, int[] entries)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var bar = white ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        var coin = bar[0]!;
        var pips = (p.white_coin_move_counter, p.black_coin_move_counter);
        var inPlay = t.InPlay();
        t.Move(touchTower, entry);
        t.Host.RunUntil(() => t.Menus.Undo!.Owner.ActiveSelf, 3);
        Assert.Equal([coin.Name], t.Tower(entry));
        Assert.Null(bar[0]);
        Assert.False(p.playerHasBurntCoin);
        Assert.NotEmpty(t.Board.LstoppositeDiceTowers);

        PressUndo(t);

        // The survey now sees the coin on the bar: only entering counts, no tower's coins are listed.
        Assert.Empty(t.Board.LstoppositeDiceTowers);
        Assert.Empty(t.Tower(entry));
        Assert.Same(coin, bar[0]);
        Assert.Equal(0, white ? p.Num_Of_WC_Burnt : p.Num_Of_BC_Burnt);
        Assert.True(p.playerHasBurntCoin);
        Assert.Equal(pips, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Equal([false, false, false, false], p.DiceCheck);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
        t.Host.RunFor(1.2);
        AssertNear((white ? p.White_burn_points : p.Black_burn_points)[0], coin);

        // A touch on any coin of the side picks up the bar coin again, and only the entries are offered.
        t.Host.Touch(t.Board.boardArray[touchTower, 0]);
        Assert.Same(coin, p.SelectedCoin);
        Assert.Equal(entries, t.ShownMarkers());
    }

    [Fact]
    public void An_entry_that_hit_is_taken_back_and_the_hit_coin_returns_to_the_entry_tower()
    {
        var t = Table.OpenTurn("Wbar1 W11x2 B3 B12x5 4-2");
        var p = t.Player;
        var coin = p.Container_Of_WC_burnt[0]!;
        var hit = t.Board.boardArray[3, 0];
        var pips = (p.white_coin_move_counter, p.black_coin_move_counter);
        var (white, black) = t.InPlay();
        t.Move(11, 3);
        t.Host.RunUntil(() => t.Tower(3).Length == 1 && t.Tower(3)[0] == coin.Name, 2);
        Assert.Same(hit, p.Container_Of_BC_burnt[0]);

        PressUndo(t);
        t.Host.RunFor(1.5);

        Assert.Same(coin, p.Container_Of_WC_burnt[0]);
        Assert.Equal([hit.Name], t.Tower(3));
        Assert.Null(p.Container_Of_BC_burnt[0]);
        Assert.Equal(pips, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Empty(p.RListBurnTower);
        Assert.Empty(p.RListDeliverTower);
        Assert.Empty(t.Faults(white, black));
        AssertReturned(t, hit, 3);
    }

    [Theory]
    // position, the legs (from, to; -1 the bar), the undo presses
    [InlineData("Wbar1 W16x2 B12x5 1-5", new[] { -1, 0, 16, 21 }, 2)] // the entry is taken back after a leg elsewhere
    [InlineData("Bbar1 B7x2 W11x5 1-5 black", new[] { -1, 23, 7, 2 }, 2)]
    [InlineData("Bbar1 W20 B12x2 W0x5 4-4 black", new[] { -1, 20 }, 1)] // doubles entry on a lone White coin
    [InlineData("Wbar1 B3 W12x2 B18x5 4-4", new[] { -1, 3 }, 1)]
    public void Taking_back_entries_from_the_bar_gives_both_pip_counts_back_exactly(string position, int[] legs, int presses)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var pips = (p.white_coin_move_counter, p.black_coin_move_counter);
        var inPlay = t.InPlay();
        for (var leg = 0; leg < legs.Length; leg += 2)
        {
            if (legs[leg] < 0)
            {
                t.Host.Touch((p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt)[0]!);
                t.Choose(legs[leg + 1]);
            }
            else
            {
                t.Move(legs[leg], legs[leg + 1]);
            }

            t.Host.RunFor(1.5);
        }

        for (var press = 0; press < presses; press++)
        {
            PressUndo(t);
            t.Host.RunFor(1.5);
        }

        Assert.Equal(pips, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    [Theory]
    // position, the two entries in order, the die uses spent once the second is taken back
    [InlineData("Wbar2 W12x2 B18x5 2-1", 1, 0, new[] { true, false })]
    [InlineData("Wbar2 W12x2 B18x5 2-1", 0, 1, new[] { false, true })]
    [InlineData("Bbar2 B12x2 W5x5 2-1 black", 22, 23, new[] { true, false })]
    public void Taking_back_the_entry_that_emptied_the_bar_gives_back_the_die_it_used(string position, int first, int second, bool[] spent)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var bar = p.player_number == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        foreach (var entry in new[] { first, second })
        {
            t.Host.Touch(bar[p.player_number == 1 ? p.Num_Of_WC_Burnt : p.Num_Of_BC_Burnt]!);
            t.Choose(entry);
            t.Host.RunFor(1.5);
        }

        PressUndo(t);
        t.Host.RunFor(1.5);

        Assert.Equal(spent, p.DiceCheck[..2]);
        Assert.True(p.playerHasBurntCoin);
    }

    [Theory]
    // position, the move that hits on its way, a later move that ends on the tower of the hit, the hit tower
    [InlineData("B23x2 W19 W0x5 4-4 black", 23, 15, 23, 19, 19)]
    [InlineData("W11x5 B17 B0x2 6-6", 11, 23, 11, 17, 17)]
    public void A_hit_coin_comes_back_only_with_the_leg_that_hit_it(string position, int from, int to, int laterFrom, int laterTo, int hitTower)
    {
        var t = Table.OpenTurn(position, "automove=0");
        var p = t.Player;
        var inPlay = t.InPlay();
        var hit = t.Board.boardArray[hitTower, 0];
        var opponentsBar = p.player_number == 1 ? p.Container_Of_BC_burnt : p.Container_Of_WC_burnt;
        var before = Enumerable.Range(0, 24).Select(t.Tower).ToArray();
        t.Move(from, to);
        t.Host.RunFor(3);
        t.Move(laterFrom, laterTo);
        t.Host.RunFor(3);

        // Taking back the later move leaves the hit coin on the bar, and so does the leg after the hit.
        for (var press = 0; press < 2; press++)
        {
            PressUndo(t);
            t.Host.RunFor(1.5);
            Assert.Same(hit, opponentsBar[0]);
            Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
        }

        PressUndo(t);
        t.Host.RunFor(1.5);
        Assert.Null(opponentsBar[0]);
        Assert.Equal(before, Enumerable.Range(0, 24).Select(t.Tower).ToArray());
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    [Fact]
    public void An_undo_hides_the_markers_of_a_coin_picked_up_before_it()
    {
        var t = Table.OpenTurn("Wbar1 W11x3 B2 B12x5 3-3", "automove=0");
        var p = t.Player;
        var inPlay = t.InPlay();
        t.Host.Touch(p.Container_Of_WC_burnt[0]!);
        t.Choose(2);
        t.Host.RunFor(2);
        t.Pick(11);
        Assert.Contains(20, t.ShownMarkers());

        PressUndo(t);
        t.Host.RunFor(1.5);

        // The entry is taken back: the coin is on the bar again and no marker of the coin on 11 is left to touch.
        Assert.Empty(t.ShownMarkers());
        t.Host.Touch(t.Board.greenTowers[20]);
        t.Host.RunFor(2);
        Assert.Empty(t.Tower(20));
        Assert.NotNull(p.Container_Of_WC_burnt[0]);
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
    }

    [Theory]
    // position, the tower the coin bears off from, its bear-off marker, presses to take it all back (direct 1, walked 2)
    [InlineData("W19x2 W18x3 Woff10 B5x5 5-2", 19, 24, 1)]
    [InlineData("W18 W20x2 Woff12 B5x5 4-2", 18, 24, 2)]
    [InlineData("B4x2 B5x3 Boff10 W18x5 5-2 black", 4, 25, 1)]
    [InlineData("B5 B3x2 Boff12 W18x5 4-2 black", 5, 25, 2)]
    public void A_bear_off_taken_back_brings_the_coin_back_from_the_tray_to_its_tower(string position, int from, int marker, int presses)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var inPlay = t.InPlay();
        var pips = (p.white_coin_move_counter, p.black_coin_move_counter);
        var before = Enumerable.Range(0, 24).Select(t.Tower).ToArray();
        var coin = t.Board.boardArray[from, t.Board.IndexOfCoinInSelectedTower(from)];
        var borneOff = white ? p.W_win : p.B_win;
        var trayPiece = (white ? p.White_Bearout_points : p.Black_Bearout_points)[borneOff];
        t.Move(from, marker);
        t.Host.RunUntil(() => (white ? p.W_win : p.B_win) == borneOff + 1, 3);
        Assert.True(trayPiece.GetComponent<MeshRenderer>()!.Enabled);

        PressUndo(t);

        // The first press always brings the coin back from the tray.
        Assert.Equal(borneOff, white ? p.W_win : p.B_win);
        Assert.Null((white ? p.White_beardout_Coin : p.Black_Beardout_coins)[borneOff]);
        Assert.False(trayPiece.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(coin.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(coin.IsTouchable());
        Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
        for (var press = 1; press < presses; press++)
        {
            PressUndo(t);
            Assert.Empty(t.Faults(inPlay.White, inPlay.Black));
        }

        t.Host.RunFor(1.5);
        Assert.Equal(before, Enumerable.Range(0, 24).Select(t.Tower).ToArray());
        Assert.Equal(pips, (p.white_coin_move_counter, p.black_coin_move_counter));
        Assert.Equal([false, false, false, false], p.DiceCheck);
        Assert.Empty(p.UndoMode);
        Assert.Empty(p.RListBeardOutTower);
        AssertAt(t, coin, from, t.Board.IndexOfCoinInSelectedTower(from));
    }

    [Theory]
    // settings, position, the move, seconds after the touch when the button shows (-1: it stays hidden)
    [InlineData("", "W0x2 B23x2 5-2", 0, 5, 1.0)]
    [InlineData("", "W0x2 B23x2 5-2", 0, 7, 1.5)]
    [InlineData("", "W0x2 B23x2 5-2 black", 23, 18, 1.0)]
    [InlineData("", "W0x2 B23x2 5-2 black", 23, 16, 1.5)]
    [InlineData("mode=1", "W0x2 B23x2 5-2", 0, 5, 1.0)]
    [InlineData("mode=1", "W0x2 B23x2 5-2", 0, 7, -1)]
    [InlineData("undobtn=0", "W0x2 B23x2 5-2", 0, 5, -1)]
    public void The_undo_button_shows_a_second_after_a_landing_but_not_once_the_robot_is_to_answer(
        string settings, string position, int from, int to, double shownAfter)
    {
        var t = Table.OpenTurn(position, settings);
        var undoButton = t.Menus.Undo!.Owner;
        t.Move(from, to);
        var touched = t.Host.Clock.RealTime - t.Host.FrameTime;

        if (shownAfter < 0)
        {
            AssertHiddenFor(t, 4);
            return;
        }

        t.Host.RunFor(touched + shownAfter - 0.1 - t.Host.Clock.RealTime);
        Assert.False(undoButton.ActiveSelf);
        t.Host.RunFor(0.2);
        Assert.True(undoButton.ActiveSelf);
    }

    [Theory]
    [InlineData("W23 W22 Woff13 B5x5 1-2", 23, 24)]
    [InlineData("B0 B1 Boff13 W18x5 1-2 black", 0, 25)]
    public void After_the_fifteenth_coin_is_borne_off_the_button_never_shows_again(string position, int lastFrom, int marker)
    {
        var t = Table.OpenTurn(position);
        var p = t.Player;
        var white = p.player_number == 1;
        var neighbour = white ? 22 : 1;
        t.Move(neighbour, marker);
        t.Host.RunUntil(() => t.Menus.Undo!.Owner.ActiveSelf, 3);
        t.Host.RunFor(1.2);

        t.Move(lastFrom, marker);

        AssertHiddenFor(t, 4);
        Assert.Equal(15, white ? p.W_win : p.B_win);
        Assert.True(p.makebuttons_Deactivate);
        p.Show_undo_btn();
        Assert.False(t.Menus.Undo!.Owner.ActiveSelf);
    }

    /// <summary>Waits for the undo button and presses it.</summary>
    private static void PressUndo(Table t)
    {
        var undoButton = t.Menus.Undo!.Owner;
        t.Host.RunUntil(() => undoButton.ActiveSelf, 3);
        t.Host.Click(undoButton);

        // A leg taken back lands on its start tower one frame after the press.
        t.Host.RunFrames(1);
    }

    private static void AssertHiddenFor(Table t, double seconds)
    {
        var end = t.Host.Clock.RealTime + seconds;
        while (t.Host.Clock.RealTime < end)
        {
            t.Host.RunFrames(1);
            Assert.False(t.Menus.Undo!.Owner.ActiveSelf);
        }
    }

    /// <summary>The coin is in that slot of the grid and its flight has brought it to the slot's anchor.</summary>
    private static void AssertAt(Table t, SceneObject coin, int tower, int slot)
    {
        Assert.Same(coin, t.Board.boardArray[tower, slot]);
        AssertNear(t.Player.All_Possible_Coin_Positions[tower * 15 + slot], coin);
    }

    /// <summary>
    /// A hit coin taken back off the bar flies for only half a second, so it comes to rest just short of slot 0 of its
    /// tower: well within a quarter of a coin's width.
    /// </summary>
    private static void AssertReturned(Table t, SceneObject coin, int tower)
    {
        Assert.Same(coin, t.Board.boardArray[tower, 0]);
        AssertNear(t.Player.All_Possible_Coin_Positions[tower * 15], coin, TableGeometry.CheckerRadius / 2);
    }

    private static void AssertNear(SceneObject place, SceneObject coin, float tolerance = 0.05f) =>
        Assert.True(System.Numerics.Vector3.Distance(place.Position, coin.Position) < tolerance, $"{coin.Name} stands at {coin.Position}, not at {place.Name} {place.Position}");

    private static float[] IconAlphas(Table t) =>
        Enumerable.Range(1, 4).Select(k => t.Scene.Get("D" + k).GetComponent<FadingGroup>()!.Alpha).ToArray();
}
