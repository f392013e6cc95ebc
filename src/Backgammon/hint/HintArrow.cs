namespace Backgammon;

/// <summary>
/// One arrow of a hint, lying flat over the board from a checker to where it goes, with its number at the tail: a
/// bright shaft and head over a dark edge, so it reads on every board.
/// </summary>
public sealed class HintArrow : Component
{
    /// <summary>The bright shaft and head, and the dark edges under them; unit-sized, stretched to each arrow.</summary>
    public SceneObject? shaft;
    public SceneObject? head;
    public SceneObject? shaftEdge;
    public SceneObject? headEdge;

    /// <summary>The arrow's number, standing over its tail.</summary>
    public TextLabel3D? number;

    /// <summary>Widths of the shaft and the head, the head's length and the dark edge around them.</summary>
    public float shaftWidth;
    public float headWidth;
    public float headLength;
    public float edge;

    /// <summary>Height over the board: above a full point's checkers, so no stack hides the arrow.</summary>
    public float lift;

    /// <summary>Lays the arrow from <paramref name="from"/> to <paramref name="to"/> with its number (empty for none).</summary>
    public void Point(Vector3 from, Vector3 to, string label)
    {
        var way = new Vector2(to.X - from.X, to.Z - from.Z);
        var length = Math.Max(way.Length(), 0.01f);
        var tip = Math.Min(headLength, length / 2);
        Owner.Position = new Vector3(from.X, lift, from.Z);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Y));
        Stretch(shaft, 0, shaftWidth, length - tip, 0);
        Stretch(head, length - tip, headWidth, tip, 0);
        Stretch(shaftEdge, -edge, shaftWidth + 2 * edge, length - tip + edge, -0.01f);
        Stretch(headEdge, length - tip - edge, headWidth + 3 * edge, tip + 2.5f * edge, -0.01f);
        if (number != null)
        {
            number.Text = label;
        }

        Owner.SetActive(true);
    }

    private static void Stretch(SceneObject? part, float start, float width, float length, float drop)
    {
        if (part != null)
        {
            part.LocalPosition = new Vector3(0, drop, start);
            part.LocalScale = new Vector3(width, 1, length);
        }
    }
}
