namespace Backgammon;

/// <summary>
/// Shakes the main camera after a hard impact: a wobble along the line from the camera to this component and a
/// noisy turn, both fading out, and weaker the farther the component is from the camera.
/// </summary>
public partial class CameraShake : Component
{
    /// <summary>Strength over the shake's time, 0 at its start to 1 at its end.</summary>
    public Func<float, float> ShakeCurve = EaseInOut;

    /// <summary>Game seconds a shake lasts.</summary>
    public float Duration = 2f;

    public float Speed = 15f;
    public float Magnitude = 1f;

    /// <summary>From this far away the shake is felt no more.</summary>
    public float DistanceForce = 100f;

    public float RotationDamper = 2f;

    /// <summary>A shake has been asked for; together with <see cref="canUpdate"/> it starts one.</summary>
    public bool isPlaying;
    public bool canUpdate;

    /// <summary>The main camera's rotation when the scene started.</summary>
    private Quaternion _camera = Quaternion.Identity;

    private Sequence? shake;

    /// <summary>Asks for a shake on this component; any other shaker in the scene stops shaking.</summary>
    public void allow_to_shake()
    {
        isPlaying = true;
        foreach (var other in Scene.FindComponents<CameraShake>())
        {
            other.canUpdate = false;
        }

        canUpdate = true;
    }

    /// <summary>Starts a new shake in place of any this component is running.</summary>
    public void PlayShake()
    {
        StopSequence(shake);
        shake = StartSequence(Shake());
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Scene.MainCamera is { } camera)
        {
            _camera = camera.Owner.Rotation;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (isPlaying)
        {
            isPlaying = false;
            PlayShake();
        }
    }

    /// <summary>Eases in and out from full strength at 0 to none at 1, and holds its end values beyond.</summary>
    private static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 2 * t * t * t - 3 * t * t + 1;
    }
}
