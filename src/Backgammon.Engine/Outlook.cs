namespace Backgammon.Engine;

/// <summary>
/// The mover's five chances (in <see cref="Network"/>'s output order) once a play is made: exact when the
/// play bore off the last checker, otherwise the network's view of the opponent's turn, turned round.
/// </summary>
public static class Outlook
{
    /// <summary>The chances after a play, for the side that made it. <paramref name="afterPlay"/> is still seen
    /// from that side, as <see cref="Play.Result"/> is.</summary>
    public static void AfterPlay(Network network, Position afterPlay, Span<float> chances)
    {
        if (TryFinished(afterPlay, chances))
        {
            return;
        }

        Span<float> theirs = stackalloc float[Network.OutputCount];
        network.Evaluate(afterPlay.Flip(), theirs);
        TurnRound(theirs, chances);
    }

    /// <summary>Writes the exact result when the mover has borne off every checker: a gammon when the opponent
    /// has none off, a backgammon when one of theirs is also still on the bar or in the mover's home board.</summary>
    public static bool TryFinished(Position afterPlay, Span<float> chances)
    {
        if (afterPlay.Mine(Position.Off) != Position.Checkers)
        {
            return false;
        }

        var gammon = afterPlay.Theirs(Position.Off) == 0;
        var backgammon = false;
        for (var slot = 19; gammon && slot <= Position.Bar; slot++)
        {
            backgammon |= afterPlay.Theirs(slot) > 0;
        }

        chances[Network.Win] = 1f;
        chances[Network.WinGammon] = gammon ? 1f : 0f;
        chances[Network.WinBackgammon] = backgammon ? 1f : 0f;
        chances[Network.LoseGammon] = 0f;
        chances[Network.LoseBackgammon] = 0f;
        return true;
    }

    /// <summary>
    /// Takes out of <paramref name="chances"/> (the mover's, in <paramref name="position"/> from the mover's side) what
    /// can no longer happen, which the network may still see a little of: no gammon against a side that has borne a
    /// checker off, and once the sides have passed each other no backgammon against a side with none of its checkers
    /// left in the other's home board.
    /// </summary>
    public static void Bound(Position position, Span<float> chances)
    {
        if (position.Theirs(Position.Off) > 0)
        {
            chances[Network.WinGammon] = chances[Network.WinBackgammon] = 0f;
        }

        if (position.Mine(Position.Off) > 0)
        {
            chances[Network.LoseGammon] = chances[Network.LoseBackgammon] = 0f;
        }

        if (Rearmost(position.Mine) + Rearmost(position.Theirs) > Position.Bar)
        {
            return;
        }

        // A race: no checker can be hit any more, so none goes back into the home board it has left.
        if (Rearmost(position.Theirs) < 19)
        {
            chances[Network.WinBackgammon] = 0f;
        }

        if (Rearmost(position.Mine) < 19)
        {
            chances[Network.LoseBackgammon] = 0f;
        }
    }

    /// <summary>The point of a side's checker farthest from home in its own numbering (the bar is 25), 0 with all off.</summary>
    private static int Rearmost(Func<int, int> side)
    {
        for (var slot = Position.Bar; slot > Position.Off; slot--)
        {
            if (side(slot) > 0)
            {
                return slot;
            }
        }

        return Position.Off;
    }

    /// <summary>The opponent's chances seen by the mover: their win is the mover's loss, their gammons the mover's.</summary>
    public static void TurnRound(ReadOnlySpan<float> theirs, Span<float> mine)
    {
        var win = 1f - theirs[Network.Win];
        var winGammon = theirs[Network.LoseGammon];
        var winBackgammon = theirs[Network.LoseBackgammon];
        var loseGammon = theirs[Network.WinGammon];
        var loseBackgammon = theirs[Network.WinBackgammon];
        mine[Network.Win] = win;
        mine[Network.WinGammon] = winGammon;
        mine[Network.WinBackgammon] = winBackgammon;
        mine[Network.LoseGammon] = loseGammon;
        mine[Network.LoseBackgammon] = loseBackgammon;
    }
}
