/*
 * Checks the animator that moves a widget's scale, opacity and position between the two ends of a
 * named state. Start builds a canvas with one box, adds the shared states Pop, Out and Blink plus
 * any extra ones, and collects the names reported by StateFinished. The tests call Play, let the
 * host run for part or all of a state's length, and read the values from the box itself, its
 * UiRect and its FadingGroup. States must be added before they are played; bad ones are refused by
 * AddState, unknown ones by Play.
 */
namespace Backgammon.Tests.Platform.Ui;

public class AnimatorTests
{
    /// <summary>
    /// Uses the three tracks at once, and linear easing, so after 0.25 s each value is exactly half
    /// way: scale 0.75, opacity 0.5, y 50.
    /// </summary>
    private static readonly AnimationState Pop = new()
    {
        Name = "Pop",
        Duration = 0.5f,
        Easing = Easing.Linear,
        ScaleFrom = new Vector3(0.5f, 0.5f, 1),
        ScaleTo = Vector3.One,
        OpacityFrom = 0,
        OpacityTo = 1,
        PositionFrom = new Vector2(0, 100),
        PositionTo = Vector2.Zero,
    };

    /// <summary>
    /// Has an opacity track only, so playing it must leave scale and position alone. It ends at 0.2
    /// and not 0 so that the end value can be told from a cleared one.
    /// </summary>
    private static readonly AnimationState Out = new() { Name = "Out", Duration = 0.25f, OpacityFrom = 1, OpacityTo = 0.2f, HideAtEnd = true };

    /// <summary>
    /// Zero length is allowed. The start and end scales differ, so a test can tell whether the
    /// state has finished.
    /// </summary>
    private static readonly AnimationState Blink = new() { Name = "Blink", Duration = 0, ScaleFrom = Vector3.Zero, ScaleTo = new Vector3(2, 2, 1) };

