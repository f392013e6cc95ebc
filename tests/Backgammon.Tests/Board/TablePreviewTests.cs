using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.BoardTests;

public class TablePreviewTests
{
    [Fact]
    public void A_previewed_turn_shows_pips_and_dice_and_lets_the_movable_coins_flash_and_be_played()
    {
        var t = Table.Open(settings: "Amateur=1");

        TablePreview.Show(t.Scene, "W0x2 W11x13 B1x15 3-3 spent=0,1 white");

        Assert.Equal("217", t.Menus.whiteMoveCounterTxt!.Content);
        Assert.Equal("30", t.Menus.blackMoveCounterTxt!.Content);
        Assert.False(t.Board.CoinDefaultColor);
        Assert.Equal([0, 11], t.Board.LstevenDiceTowers);
        Assert.All(Enumerable.Range(0, 4), use => Assert.True(t.Scene.Get($"Icon_{use}_3").ActiveSelf));
        Assert.Equal([0.3f, 0.3f, 1f, 1f], Enumerable.Range(1, 4).Select(k => t.Scene.Get("D" + k).GetComponent<FadingGroup>()!.Alpha));
        Assert.Empty(t.ShownMarkers());
        Assert.All(t.Board.WhiteCoinsContainer, coin => Assert.True(coin.IsTouchable()));
        Assert.All(t.Board.BlackCoinsContainer, coin => Assert.False(coin.IsTouchable()));
    }

    [Theory]
    // the dice of the position shown before, those of the position shown, the panel's height
    [InlineData("6-5", "3-3", 55f)]
    [InlineData("3-3", "6-5", 30f)]
    public void A_previewed_turn_sizes_the_dice_panel_for_its_dice(string before, string dice, float panelHeight)
    {
        var t = Table.Open(settings: "Amateur=1");
        TablePreview.Show(t.Scene, "W0x2 W11x13 B1x15 white " + before);

        TablePreview.Show(t.Scene, "W0x2 W11x13 B1x15 white " + dice);

        Assert.Equal(panelHeight, t.Scene.Get("DicePanel").GetComponent<UiRect>()!.Size.Y);
    }

    [Fact]
    public void A_previewed_picked_up_coin_shows_its_destinations_and_stops_the_flashing()
    {
        var t = Table.Open(settings: "Amateur=1");

        TablePreview.Show(t.Scene, "W0x2 W11x13 B23x15 6-5 select=0");

        Assert.True(t.Board.CoinDefaultColor);
        Assert.Equal([5, 6, 11], t.ShownMarkers());
    }

    /// <summary>
    /// Positions whose turn opens behind the first-game note: the position, the coin that is to move ("bar" for the
    /// side's coin on the bar, else the top coin of that tower), the tower whose coin a person touches while the note
    /// is up and again once the turn is ready (none when the position picks a coin up), and the destination chosen.
    /// </summary>
    public static TheoryData<string, string, int?, int> BehindTheNote => new()
    {
        { "B0x2 W2x4 B3x3 B4x2 B5x2 B6x2 B7x2 W11x3 B12x2 W18x3 W20x2 W22x2 Wbar1 3-3 white", "bar", 11, 2 },
        { "W0x2 W11x13 B23x15 6-5 select=11", "11", null, 17 },
    };

    /// <summary>
    /// The first turn a person plays on a machine opens with a note on how to move, and the turn is ready only once the
    /// note has been shown. A previewed turn (a game taken up again, a position from the command line) waits for it as
    /// a thrown one does: a coin touched meanwhile is not picked up, and the coin that moves once the turn is ready is
    /// the one picked up then, not a stand-in the preparation selected.
    /// </summary>
    [Theory]
    [MemberData(nameof(BehindTheNote))]
    public void A_previewed_turn_behind_the_first_game_note_moves_the_right_coin_once_it_is_ready(string position, string mover, int? touched, int destination)
    {
        var t = Table.Open(settings: "Amateur=0");
        TablePreview.Show(t.Scene, position);
        var moving = mover == "bar" ? t.Player.Container_Of_WC_burnt[0]! : t.Board.boardArray[int.Parse(mover), t.Board.IndexOfCoinInSelectedTower(int.Parse(mover))];

        t.Host.RunFor(1);
        if (touched is { } early)
        {
            t.Pick(early);
        }

        Assert.Empty(t.ShownMarkers());

        t.Host.RunFor(5);
        if (touched is { } ready)
        {
            t.Pick(ready);
        }

        t.Choose(destination);
        t.Host.RunFor(3);

        Assert.True(t.Holds(destination, moving), $"{moving.Name} is not on tower {destination}: {string.Join(' ', t.Tower(destination))}");
        Assert.Empty(t.Faults());
    }

    [Fact]
    public void A_position_is_shown_only_on_the_table()
    {
        var menu = TestHost.Open(GameScenes.MainMenu).Scene();

        Assert.Throws<FormatException>(() => TablePreview.Show(menu, "W0x2"));
    }
}
