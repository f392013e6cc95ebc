namespace Backgammon;

/// <summary>Giving the game up: when a side may, and the end of the game once the other side accepts.</summary>
public partial class Player
{
    /// <summary>The resignation that ended this game; null while it is played and after any other ending.</summary>
    public Resignation? AcceptedResignation { get; private set; }

    /// <summary>What a resignation adds to the cube's value, as the board would: one for a gammon, two for a backgammon.</summary>
    private int? ResignedBonus => AcceptedResignation is { } resigned ? resigned.Kind - 1 : null;

    /// <summary>
    /// The side that may resign now, true for White; null while a resignation means nothing: before the first turn,
    /// once the game is over, while the dice are in the air, a checker is on its way or an offer of the cube waits. It
    /// is the side to move as the turn prompt names it: the one playing its roll, or once the roll is played the one
    /// to throw next. Against the robot only White resigns: on its own turn, while its played roll waits for the
    /// robot, or when the robot's played roll waits for White's throw; not while the robot plays.
    /// </summary>
    public bool? Resigner
    {
        get
        {
            if (GameOver || TurnName == "none" || offerPending || MoveUnderWay || !DiceRead || player_number is not (1 or 2))
            {
                return null;
            }

            if (!Black_Bot)
            {
                return removeDice || DiceSpent ? player_number == 2 : player_number == 1;
            }

            return player_number == 1 || removeDice ? true : null;
        }
    }

    /// <summary>
    /// The other side has accepted <paramref name="resignation"/>: it wins as the board would score the kind, counted as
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
