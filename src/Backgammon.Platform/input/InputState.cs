namespace Backgammon.Platform;

/// <summary>
/// The pointer and keyboard as seen in the current frame. A press that lands on a widget is taken by the
/// widget and does not count as a touch on the scene.
/// </summary>
public sealed class InputState
{
    private Key? keyPressed;

    /// <summary>The primary button (or a touch) went down in this frame on the scene, not on a widget.</summary>
    public bool PrimaryPressed { get; private set; }

    /// <summary>The primary button is held down.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>Where the pointer is, in screen pixels from the top-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>A Control key is held.</summary>
    public bool ControlHeld { get; private set; }

    /// <summary>The input of this frame as the host gave it, before one press was kept.</summary>
    public RawInput Raw { get; private set; }

    /// <summary>Whether <paramref name="key"/> went down in this frame (and was the frame's one press).</summary>
    public bool IsKeyPressed(Key key) => keyPressed == key;

    /// <summary>Sets the raw input of a new frame; called by the host before the frame runs.</summary>
    public void BeginFrame(Vector2 pointer, bool pressed, bool held, bool controlHeld, IReadOnlyList<Key>? keys = null) =>
        BeginFrame(new RawInput(pointer, pressed, held, controlHeld, keys));

    /// <summary>Sets the raw input of a new frame; called by the host before the frame runs.</summary>
    public void BeginFrame(in RawInput input)
    {
        Raw = input;
        PointerPosition = input.Pointer;
        PrimaryPressed = input.Pressed;
        PrimaryHeld = input.Held;
        ControlHeld = input.Control;
        // One press a frame: presses that come in the same frame act as the first alone, the pointer before any key,
        // so that no state meant for one press (a move begun, a panel opening) is acted on twice before it can show.
        // Control is held, not pressed: Ctrl+Z is the press Z.
        keyPressed = !input.Pressed && input.KeyCount > 0 ? input.KeyAt(0) : null;
    }

    /// <summary>A widget took this frame's press.</summary>
    internal void ConsumePress() => PrimaryPressed = false;
}
