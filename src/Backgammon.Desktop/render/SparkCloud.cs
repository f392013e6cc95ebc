using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>The sparks of one particle effect, with what the simulation remembers about the effect.</summary>
internal sealed class SparkCloud
{
    /// <summary>Creates the cloud of an effect.</summary>
    public SparkCloud(ParticleEffect effect) => Effect = effect;

    /// <summary>The effect whose sparks these are.</summary>
    public ParticleEffect Effect { get; }

    /// <summary>The sparks alive now.</summary>
    public List<Spark> Sparks { get; } = new();

    /// <summary>The part of a spark owed from earlier frames.</summary>
    public float Owed { get; set; }

    /// <summary>The effect's play count when last seen, to notice a new start.</summary>
    public int SeenPlayCount { get; set; }

    /// <summary>Whether the effect was still in the scene this frame.</summary>
    public bool Seen { get; set; }
}
