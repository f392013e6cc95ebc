using System.Numerics;

namespace Backgammon.Platform;

/// <summary>
/// The eye of the scene, looking along its object's forward axis (local +z) with its up axis up.
/// With framing bounds set, the field of view widens or narrows so the bounds fill the window whatever its shape.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees when no framing bounds are set.</summary>
    public float FieldOfView { get; set; } = 45f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = new(0.08f, 0.09f, 0.1f);

    /// <summary>Fraction of free border kept around the framing bounds.</summary>
    public float FramingMargin { get; set; } = 0.04f;

    /// <summary>The box that must stay in view, or null for a fixed field of view.</summary>
    public (Vector3 Min, Vector3 Max)? FramingBounds { get; set; }

    /// <summary>World position of the eye.</summary>
    public Vector3 Position => Owner.Position;

    /// <summary>Unit forward direction.</summary>
    public Vector3 Forward => Vector3.Normalize(Owner.Forward);

    /// <summary>Unit up direction, square to forward.</summary>
    public Vector3 UpDirection
    {
        get
        {
            var right = RightDirection;
            return Vector3.Normalize(Vector3.Cross(right, Forward));
        }
    }

    /// <summary>Unit direction that points right on the screen.</summary>
    public Vector3 RightDirection => Vector3.Normalize(Vector3.Cross(Forward, Owner.Up));

    /// <summary>The vertical field of view, in degrees, used for a surface of this width-to-height ratio.</summary>
    public float EffectiveFieldOfView(float aspect)
    {
        if (FramingBounds is not { } bounds || aspect <= 0 || !float.IsFinite(aspect))
        {
            return FieldOfView;
        }

        var (min, max) = bounds;
        float tanHalf = 0;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var local = corner - Position;
            var depth = Vector3.Dot(local, Forward);
            if (depth <= Near)
            {
                continue;
            }

            tanHalf = MathF.Max(tanHalf, MathF.Abs(Vector3.Dot(local, UpDirection)) / depth);
            tanHalf = MathF.Max(tanHalf, MathF.Abs(Vector3.Dot(local, RightDirection)) / (depth * aspect));
        }

        if (tanHalf <= 0)
        {
            return FieldOfView;
        }

        var degrees = 2f * MathF.Atan(tanHalf * (1f + FramingMargin)) * 180f / MathF.PI;
        return Math.Clamp(degrees, 5f, 150f);
    }

    /// <summary>The ray from the eye through a screen point (pixels from the top-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 point, Vector2 screenSize)
    {
        var aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        var tanHalf = MathF.Tan(EffectiveFieldOfView(aspect) * MathF.PI / 360f);
        var ndcX = 2f * point.X / MathF.Max(1f, screenSize.X) - 1f;
        var ndcY = 1f - 2f * point.Y / MathF.Max(1f, screenSize.Y);
        var direction = Forward + RightDirection * (ndcX * tanHalf * aspect) + UpDirection * (ndcY * tanHalf);
        return new Ray(Position, Vector3.Normalize(direction));
    }

    /// <summary>
    /// Where a world point appears on the screen, in pixels from the top-left corner, and how far in front
    /// of the eye it is; null for a point behind the eye.
    /// </summary>
    public Vector2? WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        var tanHalf = MathF.Tan(EffectiveFieldOfView(aspect) * MathF.PI / 360f);
        var local = world - Position;
        var depth = Vector3.Dot(local, Forward);
        if (depth <= 1e-4f)
        {
            return null;
        }

        var ndcX = Vector3.Dot(local, RightDirection) / (depth * tanHalf * aspect);
        var ndcY = Vector3.Dot(local, UpDirection) / (depth * tanHalf);
        return new Vector2((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y);
    }

    /// <summary>Points the camera at a world point, keeping world up as up.</summary>
    public void LookAt(Vector3 target)
    {
        var forward = Vector3.Normalize(target - Position);
        Owner.Rotation = LookRotation(forward, Vector3.UnitY);
    }

    /// <summary>The rotation that turns local +z to <paramref name="forward"/> and local +y towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(up, forward);
        if (side.LengthSquared() < 1e-8f)
        {
            // Looking straight along the up direction: any square direction serves as up.
            side = Vector3.Cross(MathF.Abs(forward.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX, forward);
        }

        var right = Vector3.Normalize(side);
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
