/*
 * Feeds PicturePlan.Next with frames, each marked changed or still and given its length in
 * seconds, and checks whether the picture is kept, drawn plain or drawn smooth. Besides the choice
 * for a single frame, the tests cover the timing of smooth moving frames, which can turn
 * SmoothWhileMoving off for good reason of slowness. Letter writes the steps as text, so a whole
 * run can be compared at once.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class PicturePlanTests
{
    private const double QuickFrame = 1.0 / 60;
    private const double SlowFrame = 0.08;

    // Frames as letters: c a changed picture, s a still one; steps as letters: K keep, D draw, S draw smooth.
    [Theory]
    [InlineData(true, true, "cssccs", "SKKSSK")]
    [InlineData(true, false, "ccsssccs", "DDSKKDDS")]
    [InlineData(true, false, "ss", "SK")]
    [InlineData(true, true, "ss", "SK")]
    [InlineData(false, true, "cssc", "DKKD")]
    [InlineData(false, false, "ssc", "DKD")]
    public void Changed_pictures_are_drawn_still_ones_kept_and_a_plain_one_drawn_smooth_once_at_rest(
        bool canSmooth, bool smoothWhileMoving, string frames, string steps)
    {
        // With plain moving frames "ccsssccs" gives "DDSKKDDS": the first still frame is drawn
        // smooth, the next two keep it, and the next rest after a move is smoothed again. A still
        // frame at the very start is drawn too, as there is no picture to keep.
        var plan = new PicturePlan(canSmooth, smoothWhileMoving);

        var made = string.Concat(frames.Select(f => Letter(plan.Next(f == 'c', QuickFrame))));

        Assert.Equal(steps, made);
    }

    [Fact]
    public void A_forgotten_picture_is_drawn_again_at_rest()
    {
        var plan = new PicturePlan(canSmooth: true, smoothWhileMoving: false);
        plan.Next(true, QuickFrame);
        plan.Next(false, QuickFrame);

        plan.Forget();

        Assert.Equal("SK", string.Concat(new[] { false, false }.Select(c => Letter(plan.Next(c, QuickFrame)))));
    }

    [Theory]
    [InlineData(SlowFrame, false)]
    [InlineData(QuickFrame, true)]
    public void Slow_smooth_moving_frames_turn_moving_frames_plain(double frameSeconds, bool staysSmooth)
    {
        var plan = new PicturePlan(canSmooth: true, smoothWhileMoving: true);
        var turned = new List<double>();
        // The frames beyond TimedFrames show that the plan reports its turn to plain once and not
        // on each later frame.
        for (var i = 0; i < PicturePlan.TimedFrames + 5; i++)
        {
            plan.Next(true, frameSeconds);
            if (plan.TurnedPlainAfter is { } median)
            {
                turned.Add(median);
            }
        }

        Assert.Equal(staysSmooth, plan.SmoothWhileMoving);
        Assert.Equal(staysSmooth ? [] : [frameSeconds], turned);
        Assert.Equal(staysSmooth ? PictureStep.DrawSmooth : PictureStep.Draw, plan.Next(true, frameSeconds));
    }

    [Fact]
    public void Only_frames_after_a_smooth_moving_one_are_timed()
    {
        // Long frames of a still table, and the smooth picture at rest, say nothing of how fast things move.
        var plan = new PicturePlan(canSmooth: true, smoothWhileMoving: true);
        for (var i = 0; i < 3 * PicturePlan.TimedFrames; i++)
        {
            plan.Next(false, SlowFrame);
        }

        Assert.True(plan.SmoothWhileMoving);
    }

    [Fact]
    public void A_few_slow_frames_among_quick_ones_keep_moving_frames_smooth()
    {
        var plan = new PicturePlan(canSmooth: true, smoothWhileMoving: true);
        // One frame more than TimedFrames, since the first follows no smooth moving frame and is
        // not timed.
        for (var i = 0; i <= PicturePlan.TimedFrames; i++)
        {
            // Every fourth frame takes a whole second, which lifts the mean above a quarter of a
            // second but leaves the median at 1/60 s.
            plan.Next(true, i % 4 == 0 ? 1.0 : QuickFrame);
        }

        Assert.True(plan.SmoothWhileMoving);
    }

    private static char Letter(PictureStep step) => step switch
    {
        PictureStep.Keep => 'K',
        PictureStep.Draw => 'D',
        _ => 'S',
    };
}
