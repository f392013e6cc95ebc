/*
 * Checks the board's own bookkeeping: the opening layout, the destination markers, the counts read
 * from towers and bar, and the steps that lift a coin and set it down. The tests drive the board
 * and the player directly, without dice. A move takes two calls on the player, Update_board to
 * take the coin off its tower or the bar and Update_TargetTower to add it elsewhere, and both work
 * from fields the test fills in first. Several cases pass indexes off the board, which must
 * neither throw nor move a coin.
 */
namespace Backgammon.Tests.BoardTests;

public class BoardModelTests
{
    [Fact]
    public void The_game_begins_with_the_thirty_coins_by_name_on_their_towers()
    {
        var t = Table.Open();

        foreach (var (tower, coins) in StartingPosition.Towers)
        {
            Assert.Equal(coins, t.Tower(tower));
        }

        // The towers that the starting position does not list must be empty, so a stray extra coin
        // fails the test too.
        var occupied = StartingPosition.Towers.Select(s => s.Tower).ToHashSet();
        Assert.All(Enumerable.Range(0, 24).Where(i => !occupied.Contains(i)), i => Assert.Empty(t.Tower(i)));
        Assert.Equal(Enumerable.Range(0, 15).Select(k => "W" + k), t.Board.WhiteCoinsContainer.Select(c => c.Name));
        Assert.Equal(Enumerable.Range(0, 15).Select(k => "B" + k), t.Board.BlackCoinsContainer.Select(c => c.Name));
        Assert.All(t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer), c => Assert.False(c.IsTouchable()));
    }

    /// <summary>
    /// Two separate switches are checked. Whether a marker is active says if it is being offered,
    /// and that starts false under either setting; whether its renderer is enabled follows the
    /// legaltowers setting.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_markers_start_hidden_and_are_drawn_only_with_the_setting_on(int legalTowers, bool drawn)
    {
        var t = Table.Open(settings: $"legaltowers={legalTowers}");

        for (var i = 0; i < 26; i++)
        {
            // Markers 0 to 23 match the towers, 24 is White's bear-off tower and 25 is Black's.
            // The destination tests rely on these numbers.
            var marker = t.Board.greenTowers[i];
            Assert.Equal(i < 24 ? "GreenPortal " + i : i == 24 ? "GreenBearOutTower_White" : "GreenBearOutTower_Black", marker.Name);
            Assert.Equal(i < 24 ? "Tower" : i == 24 ? "W_win_tower" : "B_win_tower", marker.Tag);
            Assert.False(marker.ActiveSelf);
            Assert.Equal(drawn, marker.GetComponent<MeshRenderer>()!.Enabled);
        }
    }

    /// <summary>
    /// The touch ray meets the collider, not the renderer, so a player can still pick a destination
    /// with the drawing turned off. Aiming at the collider's centre, an offset from the marker's
    /// position, keeps the ray off its edges.
    /// </summary>
    [Fact]
    public void A_marker_that_is_not_drawn_still_takes_the_touch_when_shown()
    {
        var t = Table.Open(settings: "legaltowers=0");
        var marker = t.Board.greenTowers[9];
        marker.SetActive(true);
        var screen = t.Host.Services.Screen.Size;
        var centre = marker.Position + marker.GetComponent<BoxCollider>()!.Center;
        var point = t.Scene.MainCamera!.WorldToScreenPoint(centre, screen)!.Value;

        Assert.True(Picker.TouchRaycast(t.Scene, point, screen, out var hit));
        Assert.Same(marker, hit.Object);
    }

    /// <summary>
    /// An empty tower gives -1, and so does a tower number outside 0 to 23, so callers can use one
    /// test for both.
    /// </summary>
    [Theory]
    [InlineData("start", 11, 4)]
    [InlineData("start", 0, 1)]
    [InlineData("start", 1, -1)]
    [InlineData("W3x15", 3, 14)]
    [InlineData("start", 24, -1)]
    [InlineData("start", -1, -1)]
    public void The_top_coin_of_a_tower_is_its_count_minus_one(string position, int tower, int expected)
    {
        var t = Table.Open(position);

        Assert.Equal(expected, t.Board.IndexOfCoinInSelectedTower(tower));
    }

    /// <summary>
    /// The call also leaves the number of opposing coins in numberOfCheckers. White's own five
    /// coins on tower 11 count as 0, a single Black coin leaves the tower open with 1, and two
    /// close it. A number off the board reads as open with 0, so this answer alone does not prove
    /// that a tower exists.
    /// </summary>
    [Theory]
    [InlineData("start white", 5, false, 5)]
    [InlineData("start white", 7, false, 3)]
    [InlineData("start white", 1, true, 0)]
    [InlineData("start white", 11, true, 0)]
    [InlineData("W0x2 B3 white", 3, true, 1)]
    [InlineData("W0x2 B3x2 white", 3, false, 2)]
    [InlineData("start white", 24, true, 0)]
    [InlineData("start black", -1, true, 0)]
    [InlineData("start black", 0, false, 2)]
    [InlineData("start black", 23, true, 0)]
    public void A_tower_is_open_unless_two_or_more_opposing_coins_stand_on_it(string position, int tower, bool open, int opposing)
    {
        var t = Table.Open(position);

        Assert.Equal(open, t.Board.Is_The_Delivery_Tower_Free(tower));
        Assert.Equal(opposing, t.Board.numberOfCheckers);
    }

    [Theory]
    [InlineData("start", "White", 0)]
    [InlineData("W0 Wbar3", "White", 3)]
    [InlineData("Wbar15", "White", 15)]
    [InlineData("Bbar2 Wbar1", "Black", 2)]
    [InlineData("Wbar2", "white", 0)]
    [InlineData("Wbar2", "", 0)]
    public void The_bar_count_is_read_for_the_named_side_only(string position, string side, int expected)
    {
        var t = Table.Open(position);

        Assert.Equal(expected, t.Board.NumberOfBurntCoins(side));
    }

    /// <summary>
    /// The burnt number is the index of the top coin, not a count. It goes from 1 to 0 as the first
    /// coin leaves and stays 0 when the second does, so 0 can mean one coin or none, and only the
    /// entry itself tells which.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Coins_leave_the_bar_from_its_top_and_an_empty_bar_keeps_index_zero(int side)
    {
        var t = Table.Open(side == 1 ? "white" : "black");
        var p = t.Player;
        var bar = side == 1 ? p.Container_Of_WC_burnt : p.Container_Of_BC_burnt;
        var coins = side == 1 ? t.Board.WhiteCoinsContainer : t.Board.BlackCoinsContainer;
        int Top() => side == 1 ? p.Num_Of_WC_Burnt : p.Num_Of_BC_Burnt;

        // Two hits in turn fill entries 0 and 1, and the number names the one that came last.
        bar[0] = coins[3];
        bar[1] = coins[4];
        if (side == 1) { p.Num_Of_WC_Burnt = 1; } else { p.Num_Of_BC_Burnt = 1; }

        p.Update_board(false, null);
        Assert.Same(coins[3], bar[0]);
        Assert.Null(bar[1]);
        Assert.Equal(0, Top());

        p.Update_board(false, null);
        Assert.All(bar, Assert.Null);
        Assert.Equal(0, Top());
    }

    /// <summary>
    /// With two coins on the bar the top index is 1. Starting from -1, the call must leave both
    /// coins in place and bring the number back to 1.
    /// </summary>
    [Fact]
    public void A_bar_index_outside_the_bar_takes_nothing_off_and_does_not_fail()
    {
        var t = Table.Open("Wbar2 white");
        t.Player.Num_Of_WC_Burnt = -1;

        t.Player.Update_board(false, null);

        Assert.Equal(2, t.Board.NumberOfBurntCoins("White"));
        Assert.Equal(1, t.Player.Num_Of_WC_Burnt);
    }

    [Fact]
    public void A_move_takes_the_top_coin_off_one_tower_and_puts_it_on_another()
    {
        var t = Table.Open("start white");
        var p = t.Player;
        p.SelectedTowerNumber = 11;
        p.SelectedCoin = t.Scene.Get("W6");

        // The first call removes the coin from the tower in SelectedTowerNumber, and the second
        // appends SelectedCoin to the tower it is given. Both fields must therefore be set
        // beforehand; W6 lands on top of W7, W8 and W9.
        p.Update_board(true, p.SelectedCoin);
        p.Update_TargetTower(16);

        Assert.Equal(["W2", "W3", "W4", "W5"], t.Tower(11));
        Assert.Equal(["W7", "W8", "W9", "W6"], t.Tower(16));
    }

    [Theory]
    [InlineData("start", 11, "W0")]
    [InlineData("start", 24, "W6")]
    [InlineData("start", -1, "W6")]
    public void Taking_a_coin_off_a_tower_that_does_not_hold_it_changes_nothing(string position, int tower, string coin)
    {
        var t = Table.Open(position);
        t.Player.SelectedTowerNumber = tower;
        // ToArray reads the towers now. Left as a lazy query, it would run after the call and
        // compare the new state with itself.
        var before = Enumerable.Range(0, 24).Select(t.Tower).ToArray();

        t.Player.Update_board(true, t.Scene.Get(coin));

        Assert.Equal(before, Enumerable.Range(0, 24).Select(t.Tower).ToArray());
    }

    /// <summary>
    /// A tower has room for 15 coins, which W3x15 fills. In the position text B0 means a Black coin
    /// on tower 0, while the scene looks up B0 as the name of that coin.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(24)]
    [InlineData(-1)]
    public void Putting_a_coin_on_a_full_tower_or_off_the_board_changes_nothing(int tower)
    {
        var t = Table.Open("W3x15 B0");
        t.Player.SelectedCoin = t.Scene.Get("B0");
        var before = Enumerable.Range(0, 24).Select(t.Tower).ToArray();

        t.Player.Update_TargetTower(tower);

        Assert.Equal(before, Enumerable.Range(0, 24).Select(t.Tower).ToArray());
    }
}
