using System.Collections;
using System.Numerics;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// Whether checkers are still on their way. Flights run on game time and the waits between moves on real time, so a
/// slow frame rate can make a wait end before the flight it follows: a new move, an undo or the hand-over waits for
/// the checkers to land, and no press acts while a move is under way.
/// </summary>
public partial class Player
{
    /// <summary>A checker this close to its place has arrived there and is set down on it exactly.</summary>
    private const float ArrivalDistance = 0.01f;

    /// <summary>The sequences that move checkers or change where the board says they stand; finished ones are pruned.</summary>
    private readonly List<Sequence> moves = new();

    /// <summary>
    /// A checker flies to its tower, the bar or the tray and has not arrived yet. Only a flight that is being driven
    /// counts: a coin no mover carries will not arrive, and waiting for it would wait for ever.
    /// </summary>
    public bool FlightUnderWay =>
        MovingCoinFlies
        || (BurnMoverRuns && Flying(xcoin_burn, Trf_XForm_burn, endPos_burn))
        || (BearOutMoverRuns && Flying(xcoin_bear_out, Trf_XForm_BearOut, BearOutTarget(Who)));

    /// <summary>
    /// The moving coin, the one the next move takes over, is still on its way: a hit coin and a borne-off coin have
    /// movers of their own.
    /// </summary>
    public bool MovingCoinFlies => PointMoverRuns && Flying(xcoin_point, Trf_XForm, SlotAnchor(Final_Position_OF_Coin) ?? endPos);

    /// <summary>A move, a hit, a bear-off or an undo step is running: it still has to change where the board says checkers stand.</summary>
    public bool MovesRunning
    {
        get
        {
            moves.RemoveAll(s => !s.IsRunning);
            return moves.Count > 0;
        }
    }

    /// <summary>A move, a hit, a bear-off or an undo step is running, or a checker is still in the air.</summary>
    public bool MoveUnderWay => MovesRunning || FlightUnderWay;

    /// <summary>The turn is handed over: a checker still gliding to its place is set down there, so none is left in the air.</summary>
    public void SettleFlights()
    {
        if (PointMoverRuns && (SlotAnchor(Final_Position_OF_Coin) ?? endPos) is { } point)
        {
            SetDown(xcoin_point, Trf_XForm, point);
        }

        if (BurnMoverRuns && endPos_burn != null)
        {
            SetDown(xcoin_burn, Trf_XForm_burn, endPos_burn);
        }

        if (BearOutMoverRuns && BearOutTarget(Who) is { } tray)
        {
            SetDown(xcoin_bear_out, Trf_XForm_BearOut, tray, turn: true);
        }
    }

    private static void SetDown(SceneObject mover, SceneObject idle, SceneObject target, bool turn = false)
    {
        if (mover != idle)
        {
            mover.Position = target.Position;
            if (turn)
            {
                mover.Rotation = target.Rotation;
            }
        }
    }

    /// <summary>Starts a sequence that moves checkers: until it ends, presses on the board, the dice and undo wait.</summary>
    public Sequence StartMove(IEnumerator routine)
    {
        var move = StartSequence(routine);
        if (move.IsRunning)
        {
            moves.Add(move);
        }

        return move;
    }

    /// <summary>
    /// Waits <paramref name="seconds"/> of real time, then until the moving coin has landed; with the coin down
    /// already, not a frame longer.
    /// </summary>
    public IEnumerator PauseUntilLanded(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (MovingCoinFlies)
        {
            yield return Wait.Until(() => !MovingCoinFlies);
        }
    }

    private static bool Flying(SceneObject mover, SceneObject idle, SceneObject? target) =>
        mover != idle && target != null && Vector3.Distance(mover.Position, target.Position) > ArrivalDistance;

    /// <summary>Where the bear-off flight goes: back to its tower in an undo, else the side's next tray place.</summary>
    private SceneObject? BearOutTarget(string who) =>
        Undo_Bearout ? SlotAnchor(Final_Position_OF_Coin)
        : who == "White" ? Place(White_Bearout_points, W_win) : Place(Black_Bearout_points, B_win);

    /// <summary>A checker close enough to its place is set down on it, so a landed checker stands exactly where the board says.</summary>
    private static void SetDownOnArrival(SceneObject coin, SceneObject target, bool turn = false)
    {
        if (Vector3.Distance(coin.Position, target.Position) <= ArrivalDistance)
        {
            coin.Position = target.Position;
            if (turn)
            {
                coin.Rotation = target.Rotation;
            }
        }
    }
}
