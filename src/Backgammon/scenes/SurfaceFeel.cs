namespace Backgammon;

/// <summary>
/// How the dice and the table's surfaces feel to a throw: the dice's weight and air drag, the grip and bounce of
/// the surfaces, and the physics step that the throw's push lasts. Together they make dice fly well into the
/// thrower's half, tumble, and settle flat on the field soon.
/// </summary>
internal static class SurfaceFeel
{
    /// <summary>
    /// Game seconds of one physics step. The throw's push acts for one step, so the step and the dice's weight
    /// set how hard a die flies; at this step a die can be light enough to fly far yet heavy enough that the
    /// push which parts two dice leaning on each other starts out weaker than gravity and does not fling them.
    /// </summary>
    public const float PhysicsStep = 1f / 60f;

    /// <summary>A die's weight: the throw's push sends it off at about 20 units a second.</summary>
    public const float DieMass = 0.55f;

    /// <summary>A die's loss of speed per second: it keeps a thrown die from running on to the rails.</summary>
    public const float DieDrag = 1.1f;

    /// <summary>A die's own surface: slippery, so a die leaning on the other one slides off it.</summary>
    public const float DieFriction = 0f, DieBounce = 0f;

    /// <summary>The playing field and the table: grippy, so a landing die tumbles rather than slides.</summary>
    public const float BoardFriction = 1.4f, BoardBounce = 0.1f;

    /// <summary>
    /// The table the board stands on, where only the cube moves: smooth enough that a taken cube, pushed at the
    /// middle of the board's side, slides to its new owner's end rather than tumbling and stopping short.
    /// </summary>
    public const float TableFriction = 0.4f, TableBounce = 0.1f;

    /// <summary>Rails and walls: a die glances off them.</summary>
    public const float RailFriction = 0.3f, RailBounce = 0.5f;
}
