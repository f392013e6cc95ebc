namespace Backgammon;

/// <summary>Taking a coin off its place and putting the selected coin onto a tower.</summary>
public partial class Player
{
    /// <summary>
    /// Takes <paramref name="coin"/> off tower <see cref="SelectedTowerNumber"/> when <paramref name="allowUpdate"/> is
    /// true; otherwise takes the top coin of the side to move off its bar.
    /// </summary>
    public void Update_board(bool allowUpdate, SceneObject? coin)
    {
        var board = Board.BoardClass!;
        if (allowUpdate)
        {
            if (SelectedTowerNumber < 0 || SelectedTowerNumber > 23)
            {
                return;
            }

            for (var slot = 0; slot < 15; slot++)
            {
                if (board.boardArray[SelectedTowerNumber, slot] == coin)
                {
                    board.boardArray[SelectedTowerNumber, slot] = board.blank;
                    return;
                }
            }

            return;
        }

        if (player_number == 1)
        {
            Num_Of_WC_Burnt = LeaveBar(Container_Of_WC_burnt, Num_Of_WC_Burnt);
        }
        else if (player_number == 2)
        {
            Num_Of_BC_Burnt = LeaveBar(Container_Of_BC_burnt, Num_Of_BC_Burnt);
        }
    }

    /// <summary>Empties the bar entry <paramref name="top"/>; returns the new top: the highest entry still holding a coin, or <paramref name="top"/> when none does.</summary>
    private static int LeaveBar(SceneObject?[] bar, int top)
    {
        // A top index outside the bar empties nothing instead of failing.
        if (top >= 0 && top < bar.Length)
        {
            bar[top] = null;
        }

        for (var entry = bar.Length - 1; entry >= 0; entry--)
        {
            if (bar[entry] != null)
            {
                return entry;
            }
        }

        return top;
    }

    /// <summary>Puts <see cref="SelectedCoin"/> into the lowest empty slot of <paramref name="tower"/>; a full tower is left as it is.</summary>
    public void Update_TargetTower(int tower)
    {
        var board = Board.BoardClass!;
        if (!Board.IsTower(tower) || SelectedCoin == null)
        {
            return;
        }

        for (var slot = 0; slot < 15; slot++)
        {
            if (board.boardArray[tower, slot] == board.blank)
            {
                board.boardArray[tower, slot] = SelectedCoin;
                return;
            }
        }
    }
}
