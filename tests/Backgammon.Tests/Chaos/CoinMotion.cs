namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// Which checkers moved in the last frame: while any does, a flight is under way. A checker that stopped short of its
/// place stops moving all the same, so once none moves the rest of every checker can be judged.
/// </summary>
internal sealed class CoinMotion
{
    /// <summary>Less than this in one frame is standing still: a hundredth of a checker's radius.</summary>
    private const float Still = TableGeometry.CheckerRadius / 100;

    private readonly Dictionary<SceneObject, Vector3> last = new();

    /// <summary>Some checker moved in the last frame.</summary>
    public bool Moving { get; private set; }

    /// <summary>A checker set off in the last frame while all had stood still before.</summary>
    public bool SetOff { get; private set; }

    public void Observe(Backgammon.Board board)
    {
        var moving = false;
        foreach (var coin in board.WhiteCoinsContainer.Concat(board.BlackCoinsContainer))
        {
            if (last.TryGetValue(coin, out var before) && Vector3.Distance(before, coin.Position) > Still)
            {
                moving = true;
            }

            last[coin] = coin.Position;
        }

        SetOff = moving && !Moving;
        Moving = moving;
    }

    /// <summary>A new table has new checkers.</summary>
    public void Forget()
    {
        last.Clear();
        Moving = SetOff = false;
    }
}
