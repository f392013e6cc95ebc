using System.Numerics;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Moves the sparks of every particle effect. It has its own random numbers, so the sparks never change
/// the dice or the robot's play. Sparks of a stopped or removed effect fly on and fade out.
/// </summary>
internal sealed class ParticleSimulator
{
    /// <summary>No effect keeps more sparks than this, however high its rate.</summary>
    public const int MaxSparksPerEffect = 2000;

    private readonly Random random;
    private readonly Dictionary<ParticleEffect, SparkCloud> clouds = new();

    /// <summary>Creates the simulator with its own random numbers.</summary>
    public ParticleSimulator(int seed) => random = new Random(seed);

    /// <summary>Every effect with sparks in the air.</summary>
    public IEnumerable<SparkCloud> Clouds => clouds.Values;

    /// <summary>Whether any spark is in the air.</summary>
    public bool HasSparks
    {
        get
        {
            foreach (var cloud in clouds.Values)
            {
                if (cloud.Sparks.Count > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Ages and moves every spark by <paramref name="seconds"/>; clouds of effects gone and empty are dropped.</summary>
    public void Advance(float seconds)
    {
        seconds = Math.Clamp(seconds, 0f, GameClock.MaxFrameGameTime);
        List<ParticleEffect>? finished = null;
        foreach (var (effect, cloud) in clouds)
        {
            var gravity = effect.Gravity;
            var sparks = cloud.Sparks;
            for (var i = sparks.Count - 1; i >= 0; i--)
            {
                var s = sparks[i];
                s.Age += seconds;
                if (s.Age >= s.Lifetime)
                {
                    sparks.RemoveAt(i);
                    continue;
                }

                s.Velocity += gravity * seconds;
                s.Position += s.Velocity * seconds;
                sparks[i] = s;
            }

            if (!cloud.Seen && sparks.Count == 0)
            {
                (finished ??= new()).Add(effect);
            }

            cloud.Seen = false;
        }

        finished?.ForEach(e => clouds.Remove(e));
    }

    /// <summary>Lets an effect that is in the scene this frame throw out its sparks from <paramref name="origin"/>.</summary>
    public void Emit(ParticleEffect effect, Vector3 origin, float seconds)
    {
        seconds = Math.Clamp(seconds, 0f, GameClock.MaxFrameGameTime);
        if (!clouds.TryGetValue(effect, out var cloud))
        {
            if (!effect.IsPlaying)
            {
                return;
            }

            cloud = new SparkCloud(effect) { SeenPlayCount = effect.PlayCount - 1 };
            clouds.Add(effect, cloud);
        }

        cloud.Seen = true;
        if (cloud.SeenPlayCount != effect.PlayCount)
        {
            // A new start: the first spark comes out at once.
            cloud.SeenPlayCount = effect.PlayCount;
            cloud.Owed = 1f;
        }

        if (!effect.IsPlaying)
        {
            cloud.Owed = 0f;
            return;
        }

        cloud.Owed += Math.Max(0f, effect.Rate) * seconds;
        while (cloud.Owed >= 1f && cloud.Sparks.Count < MaxSparksPerEffect)
        {
            cloud.Owed -= 1f;
            cloud.Sparks.Add(NewSpark(effect, origin));
        }

        cloud.Owed = Math.Min(cloud.Owed, 1f);
    }

    private Spark NewSpark(ParticleEffect effect, Vector3 origin)
    {
        // Mostly upwards, spread all round, like sparks from a little fountain.
        var direction = Vector3.Normalize(RandomInSphere() + new Vector3(0, 0.7f, 0));
        return new Spark
        {
            Position = origin + RandomInSphere() * (effect.Size * 0.5f),
            Velocity = direction * (effect.Speed * (0.55f + 0.45f * random.NextSingle())),
            Lifetime = Math.Max(0.01f, effect.Lifetime * (0.7f + 0.3f * random.NextSingle())),
        };
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v;
            }
        }
    }
}
