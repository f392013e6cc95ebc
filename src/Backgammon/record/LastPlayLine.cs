using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The short line under the match line with the game's latest entry: "Black played 64: 24/18 13/9", "White rolled 52:
/// cannot move", "Black doubles to 2", "White takes". It is worked out from the record whenever it changes, stays until the next
/// entry replaces it, and goes when the game ends.
/// </summary>
public sealed class LastPlayLine : Component
{
    /// <summary>The plate with the line, and the line.</summary>
    public SceneObject? plate;
    public Text? line;

    /// <summary>The record's version and the game's end the line was last worked out for.</summary>
    private (int Version, bool Over)? shown;

    /// <inheritdoc/>
    protected override void Update()
    {
        var recorder = GameRecorder.RecorderClass?.Scene == Scene ? GameRecorder.RecorderClass : null;
        var now = (recorder?.Version ?? -1, Player.PlayerClass?.GameOver != false);
        if (now == shown)
        {
            return;
        }

        shown = now;
        var text = recorder is { Result: null, Turns.Count: > 0 } && Player.PlayerClass is { GameOver: false } ? For(recorder.Turns[^1]) : "";
        if (line != null && line.Content != text)
        {
            line.Content = text;
        }

        if (plate != null && plate.ActiveSelf != text.Length > 0)
        {
            plate.SetActive(text.Length > 0);
        }
    }

    /// <summary>What the line says of an entry.</summary>
    public static string For(TurnRecord entry)
    {
        var side = entry.ByFirst ? "White" : "Black";
        return entry.Kind switch
        {
            TurnKind.Roll when entry.Moves.Count == 0 => $"{side} rolled {MoveList.Entry(entry)}",
            TurnKind.Roll => $"{side} played {MoveList.Entry(entry)}",
            _ => $"{side} {MoveList.Entry(entry).ToLowerInvariant()}",
        };
    }
}
