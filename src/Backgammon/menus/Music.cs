namespace Backgammon;

/// <summary>
/// The background tune's object: the first one to start is kept for the rest of the run, so the tune goes on
/// through scene changes; a copy brought by a later scene removes itself.
/// </summary>
public sealed class Music : Component
{
    private static Music? _instance;

    /// <summary>The kept music object; when none is recorded yet, the one in the running scene, which is then kept.</summary>
    public static Music? instance
    {
        get
        {
            if (IsCurrent(_instance))
            {
                return _instance;
            }

            var found = PlatformServices.Current?.Scenes.Active?.FindComponent<Music>();
            found?.Keep();
            return found;
        }
    }

    /// <summary>The tune plays by itself from the object's sound source; asking for it changes nothing.</summary>
    public void Play()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (IsCurrent(_instance) && _instance != this)
        {
            Scene.Destroy(Owner);
            return;
        }

        Keep();
    }

    // A music object left behind by a host that no longer runs does not count.
    private static bool IsCurrent(Music? music) =>
        music is { IsDestroyed: false } && music.Scene.Services == PlatformServices.Current;

    private void Keep()
    {
        _instance = this;
        var root = Owner;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        Scenes.KeepAcrossScenes(root);
    }
}
