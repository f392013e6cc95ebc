namespace Backgammon.Platform;

/// <summary>A burst or stream of glowing sparks at its object, played and stopped by the game.</summary>
public sealed class ParticleEffect : Component
{
    /// <summary>Whether the effect is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Colour of a new spark.</summary>
    public Color StartColor { get; set; } = new(1f, 0.85f, 0.3f);

    /// <summary>Colour a spark fades to.</summary>
    public Color EndColor { get; set; } = new(1f, 0.3f, 0.1f, 0f);

    /// <summary>Sparks per second.</summary>
    public float Rate { get; set; } = 40f;

    /// <summary>Seconds a spark lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Starting speed of a spark, scene units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Size of a spark in scene units.</summary>
    public float Size { get; set; } = 0.15f;

    /// <summary>Pull on the sparks, scene units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -1f, 0);

    /// <summary>Seconds the effect emits after <see cref="Play"/>; 0 emits until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>How many times <see cref="Play"/> has been called; the window starts a new burst when it changes.</summary>
    public int PlayCount { get; private set; }

    private float remaining;

    /// <summary>Starts emitting.</summary>
    public void Play()
    {
        IsPlaying = true;
        PlayCount++;
        remaining = Duration;
    }

    /// <summary>Stops emitting; sparks in the air fade out.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsPlaying && Duration > 0)
        {
            remaining -= Clock.RealDeltaTime;
            if (remaining <= 0)
            {
                IsPlaying = false;
            }
        }
    }
}
