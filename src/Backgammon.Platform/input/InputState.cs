using System.Numerics;

namespace Backgammon.Platform;

/// <summary>
/// The pointer and keyboard as seen in the current frame. A press that lands on a widget is taken by the
/// widget and does not count as a touch on the scene.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysPressed = new();

    /// <summary>The primary button (or a touch) went down in this frame on the scene, not on a widget.</summary>
    public bool PrimaryPressed { get; private set; }

    /// <summary>The primary button is held down.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>Where the pointer is, in screen pixels from the top-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>A Control key is held.</summary>
    public bool ControlHeld { get; private set; }

    /// <summary>Whether <paramref name="key"/> went down in this frame.</summary>
    public bool IsKeyPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Sets the raw input of a new frame; called by the host before the frame runs.</summary>
    public void BeginFrame(Vector2 pointer, bool pressed, bool held, bool controlHeld, IReadOnlyList<Key>? keys = null)
    {
        PointerPosition = pointer;
        PrimaryPressed = pressed;
        PrimaryHeld = held;
        ControlHeld = controlHeld;
        keysPressed.Clear();
        // Indexed, not enumerated: an enumerator through the interface would cost garbage every frame.
        for (var i = 0; i < (keys?.Count ?? 0); i++)
        {
            keysPressed.Add(keys![i]);
        }
    }

    /// <summary>A widget took this frame's press.</summary>
    internal void ConsumePress() => PrimaryPressed = false;
}
