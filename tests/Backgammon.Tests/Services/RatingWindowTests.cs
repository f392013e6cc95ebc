/*
 * Checks the window that asks for a rating: when it comes up, that it does so only once, and what
 * its two buttons do. Both tests load scenes in a headless host and run it for set times. They
 * read the outcome from the scene, the stored numbers "Numofplay" and "rated", and the addresses
 * opened.
 */
using Backgammon.Tests.Menus;

namespace Backgammon.Tests.Services;

public class RatingWindowTests
{
    private static bool WindowUp(HeadlessHost host) => host.Scene().Find("RateMe") is { ActiveSelf: true };

    [Fact]
    public void A_fresh_installation_shows_the_window_two_seconds_after_the_sixth_start_and_never_again()
    {
        var host = TestHost.Create();
        string[] starts = [GameScenes.MainMenu, GameScenes.PlayTable, GameScenes.PlayTable, GameScenes.MainMenu, GameScenes.PlayTable];
        foreach (var scene in starts)
        {
            // Three seconds outlast the window's two-second delay, so a window that came up too
            // early would be seen.
            host.Load(scene);
            host.RunFor(3);
            Assert.False(WindowUp(host), $"The window came up at start {host.Services.Prefs.GetInt("Numofplay")}.");
        }

        host.Load(GameScenes.MainMenu);
        // The checks at 1.9 and 2.1 seconds enclose the delay. "rated" is still 0 at the first, so
        // it is stored with the showing, not with the load.
        host.RunFor(1.9);
        Assert.False(WindowUp(host));
        Assert.Equal(0, host.Services.Prefs.GetInt("rated"));
        host.RunFor(0.2);
        Assert.True(WindowUp(host));
        Assert.Equal("RateMe", host.Menus().rateme!.CurrentState);
        Assert.Equal((6, 1), (host.Services.Prefs.GetInt("Numofplay"), host.Services.Prefs.GetInt("rated")));

        foreach (var scene in new[] { GameScenes.PlayTable, GameScenes.MainMenu })
        {
            host.Load(scene);
            host.RunFor(3);
            Assert.False(WindowUp(host));
        }

        // The count stays at 6: starts after the showing are no longer counted.
        Assert.Equal(6, host.Services.Prefs.GetInt("Numofplay"));
    }

    [Theory]
    // the button; whether the store page opens
    [InlineData("RateMe_Rate", true)]
    [InlineData("RateMe_Later", false)]
    public void The_window_s_buttons_open_the_store_page_or_not_and_close_it(string button, bool opens)
    {
        // Five stored starts make this opening the sixth.
        var host = MenuScene.Open(settings: "Numofplay=5");
        host.RunFor(2.5);
        Assert.True(WindowUp(host));

        host.Click(host.Scene().Get(button));
        Assert.Equal("RateMe_close", host.Menus().rateme!.CurrentState);
        // The closing state is entered at the click, but the window is checked for being gone only
        // after half a second.
        host.RunFor(0.5);

        Assert.False(WindowUp(host));
        Assert.Equal(opens ? 1 : 0, host.Urls.Opened.Count);
        if (opens)
        {
            ServiceHosts.AssertStorePage(host, host.Urls.Opened[0]);
        }
    }
}
