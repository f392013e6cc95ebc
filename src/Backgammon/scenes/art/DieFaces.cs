namespace Backgammon;

/// <summary>Which value each face of a die shows, on the die's own axes; opposite faces add up to 7.</summary>
public static class DieFaces
{
    /// <summary>The outward normal of each face with its value.</summary>
    public static IReadOnlyList<(Vector3 Normal, int Value)> All { get; } =
    [
        (Vector3.UnitY, 4),
        (-Vector3.UnitY, 3),
        (-Vector3.UnitZ, 1),
        (Vector3.UnitZ, 6),
        (Vector3.UnitX, 2),
        (-Vector3.UnitX, 5),
    ];

    /// <summary>The rotations that put each value (1..6, index value − 1) on top.</summary>
    public static IReadOnlyList<Quaternion> ValueOnTop { get; } =
    [
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI),
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2),
    ];

    /// <summary>
    /// The face of a die turned by <paramref name="rotation"/> that points most nearly up, with the cosine of its lean
    /// from vertical (1 when the die lies flat on it).
    /// </summary>
    public static (int Value, float Cosine) OnTop(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(rotation));
        var best = (Value: 0, Cosine: float.MinValue);
        foreach (var (normal, value) in All)
        {
            var cosine = Vector3.Dot(up, normal);
            if (cosine > best.Cosine)
            {
                best = (value, cosine);
            }
        }

        return best;
    }

    /// <summary>Two axes lying in a face, square to each other, for laying out its pips.</summary>
    public static (Vector3 Across, Vector3 Up) Axes(Vector3 normal)
    {
        var helper = MathF.Abs(normal.Y) < 0.5f ? Vector3.UnitY : Vector3.UnitZ;
        var across = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (across, Vector3.Cross(normal, across));
    }
}
