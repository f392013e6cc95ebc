namespace Backgammon;

/// <summary>
/// Like <see cref="Singleton{T}"/>, and <see cref="s_Instance"/> also finds an instance in the running scene when
/// none has been recorded yet, records it and keeps it alive across scene changes.
/// </summary>
public abstract class SingletonParent<T> : Component where T : SingletonParent<T>
{
    private static T? instance;

    /// <summary>The recorded instance, or the one found in the running scene, or null.</summary>
    public static T? s_Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
            {
                return instance;
            }

            var scenes = PlatformServices.Current?.Scenes;
            var found = scenes?.Active?.FindComponent<T>() ?? scenes?.Persistent.FindComponent<T>();
            if (found != null)
            {
                found.Adopt();
            }

            return found;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (s_Instance is { } existing && existing != this)
        {
            Scene.Destroy(Owner);
            return;
        }

        Adopt();
    }

    /// <summary>Runs once, on the instance that is kept.</summary>
    protected virtual void OnInit()
    {
    }

    private void Adopt()
    {
        if (instance == this)
        {
            return;
        }

        instance = (T)this;
        var root = Owner;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        Scenes.KeepAcrossScenes(root);
        OnInit();
    }
}
