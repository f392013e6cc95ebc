using System.Collections;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>Preparing the turn of the side whose dice have just been read.</summary>
public partial class Player
{
    /// <summary>The turn indicator of the side to move; the other one is clear.</summary>
    private static readonly Color TurnIndicator = new(0, 0.5f, 1, 1);

    /// <summary>
    /// Prepares the turn of <see cref="player_number"/> once its dice are known: the die uses of doubles, whose coins
    /// can be touched, the bar and bear-off flags, the robot's start, then the survey of the turn's moves. The first
    /// turn a person plays on this machine first shows a note on how to move.
    /// </summary>
    public IEnumerator SwitchPlayer()
    {
        GameRecorder.RecorderClass?.TurnBegins(this);
        var board = Board.BoardClass!;
        var dice = DiceRoll.DiceRollClass;
        var robot = Robot.RobotClass;
        if (even_dice)
        {
            var d = Dice_number[0];
            Dice_number[2] = d;
            Dice_number[3] = d;
            Dice_number[4] = 2 * d;
            Dice_number[5] = 3 * d;
            Dice_number[6] = 4 * d;
            PlayDoublesEffects(dice);
        }

        if (Prefs.GetInt("mode") == 1)
        {
            Black_Bot = true;
        }

        if (opposite_dice)
        {
            Dice_number[2] = Dice_number[0] + Dice_number[1];
        }

        dice?.dice1_rb?.Sleep();
        dice?.dice2_rb?.Sleep();
        removeDice = false;
        dice?.particleRemoveDice1Alarm?.Stop();
        dice?.particleRemoveDice2Alarm?.Stop();

        // The note tells a person how to move, so it waits for a turn a person plays: against the robot that may be
        // White's first turn rather than the game's.
        if (Prefs.GetInt("Amateur") == 0 && PersonToMove)
        {
            yield return Wait.RealSeconds(2f);
            ShowFirstGameNote(dice?.msgbox);
            yield return Wait.RealSeconds(3f);
            Prefs.SetInt("Amateur", 1);
            if (dice?.msgbox is { } box && box.Owner.Children.Count > 1)
            {
                box.Owner.GetChild(1).GetComponent<Animator>()?.Play("close_msg_btn");
            }
        }

        if (Prefs.GetInt("mode") == 1 && player_number == 2)
        {
            Black_Bot = true;
            if (robot != null)
            {
                robot.think = true;
            }
        }

        if (player_number == 1)
        {
            MakeWhiteTouchable(board);
            Who = "White";
            p1_label.Color = TurnIndicator;
            p2_label.Color = Color.Clear;
        }
        else if (player_number == 2)
        {
            MakeBlackTouchable(board);
            Who = "Black";
            p1_label.Color = Color.Clear;
            p2_label.Color = TurnIndicator;
        }

        if (board.NumberOfBurntCoins(Who) > 0)
        {
            playerHasBurntCoin = true;
        }

        BearOutPossible(Who);
        if (robot is { think: true })
        {
            robot.PlayTurn();
        }

        board.FindLegalTowers();
    }

    /// <summary>The doubles effects burst at both dice, with their sound when sound is on.</summary>
    private void PlayDoublesEffects(DiceRoll? dice)
    {
        var dieBodies = new[] { dice?.dice1_rb, dice?.dice2_rb };
        for (var i = 0; i < EvenDice_particles.Length && i < dieBodies.Length; i++)
        {
            var effect = EvenDice_particles[i];
            if (dieBodies[i] is { } body)
            {
                effect.Owner.Position = body.Owner.Position;
            }

            effect.Play();
            if (effect.Owner.Children.Count > 0)
            {
                effect.Owner.GetChild(0).GetComponent<ParticleEffect>()?.Play();
            }
        }

        if (Prefs.GetInt("sound") == 1)
        {
            DataManager.DataManagerClass?.evendice_Snd?.Play();
        }
    }

    /// <summary>The message box opens with the first-game note and its close button instead of its other messages.</summary>
    private static void ShowFirstGameNote(Animator? box)
    {
        if (box == null)
        {
            return;
        }

        box.Play("PopUp_note");
        var children = box.Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(i < 2);
        }

        if (children.Count > 0 && children[0].GetComponent<FadingGroup>() is { } note)
        {
            note.Alpha = 1;
        }
    }

    /// <summary>White's coins can be touched and Black's cannot; White's coin stands for the side in the openness test.</summary>
    private void MakeWhiteTouchable(Board board)
    {
        for (var k = 0; k < 15; k++)
        {
            board.WhiteCoinsContainer[k].SetTouchable(true);
            board.BlackCoinsContainer[k].SetTouchable(false);
        }

        SelectedCoin = board.WhiteCoinsContainer[1];
    }

    /// <summary>Black's coins can be touched unless the robot plays them, White's cannot.</summary>
    private void MakeBlackTouchable(Board board)
    {
        for (var k = 0; k < 15; k++)
        {
            if (!Black_Bot)
            {
                board.BlackCoinsContainer[k].SetTouchable(true);
            }

            board.WhiteCoinsContainer[k].SetTouchable(false);
        }

        SelectedCoin = board.BlackCoinsContainer[1];
    }
}
