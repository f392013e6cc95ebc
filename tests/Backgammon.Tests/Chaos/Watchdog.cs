namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// Fails a session in which the game stands still: for a minute of play nothing that makes up the game changed (the
/// scene, the checkers, the dice and their uses, the side to move, the dice waiting to be taken away, an offer of the
/// cube, the end of the game). The driver presses whatever a waiting person would, so a minute without change is a hang.
/// </summary>
internal sealed class Watchdog
{
    /// <summary>Seconds of play without a change before the game counts as hung.</summary>
    public const double StillLimit = 60;

    private int state;
    private double since;

    /// <summary>Looks at the game after a frame; true when it has stood still too long.</summary>
    public bool Hung(HeadlessHost host, ChaosTable? table)
    {
        var now = host.Clock.RealTime;
        var current = State(host, table);
        if (current != state)
        {
            state = current;
            since = now;
        }

        return now - since > StillLimit;
    }

    /// <summary>A new clock starts from nothing: the stillness is measured afresh on it.</summary>
    public void Forget() => since = 0;

    /// <summary>Why a hung game waits: on a timer, on the robot, or on a person whose presses lead nowhere.</summary>
    public static (string Kind, string Text) Reason(ChaosTable? table)
    {
        if (table == null)
        {
            return ("hang", $"nothing has changed for {StillLimit} s of play away from the table");
        }

        var running = string.Join(", ", table.Scene.Sequences.Describe());
        if (running.Length > 0)
        {
            return ("hang on a timer", $"nothing has changed for {StillLimit} s of play while the table waits on: {running}");
        }

        if (!(table.PersonToMove || table.Player.removeDice || table.Player.GameOver))
        {
            return ("hang of the robot", $"nothing has changed for {StillLimit} s of play while the robot is to move, and nothing runs");
        }

        var p = table.Player;
        var coins = p.player_number == 1 ? table.Board.WhiteCoinsContainer : table.Board.BlackCoinsContainer;
        var touchable = coins.Count(c => c.IsTouchable());
        return ("stuck person", $"nothing has changed for {StillLimit} s of play while a person is to act, and nothing the person pressed moved the game on "
            + $"({touchable} checkers of the side to move can be touched, {table.Board.greenTowers.Count(m => m.ActiveSelf)} destination markers are shown)");
    }

    private static int State(HeadlessHost host, ChaosTable? table)
    {
        var hash = new HashCode();
        hash.Add(host.Scene);
        if (table != null)
        {
            var p = table.Player;
            hash.Add(TableCount.Read(table.Board, p));
            hash.Add((p.Dice_number[0], p.Dice_number[1], p.even_dice, p.opposite_dice, p.player_number, p.removeDice, p.GameOver));
            foreach (var spent in p.DiceCheck)
            {
                hash.Add(spent);
            }

            hash.Add(p.offerAnswers?.ActiveInHierarchy);
            hash.Add(table.Menus.offerDouble?.CurrentState);
        }

        return hash.ToHashCode();
    }
}
