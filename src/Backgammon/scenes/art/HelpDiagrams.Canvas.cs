using System.Runtime.CompilerServices;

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
        public Texture2D ToTexture(string name) => Paint.Picture(name, Columns, Rows, pixels =>
        {
            var longest = shapes.Select(s => s.Points.Length).DefaultIfEmpty().Max();
            Parallel.For(0, Rows, y => PaintRow(pixels, y, new int[longest]));
        }, repeat: false);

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
        private void PaintRow(byte[] pixels, int y, int[] near)
        {
            var row = new Color[Columns];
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
