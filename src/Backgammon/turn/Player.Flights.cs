using System.Collections;

namespace Backgammon;

/// <summary>
/// Whether checkers are still on their way. Flights run on game time and the waits between moves on real time, so a
/// slow frame rate can make a wait end before the flight it follows: the robot's next move and the hand-over wait for
/// the moving coin to land, no press acts while a move is under way, and a coin a mover lets go of before it arrives
/// is set down where the board says it stands.
/// </summary>
public partial class Player
{
    /// <summary>A checker this close to its place has arrived there and is set down on it exactly.</summary>
    private const float ArrivalDistance = 0.01f;

    /// <summary>The sequences that move checkers or change where the board says they stand; finished ones are pruned.</summary>
    private readonly List<Sequence> moves = new();

    private SceneObject pointCoin = null!;
    private SceneObject burnCoin = null!;
    private SceneObject bearOutCoin = null!;

    /// <summary>
    /// The coin the move animates, or the idle placeholder. A coin let go of is set down where the board says it
    /// stands: a flight cut short (by a hand-over, a slow frame, the next move) leaves no checker in the air.
    /// </summary>
    public SceneObject xcoin_point
    {
        get => pointCoin;
        set => pointCoin = LetGo(pointCoin, value);
    }

    /// <summary>The coin flying to or from a bar, or the idle placeholder; let go of, it is set down in its place.</summary>
    public SceneObject xcoin_burn
    {
        get => burnCoin;
        set => burnCoin = LetGo(burnCoin, value);
    }

    /// <summary>The coin flying to or from a tray, or the idle placeholder; let go of, it is set down in its place, lying as that place lies.</summary>
    public SceneObject xcoin_bear_out
    {
        get => bearOutCoin;
        set => bearOutCoin = LetGo(bearOutCoin, value, turn: true);
    }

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

    /// <summary>Where the board says <paramref name="coin"/> stands: its slot on a tower, its place on a bar or in a tray; none for a coin in hand.</summary>
    public SceneObject? PlaceOf(SceneObject coin)
    {
        var slot = GridIndexOf(coin);
        if (slot >= 0)
        {
            return SlotAnchor(slot);
        }

        return PlaceIn(Container_Of_WC_burnt, White_burn_points, coin) ?? PlaceIn(Container_Of_BC_burnt, Black_burn_points, coin)
            ?? PlaceIn(White_beardout_Coin, White_Bearout_points, coin) ?? PlaceIn(Black_Beardout_coins, Black_Bearout_points, coin);
    }

    /// <summary>The slot anchor number (tower × 15 + slot) of a coin in the board grid; −1 when it is on no tower.</summary>
    private static int GridIndexOf(SceneObject coin)
    {
        if (Board.BoardClass is not { } board)
        {
            return -1;
        }

        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                if (board.boardArray[tower, slot] == coin)
                {
                    return tower * 15 + slot;
                }
            }
        }

        return -1;
    }

    private static SceneObject? PlaceIn(SceneObject?[] holder, SceneObject[] places, SceneObject coin)
    {
        var index = Array.IndexOf(holder, coin);
        return index >= 0 ? Place(places, index) : null;
    }

    private SceneObject LetGo(SceneObject? held, SceneObject next, bool turn = false)
    {
        if (held != null && held != next && PlaceOf(held) is { } place)
        {
            SetDown(held, place, turn);
        }

        return next;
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
            SetDown(coin, target, turn);
        }
    }

    /// <summary>Puts the coin on its place; a coin of the tray also lies as the place lies.</summary>
    private static void SetDown(SceneObject coin, SceneObject place, bool turn)
    {
        coin.Position = place.Position;
        if (turn)
        {
            coin.Rotation = place.Rotation;
        }
    }
}
