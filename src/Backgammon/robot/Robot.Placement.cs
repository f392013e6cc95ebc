
namespace Backgammon;

/// <summary>How the robot puts a coin from one tower onto another; any hit is started by the move maker beforehand.</summary>
public partial class Robot
{
    /// <summary>
    /// Moves the top coin of tower <paramref name="a"/> onto tower <paramref name="b"/> in the board grid and sends it
    /// flying to its new slot; Black's pip count falls by the distance. An empty source or a destination off the board
    /// moves nothing.
    /// </summary>
    internal void PlaceCoin(int a, int b)
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        var height = board.IndexOfCoinInSelectedTower(a);

        // A source without a coin, or a destination off the board, would index outside the grid: nothing moves.
        if (height < 0 || !Board.IsTower(b))
        {
            return;
        }

        var coin = board.boardArray[a, height];
        player.SelectedCoin = coin;
        player.Coin_Index = height;
        player.SelectedTowerNumber = a;
        player.DeliveryTower = b;
        player.Tower_Number = b;
        player.xcoin_point = coin;
        player.black_coin_move_counter += b - a;
        player.ShowPipCount(white: false);

        player.Update_TargetTower(player.Tower_Number);
        player.Final_Position_OF_Coin = board.IndexOfCoinInSelectedTower(b) + 15 * b;
        player.Update_board(true, coin);
        DataManager.DataManagerClass?.coinImpactSnd?.Play();
    }
}
