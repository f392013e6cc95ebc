namespace Backgammon.Platform;

/// <summary>
/// Every frame of a session, kept so that a crash report can hold the session and a replay can play it again.
/// A frame exactly like the one before (the same frame time, size and input, as in a run on a fixed frame time while
/// nobody touches anything) only counts up the entry before it. In the window every frame time differs a little, so
/// there it is one 32-byte entry a frame: about 8 MB an hour at 60 frames a second, the list's spare room included.
/// </summary>
public sealed class InputTrace
{
    private readonly List<Run> runs = new();

    /// <summary>How many frames were recorded.</summary>
    public int Count { get; private set; }

    /// <summary>Every frame, in order.</summary>
    public IEnumerable<TraceFrame> Frames
    {
        get
        {
            foreach (var run in runs)
            {
                for (var i = 0; i < run.Count; i++)
                {
                    yield return run.Frame;
                }
            }
        }
    }

    /// <summary>Adds a frame at the end.</summary>
    public void Add(in TraceFrame frame)
    {
        Count++;
        if (runs.Count > 0 && runs[^1].Frame == frame)
        {
            var last = runs[^1];
            runs[^1] = last with { Count = last.Count + 1 };
            return;
        }

        runs.Add(new Run(frame.Seconds, frame.Width, frame.Height, frame.Input, 1));
    }

    // The frame's fields side by side with the count, so that the count fills what would be padding.
    private readonly record struct Run(double Seconds, int Width, int Height, RawInput Input, int Count)
    {
        public TraceFrame Frame => new(Seconds, Width, Height, Input);
    }
}
