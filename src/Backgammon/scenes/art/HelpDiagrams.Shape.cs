using System.Runtime.CompilerServices;

namespace Backgammon;

internal static partial class HelpDiagrams
{
    private enum ShapeKind
    {
        Disc,
        Box,
        Polygon,
        Path,
        Arrow,
    }

    /// <summary>
    /// A shape noted on a canvas: its outline (a disc round <see cref="A"/>, a rounded box from <see cref="A"/> to
    /// <see cref="B"/>, a polygon, a path of <see cref="Radius"/> each side, or an arrow: a path with a
    /// <see cref="Head"/>), its edge moved out by <see cref="Grow"/>, its fill, the view it was drawn in and the pixels it may touch.
    /// </summary>
    private sealed record Shape(ShapeKind Kind, Vector2 A, Vector2 B, float Radius)
    {
        public float Grow { get; init; }

        public Vector2[] Points { get; init; } = [];

        public Vector2[] Head { get; init; } = [];

        public Fill Fill { get; init; }

        public Vector2 Origin { get; init; }

        public float Scale { get; init; }

        public int X0 { get; init; }

        public int X1 { get; init; }

        public int Y0 { get; init; }

        public int Y1 { get; init; }

        /// <summary>
        /// The signed distance of the design point <paramref name="p"/> from the edge, negative inside; of a path's
        /// pieces only those numbered in <paramref name="pieces"/> (by their end point) count.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Distance(Vector2 p, ReadOnlySpan<int> pieces) => Kind switch
        {
            ShapeKind.Disc => Vector2.Distance(p, A) - Radius,
            ShapeKind.Box => RoundedBox(p, A, B, Radius) - Grow,
            ShapeKind.Polygon => PolygonDistance(p, Points) - Grow,
            ShapeKind.Path => PathDistance(p, Points, pieces) - Radius,
            _ => MathF.Min(PathDistance(p, Points, pieces) - Radius, PolygonDistance(p, Head)) - Grow,
        };

        /// <summary>
        /// The columns that the shape may colour on pixel row <paramref name="y"/>: those within a pixel of its edges
        /// that come near the row. For a path (or an arrow's shaft) the pieces that come near are also written into
        /// <paramref name="pieces"/>, numbered by their end point: only these can colour the row, which spares a long
        /// curve most of its work.
        /// </summary>
        public (int X0, int X1, int Count) Near(int y, int[] pieces)
        {
            if (Kind is ShapeKind.Disc or ShapeKind.Box)
            {
                return (X0, X1, 0);
            }

            var at = Origin.Y + (y + 0.5f) / Scale;
            var reach = Radius + Grow + 1 / Scale;
            var (left, right) = (float.MaxValue, float.MinValue);
            var count = 0;
            var closed = Kind == ShapeKind.Polygon;
            for (var i = closed ? 0 : 1; i < Points.Length; i++)
            {
                if (Widen(ref left, ref right, Points[i == 0 ? ^1 : (i - 1)], Points[i], at, reach) && !closed)
                {
                    pieces[count++] = i;
                }
            }

            for (var i = 0; i < Head.Length; i++)
            {
                Widen(ref left, ref right, Head[i == 0 ? ^1 : (i - 1)], Head[i], at, reach);
            }

            var x0 = (int)MathF.Floor((left - reach - Origin.X) * Scale);
            var x1 = (int)MathF.Ceiling((right + reach - Origin.X) * Scale) + 1;
            return left > right ? (0, 0, 0) : (Math.Max(X0, x0), Math.Min(X1, x1), count);
        }

        /// <summary>Widens the span from <paramref name="left"/> to <paramref name="right"/> to take the line from <paramref name="a"/> to <paramref name="b"/> when it comes within <paramref name="reach"/> of the height <paramref name="at"/>.</summary>
        private static bool Widen(ref float left, ref float right, Vector2 a, Vector2 b, float at, float reach)
        {
            if (at < MathF.Min(a.Y, b.Y) - reach || at > MathF.Max(a.Y, b.Y) + reach)
            {
                return false;
            }

            left = MathF.Min(left, MathF.Min(a.X, b.X));
            right = MathF.Max(right, MathF.Max(a.X, b.X));
            return true;
        }
    }

    /// <summary>How a shape is coloured: in one colour, by a texture laid flat on the design, or point by point.</summary>
    private readonly record struct Fill(Color Color = default, Texture2D? Texture = null, float TexelsPerUnit = 0, Func<Vector2, Color>? At = null)
    {
        public Color ColorAt(Vector2 p) => At != null ? At(p) : Texture != null ? Sample(Texture, p, TexelsPerUnit) : Color;
    }

    /// <summary>Signed distance to a box with rounded corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var half = (max - min) / 2;
        var q = Vector2.Abs(p - (min + half)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Distance to the nearest of the <paramref name="pieces"/> of a path of straight pieces, each numbered by its end point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PathDistance(Vector2 p, Vector2[] path, ReadOnlySpan<int> pieces)
    {
        var best = float.MaxValue;
        foreach (var i in pieces)
        {
            var piece = path[i] - path[i - 1];
            var t = Math.Clamp(Vector2.Dot(p - path[i - 1], piece) / MathF.Max(piece.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, path[i - 1] + piece * t));
        }

        return best;
    }

    /// <summary>Signed distance to a closed polygon, convex or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(Vector2 p, Vector2[] corners)
    {
        var nearest = Vector2.DistanceSquared(p, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var w = p - corners[i];
            var b = w - edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, b.LengthSquared());

            // Crossings of a ray to the right tell inside from outside.
            var above = p.Y >= corners[i].Y;
            var below = p.Y < corners[j].Y;
            var left = edge.X * w.Y > edge.Y * w.X;
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(nearest);
    }
}
