using Backgammon.Platform;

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

    [Fact]
    public void A_previewed_picked_up_coin_shows_its_destinations_and_stops_the_flashing()
    {
        var t = Table.Open();

        TablePreview.Show(t.Scene, "W0x2 W11x13 B23x15 6-5 select=0");

        Assert.True(t.Board.CoinDefaultColor);
        Assert.Equal([5, 6, 11], t.ShownMarkers());
    }

    [Fact]
    public void A_position_is_shown_only_on_the_table()
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.Services.Scenes);
        var menu = host.Load(GameScenes.MainMenu);

        Assert.Throws<FormatException>(() => TablePreview.Show(menu, "W0x2"));
    }
}
