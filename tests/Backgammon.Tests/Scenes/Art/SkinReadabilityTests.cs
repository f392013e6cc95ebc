using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.Scenes.Art;

/// <summary>
/// Any board may carry any checkers, so every pairing must keep the two sides, the points, the field and the dice
/// apart. Colours are compared as the eye sees them; the thresholds leave a clear margin over "just visible".
/// </summary>
public class SkinReadabilityTests
{
    public static TheoryData<int, int> BoardsAndCheckers()
    {
        var data = new TheoryData<int, int>();
        for (var board = 1; board <= 4; board++)
        {
            for (var checkers = 1; checkers <= 4; checkers++)
            {
                data.Add(board, checkers);
            }
        }

        return data;
    }

    /// <summary>The average colour of a picture over the pixels <paramref name="inside"/> takes (u, v in 0..1).</summary>
    private static Color Mean(Texture2D t, Func<float, float, bool> inside)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (inside((x + 0.5f) / t.Width, (y + 0.5f) / t.Height))
                {
                    var c = t.GetPixel(x, y);
                    r += c.R;
                    g += c.G;
                    b += c.B;
                    n++;
                }
            }
        }

        return new Color(r / n, g / n, b / n);
    }

    private static Color Point(BoardSkin skin, bool first) => Mean(BoardTextures.Point(skin, first), (u, v) => MathF.Abs(u - 0.5f) < 0.4f * (1 - v));

    /// <summary>A checker's colour where it meets what it stands on: the body between its ring and its edge.</summary>
    private static Color Face(CheckerSkin skin, bool white) => Mean(CheckerTextures.Face(skin, white), (u, v) =>
    {
        var r = 2 * MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return r > 0.74f && r < 1f;
    });

    private static Color Whole(Texture2D t) => Mean(t, (_, _) => true);

    /// <summary>How far apart two colours look: the distance between them in CIE L*a*b* (about 2.3 is just noticeable).</summary>
    private static float Difference(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return (116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    [Theory]
    [MemberData(nameof(BoardsAndCheckers))]
    public void Both_sides_checkers_stand_out_from_each_other_and_from_every_point_and_the_field(int board, int checkers)
    {
        var b = BoardSkin.All[board - 1];
        var c = CheckerSkin.All[checkers - 1];
        var white = Face(c, white: true);
        var black = Face(c, white: false);

        Assert.True(Difference(white, black) >= 50, $"White and Black checkers {checkers} look alike ({Difference(white, black):F0}).");
        foreach (var (name, under) in new[] { ("first points", Point(b, true)), ("second points", Point(b, false)), ("field", Whole(BoardTextures.Field(b))) })
        {
            foreach (var (side, face) in new[] { ("White", white), ("Black", black) })
            {
                var d = Difference(face, under);
                Assert.True(d >= 20, $"{side} checkers {checkers} melt into the {name} of board {board} ({d:F0}).");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_two_kinds_of_point_and_the_dice_stand_out_on_each_board(int board)
    {
        var b = BoardSkin.All[board - 1];
        var t = Table.Open(settings: $"skins={board}");
        var die = t.Scene.Get("Dice_1").GetComponent<MeshRenderer>()!.Materials[0].Color;
        var field = Whole(BoardTextures.Field(b));

        Assert.True(Difference(Point(b, true), Point(b, false)) >= 25, "The two kinds of point look alike.");
        Assert.True(Difference(Point(b, true), field) >= 25 && Difference(Point(b, false), field) >= 25, "A point melts into the field.");
        Assert.True(Difference(die, field) >= 30, $"The dice melt into the field ({Difference(die, field):F0}).");
    }
}
