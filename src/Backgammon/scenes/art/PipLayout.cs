namespace Backgammon;

/// <summary>Where the pips of each value sit on a die face, in face coordinates −1..1 each way.</summary>
internal static class PipLayout
{
    /// <summary>How far from the middle the outer pips sit, as a fraction of the half-face.</summary>
    public const float Spread = 0.55f;

    /// <summary>The pips of <paramref name="value"/> (1..6).</summary>
    public static Vector2[] Of(int value) => value switch
    {
        1 => [new(0, 0)],
        2 => [new(-1, -1), new(1, 1)],
        3 => [new(-1, -1), new(0, 0), new(1, 1)],
        4 => [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)],
        5 => [new(-1, -1), new(1, -1), new(0, 0), new(-1, 1), new(1, 1)],
        6 => [new(-1, -1), new(-1, 0), new(-1, 1), new(1, -1), new(1, 0), new(1, 1)],
        _ => throw new ArgumentOutOfRangeException(nameof(value), value, "A die face shows 1 to 6."),
    };
}
