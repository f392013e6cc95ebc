/*
 * Checks which widget takes a press, whether its handlers run, and whether the press falls through
 * to the scene behind the canvas. The tests build widgets in PressScene.Start, act through
 * PressScene.Press or Host.Click, and then read Clicks for handlers that ran,
 * Host.LastPressedWidget for the widget that took the press, and Table for what reached the scene.
 * Press aims at a point and first resets the Table counts, so they cover the latest press. Click
 * aims at a widget and throws when that widget is hidden or covered.
 */
namespace Backgammon.Tests.Platform.Ui;

public class UiPressTests
{
    [Fact]
    public void A_press_on_a_button_runs_its_handlers_once_and_never_reaches_the_scene()
    {
        var s = PressScene.Start((scene, canvas, clicks) => UiBuild.Button(scene, "Ok", canvas, 540, 310, 200, 100, clicks));

        s.Press(640, 360);

        Assert.Equal(["Ok"], s.Clicks);
        Assert.Same(s.Get("Ok"), s.Host.LastPressedWidget);
        // Two separate leaks are ruled out: a touch on the table's collider, and a press seen by
        // scene code that reads Input.
        Assert.Equal(0, s.Table.Touches);
        Assert.Equal(0, s.Table.ScenePressFrames);
    }

    [Fact]
    public void A_press_beside_every_widget_reaches_the_scene()
    {
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            UiBuild.Button(scene, "Ok", canvas, 0, 0, 200, 100, clicks);
            // Covers 540..740 by 310..410 and so lies under the press point, which shows that
            // plain text does not take a press.
            UiBuild.Box(scene, "Label", canvas, 540, 310, 200, 100).AddComponent<Text>().Content = "Just words";
        });

        s.Press(640, 360);

        Assert.Empty(s.Clicks);
        Assert.Null(s.Host.LastPressedWidget);
        Assert.Equal(1, s.Table.Touches);
        Assert.Equal(1, s.Table.ScenePressFrames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_swallows_presses_only_when_it_blocks_the_pointer(bool blocks)
    {
        var s = PressScene.Start((scene, canvas, _) =>
            UiBuild.Box(scene, "Panel", canvas, 340, 160, 600, 400).AddComponent<Image>().BlocksPointer = blocks);

        s.Press(640, 360);

        Assert.Equal(blocks ? s.Get("Panel") : null, s.Host.LastPressedWidget);
        Assert.Equal(blocks ? 0 : 1, s.Table.Touches);
    }

    [Theory]
    [InlineData("later sibling", "Second")]
    [InlineData("child over parent", "Child")]
    [InlineData("higher canvas made first", "High")]
    public void Of_two_overlapping_buttons_the_one_drawn_last_takes_the_press(string layout, string winner)
    {
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            // The press point (650, 360) lies in both buttons of each layout. For "later sibling"
            // they span 500..700 by 300..400 and 600..800 by 340..440.
            switch (layout)
            {
                case "later sibling":
                    UiBuild.Button(scene, "First", canvas, 500, 300, 200, 100, clicks);
                    UiBuild.Button(scene, "Second", canvas, 600, 340, 200, 100, clicks);
                    break;
                case "child over parent":
                    var parent = UiBuild.Button(scene, "Parent", canvas, 500, 300, 300, 200, clicks);
                    // Placed from the parent's corner: 500 + 100 and 300 + 30 give 600..700 by
                    // 330..430, wholly inside the parent.
                    UiBuild.Button(scene, "Child", parent, 100, 30, 100, 100, clicks);
                    break;
                case "higher canvas made first":
                    // Low is made later, so creation order would pick it; sort order 10 against
                    // the default 0 makes High win.
                    canvas.GetComponent<UiCanvas>()!.SortOrder = 10;
                    UiBuild.Button(scene, "High", canvas, 500, 300, 200, 100, clicks);
                    UiBuild.Button(scene, "Low", UiBuild.Canvas(scene, "Back"), 600, 340, 200, 100, clicks);
                    break;
            }
        });

        s.Press(650, 360);

        Assert.Equal([winner], s.Clicks);
        Assert.Same(s.Get(winner), s.Host.LastPressedWidget);
    }

    [Fact]
    public void A_toggle_flips_on_each_press_and_tells_its_handlers_the_new_state()
    {
        var seen = new List<bool>();
        var s = PressScene.Start((scene, canvas, _) =>
            UiBuild.Box(scene, "Sound", canvas, 540, 310, 200, 100).AddComponent<Toggle>().AddListener(seen.Add));

        s.Press(640, 360);
        s.Press(640, 360);

        // The toggle starts off, so the first press reports true and the second returns it to
        // false.
        Assert.Equal([true, false], seen);
        Assert.False(s.Get("Sound").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0, s.Table.Touches);
    }

    /// <summary>
    /// A widget whose own Interactable is off still takes the press and does nothing with it.
    /// Disabling or hiding the button, or switching off or fading out its group, takes it out of
    /// the search, so the press goes on to what lies behind.
    /// </summary>
    public static TheoryData<string, bool> Unpressable => new()
    {
        // (what is done to the button, whether it still takes the press away from the scene)
        { "button not interactable", true },
        { "toggle not interactable", true },
        { "button disabled", false },
        { "group not interactable", false },
        { "group almost transparent", false },
        { "button hidden", false },
    };

    [Theory]
    [MemberData(nameof(Unpressable))]
    public void A_button_that_cannot_act_runs_no_handler(string how, bool takesPress)
    {
        var flips = new List<bool>();
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            var group = UiBuild.Box(scene, "Group", canvas, 0, 0, 1280, 720);
            // Handled apart, with an early return, because the cases below fetch a Button from Ok
            // and this Ok carries a Toggle instead.
            if (how == "toggle not interactable")
            {
                var toggle = UiBuild.Box(scene, "Ok", group, 540, 310, 200, 100).AddComponent<Toggle>();
                toggle.AddListener(flips.Add);
                toggle.Interactable = false;
                return;
            }

            var ok = UiBuild.Button(scene, "Ok", group, 540, 310, 200, 100, clicks);
            switch (how)
            {
                case "button not interactable": ok.GetComponent<Button>()!.Interactable = false; break;
                // The Image that UiBuild.Button added stays enabled, yet it does not take the
                // press by itself.
                case "button disabled": ok.GetComponent<Button>()!.Enabled = false; break;
                case "group not interactable": group.AddComponent<FadingGroup>().Interactable = false; break;
                // Slightly above zero, so a check for an alpha of exactly 0 would leave the button
                // pressable and fail this row.
                case "group almost transparent": group.AddComponent<FadingGroup>().Alpha = 0.005f; break;
                case "button hidden": ok.SetActive(false); break;
            }
        });

        s.Press(640, 360);

        Assert.Empty(s.Clicks);
        Assert.Empty(flips);
        Assert.Equal(takesPress ? s.Get("Ok") : null, s.Host.LastPressedWidget);
        Assert.Equal(takesPress ? 0 : 1, s.Table.Touches);
    }

    [Fact]
    public void A_button_in_a_non_interactable_group_lets_the_press_fall_to_the_panel_beneath()
    {
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            // Made first and so beneath Menu, this catches what the switched-off group lets
            // through. Had Ok swallowed the press, as it does when its own Interactable is off,
            // LastPressedWidget would be Ok.
            UiBuild.Box(scene, "Panel", canvas, 0, 0, 1280, 720).AddComponent<Image>().BlocksPointer = true;
            var menu = UiBuild.Box(scene, "Menu", canvas, 0, 0, 1280, 720);
            menu.AddComponent<FadingGroup>().Interactable = false;
            UiBuild.Button(scene, "Ok", menu, 540, 310, 200, 100, clicks);
        });

        s.Press(640, 360);

        Assert.Empty(s.Clicks);
        Assert.Same(s.Get("Panel"), s.Host.LastPressedWidget);
    }

    [Fact]
    public void Clicking_a_button_that_another_widget_covers_fails_naming_both()
    {
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            UiBuild.Button(scene, "Ok", canvas, 540, 310, 200, 100, clicks);
            // A later sibling is drawn on top, so Curtain covers Ok. Click must respect that
            // instead of calling Ok's handlers directly, or a test could click what a player
            // cannot reach.
            UiBuild.Box(scene, "Curtain", canvas, 0, 0, 1280, 720).AddComponent<Image>().BlocksPointer = true;
        });

        var error = Assert.Throws<InvalidOperationException>(() => s.Host.Click(s.Get("Ok")));

        Assert.Contains("'Ok'", error.Message);
        Assert.Contains("'Curtain'", error.Message);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void Clicking_runs_the_handlers_of_a_button_in_a_popped_up_box_at_any_window_shape()
    {
        // A new scene for each shape starts with empty Clicks. On the 1x1 screen the button spans
        // only x 0.625..0.6875, so an aim point rounded to a whole pixel would miss it.
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280), (1, 1) })
        {
            var s = PressScene.Start((scene, canvas, clicks) =>
            {
                var box = UiBuild.Widget(scene, "Box", canvas, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(600, 400));
                // Shrinking about the box's centre puts the button at 800..880 by 440..520. Its
                // unscaled centre, (890, 510), falls outside that, so a click that ignored the
                // scale would miss.
                box.LocalScale = new Vector3(0.8f, 0.8f, 1);
                UiBuild.Button(scene, "Ok", box, 500, 300, 100, 100, clicks);
            }, new HostOptions { Width = width, Height = height });

            s.Host.Click(s.Get("Ok"));

            Assert.Equal(["Ok"], s.Clicks);
        }
    }

    [Theory]
    [InlineData("whole", 640f, 360f)]
    [InlineData("half off the left edge", 50f, 360f)]
    [InlineData("off screen", null, null)]
    [InlineData("inactive", null, null)]
    [InlineData("empty", null, null)]
    public void The_centre_of_a_widget_is_on_the_part_of_it_that_is_on_screen(string where, float? x, float? y)
    {
        var s = PressScene.Start((scene, canvas, clicks) =>
        {
            var w = UiBuild.Widget(scene, "W", canvas, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100));
            var rect = w.GetComponent<UiRect>()!;
            switch (where)
            {
                // Moves the widget's centre to x = 0, so it spans −100..100. The visible part is
                // 0..100, and its middle is the expected 50.
                case "half off the left edge": rect.Position = new Vector2(-640, 0); break;
                case "off screen": rect.Position = new Vector2(2000, 0); break;
                case "inactive": w.SetActive(false); break;
                case "empty": rect.Size = Vector2.Zero; break;
            }
        });

        var centre = UiSystem.ScreenCenter(s.Get("W"), s.Host.Services.Screen);

        // The rows give both coordinates or neither, so y has a value whenever x does; null means
        // the widget has no visible part.
        Assert.Equal(x is { } cx ? new Vector2(cx, y!.Value) : null, centre);
    }

    [Fact]
    public void Clicking_a_hidden_widget_fails_saying_it_is_not_on_screen()
    {
        var s = PressScene.Start((scene, canvas, clicks) => UiBuild.Button(scene, "Ok", canvas, 540, 310, 200, 100, clicks).SetActive(false));

        var error = Assert.Throws<InvalidOperationException>(() => s.Host.Click(s.Get("Ok")));

        // A covered button raises the same exception type, so the message is what tells the two
        // failures apart.
        Assert.Contains("not on the screen", error.Message);
    }
}
