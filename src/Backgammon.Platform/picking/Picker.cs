namespace Backgammon.Platform;

/// <summary>
/// Ray casts against the enabled box colliders of active objects, solid or touch-only. A collider that
/// holds the ray's origin is not hit, so a ray cast from inside a die sees past the die's own box.
/// </summary>
public static class Picker
{
    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Scene scene, Ray ray, int layerMask, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (ray.Direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        var best = maxDistance;
        var found = false;
        var colliders = scene.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || c.IsDestroyed || !LayerMask.Contains(layerMask, c.Owner.Layer) || !c.Owner.ActiveInHierarchy)
            {
                continue;
            }

            if (Intersect(c, ray, out var distance, out var normal) && distance < best)
            {
                best = distance;
                hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>The nearest hit of a touch at a screen point, through the scene's main camera; touch rays ignore layer 2.</summary>
    public static bool TouchRaycast(Scene scene, Vector2 screenPoint, Vector2 screenSize, out RaycastHit hit) =>
        TouchRaycast(scene, screenPoint, screenSize, LayerMask.TouchRays, out hit);

    /// <summary>The nearest hit of a touch at a screen point on the layers of <paramref name="layerMask"/>.</summary>
    public static bool TouchRaycast(Scene scene, Vector2 screenPoint, Vector2 screenSize, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (scene.MainCamera is not { } camera || camera.IsDestroyed)
        {
            return false;
        }

        return Raycast(scene, camera.ScreenPointToRay(screenPoint, screenSize), layerMask, out hit);
    }

    /// <summary>Slab test of a ray against a collider's oriented box.</summary>
    internal static bool Intersect(BoxCollider c, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = c.Owner;
        var rotation = o.Rotation;
        var half = c.Size * o.LossyScale * 0.5f;
        half = Vector3.Abs(half);
        var center = o.Position + Vector3.Transform(c.Center * o.LossyScale, rotation);
        var inverse = Quaternion.Conjugate(rotation);
        var origin = Vector3.Transform(ray.Origin - center, inverse);
        var direction = Vector3.Transform(ray.Direction, inverse);

        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var axisNear = -1;
        var signNear = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var od = origin[axis];
            var dd = direction[axis];
            var h = half[axis];
            if (MathF.Abs(dd) < 1e-9f)
            {
                if (od < -h || od > h)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-h - od) / dd;
            var t2 = (h - od) / dd;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tNear)
            {
                tNear = t1;
                axisNear = axis;
                signNear = sign;
            }

            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar)
            {
                return false;
            }
        }

        // Behind the origin, or the origin is inside the box.
        if (tNear < 0 || axisNear < 0)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[axisNear] = signNear;
        normal = Vector3.Transform(localNormal, rotation);
        distance = tNear;
        return true;
    }
}
