using System.Collections;

namespace Backgammon;

/// <summary>The shake itself, one step per frame.</summary>
public partial class CameraShake
{
    /// <summary>Two rotations closer than this (by their dot product) count as the same.</summary>
    private const float SameRotation = 0.999999f;

    private IEnumerator Shake()
    {
        var elapsed = 0f;
        if (Scene.MainCamera is not { } eye)
        {
            yield break;
        }

        var camera = eye.Owner;
        var baseRotation = EulerDegrees(_camera);
        var toShaker = Owner.Position - camera.Position;
        var distance = toShaker.Length();
        var direction = distance > 1e-5f ? toShaker / distance : Vector3.Zero;
        var phase = 0f;
        var randomStart = Random.Range(-1000f, 1000f);
        var distanceDamper = DistanceDamper(distance);
        var oldOffset = Vector3.Zero;

        while (elapsed < Duration && canUpdate)
        {
            var dt = Clock.DeltaTime;
            elapsed += dt;
            var u = elapsed / Duration;
            var strength = ShakeCurve(u) * distanceDamper;
            phase += strength * dt;
            var wave = MathF.Sin(phase * Speed);
            camera.Position += direction * (dt * wave * strength * Magnitude * -0.5f);

            var p = randomStart + u * Speed / 10;
            var n1 = PerlinNoise.Sample(p, 0);
            var n2 = PerlinNoise.Sample(p + 1000, p + 1000);
            var n3 = PerlinNoise.Sample(0, p);

            // Something else turned the camera since the last step: shake around where it points now.
            if (Quaternion.Dot(camera.Rotation, FromEulerDegrees(baseRotation + oldOffset)) <= SameRotation)
            {
                baseRotation = EulerDegrees(camera.Rotation);
            }

            var k = Magnitude * strength * wave * RotationDamper;
            var offset = new Vector3((2 * n2 - 1 + 0.5f) * k, (2 * n1 - 1 + 0.3f) * k, (2 * n3 - 1 + 0.3f) * k);
            camera.Rotation = FromEulerDegrees(baseRotation + offset);
            oldOffset = offset;
            yield return null;
        }
    }

    /// <summary>1 at the camera, falling to 0 at <see cref="DistanceForce"/> and beyond.</summary>
    private float DistanceDamper(float distance)
    {
        var share = distance / DistanceForce;
        // No fade distance with the shaker on the camera gives 0/0: shake nothing rather than wreck the view.
        if (float.IsNaN(share))
        {
            return 0f;
        }

        return 1 - Math.Clamp(share, 0f, 1f);
    }
}
