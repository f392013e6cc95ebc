namespace Backgammon;

/// <summary>
/// The per-frame flights of the coins: the moving coin (a straight glide or an arc), a coin going to or coming from
/// the bar, and a coin going to or coming back from the tray.
/// </summary>
public partial class Player
{
    /// <summary>Each frame the moving coin covers a fixed share of what is left of its way to its slot.</summary>
    public void lerp_XCoins()
    {
        if (TakeMoveTarget() is not { } target)
        {
            return;
        }

        var t = Math.Clamp(MoveRate() * Clock.DeltaTime, 0f, 1f);
        xcoin_point.Position += (target.Position - xcoin_point.Position) * t;
        SetDownOnArrival(xcoin_point, target);
    }

    /// <summary>
    /// Each frame the moving coin follows an arc towards its slot, rebuilt from where it is; the arc's progress grows
    /// with the frame time, so the coin arrives at the latest a second after it set off.
    /// </summary>
    public void Slerp_XCoins()
    {
        if (TakeMoveTarget() is not { } target)
        {
            return;
        }

        var s = xcoin_point.Position;
        var e = target.Position;
        centerPoint = Degree * e - Direction;
        startRelCenter = s - centerPoint;
        endRelCenter = e - centerPoint;
        speed += Clock.DeltaTime;
        xcoin_point.Position = centerPoint + VectorMath.Slerp(startRelCenter, endRelCenter, Math.Clamp(speed, 0f, 1f));
        if (Vector3.Distance(s, e) <= 0.01f)
        {
            speed = 0;
        }
    }

    /// <summary>
    /// Flies the coin of <see cref="xcoin_burn"/>: a hit coin to its side's bar, an entry taken back to the mover's own
    /// bar, and a hit taken back to its tower.
    /// </summary>
    public void lerp_XCoins_burn(string who)
    {
        startPos_burn = xcoin_burn;
        SceneObject? target;
        if (Regular_Undo_BurntCoin && Final_Position_OF_Coin <= 359)
        {
            target = SlotAnchor(Final_Position_OF_Coin);
        }
        else if ((who == "White") != Undo_BurntCoin)
        {
            // A White move sends a Black coin to Black's bar; Black taking back an entry returns its own coin there.
            target = Place(Black_burn_points, Num_Of_BC_Burnt);
        }
        else
        {
            target = Place(White_burn_points, Num_Of_WC_Burnt);
        }

        endPos_burn = target ?? endPos_burn;
        if (endPos_burn == null)
        {
            return;
        }

        var t = Math.Clamp((DataManager.DataManagerClass?.AlternativeOfTime_burn ?? 10f) * Clock.DeltaTime, 0f, 1f);
        xcoin_burn.Position += (endPos_burn.Position - xcoin_burn.Position) * t;
        SetDownOnArrival(xcoin_burn, endPos_burn);
    }

    /// <summary>Flies the coin of <see cref="xcoin_bear_out"/> to its side's next tray place, or back to its tower in an undo.</summary>
    public void lerp_XCoins_bearout(string who)
    {
        xcoin_point = Trf_XForm;
        startPos = xcoin_bear_out;
        var target = BearOutTarget(who);
        if (target == null)
        {
            return;
        }

        endPos = target;
        var t = Math.Clamp(MoveRate() * Clock.DeltaTime, 0f, 1f);
        xcoin_bear_out.Position += (target.Position - xcoin_bear_out.Position) * t;

        // The coin turns on edge as it goes into the tray, and lies flat again on its way back.
        xcoin_bear_out.Rotation = Quaternion.Slerp(xcoin_bear_out.Rotation, target.Rotation, t);
        SetDownOnArrival(xcoin_bear_out, target, turn: true);
    }

    /// <summary>The moving coin's two ends: where it is, and the anchor it flies to (kept while the anchor number is out of range).</summary>
    private SceneObject? TakeMoveTarget()
    {
        startPos = xcoin_point;
        if (SlotAnchor(Final_Position_OF_Coin) is { } anchor)
        {
            endPos = anchor;
        }

        return endPos;
    }

    private static float MoveRate() => DataManager.DataManagerClass?.AlternativeOfTime ?? 10f;

    /// <summary>The slot anchor of an anchor number; a number outside 0..359 has none and the flight keeps its target.</summary>
    private SceneObject? SlotAnchor(int anchor) => anchor >= 0 && anchor < All_Possible_Coin_Positions.Length ? All_Possible_Coin_Positions[anchor] : null;

    /// <summary>A bar or tray place; an index beyond the places has none.</summary>
    private static SceneObject? Place(SceneObject[] places, int index) => index >= 0 && index < places.Length ? places[index] : null;
}
