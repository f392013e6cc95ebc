namespace Backgammon.Platform;

/// <summary>
/// Plays named states on its object and tells when a state has finished. A state tweens the object's scale,
/// its opacity (through a fading group on the object, added when first needed) and its widget position
/// from the state's start values to its end values, on real time, so it runs the same while the game is sped up.
/// The animator only advances while its object is active: a state whose object is hidden part-way pauses
/// and carries on when the object is shown again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private AnimationState? playing;
    private double elapsed;
    private long startFrame;
    private FadingGroup? group;
    private UiRect? rect;

    /// <summary>The state playing or last played, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Whether a state is still running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised once with the state's name when a state has run to its end (after it hid the object, if it does).</summary>
    public event Action<string>? StateFinished;

    /// <summary>Adds a state, replacing one of the same name; a state with a bad length or a half-given track is refused.</summary>
    public void AddState(AnimationState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var where = $"Animation state '{state.Name}' of '{Owner.Name}'";
        if (string.IsNullOrEmpty(state.Name))
        {
            throw new ArgumentException($"An animation state of '{Owner.Name}' has no name.", nameof(state));
        }

        if (!float.IsFinite(state.Duration) || state.Duration < 0)
        {
            throw new ArgumentException($"{where} has length {state.Duration}; it must be 0 or more seconds.", nameof(state));
        }

        if (!Enum.IsDefined(state.Easing))
        {
            throw new ArgumentException($"{where} has an unknown easing ({(int)state.Easing}).", nameof(state));
        }

        if ((HalfTrack(state.ScaleFrom.HasValue, state.ScaleTo.HasValue, "scale")
            ?? HalfTrack(state.OpacityFrom.HasValue, state.OpacityTo.HasValue, "opacity")
            ?? HalfTrack(state.PositionFrom.HasValue, state.PositionTo.HasValue, "position")) is { } track)
        {
            throw new ArgumentException($"{where} gives only one end of its {track} track; give both or neither.", nameof(state));
        }

        states[state.Name] = state;
    }

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>
    /// Plays a state from its start values, cutting short whatever was playing; the object is shown first when
    /// the state says so. Time counts from the next frame. An unknown name, or a position track on an object
    /// without a widget rectangle, is an error in the scene.
    /// </summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
        {
            throw new ArgumentException($"'{Owner.Name}' has no animation state '{name}'.", nameof(name));
        }

        if (state.PositionFrom.HasValue)
        {
            rect = GetComponent<UiRect>()
                ?? throw new InvalidOperationException($"Animation state '{name}' moves '{Owner.Name}', which has no UiRect to move.");
        }

        if (state.OpacityFrom.HasValue && (group == null || group.IsDestroyed))
        {
            group = GetComponent<FadingGroup>() ?? Owner.AddComponent<FadingGroup>();
        }

        playing = state;
        CurrentState = name;
        IsPlaying = true;
        elapsed = 0;
        startFrame = Clock.FrameCount;
        Apply(state, 0f);
        if (state.ShowAtStart)
        {
            Owner.SetActive(true);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The frame the state was started in does not count, so a state always shows its start values once.
        if (playing is not { } state || Clock.FrameCount == startFrame)
        {
            return;
        }

        elapsed += Clock.RealDeltaTime;
        if (elapsed < state.Duration)
        {
            Apply(state, EasingCurve.Evaluate(state.Easing, (float)(elapsed / state.Duration)));
            return;
        }

        Finish(state);
    }

    private void Finish(AnimationState state)
    {
        if (state.ScaleTo is { } scale)
        {
            Owner.LocalScale = scale;
        }

        if (state.OpacityTo is { } opacity)
        {
            group!.Alpha = opacity;
        }

        if (state.PositionTo is { } position)
        {
            rect!.Position = position;
        }

        playing = null;
        IsPlaying = false;
        if (state.HideAtEnd)
        {
            Owner.SetActive(false);
        }

        StateFinished?.Invoke(state.Name);
    }

    private void Apply(AnimationState state, float progress)
    {
        if (state is { ScaleFrom: { } s0, ScaleTo: { } s1 })
        {
            Owner.LocalScale = s0 + (s1 - s0) * progress;
        }

        if (state is { OpacityFrom: { } o0, OpacityTo: { } o1 })
        {
            group!.Alpha = o0 + (o1 - o0) * progress;
        }

        if (state is { PositionFrom: { } p0, PositionTo: { } p1 })
        {
            rect!.Position = p0 + (p1 - p0) * progress;
        }
    }

    /// <summary>The track's name when only one of its ends is given, else null.</summary>
    private static string? HalfTrack(bool from, bool to, string track) => from != to ? track : null;
}
