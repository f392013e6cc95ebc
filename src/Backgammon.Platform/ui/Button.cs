namespace Backgammon.Platform;

/// <summary>A pressable widget: its handlers run, in the order added, when a press lands on it.</summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = new();

    /// <summary>A button that is not interactable takes presses but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Adds a click handler.</summary>
    public void AddListener(Action handler) => handlers.Add(handler);

    /// <summary>Runs the click handlers, as a press on the button does.</summary>
    public void Click()
    {
        if (!Interactable)
        {
            return;
        }

        // A handler may add handlers; run the ones present at the press.
        foreach (var h in handlers.ToArray())
        {
            h();
        }
    }
}
