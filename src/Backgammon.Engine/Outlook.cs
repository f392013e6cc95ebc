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
