using System.Collections;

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
            WriteDoublesUses();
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

        QuietDice(dice);

        // The note tells a person how to move, so it waits for a turn a person plays: against the robot that may be
        // White's first turn rather than the game's.
        if (Prefs.GetInt("Amateur") == 0 && PersonToMove)
        {
            yield return FirstGameNote(dice);
        }

        if (Prefs.GetInt("mode") == 1 && player_number == 2)
        {
            Black_Bot = true;
            if (robot != null)
            {
                robot.think = true;
            }
        }

        if (player_number is 1 or 2)
        {
            GiveTurnTo(board, white: player_number == 1);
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

    /// <summary>Doubles are played four times: the third and fourth uses of the die, then the moves of two, three and four steps.</summary>
    private void WriteDoublesUses()
    {
        var d = Dice_number[0];
        Dice_number[2] = d;
        Dice_number[3] = d;
        Dice_number[4] = 2 * d;
        Dice_number[5] = 3 * d;
        Dice_number[6] = 4 * d;
    }

    /// <summary>The dice have been read: they rest, and their removal and its effects stop.</summary>
    private void QuietDice(DiceRoll? dice)
    {
        dice?.dice1_rb?.Sleep();
        dice?.dice2_rb?.Sleep();
        removeDice = false;
        dice?.particleRemoveDice1Alarm?.Stop();
        dice?.particleRemoveDice2Alarm?.Stop();
    }

    /// <summary>The first-game note shows for a while, is remembered as seen, then its close button closes.</summary>
    private IEnumerator FirstGameNote(DiceRoll? dice)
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

    /// <summary>
    /// The side to move: its coins can be touched, except the robot's, the other side's cannot, and the turn
    /// indicator marks it. A coin of the side stands for it in the openness test.
    /// </summary>
    private void GiveTurnTo(Board board, bool white)
    {
        var own = white ? board.WhiteCoinsContainer : board.BlackCoinsContainer;
        var other = white ? board.BlackCoinsContainer : board.WhiteCoinsContainer;
        for (var k = 0; k < 15; k++)
        {
            if (white || !Black_Bot)
            {
                own[k].SetTouchable(true);
            }

            other[k].SetTouchable(false);
        }

        SelectedCoin = own[1];
        Who = white ? "White" : "Black";
        p1_label.Color = white ? TurnIndicator : Color.Clear;
        p2_label.Color = white ? Color.Clear : TurnIndicator;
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
}
