using System.Globalization;

namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// What the driver does in one frame: a press at a screen point or none, and the keys that go down, with the kind of
/// input and what it was aimed at, for the summary and the record of recent input.
/// </summary>
internal sealed record FrameInput(string Kind, string Aim, Vector2? Point, IReadOnlyList<Key> Keys, bool Control)
{
    public static readonly FrameInput Nothing = new("none", "", null, [], false);

    public static FrameInput Press(string kind, string aim, Vector2 point) => new(kind, aim, point, [], false);

    public static FrameInput KeyDown(string kind, Key key, bool control = false) => new(kind, "", null, [key], control);

    /// <summary>The same press with keys going down in the same frame.</summary>
    public FrameInput WithKeys(string kind, IReadOnlyList<Key> keys, bool control) => this with { Kind = kind, Keys = keys, Control = control };

    /// <summary>Sets this frame's input as the window would and runs the frame.</summary>
    public void Run(HeadlessHost host)
    {
        host.Services.Input.BeginFrame(Point ?? Vector2.Zero, Point != null, Point != null, Control, Keys);
        host.RunFrame(host.FrameTime);
    }

    public override string ToString()
    {
        var parts = new List<string>();
        if (Point is { } p)
        {
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"press {Aim} at ({p.X:0},{p.Y:0})"));
        }

        if (Keys.Count > 0)
        {
            parts.Add("keys " + string.Join("+", Keys.Select(k => Control && k == Key.Z ? "Ctrl+Z" : k.ToString())));
        }

        return $"{Kind}: {(parts.Count > 0 ? string.Join(", ", parts) : "nothing")}";
    }
}
