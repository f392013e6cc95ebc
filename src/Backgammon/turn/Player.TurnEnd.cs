using System.Collections;

namespace Backgammon;

/// <summary>The end of a move that may end the turn, and the end of the game.</summary>
public partial class Player
{
    /// <summary>How long the robot lets the last move of White be seen before it acts.</summary>
    private const float RobotAnswerDelay = 1.5f;

    /// <summary>
    /// After a move on the board: when the dice are spent the turn is over, the dice ask to be taken away (or the robot
    /// acts a moment later, unless the person confirms their moves) and the cube may be offered by the side that plays next.
    /// </summary>
    private void EndOfMoveCheck()
    {
        var undoButton = Prefs.GetInt("undobtn") == 1;
        if (player_number == 1)
        {
            if (even_dice)
            {
                if (DiceCheck[3])
                {
                    RaiseTurnOver(!Black_Bot);
                    Invoke(nameof(Show_undo_btn), UndoButtonDelay);
                    OfferCubeToBlack();
                    if (Black_Bot)
                    {
                        PassToRobot(HandTurnToRobot);
                    }
                }

                if (!DiceCheck[0] && undoButton)
                {
                    SetUndoButtonShown(false);
                }
            }
            else if ((DiceCheck[0] && DiceCheck[1]) || DiceCheck[2])
            {
                RaiseTurnOver(!Black_Bot);
                OfferCubeToBlack();
                if (Black_Bot)
                {
                    PassToRobot(HandTurnToRobot);
                }

                Invoke(nameof(Show_undo_btn), UndoButtonDelay);
            }
        }
        else if (!Black_Bot && DiceSpent)
        {
            RaiseTurnOver(true);
            Invoke(nameof(Show_undo_btn), UndoButtonDelay);
            SetCubeTouchable(White_dbl_chk == 0 && num_double < 64, Prefs.GetInt("dblcube") == 1);
            if (even_dice && !DiceCheck[0] && undoButton)
            {
                SetUndoButtonShown(false);
            }
        }
    }

    /// <summary>
    /// A moment after the last move of a turn, once its checkers are down, the turn goes on with <paramref name="next"/>.
    /// The move itself is over by then: this waits apart from it, so nothing waits on the move for that moment.
    /// </summary>
    private IEnumerator AfterTheLastMove(Action next)
    {
        yield return PauseUntilLanded(RobotAnswerDelay);
        next();
    }

    /// <summary>The dice are spent: the flashing stops and the alarm asks for the dice to be taken away.</summary>
    private void RaiseTurnOver(bool personTakesDice)
    {
        if (personTakesDice)
        {
            removeDice = true;
        }

        Board.BoardClass!.CoinDefaultColor = true;
        Board.ShowRemoveDiceAlarms();
    }

    /// <summary>After White's turn a person playing Black may offer a double, while Black has not doubled and the cube can rise.</summary>
    private void OfferCubeToBlack() =>
        SetCubeTouchable(Black_dbl_chk == 0 && Prefs.GetInt("mode") == 2 && num_double < 64, Prefs.GetInt("dblcube") == 1);

    /// <summary>White's turn is over against the robot: the robot weighs a double, or the dice pass to it.</summary>
    private void HandTurnToRobot()
    {
        if (Prefs.GetInt("dblcube") == 1 && num_double < 64 && Robot.RobotClass is { } robot)
        {
            robot.StartSequence(robot.Offer_dbl_black());
        }
        else
        {
            DiceRoll.DiceRollClass?.ResetAllData();
        }
    }

    /// <summary>Ends the game when a side has borne off all 15 coins: the winner message, and nothing can be touched any more.</summary>
    public void Check_if_W_Or_B_Could_Be_winner()
    {
        if (W_win == 15)
        {
            EndGame(0);
            Board.HideRemoveDiceAlarms();
            removeDice = false;
        }

        if (B_win == 15)
        {
            EndGame(1);
            removeDice = false;
        }
    }

    private void EndGame(int winnerChild)
    {
        if (DataManager.DataManagerClass?.winnerMsg is { } message)
        {
            message.Play("WinnerIs");
            message.Owner.GetChild(winnerChild).SetActive(true);
        }

        Black_Bot = false;
        EndTurn();
        UnTouchable_The_Coins();
        makebuttons_Deactivate = true;
        doubleCube.SetActive(false);
    }
}
