/*
 * Checks how a move and its undo are booked: which of the four die uses is spent or freed, how the
 * dice icons fade, and how the pip counts change. The tests play no touches. Each one opens a
 * position, writes the selection straight into the player and board through Choose, and for an
 * undo adds the undo state through Undo. It then calls Calculate_Dice_check, MoveCounter_167 or
 * both directly and reads the result from the same player. Setup order matters, because these
 * helpers overwrite shared fields and the pip counts are compared with values read after the
 * setup.
 */
using System.Globalization;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class DiceBookkeepingTests
{
    /// <summary>The icons' opacity before the call, so that an icon the call must leave alone shows it.</summary>
    private const float Untouched = 0.6f;

    /// <summary>
    /// With unequal dice, uses 0 and 1 are the single dice and use 2 is both together: 5-2 from 0
    /// to 7 finds use 2. With doubles the uses count steps, including those already spent: 3-3 from
    /// 0 to 6 finds use 1, and 0 to 3 with two spent finds use 2. A distance that fits no die, such
    /// as 4 with 5-2, also ends at the combined use, but lowers the count by 0.
    /// </summary>
    [Theory]
    // position, from, to, marker touched, die use found, uses spent after (0..3), icon opacities D1..D4, pips the side's count drops
    [InlineData("start 5-2", 0, 5, 5, 0, "1000", "0.3 0.6 0.6 0.6", 5)]
    [InlineData("start 5-2", 0, 2, 2, 1, "0100", "0.6 0.3 0.6 0.6", 2)]
    [InlineData("start 5-2", 0, 7, 7, 2, "1110", "0.3 0.3 0.6 0.6", 7)]
    [InlineData("start 5-2 spent=0", 0, 2, 2, 1, "1100", "0.3 0.3 0.6 0.6", 2)]
    [InlineData("start 5-2", 0, 4, 4, 2, "1110", "0.3 0.3 0.6 0.6", 0)]
    [InlineData("start 5-2 black", 23, 18, 18, 0, "1000", "0.3 0.6 0.6 0.6", 5)]
    [InlineData("start 5-2 black", 23, 16, 16, 2, "1110", "0.3 0.3 0.6 0.6", 7)]
    [InlineData("start 3-3", 0, 6, 6, 1, "1100", "0.3 0.3 0.6 0.6", 6)]
    [InlineData("start 3-3 spent=0,1", 0, 3, 3, 2, "1110", "0.3 0.3 0.3 0.6", 3)]
    [InlineData("start 3-3 spent=0,1,2", 0, 3, 3, 3, "1111", "0.3 0.3 0.3 0.3", 3)]
    [InlineData("start 3-3", 0, 5, 5, 3, "1111", "0.3 0.3 0.3 0.3", 0)]
    [InlineData("W0 W18x14 B5x15 4-4", 0, 16, 16, 3, "1111", "0.3 0.3 0.3 0.3", 16)]
    [InlineData("start 2-2 black", 23, 19, 19, 1, "1100", "0.3 0.3 0.6 0.6", 4)]
    [InlineData("Wbar1 W18x14 B5x15 4-2", 0, 3, 3, 0, "1000", "0.3 0.6 0.6 0.6", 4)]
    [InlineData("Wbar1 W18x14 B5x15 4-2", 0, 1, 1, 1, "0100", "0.6 0.3 0.6 0.6", 2)]
    [InlineData("Bbar1 B5x14 W18x15 4-2 black", 0, 20, 20, 0, "1000", "0.3 0.6 0.6 0.6", 4)]
    [InlineData("Wbar1 W18x14 B5x15 3-3", 0, 2, 2, 0, "1000", "0.3 0.6 0.6 0.6", 3, "2 5 8 11")]
    [InlineData("Wbar1 W18x14 B5x15 3-3", 0, 5, 5, 1, "1100", "0.3 0.3 0.6 0.6", 6, "2 5 8 11")]
    [InlineData("Wbar1 W18x14 B5x15 3-3 spent=0", 0, 5, 5, 2, "1110", "0.3 0.3 0.3 0.6", 6, "2 5 8 -1")]
    [InlineData("Wbar2 W18x13 B5x15 3-3 spent=0", 0, 2, 2, 1, "1100", "0.3 0.3 0.6 0.6", 3, "2 2 2 2")]
    [InlineData("Bbar1 B5x14 W18x15 3-3 black", 0, 21, 21, 0, "1000", "0.3 0.6 0.6 0.6", 3, "21 18 15 12")]
    [InlineData("W22 W18x14 B5x15 6-1", 22, 0, 24, 0, "1000", "0.3 0.6 0.6 0.6", 2, "", "18 23 17 0", 0)]
    [InlineData("W22 W18x14 B5x15 1-6", 22, 0, 24, 1, "0100", "0.6 0.3 0.6 0.6", 2, "", "23 18 17 0", 1)]
    [InlineData("W21 W18x14 B5x15 3-5", 21, 0, 24, 0, "1000", "0.3 0.6 0.6 0.6", 3, "", "21 19 16 0", 0)]
    [InlineData("B1 B5x14 W18x15 6-1 black", 1, 0, 25, 0, "1000", "0.3 0.6 0.6 0.6", 2, "", "5 0 6 0", 0)]
    [InlineData("W20 W18x14 B5x15 4-4", 20, 0, 24, 0, "1000", "0.3 0.6 0.6 0.6", 4, "", "20 20 20 20", 0)]
    [InlineData("W20 W18x14 B5x15 4-4 spent=0", 20, 0, 24, 1, "1100", "0.3 0.3 0.6 0.6", 4, "", "20 20 20 20", 0)]
    // A recorded die that names no bear-off source finds none, and the move falls through to the combined use.
    [InlineData("W22 W18x14 B5x15 6-1", 22, 0, 24, 2, "1110", "0.3 0.3 0.6 0.6", 2, "", "18 23 17 0", 9)]
    [InlineData("W22 W18x14 B5x15 6-1", 22, 0, 24, 2, "1110", "0.3 0.3 0.6 0.6", 2, "", "18 23 17 0", -1)]
    public void A_chosen_move_spends_the_die_uses_it_covers_dims_their_icons_and_lowers_the_pip_count(
        string position, int from, int to, int marker, int checker, string spent, string icons, int pips,
        string legal = "", string sources = "", int recordedDie = 0)
    {
        var table = Table.Open(position);
        var player = table.Player;
        // For a coin on the bar the rows pass 0 as the source tower, and for a bear-off they pass
        // 0 as the destination. The bar position or the tray marker (24 White, 25 Black) tells
        // those moves apart from one that really involves tower 0.
        Choose(table, from, to, marker, legal, sources, recordedDie);
        var white = player.player_number == 1;
        // The tuple takes its element names from the two counters, and holds copies of the
        // numbers, so it keeps the old counts while the calls below change the player's.
        var before = (player.white_coin_move_counter, player.black_coin_move_counter);

        player.Calculate_Dice_check();
        player.MoveCounter_167();

        Assert.Equal(checker, player.diceChecker);
        // A combined move with unequal dice sets three flags, both dice and the combined use,
        // hence 1110. Playing the 2 of 5-2 after the 5 gives 1100 instead: both dice are gone, but
        // the third flag stays clear.
        Assert.Equal(spent, Uses(player));
        // Only D1 and D2 belong to unequal dice, so a combined move reads 0.3 0.3 0.6 0.6 although
        // three flags are set.
        Assert.Equal(icons, Icons(table));
        // The pips depend on the kind of move. Entering from the bar costs White the tower plus 1
        // (tower 3 costs 4) and Black 24 minus the tower (tower 20 costs 4). Bearing off costs
        // White 24 minus the tower (22 costs 2) and Black the tower plus 1 (1 costs 2), even when
        // the die is larger.
        Assert.Equal(white ? before.white_coin_move_counter - pips : before.white_coin_move_counter, player.white_coin_move_counter);
        Assert.Equal(white ? before.black_coin_move_counter : before.black_coin_move_counter - pips, player.black_coin_move_counter);
        Assert.Equal(Shown(white ? player.white_coin_move_counter : player.black_coin_move_counter), PipText(table, white));
        // Choose blanked both texts, so an empty one proves that the other side's display was not
        // rewritten.
        Assert.Equal("", PipText(table, !white));
    }

    /// <summary>
    /// Spent uses shift the entries so that the next free use meets the first destination. With use
    /// 0 spent, 10 11 12 13 becomes 10 10 11 13, so a coin going to 11 matches use 2. With use 1
    /// alone spent nothing shifts. Without doubles, or without the bar flag, the array stays at
    /// zeros.
    /// </summary>
    [Theory]
    // position, bar flag, destinations found for the coin, the entries the uses are matched against
    [InlineData("Wbar1 W18x14 B5x15 3-3", true, "10 11 12 13", "10 11 12 13")]
    [InlineData("Wbar1 W18x14 B5x15 3-3 spent=0,1", true, "10 11 12 13", "10 10 10 12")]
    [InlineData("Wbar1 W18x14 B5x15 3-3 spent=0,1,2", true, "10 11 12 13", "10 10 10 10")]
    [InlineData("Wbar1 W18x14 B5x15 3-3 spent=0", true, "10 11 12 13", "10 10 11 13")]
    [InlineData("Wbar1 W18x14 B5x15 3-3 spent=1", true, "10 11 12 13", "10 11 12 13")]
    [InlineData("W0 W18x14 B5x15 3-3", false, "10 11 12 13", "0 0 0 0")]
    [InlineData("Wbar1 W18x14 B5x15 5-2", true, "10 11 12 13", "0 0 0 0")]
    public void With_doubles_and_a_coin_on_the_bar_the_entries_are_lined_up_with_the_uses_already_spent(
        string position, bool barFlag, string legal, string lined)
    {
        var table = Table.Open(position);
        var player = table.Player;
        Choose(table, 0, 23, 23, legal, "", 0);
        // Written last, so the row decides the flag whatever opening the position or Choose left
        // in it.
        player.playerHasBurntCoin = barFlag;

        player.Calculate_Dice_check();

        Assert.Equal(lined, string.Join(' ', player.temp_coin_legal));
    }

    /// <summary>
    /// Undoing one die of 5-2 also clears the combined flag: with 0, 1 and 2 spent, taking back the
    /// 5 leaves 0100. In the doubles rows the highest spent flag is the one cleared, whichever use
    /// is found: 3-3 with 0 and 1 spent leaves 1000 even where use 3 is found.
    /// </summary>
    [Theory]
    // position, tower the coin stands on, tower it goes back to, last undo kind, destinations found, die use found, uses spent after, icon opacities
    [InlineData("start 5-2 spent=0,1", 5, 0, "regular", "", 0, "0100", "1 0.6 0.6 0.6")]
    [InlineData("start 5-2 spent=0,1", 2, 0, "regular", "", 1, "1000", "0.6 1 0.6 0.6")]
    [InlineData("start 5-2 spent=0,1,2", 7, 0, "regular", "", 2, "0000", "1 1 0.6 0.6")]
    [InlineData("start 5-2 spent=0,1,2", 5, 0, "regular", "", 0, "0100", "1 0.6 0.6 0.6")]
    [InlineData("start 5-2 black spent=0", 18, 23, "regular", "", 0, "0000", "1 1 0.6 0.6")]
    [InlineData("start 3-3 spent=0,1", 6, 0, "regular", "", 1, "1000", "0.6 1 1 1")]
    [InlineData("start 3-3 spent=0,1,2,3", 9, 0, "regular", "", 2, "1110", "0.6 0.6 0.6 1")]
    [InlineData("W3 W18x14 B5x15 4-2 spent=0", 3, 0, "burn", "", 0, "0000", "1 1 0.6 0.6")]
    [InlineData("B20 B5x14 W18x15 4-2 black spent=0", 20, 0, "burn", "", 0, "0000", "1 1 0.6 0.6")]
    [InlineData("W2 W18x14 B5x15 3-3 spent=0", 2, 0, "burn", "2 5 8 11", 0, "0000", "1 1 1 1")]
    [InlineData("W18x14 Woff1 B5x15 3-5 spent=0", 21, 0, "bearout", "", 0, "0000", "1 1 0.6 0.6")]
    [InlineData("B5x14 Boff1 W18x15 2-5 black spent=0", 1, 0, "bearout", "", 0, "0000", "1 1 0.6 0.6")]
    [InlineData("start 5-2 spent=0", 5, 0, "", "", 2, "0000", "1 1 0.6 0.6")]
    [InlineData("start 3-3 spent=0,1", 6, 0, "", "", 3, "1000", "0.6 1 1 1")]
    public void An_undo_gives_back_the_die_use_the_move_took_and_lights_the_free_icons(
        string position, int from, int to, string kind, string legal, int checker, string spent, string icons)
    {
        var table = Table.Open(position);
        var player = table.Player;
        Choose(table, from, to, to, legal, "", 0);
        Undo(player, kind);

        player.Calculate_Dice_check();

        Assert.Equal(checker, player.diceChecker);
        Assert.Equal(spent, Uses(player));
        // Free icons go to full opacity, while a die that is still spent keeps the 0.6 set
        // beforehand: the undo lights icons but does not dim any.
        Assert.Equal(icons, Icons(table));
    }

    /// <summary>
    /// With unequal dice, a regular undo is counted from the selected and destination towers, so
    /// those rows need no journal. With doubles it is counted from the journal: landing tower 6 and
    /// source tower 0 give 6 back.
    /// </summary>
    [Theory]
    // position, from, to, last undo kind, journal: landing towers, source towers, hit towers, borne-off towers; bar flag; White's and Black's count change
    [InlineData("start 5-2 spent=0", 5, 0, "regular", "", "", "", "", false, 5, 0)]
    [InlineData("start 5-2 spent=0,1,2", 7, 0, "regular", "", "", "", "", false, 7, 0)]
    [InlineData("start 5-2 spent=0,1,2", 4, 0, "regular", "", "", "", "", false, 0, 0)]
    [InlineData("start 5-2 black spent=0", 18, 23, "regular", "", "", "", "", false, 0, 5)]
    // Undoing an entry counts from the entry tower the coin stands on, whatever tower an earlier leg left as destination.
    [InlineData("W3 W18x14 B5x15 4-2 spent=0", 3, 10, "burn", "", "", "", "", true, 4, 0)]
    [InlineData("B20 B5x14 W18x15 4-2 black spent=0", 20, 7, "burn", "", "", "", "", true, 0, 4)]
    [InlineData("W18x14 Woff1 B5x15 3-5 spent=0", 21, 0, "bearout", "", "", "", "21", false, 3, 0)]
    [InlineData("B5x14 Boff1 W18x15 2-5 black spent=0", 1, 0, "bearout", "", "", "", "1", false, 0, 2)]
    [InlineData("W18x14 Woff1 B5x15 3-3 spent=0", 21, 0, "bearout", "", "", "", "21", false, 3, 0)]
    [InlineData("B5x14 Boff1 W18x15 2-2 black spent=0", 1, 0, "bearout", "", "", "", "1", false, 0, 2)]
    [InlineData("start 3-3 spent=0,1", 6, 0, "regular", "6", "0", "", "", false, 6, 0)]
    [InlineData("start 3-3 spent=0", 3, 0, "regular", "3", "0", "", "", true, 3, 0)]
    [InlineData("start 3-3 spent=0", 3, 0, "regular", "3", "0", "3", "", true, 4, 0)]
    [InlineData("start 3-3 spent=0", 3, 0, "regular", "3", "0", "3", "", false, 3, 0)]
    // The count of a coin the entry had hit changes once, when that coin flies back from the bar.
    [InlineData("W2 W18x14 B5x15 3-3 spent=0", 2, 9, "burn", "2", "9", "2", "", true, 3, 0)]
    [InlineData("W2 W18x14 B5x15 3-3 spent=0", 2, 9, "burn", "2", "9", "", "", true, 3, 0)]
    [InlineData("W2 W18x14 B5x15 3-3 spent=0", 2, 9, "burn", "2", "9", "7", "", true, 3, 0)]
    [InlineData("start 3-3 black spent=0", 20, 23, "regular", "20", "23", "", "", false, 0, 3)]
    [InlineData("B21 B5x14 W18x15 3-3 black spent=0", 21, 9, "burn", "21", "9", "21", "", true, 0, 3)]
    [InlineData("B21 B5x14 W18x15 3-3 black spent=0", 21, 9, "burn", "21", "9", "", "", true, 0, 3)]
    // A journal that lacks the towers asked for gives nothing back.
    [InlineData("start 3-3 spent=0", 3, 0, "regular", "", "", "", "", false, 0, 0)]
    [InlineData("start 3-3 spent=0", 3, 0, "regular", "3", "", "", "", false, 0, 0)]
    [InlineData("W18x14 Woff1 B5x15 3-3 spent=0", 21, 0, "bearout", "", "", "", "", false, 0, 0)]
    [InlineData("W18x14 Woff1 B5x15 3-5 spent=0", 21, 0, "bearout", "", "", "", "", false, 0, 0)]
    [InlineData("start 3-3 spent=0", 3, 0, "", "3", "0", "", "", false, 0, 0)]
    public void An_undo_gives_the_pips_of_the_undone_move_back(
        string position, int from, int to, string kind, string landed, string sources, string hits, string borneOff,
        bool barFlag, int whiteChange, int blackChange)
    {
        var table = Table.Open(position);
        var player = table.Player;
        Choose(table, from, to, to, "", "", 0);
        Undo(player, kind);
        player.RListDeliverTower.AddRange(Towers.Parse(landed));
        player.RListSelectedTower.AddRange(Towers.Parse(sources));
        // A hit matters for a regular doubles undo with the bar flag set: landing on 3 from 0 then
        // gives back 4, the cost of entering at 3, instead of 3. For an entry undo the hit list
        // changes nothing.
        player.RListBurnTower.AddRange(Towers.Parse(hits));
        // The borne-off tower is read from this list, not from the selected tower: with 21
        // selected in both rows, a journalled 21 gives back 24 - 21 = 3, and an empty list gives
        // 0.
        player.RListBeardOutTower.AddRange(Towers.Parse(borneOff));
        // Has to follow Undo, which sets the same flag from the kind and would overwrite the row's
        // value.
        player.playerHasBurntCoin = barFlag;
        var white = player.player_number == 1;
        var before = (player.white_coin_move_counter, player.black_coin_move_counter);

        // Calculate_Dice_check is not called first here, so the pips given back must come from the
        // selection, dice and journal alone.
        player.MoveCounter_167();

        Assert.Equal(before.white_coin_move_counter + whiteChange, player.white_coin_move_counter);
        Assert.Equal(before.black_coin_move_counter + blackChange, player.black_coin_move_counter);
        // The moving side's text is rewritten even when the undo gives back 0 pips; the other
        // side's stays blank unless its count changes.
        Assert.Equal(white || whiteChange != 0 ? Shown(player.white_coin_move_counter) : "", PipText(table, true));
        Assert.Equal(!white || blackChange != 0 ? Shown(player.black_coin_move_counter) : "", PipText(table, false));
    }

    /// <summary>Sets the selection a touch on marker <paramref name="marker"/> leaves, with the destinations the board found for the coin.</summary>
    private static void Choose(Table table, int from, int to, int marker, string legal, string sources, int recordedDie)
    {
        var player = table.Player;
        player.SelectedTowerNumber = from;
        player.DeliveryTower = to;
        player.Tower_obj = player.Selected_obj = table.Board.greenTowers[marker];
        // Copying starts at index 0 and overwrites only as many slots as the row lists; the
        // remaining slots keep their earlier values.
        Towers.Parse(legal).CopyTo(player.Coin_Legal_Tower, 0);
        Towers.Parse(sources).CopyTo(player.Bearout_Delivery_Tower, 0);
        // Both sides get the same value, so a row need not say whose die it is. 0 and 1 pick an
        // entry of the bear-off sources; 9 and -1 lie outside them.
        table.Board.tb_W = table.Board.tb_B = recordedDie;
        player.BearOutPossible(player.Who);
        for (var k = 1; k <= 4; k++)
        {
            // Icon names count from 1 and die uses from 0, so D1 shows use 0. The reset comes
            // after BearOutPossible, so nothing done earlier can colour the result.
            table.Scene.Get("D" + k).GetComponent<FadingGroup>()!.Alpha = Untouched;
        }

        table.Menus.whiteMoveCounterTxt!.Content = "";
        table.Menus.blackMoveCounterTxt!.Content = "";
    }

    private static void Undo(Player player, string kind)
    {
        player.UndoAction = true;
        // An empty kind adds no journal entry. The die check then falls through to use 2, or to
        // use 3 with doubles, and no pips are given back.
        if (kind != "")
        {
            player.UndoMode.Add(kind);
        }

        // Undoing an entry sends the coin back to the bar, so the side has a coin there again.
        player.playerHasBurntCoin = kind == "burn";
    }

    private static string Uses(Player player) => string.Concat(player.DiceCheck.Select(spent => spent ? '1' : '0'));

    /// <summary>
    /// The invariant culture keeps the decimal point, so the text matches the rows on a machine
    /// whose culture writes a comma.
    /// </summary>
    private static string Icons(Table table) =>
        string.Join(' ', Enumerable.Range(1, 4).Select(k =>
            table.Scene.Get("D" + k).GetComponent<FadingGroup>()!.Alpha.ToString(CultureInfo.InvariantCulture)));

    private static string PipText(Table table, bool white) => (white ? table.Menus.whiteMoveCounterTxt : table.Menus.blackMoveCounterTxt)!.Content;

    private static string Shown(int count) => count.ToString(CultureInfo.InvariantCulture);
}
