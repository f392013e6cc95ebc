using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// White played by a chooser of the engine, through the table's touches as a person plays: for each move of the chosen
/// play, the checker (its tower's top one, or the bar's), then the marker of its destination, unless the checker
/// moved by itself because it had one destination. The evaluator's player weighs the cube with the match score; any
/// other chooser doubles and takes by the policy's race rules.
/// </summary>
internal sealed class EngineWhite(IPlayer chooser, PreferencesStore prefs) : IWhiteHand
{
    private Queue<Move>? plan;
    private bool picked;

    public void NewTurn()
    {
        plan = null;
        picked = false;
    }

    public SceneObject? NextTouch(Board board, Player player)
    {
        plan ??= new Queue<Move>(
            chooser.Choose(TablePosition.For(TableCount.Read(board, player), white: true), player.Dice_number[0], player.Dice_number[1])?.Moves ?? []);
        if (!plan.TryPeek(out var move))
        {
            return null;
        }

        if (!picked)
        {
            var tower = TablePosition.TowerOf(move.From, white: true);
            return move.From == Position.Bar
                ? Array.FindLast(player.Container_Of_WC_burnt, c => c != null)
                : board.boardArray[tower, board.IndexOfCoinInSelectedTower(tower)];
        }

        var marker = board.greenTowers[move.To == Position.Off ? 24 : TablePosition.TowerOf(move.To, white: true)];
        return marker.ActiveSelf ? marker : throw new AutoplayStuckException($"the table shows no destination for White's move {move}");
    }

    public void Touched(SceneObject target, bool moved, Board board)
    {
        if (moved)
        {
            plan?.Dequeue();
            picked = false;
        }
        else if (picked)
        {
            throw new AutoplayStuckException("White's touch on a destination moved nothing");
        }
        else
        {
            picked = true;
        }
    }

    public bool Doubles(Player player) =>
        chooser is NetworkPlayer { Network: var network } ? TableCube.Doubles(network, player, prefs, white: true) : WhitePolicy.RaceDoubles(player);

    public bool Takes(Player player) =>
        chooser is NetworkPlayer { Network: var network } ? TableCube.Takes(network, player, prefs, white: true) : WhitePolicy.RaceTakes(player);
}
