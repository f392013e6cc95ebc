using Backgammon.Platform;

namespace Backgammon;

/// <summary>The keyboard's ways to press the table's buttons: Ctrl+Z presses the undo button while it is shown.</summary>
public sealed class KeyShortcuts : Component
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.ControlHeld && Input.IsKeyPressed(Key.Z) && DataManager.DataManagerClass?.Undo is { } undo && undo.Owner.ActiveInHierarchy && undo.Interactable)
        {
            undo.Click();
        }
    }
}
