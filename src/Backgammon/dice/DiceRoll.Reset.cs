namespace Backgammon;

/// <summary>The turn reset: the turn just played is cleared away, the other side gets the dice and throws.</summary>
public partial class DiceRoll
{
    /// <summary>How freely a thrown die spins down.</summary>
    private const float ThrowSpinDrag = 0.05f;

    /// <summary>Ends the turn, passes it to the other side and throws.</summary>
    public void ResetAllData()
    {
        var player = Player.PlayerClass!;

        // The turn just played ends here with everything it still had scheduled; what follows belongs to the next one.
        var next = player.player_number == 1 ? "Black" : "White";
        using var turn = player.BeginTurn($"{next}'s turn {(next == "White" ? player.White_Diceroll_Counter : player.Black_Diceroll_Counter) + 1}");

        TakeDiceUp();
        ClearTurnState();
        HandTurnOver();
        ReadyDiceFor(player.player_number);
        if (player.player_number == 1)
        {
            player.White_Diceroll_Counter++;
        }
        else
        {
            player.Black_Diceroll_Counter++;
        }

        Roll_Dice_btn();
    }

    /// <summary>
    /// Clears what the turn just played leaves behind: its dice and their uses, its journal and undo steps, its
    /// markers, flags and counts, the robot's turn flags and the dice's pending alarms. Whose turn it is stays.
    /// </summary>
    public void ClearTurnState()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;

        player.removeDice = false;
        DataManager.DataManagerClass?.Undo?.Owner.SetActive(false);

        // Markers still shown were worked out for the turn that ends: touched in the next one they would move its coins.
        board.HideAllMarkers();
        board.Coin_step_by_step = false;
        board.coin_auto_step = false;
        Array.Clear(player.Dice_number);

        player.doubleCube.Layer = TableGeometry.UntouchableLayer;
        player.RListDeliverTower.Clear();
        player.RListSelectedTower.Clear();
        player.RListBurnTower.Clear();
        player.RListBeardOutTower.Clear();
        player.UndoMode.Clear();

        player.even_dice = player.opposite_dice = false;
        board.CoinDefaultColor = false;
        player.playerHasBurntCoin = false;
        if (Robot.RobotClass is { } robot)
        {
            robot.think = robot.active_sgl_move = robot.SameTower = robot.Even_Burn_Activated = false;
            robot.deactive_all = robot.countdp = 0;
        }

        player.diceChecker = 0;
        Array.Clear(player.DiceCheck);

        if (player.Container_Of_BC_burnt[0] == null)
        {
            player.Num_Of_BC_Burnt = 0;
        }

        if (player.Container_Of_WC_burnt[0] == null)
        {
            player.Num_Of_WC_Burnt = 0;
        }

        board.Count_WC = 0;
        player.pauseTime = 0;

        Board.HideRemoveDiceAlarms();

        Array.Clear(board.evenDiceCoinIndex);
        board.Free_All_legal_Towers = false;

        player.xcoin_point = player.Trf_XForm;
        player.xcoin_burn = player.Trf_XForm_burn;
        player.xcoin_bear_out = player.Trf_XForm_BearOut;

        player.WhiteBearOut = player.BlackBearOut = false;
    }

    /// <summary>The other side has the turn, and the side that moved can no longer touch its coins.</summary>
    public void HandTurnOver()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        player.player_number = player.player_number == 1 ? 2 : 1;
        foreach (var coin in player.player_number == 1 ? board.BlackCoinsContainer : board.WhiteCoinsContainer)
        {
            coin.SetTouchable(false);
        }
    }

    /// <summary>The dice of the turn that ends are hidden, fall as usual and are turned at random for the next throw.</summary>
    private void TakeDiceUp()
    {
        Scene.Physics.Gravity = PhysicsWorld.DefaultGravity;
        SetDiceShown(false);
        Dice1_set = Dice2_set = false;
        if (Dice_Tracker1.DiceTracker1Class is { } reader2)
        {
            reader2.DontTrackDiceNumber = false;
        }

        foreach (var die in Dice())
        {
            die.Owner.Rotation = Random.Rotation;
        }
    }

    /// <summary>The dice wait at the launch points of <paramref name="side"/>, inside walls that block again, free to spin.</summary>
    private void ReadyDiceFor(int side)
    {
        PlaceDiceFor(side);

        // The coins' draw order needs no step here: they are opaque, so the depth buffer orders them.
        SwitchWallsOn();
        foreach (var die in Dice())
        {
            die.AngularDrag = ThrowSpinDrag;
        }
    }

    /// <summary>Puts both dice at the launch points of the side that throws, and the aim points in front of them.</summary>
    private void PlaceDiceFor(int side)
    {
        var white = side == 1;
        if (dice1_rb != null)
        {
            dice1_rb.Owner.Position = white ? P1Dice1Pos : P2Dice1Pos;
        }

        if (dice2_rb != null)
        {
            dice2_rb.Owner.Position = white ? P1Dice2Pos : P2Dice2Pos;
        }

        if (Dice1_target != null)
        {
            Dice1_target.Position = white ? Initial_Dice1_target : Dice1_New_Target;
        }

        if (Dice2_target != null)
        {
            Dice2_target.Position = white ? Dice2_New_Target : Initial_Dice2_target;
        }
    }

    /// <summary>The wall pieces the dice switched off at the last throw block again.</summary>
    private void SwitchWallsOn()
    {
        if (wall_d1 == null || wall_d2 == null)
        {
            return;
        }

        for (var i = 0; i < wall_d1.Children.Count && i < wall_d2.Children.Count; i++)
        {
            foreach (var piece in new[] { wall_d1.GetChild(i), wall_d2.GetChild(i) })
            {
                if (piece.GetComponent<BoxCollider>() is { } box)
                {
                    box.Enabled = true;
                }
            }
        }
    }
}
