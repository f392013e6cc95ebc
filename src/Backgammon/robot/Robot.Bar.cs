using System.Collections;

namespace Backgammon;

/// <summary>Bringing Black coins back from the bar, one coin per run; the dispatcher runs it again for the next.</summary>
public partial class Robot
{
    /// <summary>
    /// Enters the top bar coin on its entry tower, hitting a White blot there; a hit is preferred to a plain entry.
    /// With no open entry tower the turn ends with the coin still on the bar.
    /// </summary>
    private IEnumerator BurnProcess()
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        burn_regular = 0;
        D0_Return = D1_Return = false;
        D0_Base_On_Position = D1_Base_On_Position = 0;
        Even_Burn_Activated = false;

        if (player.even_dice)
        {
            yield return EnterWithDoubles(player, board);
            yield break;
        }

        var e0 = Opposite_Burn_deliverTower[0];
        var e1 = Opposite_Burn_deliverTower[1];
        if ((!IsOpenForBlack(board, e0) && !IsOpenForBlack(board, e1)) || player.Num_Of_BC_Burnt < 0
            || ChooseEntry(player, board, e0, e1) is not { } entry)
        {
            StartSequence(RollDice());
            yield break;
        }

        EnterFromBar(entry, Board.EntryDie(entry, white: false) == player.Dice_number[0] ? 0 : 1);
        yield return StepPause();
        CalculateCoinsPosition();
    }

    /// <summary>With doubles the coin enters on the one entry tower of the die, or the turn ends when it is closed.</summary>
    private IEnumerator EnterWithDoubles(Player player, Board board)
    {
        var e = Even_Burn_deliverTower;
        if (!IsOpenForBlack(board, e))
        {
            StartSequence(RollDice());
            yield break;
        }

        Even_Burn_Activated = true;
        player.StartMove(player.BurnTheCoin(e, "White"));
        yield return StepPause(player.pauseTime);
        EnterFromBar(e, Array.IndexOf(player.DiceCheck, false));
        DataManager.DataManagerClass?.coinImpactSnd?.Play();
        yield return StepPause();
        CalculateCoinsPosition();
    }

    /// <summary>
    /// The entry tower of an unused die, <paramref name="e0"/> or <paramref name="e1"/>: a White blot is hit there first,
    /// the first die's before the second's; else an open tower, the second die's when both are. None when neither die can enter.
    /// </summary>
    private int? ChooseEntry(Player player, Board board, int e0, int e1)
    {
        var check = player.DiceCheck;
        int? hit = !check[0] && IsWhiteBlot(board, e0) ? e0 : !check[1] && IsWhiteBlot(board, e1) ? e1 : null;
        if (hit is { } h)
        {
            player.StartMove(player.BurnTheCoin(h, "White"));
            burn_regular = 1;
            return h;
        }

        int? entry = null;
        if (!check[0] && IsOpenForBlack(board, e0))
        {
            (D0_Return, entry) = (true, e0);
        }

        if (!check[1] && IsOpenForBlack(board, e1))
        {
            (D1_Return, entry) = (true, e1);
        }

        return entry;
    }

    /// <summary>Puts the top bar coin on tower <paramref name="e"/> and spends die use <paramref name="use"/>.</summary>
    private void EnterFromBar(int e, int use)
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        var bar = player.Container_Of_BC_burnt;

        // The top of the bar is the highest filled entry: the counter may already stand at −1 while a coin waits.
        var top = Array.FindLastIndex(bar, c => c != null);
        if (top < 0)
        {
            return;
        }

        var coin = bar[top]!;
        player.SelectedCoin = coin;
        player.xcoin_point = coin;
        player.black_coin_move_counter -= Board.EntryDie(e, white: false);
        player.ShowPipCount(white: false);
        player.Update_TargetTower(e);
        player.Final_Position_OF_Coin = board.IndexOfCoinInSelectedTower(e) + 15 * e;
        if (use >= 0)
        {
            player.DiceCheck[use] = true;
        }

        bar[top] = null;
        player.Num_Of_BC_Burnt = top - 1;
    }

    private static bool IsWhiteBlot(Board board, int e) =>
        Board.IsTower(e) && board.boardArray[e, 0].Tag == CoinTags.White && board.boardArray[e, 1] == board.blank;
}
