namespace Backgammon;

/// <summary>
/// A component of which only one lives: the first one created is recorded, kept alive across scene changes
/// and initialised through <see cref="OnInit"/>; any later copy destroys its object.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? instance;

    /// <summary>The recorded instance, or null.</summary>
    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Scene.Destroy(Owner);
            return;
        }

        instance = (T)this;
        Scenes.KeepAcrossScenes(Root(Owner));
        OnInit();
    }

    /// <summary>Runs once, on the instance that is kept.</summary>
    protected virtual void OnInit()
    {
    }

    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent != null)
        {
            o = o.Parent;
        }

        return o;
    }
}
