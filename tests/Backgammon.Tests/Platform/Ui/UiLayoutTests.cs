/*
 * Checks where UiSystem.ComputeRect puts widgets, given their anchors, pivot, position, size and
 * the scales above them. Reference units become pixels through one factor, the smaller of width /
 * 1280 and height / 720, while the canvas rectangle itself spans the whole screen; y grows
 * downwards. The tests build a small tree in TestHost.Start, then compute a rectangle for a
 * ScreenInfo passed in separately, so the host's own screen does not set the result. Rectangles
 * with known numbers are compared through AssertRect.
 */
namespace Backgammon.Tests.Platform.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// In AssertRect this is absolute for expected values up to 1 and relative above that; the
    /// on-screen test uses it as plain pixels.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A row holds the name given to Place, the screen's width and height, and the expected x, y,
    /// width and height in pixels. For "centre" at 720x1280 the factor is min(0.5625, 1.78) =
    /// 0.5625, so the width is 200 × 0.5625 = 112.5 and x is 360 − 56.25 = 303.75.
    /// </summary>
    public static TheoryData<string, int, int, float[]> PlacementCases => new()
    {
        // Hangs from the centre by its centre: 200x100.
        { "centre", 1280, 720, [540, 310, 200, 100] },
        { "centre", 640, 360, [270, 155, 100, 50] },
        { "centre", 1920, 1080, [810, 465, 300, 150] },
        { "centre", 720, 1280, [303.75f, 611.875f, 112.5f, 56.25f] },
        { "centre", 1, 1, [0.421875f, 0.4609375f, 0.15625f, 0.078125f] },

        // Hangs from the top-left corner, 10 right and 20 down: 100x40.
        { "top-left", 1280, 720, [10, 20, 100, 40] },
        { "top-left", 720, 1280, [5.625f, 11.25f, 56.25f, 22.5f] },

        // Hangs by its bottom-right corner from the screen's, 10 in from both edges: 100x40.
        { "bottom-right", 1920, 1080, [1755, 1005, 150, 60] },
        { "bottom-right", 640, 360, [585, 335, 50, 20] },

        // Its bottom-left corner 100 right of and 50 above the centre: 200x100.
        { "corner pivot", 1280, 720, [740, 210, 200, 100] },
        { "corner pivot", 640, 360, [370, 105, 100, 50] },

        // Stretched over the screen, 20 in at the sides and 10 at the top and bottom.
        { "stretch", 1280, 720, [20, 10, 1240, 700] },
        { "stretch", 720, 1280, [11.25f, 5.625f, 697.5f, 1268.75f] },
        { "stretch", 1, 1, [0.015625f, 0.0078125f, 0.96875f, 0.984375f] },

        // Stretched across the top only, 60 high, 5 down from the edge.
        { "top bar", 640, 360, [0, 2.5f, 640, 30] },
        { "top bar", 720, 1280, [0, 2.8125f, 720, 33.75f] },
    };

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void Widgets_are_placed_by_anchor_pivot_position_and_size(string placement, int width, int height, float[] expected)
    {
        var host = TestHost.Start(scene => Place(scene, placement, UiBuild.Canvas(scene)));

        var rect = UiSystem.ComputeRect(host.Scene!.Get("W"), UiBuild.Screen(width, height));

        AssertRect(expected, rect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(3000, 500)]
    [InlineData(1, 1)]
    public void A_layout_the_size_of_the_reference_keeps_its_shape_and_stays_on_screen(int width, int height)
    {
        var host = TestHost.Start(scene => UiBuild.Widget(scene, "W", UiBuild.Canvas(scene), new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(1280, 720)));

        var r = UiSystem.ComputeRect(host.Scene!.Get("W"), UiBuild.Screen(width, height));

        // Holds only if both axes use the same factor; separate factors would stretch the widget
        // to the screen's shape.
        Assert.Equal(1280f / 720f, r.Width / r.Height, 3);
        Assert.True(r.X >= -Tolerance && r.Y >= -Tolerance, $"{r} starts off screen");
        Assert.True(r.X + r.Width <= width + Tolerance && r.Y + r.Height <= height + Tolerance, $"{r} ends off screen");
        // Rules out a factor smaller than needed. At 3000x500 it is 500 / 720, so the widget is
        // about 889x500: it fills the height and leaves room at the sides.
        Assert.True(Math.Abs(r.Width - width) < Tolerance || Math.Abs(r.Height - height) < Tolerance, $"{r} does not fill either side");
    }

    [Theory]
    [InlineData(0f, 0f, 10, 10)]
    [InlineData(0.5f, 0.5f, -90, -30)]
    [InlineData(1f, 1f, -190, -70)]
    public void A_widgets_scale_grows_it_about_its_pivot(float pivotX, float pivotY, float x, float y)
    {
        var host = TestHost.Start(scene =>
        {
            // The pivot point lies at (10, 10) in all three rows and does not move. With pivot
            // (0.5, 0.5) the doubled 200x80 rectangle starts at 10 − 100 = −90 and 10 − 40 = −30.
            var w = UiBuild.Widget(scene, "W", UiBuild.Canvas(scene), Vector2.Zero, Vector2.Zero, new(pivotX, pivotY), new(10, 10), new(100, 40));
            w.LocalScale = new Vector3(2, 2, 1);
        });

        AssertRect([x, y, 200, 80], UiSystem.ComputeRect(host.Scene!.Get("W"), UiBuild.Screen(1280, 720)));
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(640, 360, 0.5f)]
    public void A_parents_scale_shrinks_its_children_towards_the_parents_pivot(int width, int height, float unit)
    {
        var host = TestHost.Start(scene =>
        {
            var panel = UiBuild.Widget(scene, "Panel", UiBuild.Canvas(scene), new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(400, 200));
            panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
            UiBuild.Box(scene, "Child", panel, 20, 10, 100, 50);
        });
        var screen = UiBuild.Screen(width, height);
        var child = host.Scene!.Get("Child");

        // Unscaled, the panel spans 440..840 x 260..460 and the child sits at (460, 270); halved about (640, 360).
        AssertRect([unit * 550, unit * 315, unit * 50, unit * 25], UiSystem.ComputeRect(child, screen));
        var drawn = new List<UiDrawItem>();
        UiSystem.CollectDrawList(host.Scene, screen, drawn);
        // The drawn item's Scale combines the canvas factor with the parent's scale, so at 640x360
        // it is 0.5 × 0.5 = 0.25, matching the size computed above.
        Assert.Equal(unit * 0.5f, drawn.Single(d => d.Object == child).Scale, 4);
    }

    [Fact]
    public void A_child_of_a_scaled_up_corner_pinned_parent_moves_away_from_the_corner()
    {
        var host = TestHost.Start(scene =>
        {
            // Box pivots on the top-left corner, so doubling keeps (100, 100) and the panel spans
            // 100..900 by 100..500. The child's centre moves from (300, 200) to (500, 300), and
            // its doubled size of 200x100 puts its corner at (400, 250).
            var panel = UiBuild.Box(scene, "Panel", UiBuild.Canvas(scene), 100, 100, 400, 200);
            panel.LocalScale = new Vector3(2, 2, 1);
            UiBuild.Widget(scene, "Child", panel, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50));
        });

        AssertRect([400, 250, 200, 100], UiSystem.ComputeRect(host.Scene!.Get("Child"), UiBuild.Screen(1280, 720)));
    }

    [Fact]
    public void An_object_without_a_rectangle_passes_its_parents_rectangle_to_its_children()
    {
        var host = TestHost.Start(scene =>
        {
            var panel = UiBuild.Box(scene, "Panel", UiBuild.Canvas(scene), 100, 100, 400, 200);
            var group = scene.Create("Group", panel);
            // Anchors from 0 to 1 with zero size copy the parent rectangle exactly, so the result
            // shows what Group hands down: the panel's rectangle, not the canvas's 1280x720.
            UiBuild.Widget(scene, "Fill", group, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        });

        AssertRect([100, 100, 400, 200], UiSystem.ComputeRect(host.Scene!.Get("Fill"), UiBuild.Screen(1280, 720)));
    }

    [Fact]
    public void A_widget_outside_any_canvas_has_no_rectangle_and_the_error_names_it()
    {
        var host = TestHost.Start(scene => UiBuild.Box(scene, "Stray", scene.Create("Root"), 0, 0, 10, 10));

        var error = Assert.Throws<InvalidOperationException>(() => UiSystem.ComputeRect(host.Scene!.Get("Stray"), UiBuild.Screen(1280, 720)));
        Assert.Contains("'Stray'", error.Message);
        // The two calls treat a widget without a canvas differently: ComputeRect throws, while
        // ScreenCenter answers null.
        Assert.Null(UiSystem.ScreenCenter(host.Scene!.Get("Stray"), UiBuild.Screen(1280, 720)));
    }

    [Theory]
    [InlineData(0f, 720f)]
    [InlineData(1280f, -1f)]
    [InlineData(float.NaN, 720f)]
    [InlineData(1280f, float.PositiveInfinity)]
    public void A_canvas_refuses_a_reference_size_without_two_positive_sides(float width, float height)
    {
        var host = TestHost.Start(scene => UiBuild.Canvas(scene));
        var canvas = host.Scene!.Get("Canvas").GetComponent<UiCanvas>()!;

        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceSize = new Vector2(width, height));
        // A refused value must leave the earlier size in place, which here is the default, as
        // nothing else has set it.
        Assert.Equal(new Vector2(1280, 720), canvas.ReferenceSize);
    }

    private static void Place(Scene scene, string placement, SceneObject canvas)
    {
        // The switch runs for its side effect of building W, and the discard takes the value that
        // a switch expression must yield. Size is added to the span between the anchors, so
        // "stretch" is 1280 − 40 = 1240 wide. An unknown name throws, so a typo in PlacementCases
        // fails at once with a clear message.
        _ = placement switch
        {
            "centre" => UiBuild.Widget(scene, "W", canvas, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100)),
            "top-left" => UiBuild.Widget(scene, "W", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 40)),
            "bottom-right" => UiBuild.Widget(scene, "W", canvas, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 40)),
            "corner pivot" => UiBuild.Widget(scene, "W", canvas, new(0.5f), new(0.5f), new(0, 1), new(100, -50), new(200, 100)),
            "stretch" => UiBuild.Widget(scene, "W", canvas, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -20)),
            "top bar" => UiBuild.Widget(scene, "W", canvas, Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 5), new(0, 60)),
            _ => throw new ArgumentOutOfRangeException(nameof(placement), placement, "No such placement in this test."),
        };
    }

    private static void AssertRect(float[] expected, UiRectF actual)
    {
        float[] got = [actual.X, actual.Y, actual.Width, actual.Height];
        for (var i = 0; i < 4; i++)
        {
            // An expected 1755 may be off by about 0.18, which leaves room for float rounding,
            // while the fractions of a pixel on a 1x1 screen are held to 0.0001.
            Assert.True(Math.Abs(expected[i] - got[i]) <= Tolerance * Math.Max(1, Math.Abs(expected[i])), $"expected ({string.Join(", ", expected)}), got {actual}");
        }
    }
}
