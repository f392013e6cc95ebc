namespace Backgammon;

/// <summary>The survey of Black's candidate moves for the dice of the turn.</summary>
public partial class Robot
{
    /// <summary>
    /// Lists every move of a Black tower's top coin by each unused die, rearmost towers first, onto any tower that
    /// does not hold two or more White coins. Bearing off is never listed. With nothing listed the robot's turn ends.
    /// </summary>
    private void CollectInformation()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        for (var t = 23; t >= 0; t--)
        {
            if (board.boardArray[t, 0].Tag == CoinTags.Black)
            {
                ListMovesFrom(player, board, t);
            }
        }

        big_fw = Math.Max(fw0, fw1);
        D0_Twr_Index = D1_Twr_Index = 0;
        if (player.opposite_dice && fw0 < 0 && fw1 < 0)
        {
            deactive_all = 1;
            active_sgl_move = false;
            SameTower = false;
            StartSequence(RollDice());
        }
        else if (player.even_dice && fw0 < 0)
        {
            deactive_all = 1;
            StartSequence(RollDice());
        }
    }

    /// <summary>Lists the moves of the top coin of Black tower <paramref name="t"/>, one for each unused die that finds an open tower.</summary>
    private void ListMovesFrom(Player player, Board board, int t)
    {
        var dice = player.Dice_number;
        var height = board.IndexOfCoinInSelectedTower(t);
        var top = board.boardArray[t, height];
        if (player.even_dice)
        {
            var s = t - dice[0];
            if (IsOpenForBlack(board, s))
            {
                EvenDiceLegalTowers[D0_Twr_Index] = t;
                EvenDeliverTowers[D0_Twr_Index] = s;
                EvenLegalTowers_Index[D0_Twr_Index] = height;
                Removabl_Coin = D0_RemovableCoins[D0_Twr_Index] = top;
                fw0 = D0_Twr_Index++;
            }
        }
        else if (player.opposite_dice)
        {
            if (!player.DiceCheck[0] && IsOpenForBlack(board, t - dice[0]))
            {
                D0_OppositeLegalTower[D0_Twr_Index] = t;
                D0_OppositeDeliverTower[D0_Twr_Index] = t - dice[0];
                Removabl_Coin = D0_RemovableCoins[D0_Twr_Index] = top;
                fw0 = D0_Twr_Index++;
            }

            if (!player.DiceCheck[1] && IsOpenForBlack(board, t - dice[1]))
            {
                D1_OppositeLegalTower[D1_Twr_Index] = t;
                D1_OppositeDeliverTower[D1_Twr_Index] = t - dice[1];
                Removabl_Coin = D1_RemovableCoins[D1_Twr_Index] = top;
                fw1 = D1_Twr_Index++;
            }
        }
    }

    /// <summary>A tower on the board that does not hold two or more White coins; a White blot is open (a hit).</summary>
    private static bool IsOpenForBlack(Board board, int s) =>
        Board.IsTower(s) && board.boardArray[s, 1].Tag != CoinTags.White;
}
