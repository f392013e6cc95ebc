using Backgammon.Platform;
using Raylib_cs;
using GameTexture = Backgammon.Platform.Texture2D;

namespace Backgammon.Desktop;

/// <summary>Runs the sparks of the particle effects and draws them as glowing dots that add light.</summary>
internal sealed class ParticleRenderer
{
    // Sparks only decorate; a fixed seed keeps pictures of the same frames the same.
    private const int SparkSeed = 7;

    private readonly ParticleSimulator simulator = new(SparkSeed);
    private readonly GameTexture glow = MakeGlow(64);

    /// <summary>Whether any spark is in the air.</summary>
    public bool SparksInAir => simulator.HasSparks;

    /// <summary>Moves the sparks on and lets the effects in the scene emit.</summary>
    public void Simulate(List<ParticleEffect> effects, float seconds)
    {
        simulator.Advance(seconds);
        foreach (var effect in effects)
        {
            simulator.Emit(effect, effect.Owner.Position, seconds);
        }
    }

    /// <summary>Draws the sparks; the 3D matrices must be set, with depth writes off.</summary>
    public void Draw(in CameraView view, TextureCache textures)
    {
        var picture = textures.Get(glow);
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var cloud in simulator.Clouds)
        {
            var effect = cloud.Effect;
            foreach (var spark in cloud.Sparks)
            {
                var t = spark.LifeFraction;
                var half = effect.Size * (1f - 0.5f * t) * 0.5f;
                var color = RaylibConversions.ToRaylib(Backgammon.Platform.Color.Lerp(effect.StartColor, effect.EndColor, t));
                TexturedQuad.Draw(picture, spark.Position, view.Right * half, view.Up * half, color);
            }
        }

        Raylib.EndBlendMode();
    }

    private static GameTexture MakeGlow(int size)
    {
        var texture = new GameTexture("spark glow", size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var falloff = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                texture.SetPixel(x, y, new Backgammon.Platform.Color(1, 1, 1, falloff * falloff));
            }
        }

        return texture;
    }
}
