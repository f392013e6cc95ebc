namespace Backgammon;

/// <summary>Sits on a touchable surface; a press on it clears the current selection display.</summary>
public partial class mouse_down : Component
{
    /// <inheritdoc/>
    protected override void OnPressed()
    {
        var player = Player.PlayerClass;
        var board = Board.BoardClass;
        if (player == null || board == null)
        {
            return;
        }

        player.Coin_index_label.Text = "";
        board.HideAllMarkers();
        board.CoinDefaultColor = true;
        board.RestoreCoinLook(player.player_number);
    }
}
