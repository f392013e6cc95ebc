namespace Backgammon.Platform;

/// <summary>The clock the host advances once per frame.</summary>
public sealed class GameClock : IClock
{
    /// <summary>The longest stretch of game time one frame may cover, so a stalled window does not fling the dice.</summary>
    public const float MaxFrameGameTime = 0.1f;

    private float timeScale = 1f;
    private double sceneLoadGameTime;

    /// <inheritdoc/>
    public double RealTime { get; private set; }

    /// <inheritdoc/>
    public double GameTime { get; private set; }

    /// <inheritdoc/>
    public float RealDeltaTime { get; private set; }

    /// <inheritdoc/>
    public float DeltaTime { get; private set; }

    /// <inheritdoc/>
    public float TimeSinceSceneLoad => (float)(GameTime - sceneLoadGameTime);

    /// <inheritdoc/>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The clock speed must be a finite number of at least 0.");
    }

    /// <inheritdoc/>
    public long FrameCount { get; private set; }

    /// <inheritdoc/>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances both clocks by one frame of <paramref name="realSeconds"/>.</summary>
    public void BeginFrame(double realSeconds)
    {
        if (!double.IsFinite(realSeconds) || realSeconds < 0)
        {
            realSeconds = 0;
        }

        FrameCount++;
        RealTime += realSeconds;
        RealDeltaTime = (float)realSeconds;
        DeltaTime = (float)Math.Min(realSeconds, MaxFrameGameTime) * timeScale;
        GameTime += DeltaTime;
    }

    /// <summary>Marks the moment the active scene was loaded.</summary>
    public void MarkSceneLoaded() => sceneLoadGameTime = GameTime;
}
