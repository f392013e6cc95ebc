using System.Collections;
using System.Globalization;

namespace Backgammon;

/// <summary>Shows a described position on the running table as the side to move sees it at its turn.</summary>
public static class TablePreview
{
    /// <summary>
    /// Sets up <paramref name="description"/> (see <see cref="PositionSetup"/>), shows the pip counts and the dice, and
    /// prepares the turn of the side to move, so that the coins that can move flash and can be played; with a
    /// picked-up coin its destinations are shown instead.
    /// </summary>
    public static void Show(Scene scene, string description)
    {
        if (scene.Name != GameScenes.PlayTable)
        {
            throw new FormatException("A position can only be shown on the game table.");
        }

        var pickedUp = PositionSetup.Apply(scene, description);
        var board = Board.BoardClass!;
        var player = Player.PlayerClass!;
        ShowPipCounts(player);
        ShowDiceIcons(scene, player);

        board.CoinDefaultColor = false;
        if (player.even_dice || player.opposite_dice)
        {
            // With dice the turn is prepared as after a throw, so the position can be played on from here. As after a
            // throw no coin can be touched until the turn is ready, which may be seconds away behind the first-game
            // note: the preparation ends by standing a coin of the side in for the selection, so a coin picked up
            // before then would be shown its destinations and another coin would go there.
            player.UnTouchable_The_Coins();
            using (player.BeginTurn("the position's turn"))
            {
                player.StartSequence(PrepareTurn(board, player, pickedUp));
            }
        }
        else
        {
            player.BearOutPossible(player.Who);
            board.FindLegalTowers();
            if (pickedUp)
            {
                ShowPickedUp(board);
            }
        }
    }

    /// <summary>The turn of the side to move is prepared; the coin the position picks up is picked up once it is ready.</summary>
    private static IEnumerator PrepareTurn(Board board, Player player, bool pickedUp)
    {
        var (coin, tower, slot) = (player.SelectedCoin, player.SelectedTowerNumber, player.Coin_Index);
        yield return player.SwitchPlayer();
        if (pickedUp)
        {
            (player.SelectedCoin, player.SelectedTowerNumber, player.Coin_Index) = (coin, tower, slot);
            ShowPickedUp(board);
        }
    }

    /// <summary>A touched coin stops the flashing and lights its destinations.</summary>
    private static void ShowPickedUp(Board board)
    {
        board.CoinDefaultColor = true;
        board.ShowLegalTowers();
    }

    private static void ShowPipCounts(Player player)
    {
        var menus = DataManager.DataManagerClass;
        if (menus?.whiteMoveCounterTxt is { } white)
        {
            white.Content = player.white_coin_move_counter.ToString(CultureInfo.InvariantCulture);
        }

        if (menus?.blackMoveCounterTxt is { } black)
        {
            black.Content = player.black_coin_move_counter.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The dice panel shows each die use with the face of its die, the spent ones faint.</summary>
    private static void ShowDiceIcons(Scene scene, Player player)
    {
        if (!player.even_dice && !player.opposite_dice)
        {
            return;
        }

        var uses = player.even_dice ? 4 : 2;
        for (var use = 0; use < 4; use++)
        {
            var place = scene.Get("D" + (use + 1));
            var value = player.Dice_number[Math.Min(use, 1)];
            for (var face = 1; face <= 6; face++)
            {
                scene.Get($"Icon_{use}_{face}").SetActive(use < uses && face == value);
            }

            place.GetComponent<FadingGroup>()!.Alpha = player.DiceCheck[use] ? 0.3f : 1f;
        }

        scene.Get("Dice_2").GetComponent<Dice_Tracker1>()!.SizePanel(player.even_dice);
    }
}
