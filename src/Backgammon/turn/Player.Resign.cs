namespace Backgammon;

/// <summary>Giving the game up: when a side may, and the end of the game once the other side accepts.</summary>
public partial class Player
{
    /// <summary>The resignation that ended this game; null while it is played and after any other ending.</summary>
    public Resignation? AcceptedResignation { get; private set; }

    /// <summary>
    /// The side that may resign now, true for White: the side to move when a person plays it (against the robot only
    /// White), once its dice are read, up to the hand-over. Null while the game has not begun or is over, the dice are
    /// in the air, a checker is on its way or an offer of the cube waits: a resignation means nothing then.
    /// </summary>
    public bool? Resigner =>
        GameOver || TurnName == "none" || offerPending || MoveUnderWay || !DiceRead || !PersonToMove || player_number is not (1 or 2)
            ? null
            : player_number == 1;

    /// <summary>
    /// The other side has accepted <paramref name="resignation"/>: it wins the cube's value times the kind, counted as
    /// every other win is once the winner message has been shown. Ignored when that side may not resign now.
    /// </summary>
    public void AcceptResignation(Resignation resignation)
    {
        if (Resigner != resignation.WhiteResigns || resignation.Kind is < 1 or > 3)
        {
            return;
        }

        AcceptedResignation = resignation;
        EndGameNow(whiteWins: !resignation.WhiteResigns);
    }
}
