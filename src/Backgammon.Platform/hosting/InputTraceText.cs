/*
 * Converts between a recorded trace and its text lines, with Lines and Read as the two directions.
 * Lines folds equal neighbouring frames into one run and hands each finished run to Line, together
 * with the run written before it, so that unchanged size and input can be left out. Read passes
 * each line to ReadLine with the frame of the line before, which fills in what was left out. Lines
 * therefore depend on their order: dropping or moving one can change what later short lines mean.
 */
using System.Globalization;
using System.Text;

namespace Backgammon.Platform;

/// <summary>
/// Writes a trace as text a person can read, one line a frame, and reads it back. A line is
/// <c>SECONDS[*COUNT] [WIDTHxHEIGHT X,Y [press] [held] [ctrl] [keys=KEY,KEY...]]</c>: the frame's real seconds, how many
/// frames in a row were exactly alike, then the screen size, the pointer, the button pressed this frame or held, Control
/// held, and the keys that went down in the order they did. A line without the part after the seconds has the same size
/// and input as the line before, so a frame in which nothing changed takes a few characters. Numbers are written so
/// that they read back to the same bits.
/// </summary>
public static class InputTraceText
{
    /// <summary>The trace as lines of text.</summary>
    public static IEnumerable<string> Lines(InputTrace trace)
    {
        // The run being counted, not yet written; null until the first frame, and a null never
        // equals a frame.
        TraceFrame? last = null;
        // The frame of the last line written, against which the next line is shortened.
        TraceFrame? previousInput = null;
        var count = 0;
        foreach (var frame in trace.Frames)
        {
            // The comparison includes the seconds, so equal input with another frame time starts a
            // new run.
            if (last == frame)
            {
                count++;
                continue;
            }

            if (last is { } done)
            {
                // A run's length is known only when a different frame ends it. Two frames of 0.016
                // s and one of 0.017 s with the same input give "0.016*2 640x480 5,7" and then
                // "0.017".
                yield return Line(done, count, previousInput);
                previousInput = done;
            }

            last = frame;
            count = 1;
        }

        // The last run has no later frame to end it, so it is written here; an empty trace gives
        // no lines.
        if (last is { } final)
        {
            yield return Line(final, count, previousInput);
        }
    }

    /// <summary>Reads lines written by <see cref="Lines"/>; throws <see cref="FormatException"/> naming the line that is wrong.</summary>
    public static InputTrace Read(IEnumerable<string> lines)
    {
        var trace = new InputTrace();
        TraceFrame? previous = null;
        var number = 0;
        foreach (var line in lines)
        {
            number++;
            try
            {
                var frame = ReadLine(line, previous, out var count);
                for (var i = 0; i < count; i++)
                {
                    trace.Add(frame);
                }

                // Kept even when this line was itself a short one, so a chain of short lines
                // carries the last full size and input forward.
                previous = frame;
            }
            catch (FormatException e)
            {
                // The helpers know only their own word, so the line's number, counted from 1, and
                // its text are added here.
                throw new FormatException($"Line {number} of the trace, '{line}': {e.Message}", e);
            }
        }

        return trace;
    }

    private static string Line(TraceFrame frame, int count, TraceFrame? before)
    {
        var text = new StringBuilder(Number(frame.Seconds));
        if (count > 1)
        {
            text.Append('*').Append(count.ToString(CultureInfo.InvariantCulture));
        }

        // Everything but the seconds is compared. The first line has nothing before it and so is
        // written in full.
        if (before is { } b && b.Width == frame.Width && b.Height == frame.Height && b.Input == frame.Input)
        {
            return text.ToString();
        }

        var input = frame.Input;
        // The invariant culture matters here: a decimal comma would be confused with the comma
        // between X and Y.
        text.Append(CultureInfo.InvariantCulture, $" {frame.Width}x{frame.Height} {Number(input.Pointer.X)},{Number(input.Pointer.Y)}");
        if (input.Pressed)
        {
            text.Append(" press");
        }

        if (input.Held)
        {
            text.Append(" held");
        }

        if (input.Control)
        {
            text.Append(" ctrl");
        }

        for (var i = 0; i < input.KeyCount; i++)
        {
            text.Append(i == 0 ? " keys=" : ",").Append(input.KeyAt(i));
        }

        return text.ToString();
    }

