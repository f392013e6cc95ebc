using System.Numerics;
using System.Runtime.CompilerServices;
using Backgammon.Platform;

namespace Backgammon;

internal static partial class HelpDiagrams
{
    /// <summary>
    /// A picture drawn shape after shape in design units, <see cref="Width"/> by <see cref="Height"/>. Every shape is
    /// given by its signed distance (negative inside), so its edge is smoothed over one pixel whatever the zoom.
    /// Drawing only notes the shapes; the picture is painted when it is first looked at, in one pass over its rows,
    /// each row laying on the shapes that cross it in the order they were drawn.
    /// </summary>
    private sealed class Canvas
    {
        /// <summary>The picture's width in design units: what it takes on the help page at 1280x720.</summary>
        public const float Width = 420;

        /// <summary>The picture's height in design units.</summary>
        public const float Height = 300;

        // A little more than one pixel per unit keeps the picture sharp in a larger window.
        private const float PixelsPerUnit = 1.5f;

        private const int Columns = (int)(Width * PixelsPerUnit);
        private const int Rows = (int)(Height * PixelsPerUnit);

        private readonly List<Shape> shapes = new();
        private Vector2 origin = Vector2.Zero;
        private float zoom = 1f;

        /// <summary>From now on the design point <paramref name="topLeft"/> lands on the picture's corner, enlarged <paramref name="enlarge"/> times.</summary>
        public void Look(Vector2 topLeft, float enlarge)
        {
            origin = topLeft;
            zoom = enlarge;
        }

        /// <summary>Where a design point appears on the picture, in the picture's own design units.</summary>
        public Vector2 OnPicture(Vector2 p) => (p - origin) * zoom;

        public void Disc(Vector2 centre, float radius, Color color) => Disc(centre, radius, new Fill(color));

        /// <summary>A disc coloured point by point.</summary>
        public void Disc(Vector2 centre, float radius, Func<Vector2, Color> paint) => Disc(centre, radius, new Fill(At: paint));

        public void Box(Vector2 min, Vector2 max, float radius, Color color) => Add(new Shape(ShapeKind.Box, min, max, radius), min, max, new Fill(color));

        /// <summary>A box coloured point by point, its edge <paramref name="grow"/> beyond the rounded box.</summary>
        public void Box(Vector2 min, Vector2 max, float radius, Func<Vector2, Color> paint, float grow = 0) =>
            Add(new Shape(ShapeKind.Box, min, max, radius) { Grow = grow }, min - new Vector2(grow), max + new Vector2(grow), new Fill(At: paint));

        /// <summary>A box covered by a texture laid flat on the design, <paramref name="texelsPerUnit"/> texels to a unit, repeating.</summary>
        public void Box(Vector2 min, Vector2 max, float radius, Texture2D texture, float texelsPerUnit) =>
            Add(new Shape(ShapeKind.Box, min, max, radius), min, max, new Fill(Texture: texture, TexelsPerUnit: texelsPerUnit));

        /// <summary>A polygon, its edge <paramref name="grow"/> beyond its corners.</summary>
        public void Polygon(Vector2[] corners, Color color, float grow = 0) => Polygon(corners, new Fill(color), grow);

        /// <summary>A polygon coloured point by point.</summary>
        public void Polygon(Vector2[] corners, Func<Vector2, Color> paint) => Polygon(corners, new Fill(At: paint), 0);

        /// <summary>A line of <paramref name="width"/> along the path, with round ends.</summary>
        public void Line(Vector2[] path, float width, Color color)
        {
            var (min, max) = Bounds(path, width);
            Add(new Shape(ShapeKind.Path, Vector2.Zero, Vector2.Zero, width / 2) { Points = path }, min, max, new Fill(color));
        }

        /// <summary>An arrow along the path, pointing at its last point, with an edge of another colour round it.</summary>
        public void Arrow(Vector2[] path, float width, Color color, Color edge)
        {
            var tip = path[^1];
            var along = Vector2.Normalize(tip - path[^2]);
            var across = new Vector2(-along.Y, along.X);
            var headLength = width * 3.4f;
            var neck = tip - along * headLength;
            Vector2[] head = [tip, neck + across * width * 2.3f, neck - across * width * 2.3f];
            Vector2[] shaft = [.. path[..^1], tip - along * headLength * 0.6f];

            var (min, max) = Bounds([.. path, .. head], width * 2 + 2);
            var arrow = new Shape(ShapeKind.Arrow, Vector2.Zero, Vector2.Zero, width / 2) { Points = shaft, Head = head };
            Add(arrow with { Grow = MathF.Max(1.2f, width * 0.35f) }, min, max, new Fill(edge));
            Add(arrow, min, max, new Fill(color));
        }

