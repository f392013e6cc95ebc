namespace Backgammon.Platform;

/// <summary>
/// Knows the scenes by name and index, builds them with their registered builders and swaps the active
/// scene at the start of a frame. Objects kept across scene changes live in a persistent scene.
/// </summary>
public sealed class SceneManager
{
    private readonly List<(string Name, Action<Scene> Build)> builders = new();
    private readonly PlatformServices services;
    private PendingLoad? pendingLoad;

    internal SceneManager(PlatformServices services)
    {
        this.services = services;
        Persistent = new Scene(services, "Persistent", -1);
        Persistent.MarkRunning();
    }

    /// <summary>The running scene, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The scene that holds objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>The active scene's name ("" before the first load).</summary>
    public string ActiveName => Active?.Name ?? "";

    /// <summary>The active scene's index (−1 before the first load).</summary>
    public int ActiveIndex => Active?.Index ?? -1;

    /// <summary>Raised right after a new scene has been built and started.</summary>
    public event Action<Scene>? SceneStarted;

    /// <summary>Registers a scene; its index is its place in the order of registration.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"A scene named '{name}' is registered already.");
        }

        builders.Add((name, build));
    }

    /// <summary>The index of a registered scene, or −1.</summary>
    public int IndexOf(string name) => builders.FindIndex(b => b.Name == name);

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void LoadScene(string name) => Queue(name, framesToWait: 0);

    /// <summary>Loads a scene in the background: it becomes active on a later frame, when the operation is done.</summary>
    public AsyncOperation LoadSceneAsync(string name) => Queue(name, framesToWait: 1);

    /// <summary>Builds and starts a scene right away; used by hosts to open the first scene.</summary>
    public Scene LoadNow(string name)
    {
        pendingLoad = null;
        return Swap(name);
    }

    /// <summary>Keeps a root object (and its children) alive across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject root)
    {
        if (root.Scene == Persistent)
        {
            return;
        }

        root.Scene.MoveTo(root, Persistent);
    }

    /// <summary>Runs a queued load whose time has come; called by the host at the start of a frame.</summary>
    internal void ProcessPendingLoad()
    {
        if (pendingLoad == null)
        {
            return;
        }

        if (pendingLoad.FramesToWait > 0)
        {
            pendingLoad.FramesToWait--;
            return;
        }

        var load = pendingLoad;
        pendingLoad = null;
        Swap(load.Name);
        load.Operation.Complete();
    }

    private AsyncOperation Queue(string name, int framesToWait)
    {
        if (IndexOf(name) < 0)
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        pendingLoad = new PendingLoad(name, framesToWait, new AsyncOperation());
        return pendingLoad.Operation;
    }

    private Scene Swap(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        Active?.End();
        var scene = new Scene(services, name, index);
        Active = scene;
        builders[index].Build(scene);
        services.GameClock.MarkSceneLoaded();
        scene.Begin();
        SceneStarted?.Invoke(scene);
        return scene;
    }

    private sealed class PendingLoad(string name, int framesToWait, AsyncOperation operation)
    {
        public string Name { get; } = name;

        public int FramesToWait { get; set; } = framesToWait;

        public AsyncOperation Operation { get; } = operation;
    }
}
