namespace Backgammon;

/// <summary>A game taken up again where it was kept: the cube as it stood, and a turn that was already played out.</summary>
public partial class Player
{
    /// <summary>
    /// Puts the cube back at <paramref name="value"/>, sent to the side that took the last double (the one that did
    /// not double last), with the marks of who doubled last and whose double was taken.
    /// </summary>
    internal void RestoreCube(int value, bool whiteDoubledLast, bool blackDoubledLast, bool whiteDoubleTaken, bool blackDoubleTaken)
    {
        num_double = value;
        White_dbl_chk = whiteDoubledLast ? 1 : 0;
        Black_dbl_chk = blackDoubledLast ? 1 : 0;
        White_ofr_dbl = whiteDoubleTaken;
        Black_ofr_dbl = blackDoubleTaken;
        if (value < 2)
        {
            return;
        }

        ShowCubeValue(value);
        doubleCube.Rotation = Quaternion.Identity;

        // Forward points towards White, as when a taken cube slides across.
        var push = value < 3 ? CubePush : HigherCubePush;
        Dbl_cube_rb?.AddForce(doubleCube.Forward * (whiteDoubledLast ? -push : push), ForceMode.Acceleration);
    }

    /// <summary>
    /// The side to move has played out its turn, on a table set up with the uses it spent: the turn ends as after its
    /// last move (the robot raises its alarm, a person's dice ask to be taken away, or the robot takes over from White),
    /// and a person's dice that could not all be played are found so again, with the banner and the alarms.
    /// </summary>
    internal void ResumePlayedTurn()
    {
        Who = player_number == 1 ? "White" : "Black";
        p1_label.Color = player_number == 1 ? TurnIndicator : Color.Clear;
        p2_label.Color = player_number == 2 ? TurnIndicator : Color.Clear;
        UnTouchable_The_Coins();
        if (player_number == 2 && Black_Bot && Robot.RobotClass is { } robot)
        {
            robot.StartSequence(robot.RollDice());
        }
        else if (DiceSpent)
        {
            EndOfMoveCheck();
        }
        else
        {
            Board.BoardClass!.FindLegalTowers();
        }
    }
}
