namespace Backgammon;

/// <summary>
/// With "Confirm my moves" on, White's turn against the robot does not pass by itself: it waits, as between two
/// people, until the person takes the dice away, so that its last move can still be taken back.
/// </summary>
public partial class Player
{
    /// <summary>The setting, 1 when the person confirms the end of each turn against the robot.</summary>
    public const string ConfirmMovesKey = "confirmmoves";

    /// <summary>What the robot does once the person has taken the dice away; set while White's turn waits for that.</summary>
    private Action? handOverOnConfirm;

    /// <summary>The robot plays Black and the person wants to end each of their turns themselves.</summary>
    internal bool ConfirmsMoves => Black_Bot && Prefs.GetInt(ConfirmMovesKey) == 1;

    /// <summary>White's turn against the robot is over and waits for the person to take the dice away.</summary>
    public bool AwaitsConfirmation => removeDice && player_number == 1 && Black_Bot;

    /// <summary>
    /// White's turn against the robot is over: a moment after its checkers are down the turn goes on with
    /// <paramref name="handOver"/>, or, when the person confirms their moves, once they take the dice away.
    /// </summary>
    internal void PassToRobot(Action handOver)
    {
        if (!ConfirmsMoves)
        {
            StartSequence(AfterTheLastMove(handOver));
            return;
        }

        handOverOnConfirm = handOver;
        removeDice = true;
    }

    /// <summary>The person has taken the dice away at the end of White's turn: the robot goes on as it would have after the pause.</summary>
    public void ConfirmTurn()
    {
        // The last checker must be down first: the hand-over would leave it in the air.
        if (!AwaitsConfirmation || MovingCoinFlies)
        {
            return;
        }

        var handOver = handOverOnConfirm ?? HandTurnToRobot;
        handOverOnConfirm = null;
        removeDice = false;
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        handOver();
    }
}
