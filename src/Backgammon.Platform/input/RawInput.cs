namespace Backgammon.Platform;

/// <summary>
/// The input of one frame as the host read it, before the game's rule of one press a frame is applied: what a trace
/// records and a replay feeds again. It keeps the first <see cref="MaxKeys"/> keys of the frame in the order they went
/// down; the game acts on the first alone.
/// </summary>
public readonly record struct RawInput
{
    /// <summary>The most keys one frame keeps.</summary>
    public const int MaxKeys = 7;

    private const int KeyShift = 3;
    private const int KeyBits = 4;
    private const uint KeyMask = (1u << KeyBits) - 1;

    // Three flags, then four bits a key: the key's number plus one, 0 where the list ends. Twelve bytes a frame.
    private readonly uint packed;

    /// <summary>Takes a frame's input; keys after the first <see cref="MaxKeys"/> are dropped.</summary>
    public RawInput(Vector2 pointer, bool pressed, bool held, bool control, IReadOnlyList<Key>? keys = null)
    {
        Pointer = pointer;
        packed = (pressed ? 1u : 0) | (held ? 2u : 0) | (control ? 4u : 0);
        // Indexed, not enumerated: an enumerator through the interface would cost garbage every frame.
        for (var i = 0; i < Math.Min(keys?.Count ?? 0, MaxKeys); i++)
        {
            var code = (uint)keys![i] + 1;
            if (code > KeyMask)
            {
                throw new ArgumentOutOfRangeException(nameof(keys), keys[i], "The key has no place in a frame's four bits.");
            }

            packed |= code << (KeyShift + i * KeyBits);
        }
    }

    /// <summary>Where the pointer is, in screen pixels from the top-left corner.</summary>
    public Vector2 Pointer { get; }

    /// <summary>The primary button (or a touch) went down in this frame.</summary>
    public bool Pressed => (packed & 1) != 0;

    /// <summary>The primary button is held down.</summary>
    public bool Held => (packed & 2) != 0;

    /// <summary>A Control key is held.</summary>
    public bool Control => (packed & 4) != 0;

    /// <summary>How many keys went down in this frame.</summary>
    public int KeyCount
    {
        get
        {
            var count = 0;
            while (count < MaxKeys && Code(count) != 0)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>The key that went down <paramref name="index"/>th in this frame, counting from 0.</summary>
    public Key KeyAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, KeyCount);
        return (Key)(Code(index) - 1);
    }

    private uint Code(int index) => (packed >> (KeyShift + index * KeyBits)) & KeyMask;
}
