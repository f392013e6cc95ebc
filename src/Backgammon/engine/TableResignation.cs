using Backgammon.Engine;

namespace Backgammon;

/// <summary>What a side may expect from the game as it stands, by the evaluator, to weigh a resignation offered to it.</summary>
public static class TableResignation
{
    /// <summary>
    /// <paramref name="white"/>'s expected points of the game as the table scores it: the cube's value for a win, one
    /// more for a gammon and two more for a backgammon, the same lost for a loss. With the
    /// roll of the side to move read and none of it played, that side first plays the evaluator's best play of it;
    /// with the roll partly or wholly played the other side is on roll next; before the throw the side to move is.
    /// </summary>
    public static float ExpectedPoints(Network network, Player player, bool white)
    {
        var count = TableCount.Read(Board.BoardClass!, player);
        var moverWhite = player.player_number == 1;
        Span<float> mover = stackalloc float[Network.OutputCount];
        if (player.DiceRead && Array.IndexOf(player.DiceCheck, true) < 0
            && new NetworkPlayer(network, depth: 0) is var chooser
            && chooser.Choose(TablePosition.For(count, moverWhite), player.Dice_number[0], player.Dice_number[1]) is { } best)
        {
            chooser.Chances(best, mover);
        }
        else if (player.DiceRead)
        {
            Span<float> next = stackalloc float[Network.OutputCount];
            network.Evaluate(TablePosition.For(count, !moverWhite), next);
            Outlook.TurnRound(next, mover);
        }
        else
        {
            network.Evaluate(TablePosition.For(count, moverWhite), mover);
        }

        // The network may see a little of a gammon or backgammon that can no longer come; a resignation is weighed
        // without it. What cannot happen before the turn's play cannot after it either.
        Outlook.Bound(TablePosition.For(count, moverWhite), mover);

        // Per unit of the cube a plain win counts one; the table adds its gammon and backgammon points to the cube's value.
        var points = Network.Equity(mover) + (player.num_double - 1) * (2 * mover[Network.Win] - 1);
        return white == moverWhite ? points : -points;
    }
}
