using System.Collections;

namespace Backgammon.Platform;

/// <summary>
/// Behaviour attached to a scene object. The host calls the hooks: <see cref="Awake"/> when the object
/// first becomes active in a running scene, <see cref="Start"/> before its first frame, <see cref="Update"/>
/// once per frame while enabled and active, the contact hooks after a physics step, and
/// <see cref="OnPressed"/> when a touch lands on the object's collider.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The scene of the owner.</summary>
    public Scene Scene => Owner.Scene;

    /// <summary>Whether the per-frame hook runs.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Scene.OnComponentEnabledChanged();
            if (value && Awoken && Owner.ActiveInHierarchy)
            {
                OnEnable();
            }
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>
    /// Whether this component's sequences and delayed calls join the scope in force where they start (see
    /// <see cref="SequenceScope"/>); otherwise they last as long as the scene, such as a camera shake or a panel's tween.
    /// </summary>
    protected virtual bool FollowsScopes => false;

    /// <summary>The platform services of the running host.</summary>
    protected PlatformServices Services => Scene.Services;

    /// <summary>The clock.</summary>
    protected IClock Clock => Services.Clock;

    /// <summary>The seeded random source.</summary>
    protected RandomSource Random => Services.Random;

    /// <summary>The input of this frame.</summary>
    protected InputState Input => Services.Input;

    /// <summary>The preferences store.</summary>
    protected PreferencesStore Prefs => Services.Prefs;

    /// <summary>The application services: log, URL opener, identifier.</summary>
    protected AppServices App => Services.App;

    /// <summary>The scene manager.</summary>
    protected SceneManager Scenes => Services.Scenes;

    /// <summary>The physics world of this component's scene.</summary>
    protected PhysicsWorld Physics => Scene.Physics;

    /// <summary>Called once when the object is first active in a running scene, before any <see cref="Start"/>.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called whenever the component becomes enabled and active, after <see cref="Awake"/>.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once before the first frame in which the component is updated.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called once per frame while enabled and active.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called after the physics step in which a body of this object first touches another.</summary>
    protected virtual void OnContactEnter(in Contact contact)
    {
    }

    /// <summary>Called after every physics step while a body of this object keeps touching another.</summary>
    protected virtual void OnContactStay(in Contact contact)
    {
    }

    /// <summary>Called when a touch (primary press) lands on a collider of this object.</summary>
    protected virtual void OnPressed()
    {
    }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed sequence; its first step runs inside this call.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    /// <summary>Stops a running sequence; a null or finished handle is ignored.</summary>
    public static void StopSequence(Sequence? sequence) => SequenceRunner.Stop(sequence);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> (use nameof) after a game-time delay.</summary>
    public void Invoke(string methodName, float delaySeconds) => Scene.Sequences.Invoke(this, methodName, delaySeconds);

    /// <summary>Cancels the pending delayed calls of this component (all, or those of one method).</summary>
    public void CancelInvoke(string? methodName = null) => Scene.Sequences.CancelInvoke(this, methodName);

    /// <summary>Whether a delayed call of this component (of one method, or any) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => Scene.Sequences.IsInvoking(this, methodName);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    internal bool JoinsScopes => FollowsScopes;

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunContactEnter(in Contact contact) => OnContactEnter(contact);

    internal void RunContactStay(in Contact contact) => OnContactStay(contact);

    internal void RunPressed() => OnPressed();

    internal void RunDestroy() => OnDestroy();

    /// <summary>Lets platform components join the registries of their scene (colliders, renderers, widgets).</summary>
    internal virtual void OnRegistered()
    {
    }

    /// <summary>Leaves those registries again.</summary>
    internal virtual void OnUnregistered()
    {
    }

    internal void Attach(SceneObject o) => owner = o;

    internal void MarkDestroyed() => IsDestroyed = true;
}
