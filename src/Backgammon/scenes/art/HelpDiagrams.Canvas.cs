using System.Numerics;
using Backgammon.Platform;

namespace Backgammon;

internal static partial class HelpDiagrams
{
    /// <summary>
    /// A picture drawn shape after shape in design units, <see cref="Width"/> by <see cref="Height"/>. Every shape is
    /// given by its signed distance (negative inside), so its edge is smoothed over one pixel whatever the zoom.
    /// </summary>
    private sealed class Canvas
    {
        /// <summary>The picture's width in design units: what it takes on the help page at 1280x720.</summary>
        public const float Width = 420;

        /// <summary>The picture's height in design units.</summary>
        public const float Height = 300;

        // A little more than one pixel per unit keeps the picture sharp in a larger window.
        private const float PixelsPerUnit = 1.5f;

        private readonly int columns = (int)(Width * PixelsPerUnit);
        private readonly int rows = (int)(Height * PixelsPerUnit);
        private readonly Color[] pixels;
        private Vector2 origin = Vector2.Zero;
        private float zoom = 1f;

        public Canvas() => pixels = new Color[columns * rows];

        /// <summary>From now on the design point <paramref name="topLeft"/> lands on the picture's corner, enlarged <paramref name="enlarge"/> times.</summary>
        public void Look(Vector2 topLeft, float enlarge)
        {
            origin = topLeft;
            zoom = enlarge;
        }

        /// <summary>Where a design point appears on the picture, in the picture's own design units.</summary>
        public Vector2 OnPicture(Vector2 p) => (p - origin) * zoom;

        /// <summary>Covers the points where <paramref name="distance"/> is negative, inside the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
        public void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Func<Vector2, Color> paint)
        {
            var scale = PixelsPerUnit * zoom;
            var x0 = Math.Clamp((int)MathF.Floor((min.X - origin.X) * scale) - 1, 0, columns);
            var x1 = Math.Clamp((int)MathF.Ceiling((max.X - origin.X) * scale) + 1, 0, columns);
            var y0 = Math.Clamp((int)MathF.Floor((min.Y - origin.Y) * scale) - 1, 0, rows);
            var y1 = Math.Clamp((int)MathF.Ceiling((max.Y - origin.Y) * scale) + 1, 0, rows);
            Parallel.For(y0, y1, y =>
            {
                for (var x = x0; x < x1; x++)
                {
                    var p = origin + new Vector2(x + 0.5f, y + 0.5f) / scale;
                    var cover = Math.Clamp(0.5f - distance(p) * scale, 0f, 1f);
                    if (cover > 0)
                    {
                        Blend(y * columns + x, paint(p), cover);
                    }
                }
            });
        }

        /// <summary>The same in one colour.</summary>
        public void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color) => Shape(min, max, distance, _ => color);

        public void Disc(Vector2 centre, float radius, Color color) =>
            Shape(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.Distance(p, centre) - radius, color);

        public void Box(Vector2 min, Vector2 max, float radius, Func<Vector2, Color> paint) =>
            Shape(min, max, p => RoundedBox(p, min, max, radius), paint);

        public void Box(Vector2 min, Vector2 max, float radius, Color color) => Box(min, max, radius, _ => color);

        public void Polygon(Vector2[] corners, Color color)
        {
            var (min, max) = Bounds(corners, 0);
            Shape(min, max, p => PolygonDistance(p, corners), color);
        }

        /// <summary>A line of <paramref name="width"/> along the path, with round ends.</summary>
        public void Line(IReadOnlyList<Vector2> path, float width, Color color)
        {
            var (min, max) = Bounds(path, width);
            Shape(min, max, p => PathDistance(p, path) - width / 2, color);
        }

        /// <summary>An arrow along the path, pointing at its last point, with an edge of another colour round it.</summary>
        public void Arrow(IReadOnlyList<Vector2> path, float width, Color color, Color edge)
        {
            var tip = path[^1];
            var along = Vector2.Normalize(tip - path[^2]);
            var across = new Vector2(-along.Y, along.X);
            var headLength = width * 3.4f;
            var neck = tip - along * headLength;
            Vector2[] head = [tip, neck + across * width * 2.3f, neck - across * width * 2.3f];
            var shaft = path.Take(path.Count - 1).Append(tip - along * headLength * 0.6f).ToArray();
            float Distance(Vector2 p) => MathF.Min(PathDistance(p, shaft) - width / 2, PolygonDistance(p, head));

            var (min, max) = Bounds(path.Concat(head).ToArray(), width * 2 + 2);
            var edgeWidth = MathF.Max(1.2f, width * 0.35f);
            Shape(min, max, p => Distance(p) - edgeWidth, edge);
            Shape(min, max, Distance, color);
        }

        public Texture2D ToTexture(string name)
        {
            var texture = new Texture2D(name, columns, rows) { Repeat = false };
            for (var y = 0; y < rows; y++)
            {
                for (var x = 0; x < columns; x++)
                {
                    texture.SetPixel(x, y, pixels[y * columns + x]);
                }
            }

            return texture;
        }

        private void Blend(int index, Color over, float cover)
        {
            var under = pixels[index];
            var a = over.A * cover;
            pixels[index] = new Color(
                under.R + (over.R - under.R) * a,
                under.G + (over.G - under.G) * a,
                under.B + (over.B - under.B) * a,
                under.A + a * (1 - under.A));
        }

        private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> points, float margin)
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

    /// <summary>Signed distance to a box with rounded corners.</summary>
    private static float RoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var half = (max - min) / 2;
        var q = Vector2.Abs(p - (min + half)) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Distance to the nearest point of a path of straight pieces.</summary>
    private static float PathDistance(Vector2 p, IReadOnlyList<Vector2> path)
    {
        var best = float.MaxValue;
        for (var i = 1; i < path.Count; i++)
        {
            var piece = path[i] - path[i - 1];
            var t = Math.Clamp(Vector2.Dot(p - path[i - 1], piece) / MathF.Max(piece.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, path[i - 1] + piece * t));
        }

        return best;
    }

    /// <summary>Signed distance to a closed polygon, convex or not.</summary>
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