        /// <summary>A picture painted from these shapes the first time it is looked at.</summary>
        public Texture2D ToTexture(string name) =>
            Paint.Picture(name, Columns, Rows, pixels => Parallel.For(0, Rows, y => PaintRow(pixels, y)), repeat: false);

        private void Disc(Vector2 centre, float radius, Fill fill) =>
            Add(new Shape(ShapeKind.Disc, centre, centre, radius), centre - new Vector2(radius), centre + new Vector2(radius), fill);

        private void Polygon(Vector2[] corners, Fill fill, float grow)
        {
            var (min, max) = Bounds(corners, grow);
            Add(new Shape(ShapeKind.Polygon, Vector2.Zero, Vector2.Zero, 0) { Points = corners, Grow = grow }, min, max, fill);
        }

        /// <summary>Notes a shape with the pixels it may touch: those inside the box from <paramref name="min"/> to <paramref name="max"/>, and one more all round.</summary>
        private void Add(Shape shape, Vector2 min, Vector2 max, Fill fill)
        {
            var scale = PixelsPerUnit * zoom;
            shapes.Add(shape with
            {
                Fill = fill,
                Origin = origin,
                Scale = scale,
                X0 = Math.Clamp((int)MathF.Floor((min.X - origin.X) * scale) - 1, 0, Columns),
                X1 = Math.Clamp((int)MathF.Ceiling((max.X - origin.X) * scale) + 1, 0, Columns),
                Y0 = Math.Clamp((int)MathF.Floor((min.Y - origin.Y) * scale) - 1, 0, Rows),
                Y1 = Math.Clamp((int)MathF.Ceiling((max.Y - origin.Y) * scale) + 1, 0, Rows),
            });
        }

        // Compiled fully at once: the pictures are painted while a person waits for the help.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void PaintRow(byte[] pixels, int y)
        {
            var row = new Color[Columns];
            var near = new int[shapes.Max(s => s.Points.Length)];
            foreach (var s in shapes)
            {
                if (y < s.Y0 || y >= s.Y1)
                {
                    continue;
                }

                var (x0, x1, pieces) = s.Near(y, near);
                for (var x = x0; x < x1; x++)
                {
                    var p = s.Origin + new Vector2(x + 0.5f, y + 0.5f) / s.Scale;
                    var cover = Math.Clamp(0.5f - s.Distance(p, near.AsSpan(0, pieces)) * s.Scale, 0f, 1f);
                    if (cover > 0)
                    {
                        row[x] = Blend(row[x], s.Fill.ColorAt(p), cover);
                    }
                }
            }

            for (var x = 0; x < Columns; x++)
            {
                Paint.Put(pixels, (y * Columns + x) * 4, row[x]);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Color Blend(Color under, Color over, float cover)
        {
            var a = over.A * cover;
            return new Color(
                under.R + (over.R - under.R) * a,
                under.G + (over.G - under.G) * a,
                under.B + (over.B - under.B) * a,
                under.A + a * (1 - under.A));
        }

        private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points, float margin)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            return (min - new Vector2(margin), max + new Vector2(margin));
        }
    }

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

    /// <summary>A gentle curve from <paramref name="from"/> to <paramref name="to"/>, bent towards <paramref name="bend"/> at its middle.</summary>
    private static Vector2[] Curve(Vector2 from, Vector2 to, Vector2 bend)
    {
        var control = (from + to) / 2 + bend;
        var points = new Vector2[17];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (points.Length - 1f);
            points[i] = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;
        }

        return points;
    }

    /// <summary>A path through the corners with each inner corner rounded off at <paramref name="radius"/>.</summary>
    private static Vector2[] RoundedPath(Vector2[] corners, float radius)
    {
        var points = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Length - 1; i++)
        {
            var before = corners[i] + Vector2.Normalize(corners[i - 1] - corners[i]) * radius;
            var after = corners[i] + Vector2.Normalize(corners[i + 1] - corners[i]) * radius;
            var arc = Curve(before, after, corners[i] - (before + after) / 2);
            points.AddRange(arc);
        }

        points.Add(corners[^1]);
        return points.ToArray();
    }
}