    private static TraceFrame ReadLine(string line, TraceFrame? previous, out int count)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            throw new FormatException("the line is empty.");
        }

        var timing = words[0].Split('*');
        var seconds = ReadDouble(timing[0]);
        // Parsing accepts words such as "NaN" and "Infinity" as well as negative numbers, so the
        // range is checked separately.
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new FormatException($"'{timing[0]}' is not a frame time in seconds.");
        }

        // Stands when there is no "*". Otherwise TryParse overwrites it, and a sign, a zero or a
        // number too large for an int is refused: "0.016*3" gives 3, "0.016*0" throws.
        count = 1;
        if (timing.Length > 2 || (timing.Length == 2
            && (!int.TryParse(timing[1], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1)))
        {
            throw new FormatException($"'{words[0]}' is not SECONDS or SECONDS*COUNT.");
        }

        if (words.Length == 1)
        {
            // Only the frame time is new; size, pointer, buttons and keys come from the line
            // before.
            return previous is { } p
                ? p with { Seconds = seconds }
                : throw new FormatException("the first line must give the screen size and the pointer.");
        }

        var (width, height) = ReadSize(words[1]);
        var pointer = words.Length > 2 ? ReadPointer(words[2]) : throw new FormatException("the pointer X,Y is missing.");
        bool pressed = false, held = false, control = false;
        var keys = new List<Key>();
        // Size and pointer have fixed places, but the words after them may come in any order; a
        // second keys= replaces the first.
        foreach (var word in words.Skip(3))
        {
            if (word == "press")
            {
                pressed = true;
            }
            else if (word == "held")
            {
                held = true;
            }
            else if (word == "ctrl")
            {
                control = true;
            }
            else if (word.StartsWith("keys=", StringComparison.Ordinal))
            {
                keys = [.. word["keys=".Length..].Split(',').Select(ReadKey)];
            }
            else
            {
                throw new FormatException($"'{word}' is not press, held, ctrl or keys=KEY,KEY.");
            }
        }

        // RawInput would drop the surplus keys silently, and the trace would then differ from its
        // text.
        if (keys.Count > RawInput.MaxKeys)
        {
            throw new FormatException($"a frame keeps at most {RawInput.MaxKeys} keys.");
        }

        return new TraceFrame(seconds, width, height, new RawInput(pointer, pressed, held, control, keys));
    }

    private static (int Width, int Height) ReadSize(string word)
    {
        var parts = word.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= 1 && height >= 1)
        {
            return (width, height);
        }

        throw new FormatException($"'{word}' is not a screen size WIDTHxHEIGHT.");
    }

    private static Vector2 ReadPointer(string word)
    {
        var parts = word.Split(',');
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y))
        {
            return new Vector2(x, y);
        }

        throw new FormatException($"'{word}' is not a pointer position X,Y.");
    }

    /// <summary>
    /// Enum.TryParse also takes numbers: "3" would read as Z, which the digit check refuses. An
    /// empty name fails to parse, so name[0] is not reached.
    /// </summary>
    private static Key ReadKey(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && !char.IsAsciiDigit(name[0])
            ? key
            : throw new FormatException($"'{name}' is not a key; the keys are {string.Join(", ", Enum.GetNames<Key>())}.");

    private static double ReadDouble(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{word}' is not a frame time in seconds.");

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// A separate overload keeps the pointer short: 0.1f is written as "0.1", but widened to double
    /// it would be "0.10000000149011612".
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
