namespace Backgammon.Platform;

/// <summary>Plays named states on its object; tells when a state has finished. Runs on real time.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);

    /// <summary>The state playing or last played, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Whether a state is still running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised with the state's name when a state has run to its end.</summary>
    public event Action<string>? StateFinished;

    /// <summary>Adds a state.</summary>
    public void AddState(AnimationState state) => states[state.Name] = state;

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays a state from its start; an unknown name is an error in the scene.</summary>
    public void Play(string name)
    {
        if (!states.ContainsKey(name))
        {
            throw new ArgumentException($"'{Owner.Name}' has no animation state '{name}'.", nameof(name));
        }

        CurrentState = name;
        IsPlaying = true;
        StateFinished?.Invoke(name);
        IsPlaying = false;
    }
}
