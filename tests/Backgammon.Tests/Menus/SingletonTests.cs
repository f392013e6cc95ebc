/*
 * Checks how the two singleton base classes keep one instance while scenes are loaded one after
 * another. Small components derived from Singleton and SingletonParent count their OnInit calls,
 * and scenes A and B each create one under a different name. After B is loaded, the instance from
 * A must still be the recorded one and the object named "copy" must be gone.
 */
namespace Backgammon.Tests.Menus;

public class SingletonTests
{
    private sealed class Jukebox : Singleton<Jukebox>
    {
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }

    private sealed class Organ : SingletonParent<Organ>
    {
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }

    /// <summary>
    /// Registers both scenes but loads A alone, so the test decides when the second instance
    /// appears. The names "first" and "copy" tell which of the two survived.
    /// </summary>
    private static HeadlessHost TwoScenesEachWith<T>() where T : Component, new()
    {
        var host = new HeadlessHost();
        host.Services.Scenes.Register("A", s => s.Create("first").AddComponent<T>());
        host.Services.Scenes.Register("B", s => s.Create("copy").AddComponent<T>());
        host.Load("A");
        return host;
    }

    [Fact]
    public void The_first_instance_is_kept_across_scenes_initialised_once_and_later_copies_are_destroyed()
    {
        var host = TwoScenesEachWith<Jukebox>();
        var first = Jukebox.Instance!;
        Assert.Equal("first", first.Owner.Name);

        host.Load("B");
        // Lets frames pass so that the removal of the copy has taken effect before the scene is
        // searched.
        host.RunFrames(2);

        Assert.Same(first, Jukebox.Instance);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Equal(1, first.Inits);
        Assert.Null(host.Scene!.Find("copy"));
    }

    [Fact]
    public void The_parent_kind_finds_an_instance_not_yet_recorded_and_keeps_it()
    {
        var host = new HeadlessHost();
        host.Services.Scenes.Register("A", s =>
        {
            var hidden = s.Create("hidden");
            hidden.SetActive(false);
            hidden.AddComponent<Organ>();
        });
        host.Services.Scenes.Register("B", s => s.Create("copy").AddComponent<Organ>());
        host.Load("A");

        // The hidden one never woke, so nothing recorded it; asking finds it.
        var found = Organ.s_Instance!;
        Assert.Equal("hidden", found.Owner.Name);
        // Its object was never active, so it was the lookup through s_Instance that ran OnInit,
        // and ran it once.
        Assert.Equal(1, found.Inits);

        host.Load("B");
        host.RunFrames(1);
        Assert.Same(found, Organ.s_Instance);
        // The lookup also moved the object into the persistent scene, which is why loading B did
        // not take it away.
        Assert.Same(host.Services.Scenes.Persistent, found.Owner.Scene);
        Assert.Null(host.Scene!.Find("copy"));
    }
}
