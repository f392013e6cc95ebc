using Backgammon.Platform;

namespace Backgammon.Bench;

/// <summary>
/// What the first step of a robot routine chose, read off the robot: which routine and rule, and the first coin move
/// it places ("a>b", with "bar" and "off"). Read after a set-up that gave the robot a fresh turn.
/// </summary>
internal sealed record RobotChoice(string Label, string Move)
{
    /// <summary>The choice of the latest decision, or null when it chose nothing (no move, or a routine that ended early).</summary>
    public static RobotChoice? Read(RobotTable table)
    {
        var robot = table.Robot;
        var player = table.Player;
        if (robot.deactive_all == 1)
        {
            return null;
        }

        if (robot.way_is_safe == 1 && robot.flag == 1)
        {
            var second = !player.even_dice && !robot.active_D1_move;
            return new RobotChoice(second ? "bear off, die 1" : "bear off", $"{(second ? robot.sgl_d1_bo : robot.sgl_d0_bo)}>off");
        }

        if (robot.Even_Burn_Activated)
        {
            return new RobotChoice("enter, doubles", $"bar>{robot.Even_Burn_deliverTower}");
        }

        if (robot.D0_Return || robot.D1_Return || robot.burn_regular == 1)
        {
            var entered = TowerOf(table, player.SelectedCoin);
            return entered < 0 ? null : new RobotChoice(robot.burn_regular == 1 ? "enter, hitting" : "enter", $"bar>{entered}");
        }

        if (robot.countdp == 1)
        {
            return new RobotChoice($"doubles, stage {robot.Switch_to_new_method}", $"{robot.Double_Dp[0]}>{robot.D0_OppositeDeliverTower[0]}");
        }

        if (robot.F_flag == 1)
        {
            var to = robot.D0_OppositeDeliverTower[robot.D0_SameTwr];
            return new RobotChoice($"point with {robot.D1_OppositeLegalTower[robot.D1_SameTwr]}>{to}",
                $"{robot.D0_OppositeLegalTower[robot.D0_SameTwr]}>{to}");
        }

        if (robot.flag == 0 && robot.D0_Switch_flag + robot.D1_Switch_flag == 1)
        {
            var die = robot.D0_Switch_flag == 1 ? 0 : 1;
            var entry = die == 0 ? robot.D0_Cnt_Twr : robot.D1_Cnt_Twr;
            var from = (die == 0 ? robot.D0_OppositeLegalTower : robot.D1_OppositeLegalTower)[entry];
            var to = (die == 0 ? robot.D0_OppositeDeliverTower : robot.D1_OppositeDeliverTower)[entry];
            return new RobotChoice($"{robot.SingleMoveRule}, die {die}", $"{from}>{to}");
        }

        return null;
    }

    private static int TowerOf(RobotTable table, SceneObject? coin)
    {
        for (var t = 0; t < 24; t++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                if (coin != null && table.Board.boardArray[t, slot] == coin)
                {
                    return t;
                }
            }
        }

        return -1;
    }

    public override string ToString() => $"{Label}: {Move}";
}
