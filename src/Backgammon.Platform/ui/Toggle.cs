namespace Backgammon.Platform;

/// <summary>An on/off switch; a press flips it, and every change of its state runs the change handlers.</summary>
public sealed class Toggle : Component
{
    private readonly List<Action<bool>> handlers = new();
    private bool isOn;

    /// <summary>The state. Setting a different value runs the change handlers with it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            foreach (var h in handlers.ToArray())
            {
                h(value);
            }
        }
    }

    /// <summary>Sets the state without running the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    /// <summary>Adds a change handler.</summary>
    public void AddListener(Action<bool> handler) => handlers.Add(handler);

    /// <summary>Whether a press flips it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Flips the state, as a press does.</summary>
    public void Press()
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
