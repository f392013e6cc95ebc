/*
 * Checks what a scene change does to the clock, the physics, the stored match and the music. The
 * tests click a button, look at the effects that must be there at once while the old scene is
 * still the current one, and then run frames until the host holds another scene object. Stored
 * values carry the choice from one scene to the next, while the music object lives in the
 * persistent scene and so outlasts both.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Menus;

public class SceneChangeTests
{
    [Theory]
    // the button (in the menu or on the score panel), the scene it leads to, whether a decided match is cleared
    [InlineData("MenuNewGame", GameScenes.PlayTable, true)]
    [InlineData("MenuMainMenu", GameScenes.MainMenu, false)]
    [InlineData("ScoreNewGame", GameScenes.PlayTable, true)]
    [InlineData("ScoreMainMenu", GameScenes.MainMenu, true)]
    public void Leaving_the_table_sets_the_clock_and_gravity_back_and_loads_the_next_scene_in_the_background(string button, string next, bool cleared)
    {
        // A decided match (9 to 3 of 7), with the dice in flight: the clock fast and gravity changed.
        var t = Table.Open("W0x2 B12x5 5-2 white",
            "mode=2 w_overall_score=9 b_overall_score=3 w_overall_dbl=1 b_overall_dbl=2 w_overall_dice_roll=40 b_overall_dice_roll=41");
        var host = t.Host;
        host.Clock.TimeScale = 3;
        t.Scene.Physics.Gravity = new Vector3(0, -30, 0);
        var widget = t.Scene.Get(button);
        // The button and the object two levels above it are activated by hand, so that the click
        // does not depend on the game having opened that panel.
        widget.SetActive(true);
        widget.Parent!.Parent!.SetActive(true);

        host.Click(widget);

        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Equal(PhysicsWorld.DefaultGravity, t.Scene.Physics.Gravity);
        Assert.Same(t.Scene, host.Scene);
        // The six totals come as scores, doubles and dice rolls, White before Black each time.
        // MenuMainMenu is the case that keeps them, so it expects the seeded 9, 3, 1, 2, 40, 41.
        Assert.Equal(cleared ? [0, 0, 0, 0, 0, 0] : new[] { 9, 3, 1, 2, 40, 41 }, t.StoredMatchTotals());

        // The change waits for the next frame, then the load for one more.
        host.RunFrames(2);
        Assert.Same(t.Scene, host.Scene);
        host.RunUntil(() => host.Scene != t.Scene, limitSeconds: 0.1);
        Assert.Equal(next, host.Services.Scenes.ActiveName);
        // Checked a second time because the next scene has to start at normal speed as well.
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Theory]
    [InlineData("SinglePlayerButton", 1)]
    [InlineData("TwoPlayerButton", 2)]
    public void A_mode_button_stores_the_mode_and_loads_the_table_in_the_background(string button, int mode)
    {
        var host = MenuScene.Open(settings: "playto=11");
        var menu = host.Scene();

        host.Click(menu.Get(button));

        var prefs = host.Services.Prefs;
        // Both values are in the store before another frame is run, that is, before the table
        // begins to load.
        Assert.Equal((1, mode), (prefs.GetInt("DefaultData"), prefs.GetInt("mode")));
        Assert.Equal(11, host.Menus().play_to_number);
        Assert.Contains(host.Sounds, s => s.Clip == "Button");
        Assert.Same(menu, host.Scene);

        host.RunUntil(() => host.Scene != menu, limitSeconds: 0.1);
        Assert.Equal(GameScenes.PlayTable, host.Services.Scenes.ActiveName);
    }

    [Fact]
    public void One_tune_plays_on_through_the_scene_changes_and_each_scene_mutes_that_one()
    {
        var host = MenuScene.Open();
        host.RunFrames(1);
        var music = Music.instance!;
        var source = music.GetComponent<AudioSource>()!;
        Assert.Same(host.Services.Scenes.Persistent, music.Scene);
        Assert.True(source.IsPlaying);

        // Written straight to the store instead of through the switch, so the mute seen below must
        // come from code that reads the setting.
        host.Services.Prefs.SetInt("music", 0);
        host.Click(host.Scene().Get("SinglePlayerButton"));
        host.RunUntil(() => host.Services.Scenes.ActiveName == GameScenes.PlayTable, limitSeconds: 0.1);
        host.RunFrames(1);

        Assert.Same(music, Music.instance);
        Assert.Same(source, DataManager.DataManagerClass!.btnMusic);
        Assert.True(source.Mute);
        // The table has no music object of its own; its btnMusic is the source that started in the
        // menu.
        Assert.Null(host.Scene().Find("Sound_Music"));
        Assert.Single(host.Services.Scenes.Persistent.FindComponents<Music>());
        // The list still holds the sounds from the menu, so a single entry means the tune was
        // started once and not again by the table. Muting must not stop it either, hence the check
        // on IsPlaying.
        Assert.Single(host.Sounds, s => s.Clip == SoundBank.Music.Name);
        Assert.True(source.IsPlaying);
    }
}
