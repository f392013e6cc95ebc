using System.Globalization;

namespace Backgammon;

/// <summary>The dispatcher: each step of the robot's turn surveys the position and starts one move maker.</summary>
public partial class Robot
{
    /// <summary>
    /// Surveys the position and starts at most one routine: entering from the bar, bearing off, doubles or two
    /// different dice. Called when the robot's dice are known and after each of its moves while dice remain.
    /// </summary>
    public void CalculateCoinsPosition()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        var dice = player.Dice_number;
        think = false;
        counter_thinking += 1;
        App.Log(" Thinking for " + counter_thinking.ToString(CultureInfo.InvariantCulture) + " times ... D0: "
            + dice[0].ToString(CultureInfo.InvariantCulture) + " D1: " + dice[1].ToString(CultureInfo.InvariantCulture));

        break_the_rules = sgl_d0_bo = sgl_d1_bo = way_is_safe = 0;
        D0_Twr_Index = D1_Twr_Index = D0_Switch_flag = D1_Switch_flag = 0;
        flag = 2;
        F_flag = 2;
        D0_Coin_volunteer_BO = D1_Coin_volunteer_BO = null;
        ClearSurveyLists();
        ReadyForMove(player, board);

        var black = player.player_number == 2;
        var mayBearOff = black ? player.BlackBearOut : player.player_number == 1 && player.WhiteBearOut;
        if (!mayBearOff && !player.playerHasBurntCoin)
        {
            CollectInformation();
        }

        var onBar = player.Container_Of_BC_burnt[0] != null;
        if (player.playerHasBurntCoin)
        {
            SetEntryTowers(player);
            StartSequence(BurnProcess());
        }

        if (black && player.BlackBearOut && !onBar)
        {
            ChooseBearOff();
        }

        if (player.even_dice && black && !player.BlackBearOut)
        {
            double_dice_falses_index = Array.LastIndexOf(player.DiceCheck, true) + 1;
            if (deactive_all == 0 && !onBar)
            {
                StartSequence(Checking_Even_Dice_Values_then_makes_move_Black());
            }
        }

        if (deactive_all == 1)
        {
            return;
        }

        if (player.opposite_dice && !onBar && black && !player.BlackBearOut)
        {
            StartSequence(Checking_Opposite_Dice_Values_then_makes_move());
        }
    }

    /// <summary>Before each move: the bar flag, the idle movers and the bear-off flags as the last move left them.</summary>
    private static void ReadyForMove(Player player, Board board)
    {
        if (board.NumberOfBurntCoins(player.Who) == 0)
        {
            player.playerHasBurntCoin = false;
        }

        player.xcoin_point = player.Trf_XForm;
        player.xcoin_bear_out = player.Trf_XForm_BearOut;
        player.BearOutPossible(player.Who);
    }

    private void ClearSurveyLists()
    {
        foreach (var list in new[]
                 {
                     D0_OppositeLegalTower, D1_OppositeLegalTower, D0_OppositeDeliverTower, D1_OppositeDeliverTower,
                     EvenDiceLegalTowers, EvenLegalTowers_Index, EvenDeliverTowers, Double_Dp, Double_Dbs, alone_d0, alone_d1,
                 })
        {
            Array.Clear(list);
        }

        Array.Clear(D0_RemovableCoins);
        Array.Clear(D1_RemovableCoins);
        fw0 = fw1 = -1;
    }

    /// <summary>A Black coin enters with die v on tower 24 − v, a White one on tower v − 1.</summary>
    private void SetEntryTowers(Player player)
    {
        var dice = player.Dice_number;
        var white = player.player_number != 2;
        if (player.opposite_dice)
        {
            for (var k = 0; k < 3; k++)
            {
                Opposite_Burn_deliverTower[k] = Board.EntryTower(dice[k], white);
            }
        }
        else if (player.even_dice)
        {
            Even_Burn_deliverTower = Board.EntryTower(dice[0], white);
        }
    }
}
