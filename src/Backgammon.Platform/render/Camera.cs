namespace Backgammon.Platform;

/// <summary>
/// The eye of the scene, looking along its object's forward axis (local +z) with its up axis up.
/// With framing bounds set, the view is fitted around the bounds so they fill the window whatever its shape;
/// drawing must use <see cref="ProjectionMatrix"/> and <see cref="ViewMatrix"/> so touches meet what is drawn.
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

    /// <summary>
    /// The view window at distance 1 in front of the eye, as tangents (left, right, bottom, top), for a surface of
    /// this width-to-height ratio. With framing bounds it is fitted tightly around the box, off centre where the box
    /// lies off centre, and widened in one direction to match the surface's shape.
    /// </summary>
    public (float Left, float Right, float Bottom, float Top) Frustum(float aspect)
    {
        if (aspect <= 0 || !float.IsFinite(aspect))
        {
            aspect = 1;
        }

        var half = MathF.Tan(FieldOfView * MathF.PI / 360f);
        if (FramingBounds is not { } bounds || !TryFit(bounds, out var l, out var r, out var b, out var t))
        {
            return (-half * aspect, half * aspect, -half, half);
        }

        var cx = (l + r) / 2;
        var cy = (b + t) / 2;
        var hw = (r - l) / 2 * (1 + FramingMargin);
        var hh = (t - b) / 2 * (1 + FramingMargin);
        if (hw / hh > aspect)
        {
            hh = hw / aspect;
        }
        else
        {
            hw = hh * aspect;
        }

        return (cx - hw, cx + hw, cy - hh, cy + hh);
    }

    /// <summary>The projection for a surface of this width-to-height ratio (right-handed; depth 0..1 from near to far plane).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var (l, r, b, t) = Frustum(aspect);
        return Matrix4x4.CreatePerspectiveOffCenter(l * Near, r * Near, b * Near, t * Near, Near, Far);
    }

    /// <summary>The world-to-eye transform.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, UpDirection);

    /// <summary>The ray from the eye through a screen point (pixels from the top-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 point, Vector2 screenSize)
    {
        var (l, r, b, t) = Frustum(screenSize.X / MathF.Max(1f, screenSize.Y));
        var tx = l + (r - l) * point.X / MathF.Max(1f, screenSize.X);
        var ty = t - (t - b) * point.Y / MathF.Max(1f, screenSize.Y);
        return new Ray(Position, Vector3.Normalize(Forward + RightDirection * tx + UpDirection * ty));
    }

    /// <summary>Where a world point appears on the screen, in pixels from the top-left corner; null behind the eye.</summary>
    public Vector2? WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var (l, r, b, t) = Frustum(screenSize.X / MathF.Max(1f, screenSize.Y));
        var local = world - Position;
        var depth = Vector3.Dot(local, Forward);
        if (depth <= 1e-4f)
        {
            return null;
        }

        var tx = Vector3.Dot(local, RightDirection) / depth;
        var ty = Vector3.Dot(local, UpDirection) / depth;
        return new Vector2((tx - l) / (r - l) * screenSize.X, (t - ty) / (t - b) * screenSize.Y);
    }

    private bool TryFit((Vector3 Min, Vector3 Max) bounds, out float left, out float right, out float bottom, out float top)
    {
        left = bottom = float.PositiveInfinity;
        right = top = float.NegativeInfinity;
        var (min, max) = bounds;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var local = corner - Position;
            var depth = Vector3.Dot(local, Forward);
            if (depth <= Near)
            {
                // A box reaching behind the eye cannot be framed; keep the plain field of view.
                return false;
            }

            var tx = Vector3.Dot(local, RightDirection) / depth;
            var ty = Vector3.Dot(local, UpDirection) / depth;
            left = MathF.Min(left, tx);
            right = MathF.Max(right, tx);
            bottom = MathF.Min(bottom, ty);
            top = MathF.Max(top, ty);
        }

        return right - left > 1e-6f && top - bottom > 1e-6f;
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
