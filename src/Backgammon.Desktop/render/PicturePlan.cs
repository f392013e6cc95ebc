namespace Backgammon.Desktop;

/// <summary>
/// Chooses how each frame's 3D picture is made. A picture that did not change is kept. Smooth edges cost a
/// software renderer dearly, so there moving frames are drawn plainly and a table come to rest is drawn smooth
/// once and kept; a graphics card draws every frame smooth, unless its first moving frames prove slow.
/// </summary>
internal sealed class PicturePlan
{
    /// <summary>How many moving frames drawn smooth are timed before smooth moving frames are judged.</summary>
    public const int TimedFrames = 30;

    /// <summary>A frame longer than this, in the middle of the timed ones, is too slow to draw smooth while things move.</summary>
    public const double SlowFrameSeconds = 1.0 / 25;

    private readonly bool canSmooth;
    private readonly List<double> timed = new();
    private PictureStep? kept;
    private bool lastDrewMovingSmooth;

    /// <summary>
    /// Creates the plan: <paramref name="canSmooth"/> when multisampled pictures can be drawn at all, and
    /// <paramref name="smoothWhileMoving"/> when moving frames may be drawn smooth too.
    /// </summary>
    public PicturePlan(bool canSmooth, bool smoothWhileMoving)
    {
        this.canSmooth = canSmooth;
        SmoothWhileMoving = canSmooth && smoothWhileMoving;
    }

    /// <summary>Whether frames in which things move are drawn smooth.</summary>
    public bool SmoothWhileMoving { get; private set; }

    /// <summary>Set by the frame in which smooth moving frames proved too slow and stopped; the median frame's seconds.</summary>
    public double? TurnedPlainAfter { get; private set; }

    /// <summary>
    /// The step for a frame whose picture <paramref name="changed"/> or not; <paramref name="lastFrameSeconds"/> is
    /// how long the frame before took.
    /// </summary>
    public PictureStep Next(bool changed, double lastFrameSeconds)
    {
        TurnedPlainAfter = null;
        if (lastDrewMovingSmooth && SmoothWhileMoving && timed.Count < TimedFrames)
        {
            Time(lastFrameSeconds);
        }

        var step = Choose(changed);
        lastDrewMovingSmooth = changed && step == PictureStep.DrawSmooth;
        if (step != PictureStep.Keep)
        {
            kept = step;
        }

        return step;
    }

    /// <summary>Forgets the kept picture: the next frame is drawn whatever it shows.</summary>
    public void Forget() => kept = null;

    private PictureStep Choose(bool changed)
    {
        if (changed)
        {
            return SmoothWhileMoving ? PictureStep.DrawSmooth : PictureStep.Draw;
        }

        // At rest the picture is drawn smooth once, then kept.
        if (kept == PictureStep.DrawSmooth || (kept == PictureStep.Draw && !canSmooth))
        {
            return PictureStep.Keep;
        }

        return canSmooth ? PictureStep.DrawSmooth : PictureStep.Draw;
    }

    private void Time(double seconds)
    {
        timed.Add(seconds);
        if (timed.Count < TimedFrames)
        {
            return;
        }

        timed.Sort();
        var median = timed[TimedFrames / 2];
        if (median > SlowFrameSeconds)
        {
            SmoothWhileMoving = false;
            TurnedPlainAfter = median;
        }
    }
}
