namespace Backgammon.Engine;

/// <summary>One checker's part of a play: the steps it took, one die each, in the mover's point numbering.</summary>
public sealed record Leg(IReadOnlyList<Move> Steps)
{
    /// <summary>Where the checker started; 25 is the bar.</summary>
    public int From => Steps[0].From;

    /// <summary>Where it ended; 0 is borne off.</summary>
    public int To => Steps[^1].To;

    /// <summary>Whether it hit where it ended.</summary>
    public bool Hit => Steps[^1].Hit;
}
