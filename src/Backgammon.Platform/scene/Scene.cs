namespace Backgammon.Platform;

/// <summary>
/// A running set of scene objects with their components, timed sequences and physics world.
/// Built by a registered scene builder, replaced as a whole when another scene loads.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> updatable = new();
    private readonly List<Component> pending = new();
    private bool pendingDirty;
    private bool anyDestroyed;

    internal Scene(PlatformServices services, string name, int index)
    {
        Services = services;
        Name = name;
        Index = index;
        Sequences = new SequenceRunner(services.Clock);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's build index.</summary>
    public int Index { get; }

    /// <summary>The services of the host that runs the scene.</summary>
    public PlatformServices Services { get; }

    /// <summary>The timed sequences and delayed calls of this scene.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>The physics world of this scene.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The camera used for touch rays and drawing; set by the scene builder.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>True once the scene has been started by the host.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Every live object of the scene, parents before children, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Every live component, in the order it was added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creates an object, under <paramref name="parent"/> when given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        if (parent != null && parent.Scene != this)
        {
            throw new InvalidOperationException($"'{parent.Name}' belongs to another scene.");
        }

        var o = new SceneObject(this, name);
        objects.Add(o);
        o.SetParent(parent);
        return o;
    }

    /// <summary>The first object with this name (active or not), or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The object with this name; throws when the scene has none, naming the missing object.</summary>
    public SceneObject Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"Scene '{Name}' has no object named '{name}'.");

    /// <summary>Every object with this tag, in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
        {
            if (o.Tag == tag && !o.IsDestroyed)
            {
                found.Add(o);
            }
        }

        return found;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the scene, or null.</summary>
    public T? FindComponent<T>() where T : class => ComponentSearch.First<T>(components);

    /// <summary>Every live component of type <typeparamref name="T"/>, in the order they were added.</summary>
    public List<T> FindComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }

        return found;
    }

    /// <summary>Destroys an object with its children and components; it disappears at once.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        var doomed = new List<Component>();
        CollectComponents(o, doomed);
        o.DetachFromParent();
        o.MarkDestroyed();
        anyDestroyed = true;
        foreach (var c in doomed)
        {
            c.MarkDestroyed();
            Retire(c);
        }
    }

    /// <summary>Destroys one component.</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.MarkDestroyed();
        anyDestroyed = true;
        Retire(c);
    }

    internal void Register(Component c)
    {
        components.Add(c);
        if (UpdateHooks.Overrides(c.GetType()))
        {
            updatable.Add(c);
        }

        c.OnRegistered();
        if (IsRunning && c.Owner.ActiveInHierarchy)
        {
            Wake(c);
        }

        pending.Add(c);
        pendingDirty = true;
    }

    internal void OnComponentEnabledChanged() => pendingDirty = true;

    internal void OnActivationChanged(SceneObject o)
    {
        pendingDirty = true;
        if (!IsRunning || !o.ActiveInHierarchy)
        {
            return;
        }

        WakeSubtree(o);
    }

    /// <summary>Awakens every active component, then starts the enabled ones.</summary>
    internal void Begin()
    {
        IsRunning = true;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed && c.Owner.ActiveInHierarchy)
            {
                Wake(c);
            }
        }

        StartPending();
    }

    /// <summary>Runs the start hook of components that became ready since the last frame.</summary>
    internal void StartPending()
    {
        if (!pendingDirty)
        {
            return;
        }

        pendingDirty = false;
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (!c.Awoken && c.Owner.ActiveInHierarchy)
            {
                Wake(c);
            }

            if (c.Awoken && !c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.RunStart();
            }
        }

        pending.RemoveAll(c => c.Started || c.IsDestroyed);
        if (pending.Count > 0)
        {
            // Components that are waiting for their object to be shown or enabled are checked again
            // on the frame after the next activation change.
            pendingDirty = pending.Exists(c => c.Awoken && !c.Started && c.IsActiveAndEnabled);
        }
    }

    /// <summary>Runs the per-frame hook of every enabled, started, active component.</summary>
    internal void UpdateComponents()
    {
        var count = updatable.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updatable[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.RunUpdate();
            }
        }
    }

    /// <summary>Drops destroyed objects and components from the lists.</summary>
    internal void Compact()
    {
        if (!anyDestroyed)
        {
            return;
        }

        anyDestroyed = false;
        objects.RemoveAll(o => o.IsDestroyed);
        components.RemoveAll(c => c.IsDestroyed);
        updatable.RemoveAll(c => c.IsDestroyed);
        pending.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Ends the scene: sequences stop, components are told, physics is released.</summary>
    internal void End()
    {
        IsRunning = false;
        Sequences.Clear();
        foreach (var c in components)
        {
            if (!c.IsDestroyed)
            {
                c.MarkDestroyed();
                c.RunDestroy();
                c.OnUnregistered();
            }
        }

        foreach (var o in objects)
        {
            o.MarkDestroyed();
        }

        Physics.Dispose();
    }

    /// <summary>Moves a root object and its subtree into <paramref name="target"/> (the persistent scene).</summary>
    internal void MoveTo(SceneObject root, Scene target)
    {
        if (root.Parent != null)
        {
            throw new InvalidOperationException($"Only a root object can be kept across scenes; '{root.Name}' has a parent.");
        }

        var moved = new List<SceneObject>();
        foreach (var o in objects)
        {
            if (IsInSubtree(o, root))
            {
                moved.Add(o);
            }
        }

        foreach (var o in moved)
        {
            // Components leave this scene's registries while they still belong to it, then join the target's.
            foreach (var c in o.Components)
            {
                c.OnUnregistered();
            }

            objects.Remove(o);
            o.Scene = target;
            target.objects.Add(o);
            foreach (var c in o.Components)
            {
                components.Remove(c);
                var wasUpdatable = updatable.Remove(c);
                pending.Remove(c);
                target.components.Add(c);
                if (wasUpdatable)
                {
                    target.updatable.Add(c);
                }

                c.OnRegistered();
                if (!c.Started)
                {
                    target.pending.Add(c);
                    target.pendingDirty = true;
                }
            }
        }
    }

    internal void MarkRunning() => IsRunning = true;

    private void Retire(Component c)
    {
        Sequences.StopAll(c);
        Sequences.CancelInvoke(c, null);
        c.RunDestroy();
        c.OnUnregistered();
    }

    private static void WakeSubtree(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            if (!c.Awoken)
            {
                Wake(c);
            }
            else if (c.Enabled)
            {
                c.RunOnEnable();
            }
        }

        foreach (var child in o.Children)
        {
            if (child.ActiveSelf)
            {
                WakeSubtree(child);
            }
        }
    }

    private static void Wake(Component c)
    {
        if (c.Awoken)
        {
            return;
        }

        c.Awoken = true;
        c.RunAwake();
        if (c.Enabled && !c.IsDestroyed)
        {
            c.RunOnEnable();
        }
    }

    private static void CollectComponents(SceneObject o, List<Component> into)
    {
        foreach (var c in o.Components)
        {
            if (!c.IsDestroyed)
            {
                into.Add(c);
            }
        }

        foreach (var child in o.Children)
        {
            CollectComponents(child, into);
        }
    }

    private static bool IsInSubtree(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }
}
