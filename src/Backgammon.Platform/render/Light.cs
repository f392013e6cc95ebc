namespace Backgammon.Platform;

/// <summary>The scene's sun: a directional light with an ambient fill and soft shadows.</summary>
public sealed class Light : Component
{
    /// <summary>The direction the light shines in (pointing away from the light).</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.45f));

    /// <summary>The light's colour and strength.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Light that reaches every surface.</summary>
    public Color Ambient { get; set; } = new(0.34f, 0.34f, 0.38f);

    /// <summary>How dark shadows are: 0 none, 1 only ambient light in shadow.</summary>
    public float ShadowStrength { get; set; } = 0.7f;

    /// <summary>The centre of the area that shadows are computed for.</summary>
    public Vector3 ShadowCenter { get; set; }

    /// <summary>The radius of the area that shadows are computed for.</summary>
    public float ShadowRadius { get; set; } = 25f;
}