    [Fact]
    public void A_state_starts_at_its_start_values_passes_half_way_on_time_and_ends_exactly_at_its_end_values()
    {
        var (host, box, animator, finished) = Start();

        // Play applies the start values at once, before any frame runs.
        animator.Play("Pop");
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), box.LocalScale);
        Assert.Equal(0f, Group(box).Alpha);

        host.RunFor(0.25);
        Assert.Equal(0.75f, box.LocalScale.X, 4);
        Assert.Equal(0.5f, Group(box).Alpha, 4);
        Assert.Equal(50f, box.GetComponent<UiRect>()!.Position.Y, 3);
        Assert.True(animator.IsPlaying);
        Assert.Empty(finished);

        // The end values are compared without a tolerance: a finished state must set them exactly,
        // not stop a rounding error short.
        host.RunFor(0.25);
        Assert.Equal(Vector3.One, box.LocalScale);
        Assert.Equal(1f, Group(box).Alpha);
        Assert.Equal(Vector2.Zero, box.GetComponent<UiRect>()!.Position);
        Assert.False(animator.IsPlaying);
        Assert.Equal("Pop", animator.CurrentState);

        // A further second shows that the end is reported once, and that only one fading group was
        // made for the box.
        host.RunFor(1);
        Assert.Equal(["Pop"], finished);
        Assert.Single(box.Components.OfType<FadingGroup>());
    }

    [Fact]
    public void A_pop_up_scales_the_widgets_rectangle_while_it_plays()
    {
        var (host, box, animator, _) = Start();

        animator.Play("Pop");
        host.RunFor(0.25);

        var rect = UiSystem.ComputeRect(box, host.Services.Screen);
        // The box is 200 by 100, and the scale half way through is 0.75.
        Assert.Equal(150f, rect.Width, 2);
        Assert.Equal(75f, rect.Height, 2);
    }

    [Fact]
    public void States_run_on_real_time_while_the_game_clock_is_stopped()
    {
        var (host, box, animator, _) = Start();
        host.Clock.TimeScale = 0;

        animator.Play("Pop");
        host.RunFor(0.25);

        Assert.Equal(0.75f, box.LocalScale.X, 4);
    }

    /// <summary>
    /// The state lasts one second and slides from 0 to 100, so the time run is the fraction of the
    /// state and x / 100 the eased progress. The ranges describe shapes, not formulas: EaseIn lags
    /// behind at half time, EaseOut is ahead, EaseInOut crosses the middle exactly, and BackOut
    /// overshoots 1 before it settles.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25, 0.249, 0.251)]
    [InlineData(Easing.EaseIn, 0.5, 0.05, 0.2)]
    [InlineData(Easing.EaseOut, 0.5, 0.6, 0.95)]
    [InlineData(Easing.EaseInOut, 0.25, 0.0, 0.2)]
    [InlineData(Easing.EaseInOut, 0.5, 0.499, 0.501)]
    [InlineData(Easing.EaseInOut, 0.75, 0.8, 1.0)]
    [InlineData(Easing.BackOut, 0.6, 1.01, 1.2)]
    [InlineData(Easing.BackOut, 0.1, 0.2, 1.0)]
    public void Each_easing_has_its_shape(Easing easing, double at, double low, double high)
    {
        var (host, box, animator, _) = Start(new AnimationState
        {
            Name = "Slide",
            Duration = 1,
            Easing = easing,
            PositionFrom = Vector2.Zero,
            PositionTo = new Vector2(100, 0),
        });

        animator.Play("Slide");
        host.RunFor(at);

        var progress = box.GetComponent<UiRect>()!.Position.X / 100;
        Assert.InRange(progress, low, high);
    }

    [Fact]
    public void A_hiding_state_fades_then_hides_its_object_and_says_so_once()
    {
        var (host, box, animator, finished) = Start();
        var seenActive = new List<bool>();
        // Records whether the box is still shown when the event arrives; the expected false means
        // hiding comes before the report.
        animator.StateFinished += _ => seenActive.Add(box.ActiveSelf);

        animator.Play("Out");
        host.RunFor(0.25);

        Assert.False(box.ActiveSelf);
        Assert.Equal(0.2f, Group(box).Alpha);
        Assert.Equal(["Out"], finished);
        Assert.Equal([false], seenActive);
    }

    [Fact]
    public void Playing_shows_a_hidden_object_unless_the_state_says_not_to_and_a_hidden_state_waits()
    {
        var waiting = new AnimationState
        {
            Name = "Waiting",
            Duration = 0.5f,
            Easing = Easing.Linear,
            ScaleFrom = new Vector3(0.5f, 0.5f, 1),
            ScaleTo = Vector3.One,
            ShowAtStart = false,
        };
        var (host, box, animator, finished) = Start(waiting);
        box.SetActive(false);

        // Play sets the start scale and marks the state as playing, but time does not count while
        // the object is hidden, so a whole second changes nothing.
        animator.Play("Waiting");
        host.RunFor(1);
        Assert.False(box.ActiveSelf);
        Assert.True(animator.IsPlaying);
        Assert.Equal(0.5f, box.LocalScale.X);

        // The half second starts counting only now, so 0.25 s brings it half way.
        box.SetActive(true);
        host.RunFor(0.25);
        Assert.Equal(0.75f, box.LocalScale.X, 4);
        Assert.Empty(finished);

        box.SetActive(false);
        // Pop leaves ShowAtStart at its default, so Play itself shows the box.
        animator.Play("Pop");
        Assert.True(box.ActiveSelf);
    }

    [Fact]
    public void Playing_again_part_way_starts_over_from_the_start_values_and_finishes_once()
    {
        var (host, box, animator, finished) = Start();

        animator.Play("Pop");
        host.RunFor(0.25);
        animator.Play("Pop");
        Assert.Equal(0.5f, box.LocalScale.X);

        // Half a second has passed since the first Play but only 0.25 s since the second, so the
        // state is half way and nothing has been reported.
        host.RunFor(0.25);
        Assert.Equal(0.75f, box.LocalScale.X, 4);
        Assert.Empty(finished);

        host.RunFor(0.25);
        Assert.Equal(["Pop"], finished);
    }

    [Fact]
    public void Playing_another_state_part_way_cuts_the_first_short_without_finishing_it()
    {
        var (host, box, animator, finished) = Start();

        animator.Play("Pop");
        host.RunFor(0.25);
        animator.Play("Out");

        // The opacity jumps from Pop's 0.5 to the start value of Out, as the new state does not
        // blend from where the old one stood.
        Assert.Equal(1f, Group(box).Alpha);
        Assert.Equal("Out", animator.CurrentState);
        host.RunFor(1);
        Assert.Equal(["Out"], finished);
        // Out has no scale track, so the scale stays where Pop was cut off.
        Assert.Equal(0.75f, box.LocalScale.X, 4);
    }

    /// <summary>
    /// Play is called from inside the finishing event. The animator must not clear the new state on
    /// returning from the handler, nor take time off it: Out still needs its own 0.25 s.
    /// </summary>
    [Fact]
    public void A_state_played_when_another_finishes_runs_in_full()
    {
        var (host, box, animator, finished) = Start();
        animator.StateFinished += name =>
        {
            if (name == "Pop")
            {
                animator.Play("Out");
            }
        };

        animator.Play("Pop");
        host.RunFor(0.5);
        Assert.True(animator.IsPlaying);
        host.RunFor(0.25);

        Assert.Equal(["Pop", "Out"], finished);
        Assert.False(box.ActiveSelf);
    }

    /// <summary>
    /// Even without length, a state shows its start values until the next frame and reports its end
    /// there, not inside Play.
    /// </summary>
    [Fact]
    public void A_state_of_no_length_finishes_on_the_next_frame()
    {
        var (host, box, animator, finished) = Start();

        animator.Play("Blink");
        Assert.True(animator.IsPlaying);
        Assert.Equal(Vector3.Zero, box.LocalScale);

        host.RunFrames(1);
        Assert.False(animator.IsPlaying);
        Assert.Equal(new Vector3(2, 2, 1), box.LocalScale);
        Assert.Equal(["Blink"], finished);
    }

    [Fact]
    public void A_state_played_by_another_component_during_a_frame_starts_counting_on_the_next_frame()
    {
        var host = TestHost.Start(scene =>
        {
            scene.Create("Director").AddComponent<PlayOnNextUpdate>();
            UiBuild.Box(scene, "Box", UiBuild.Canvas(scene), 0, 0, 10, 10).AddComponent<Animator>().AddState(Blink);
        });
        host.RunFrames(1);
        var animator = host.Scene!.Get("Box").GetComponent<Animator>()!;
        // The director plays the state during its next Update, in the middle of a frame, and not
        // between frames as the other tests do.
        host.Scene.Get("Director").GetComponent<PlayOnNextUpdate>()!.Target = (animator, "Blink");

        // Blink has no length, so it would be over already if this frame counted towards it; the
        // zero scale shows that it did not.
        host.RunFrames(1);
        Assert.True(animator.IsPlaying);
        Assert.Equal(Vector3.Zero, animator.Owner.LocalScale);

        host.RunFrames(1);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void An_opacity_track_drives_the_objects_own_fading_group()
    {
        var (host, box, animator, _) = Start();
        // The group is there before the first Play, so the animator has to use it and not add a
        // second.
        var own = box.AddComponent<FadingGroup>();

        animator.Play("Out");
        host.RunFor(0.25);

        Assert.Same(own, Assert.Single(box.Components.OfType<FadingGroup>()));
        Assert.Equal(0.2f, own.Alpha);
    }

    [Fact]
    public void Playing_allocates_nothing_per_frame()
    {
        var (host, _, animator, _) = Start();
        animator.Play("Pop");
        // Lets the work of starting up happen before the measurement begins.
        host.RunFrames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            // Calls the animator directly, so what the host allocates in a frame is not measured.
            animator.RunUpdate();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against measuring an idle animator: Pop lasts thirty frames, and only twelve
        // updates have been made.
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void An_unknown_state_is_an_error_naming_the_object_and_the_state()
    {
        var (_, _, animator, _) = Start();

        var error = Assert.Throws<ArgumentException>(() => animator.Play("Spin"));

        Assert.Contains("'Box'", error.Message);
        Assert.Contains("'Spin'", error.Message);
    }

    /// <summary>
    /// A track needs both ends or neither, so the first three states each give one end only. The
    /// length must be a number and not negative, and the easing one of the defined values.
    /// </summary>
    public static TheoryData<AnimationState, string> BadStates => new()
    {
        { new AnimationState { Name = "Half", ScaleFrom = Vector3.One }, "scale" },
        { new AnimationState { Name = "Half", OpacityTo = 1 }, "opacity" },
        { new AnimationState { Name = "Half", PositionFrom = Vector2.One }, "position" },
        { new AnimationState { Name = "Backwards", Duration = -1 }, "length" },
        { new AnimationState { Name = "Endless", Duration = float.NaN }, "length" },
        { new AnimationState { Name = "Odd", Easing = (Easing)99 }, "easing" },
    };

    [Theory]
    [MemberData(nameof(BadStates))]
    public void A_state_that_cannot_be_played_is_refused_when_added(AnimationState state, string complaint)
    {
        var (_, _, animator, _) = Start();

        var error = Assert.Throws<ArgumentException>(() => animator.AddState(state));

        Assert.Contains(complaint, error.Message);
        Assert.Contains($"'{state.Name}'", error.Message);
        // A refused state must not be left behind in the animator.
        Assert.False(animator.HasState(state.Name));
    }

    /// <summary>
    /// Pop has a position track, which needs a UiRect. AddState accepts it, as the error comes only
    /// from Play, and the failed Play must not leave the animator playing.
    /// </summary>
    [Fact]
    public void Moving_an_object_without_a_widget_rectangle_is_an_error_naming_it()
    {
        var host = TestHost.Start(scene => scene.Create("Plain").AddComponent<Animator>().AddState(Pop));
        var animator = host.Scene!.Get("Plain").GetComponent<Animator>()!;

        var error = Assert.Throws<InvalidOperationException>(() => animator.Play("Pop"));

        Assert.Contains("'Plain'", error.Message);
        Assert.False(animator.IsPlaying);
    }

    private static (HeadlessHost Host, SceneObject Box, Animator Animator, List<string> Finished) Start(params AnimationState[] extra)
    {
        var host = TestHost.Start(scene =>
        {
            var animator = UiBuild.Box(scene, "Box", UiBuild.Canvas(scene), 100, 100, 200, 100).AddComponent<Animator>();
            foreach (var state in new[] { Pop, Out, Blink }.Concat(extra))
            {
                animator.AddState(state);
            }
        });
        // One frame passes before a test begins, so its first Play does not fall into the scene's
        // first frame.
        host.RunFrames(1);
        var box = host.Scene!.Get("Box");
        var finished = new List<string>();
        // Listening starts before a test can play anything, so the list holds each end reported,
        // in order.
        box.GetComponent<Animator>()!.StateFinished += finished.Add;
        return (host, box, box.GetComponent<Animator>()!, finished);
    }

    /// <summary>
    /// Expects a group to exist already; in most tests here it is the animator that adds it, when a
    /// state with an opacity track is played.
    /// </summary>
    private static FadingGroup Group(SceneObject o) => o.GetComponent<FadingGroup>()!;
}
