using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// Checks a table after every frame. Always: each side's 15 checkers are in the model exactly once (a checker a
/// person's move has lifted counts while the move runs and carries it), no point mixes colours or has a gap, each bar and tray holds
/// its own side's checkers. Once the table is quiet: the borne-off counts and the pip counts, kept and shown, are the
/// position's; and once no checker moves either, every checker rests where the model puts it. At the start of every
/// turn: the sides take turns and the dice are real faces.
/// </summary>
internal sealed class TableWatch
{
    private readonly TurnOrder turns = new();
    private Backgammon.Board? board;
    private bool turnUnderWay;

    public CoinMotion Motion { get; } = new();

    /// <summary>The turns of the game at the table, as "White 6-4".</summary>
    public IReadOnlyList<string> Turns => turns.Turns;

    /// <summary>A turn began in the last frame.</summary>
    public bool TurnBegan { get; private set; }

    /// <summary>Looks at the table after a frame; returns the kind of the first fault found and its words, or null.</summary>
    public (string Kind, string Text)? Check(ChaosTable t)
    {
        if (t.Board != board)
        {
            board = t.Board;
            turns.NewGame();
            Motion.Forget();
            turnUnderWay = false;
        }

        Motion.Observe(t.Board);
        var quiet = t.Quiet;
        var invariants = new TableInvariants(t.Board, t.Player);
        if (Faults(invariants.PlaceFaults(inHand: InHand(t, quiet))) is { } places)
        {
            return (places.Contains(" is both ", StringComparison.Ordinal) ? "checker in two places"
                : places.Contains(" coins are in the game", StringComparison.Ordinal) ? "checker missing" : "point or bar broken", places);
        }

        if (quiet && Faults(invariants.CountFaults()) is { } counts)
        {
            return (counts.StartsWith("pip", StringComparison.Ordinal) ? "pip count off the position" : "borne-off count off the tray", counts);
        }

        if (quiet && Faults(invariants.LabelFaults(t.Menus)) is { } label)
        {
            return ("pip count shown off the count kept", label);
        }

        if (quiet && !Motion.Moving && Faults(invariants.BoardRestFaults()) is { } offSlot)
        {
            return ("checker at rest off its slot", offSlot);
        }

        if (quiet && !Motion.Moving && Faults(invariants.BarAndTrayRestFaults()) is { } offPlace)
        {
            return (offPlace.Contains("tray", StringComparison.Ordinal) ? "tray shown off the model" : "checker at rest off its bar place", offPlace);
        }

        var underWay = t.TurnUnderWay;
        TurnBegan = underWay && !turnUnderWay;
        turnUnderWay = underWay;
        if (TurnBegan && turns.Begin(t.Player.player_number, t.Player.Dice_number[0], t.Player.Dice_number[1]) is { } order)
        {
            return ("turn order", order);
        }

        return null;
    }

    /// <summary>The checker a move has lifted out of the model: the selected one, while a move runs and the mover carries it.</summary>
    private static SceneObject? InHand(ChaosTable t, bool quiet) =>
        !quiet && t.Player.SelectedCoin is { } coin && (t.Player.xcoin_point == coin || t.Player.xcoin_bear_out == coin) ? coin : null;

    private static string? Faults(List<string> faults) => faults.Count > 0 ? string.Join("; ", faults) : null;
}
