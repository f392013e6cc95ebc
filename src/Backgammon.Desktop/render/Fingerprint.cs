using System.Numerics;
using System.Runtime.InteropServices;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Everything a picture is made from, written down value by value in a fixed order each frame, to tell whether
/// this frame's values are exactly those of the frame before. Numbers are compared by their bits and objects by
/// identity, so any change at all counts.
/// </summary>
internal sealed class Fingerprint
{
    private List<int> numbers = new();
    private List<int> lastNumbers = new();
    private List<object?> things = new();
    private List<object?> lastThings = new();
    private bool hasLast;

    /// <summary>Writes down a whole number.</summary>
    public void Add(int value) => numbers.Add(value);

    /// <summary>Writes down a yes or no.</summary>
    public void Add(bool value) => numbers.Add(value ? 1 : 0);

    /// <summary>Writes down a number.</summary>
    public void Add(float value) => numbers.Add(BitConverter.SingleToInt32Bits(value));

    /// <summary>Writes down a point or direction.</summary>
    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    /// <summary>Writes down a colour.</summary>
    public void Add(Color value)
    {
        Add(value.R);
        Add(value.G);
        Add(value.B);
        Add(value.A);
    }

    /// <summary>Writes down a transform.</summary>
    public void Add(in Matrix4x4 value)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Add(value[row, column]);
            }
        }
    }

    /// <summary>Writes down a text by its letters, so that the same words made anew count as the same.</summary>
    public void Add(string? text)
    {
        numbers.Add(text?.Length ?? -1);
        foreach (var letter in text ?? "")
        {
            numbers.Add(letter);
        }
    }

    /// <summary>Writes down which object (or none) is there.</summary>
    public void Add(object? thing) => things.Add(thing);

    /// <summary>
    /// Ends the frame: whether its values are those of the last frame. They become the last frame's, and the next
    /// frame starts empty.
    /// </summary>
    public bool Repeats()
    {
        var same = hasLast && CollectionsMarshal.AsSpan(numbers).SequenceEqual(CollectionsMarshal.AsSpan(lastNumbers)) && SameThings();
        (numbers, lastNumbers) = (lastNumbers, numbers);
        (things, lastThings) = (lastThings, things);
        numbers.Clear();
        things.Clear();
        hasLast = true;
        return same;
    }

    /// <summary>Forgets the last frame, so that the next one counts as new whatever it holds.</summary>
    public void Forget() => hasLast = false;

    private bool SameThings()
    {
        if (things.Count != lastThings.Count)
        {
            return false;
        }

        for (var i = 0; i < things.Count; i++)
        {
            if (!ReferenceEquals(things[i], lastThings[i]))
            {
                return false;
            }
        }

        return true;
    }
}
