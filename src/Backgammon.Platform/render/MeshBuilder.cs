namespace Backgammon.Platform;

/// <summary>
/// Builds a <see cref="Mesh"/> from simple parts: quads, triangles, boxes, rounded boxes, discs and bevelled
/// cylinders. Each part goes into a chosen sub-mesh, so one mesh can carry several materials. Triangles wind
/// counter-clockwise seen from the side their normal points to. Parts are placed through <see cref="Transform"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int>[] subMeshes;
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;

    /// <summary>Creates an empty builder with <paramref name="subMeshCount"/> sub-meshes.</summary>
    public MeshBuilder(int subMeshCount = 1)
    {
        if (subMeshCount < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(subMeshCount), subMeshCount, "A mesh needs at least one sub-mesh.");
        }

        subMeshes = new List<int>[subMeshCount];
        for (var i = 0; i < subMeshCount; i++)
        {
            subMeshes[i] = new List<int>();
        }
    }

    /// <summary>Where the parts added from now on are placed: positions and normals go through it.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            if (!Matrix4x4.Invert(value, out var inverse))
            {
                throw new ArgumentException("A mesh part cannot be placed through a transform that flattens it.", nameof(value));
            }

            transform = value;
            normalTransform = Matrix4x4.Transpose(inverse);
        }
    }

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds one vertex (given before <see cref="Transform"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        var n = Vector3.TransformNormal(normal, normalTransform);
        normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices to a sub-mesh.</summary>
    public void AddTriangle(int subMesh, int a, int b, int c)
    {
        var list = SubMesh(subMesh);
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>Adds a flat triangle; its normal follows the counter-clockwise order a, b, c.</summary>
    public void AddTriangle(int subMesh, Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-16f)
        {
            throw new ArgumentException("A triangle needs three corners that are not on one line.");
        }

        n = Vector3.Normalize(n);
        AddTriangle(subMesh, AddVertex(a, n, uvA), AddVertex(b, n, uvB), AddVertex(c, n, uvC));
    }

    /// <summary>
    /// Adds a flat rectangle around <paramref name="center"/> spanned by the half-edges <paramref name="halfU"/> and
    /// <paramref name="halfV"/>; it faces along halfU × halfV. Texture coordinates run from <paramref name="uvMin"/>
    /// at center − halfU − halfV to <paramref name="uvMax"/> at center + halfU + halfV.
    /// </summary>
    public void AddQuad(int subMesh, Vector3 center, Vector3 halfU, Vector3 halfV, Vector2 uvMin, Vector2 uvMax)
    {
        var n = Vector3.Cross(halfU, halfV);
        if (n.LengthSquared() < 1e-16f)
        {
            throw new ArgumentException("A quad needs two half-edges that are not parallel.");
        }

        n = Vector3.Normalize(n);
        var i0 = AddVertex(center - halfU - halfV, n, uvMin);
        var i1 = AddVertex(center + halfU - halfV, n, new Vector2(uvMax.X, uvMin.Y));
        var i2 = AddVertex(center + halfU + halfV, n, uvMax);
        var i3 = AddVertex(center - halfU + halfV, n, new Vector2(uvMin.X, uvMax.Y));
        AddTriangle(subMesh, i0, i1, i2);
        AddTriangle(subMesh, i0, i2, i3);
    }

    /// <summary>
    /// Adds a box of full size <paramref name="size"/>. Each face's texture runs along its longer side, at
    /// <paramref name="uvPerUnit"/> texture repeats per scene unit, so boxes side by side continue one picture.
    /// </summary>
    public void AddBox(int subMesh, Vector3 center, Vector3 size, float uvPerUnit = 1f)
    {
        var half = size / 2;
        foreach (var (normal, u, v) in Faces(size))
        {
            var faceCenter = center + normal * Component(half, normal);
            var halfU = u * Component(half, u);
            var halfV = v * Component(half, v);
            var uvCenter = new Vector2(Vector3.Dot(faceCenter, u), Vector3.Dot(faceCenter, v)) * uvPerUnit;
            var uvHalf = new Vector2(Component(half, u), Component(half, v)) * uvPerUnit;
            AddQuad(subMesh, faceCenter, halfU, halfV, uvCenter - uvHalf, uvCenter + uvHalf);
        }
    }

    /// <summary>
    /// Adds a box whose edges and corners are rounded with <paramref name="radius"/>, each rounding made of
    /// <paramref name="segments"/> steps. Texture coordinates are laid out as in <see cref="AddBox"/>.
    /// </summary>
    public void AddRoundedBox(int subMesh, Vector3 center, Vector3 size, float radius, int segments, float uvPerUnit = 1f)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var inner = half - new Vector3(radius);
        foreach (var (normal, u, v) in Faces(size))
        {
            var us = RoundedSteps(Component(half, u), radius, segments);
            var vs = RoundedSteps(Component(half, v), radius, segments);
            var depth = Component(half, normal);
            var first = VertexCount;
            foreach (var b in vs)
            {
                foreach (var a in us)
                {
                    // A point of the flat face, pushed out from the shrunken inner box by the radius.
                    var flat = normal * depth + u * a + v * b;
                    var core = Vector3.Clamp(flat, -inner, inner);
                    var outward = flat - core;
                    var n = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normal;
                    var p = center + core + n * radius;
                    var uv = new Vector2(Vector3.Dot(center + flat, u), Vector3.Dot(center + flat, v)) * uvPerUnit;
                    AddVertex(p, n, uv);
                }
            }

            var row = us.Length;
            for (var j = 0; j + 1 < vs.Length; j++)
            {
                for (var i = 0; i + 1 < row; i++)
                {
                    var i0 = first + j * row + i;
                    AddTriangle(subMesh, i0, i0 + 1, i0 + row + 1);
                    AddTriangle(subMesh, i0, i0 + row + 1, i0 + row);
                }
            }
        }
    }

    /// <summary>
    /// Adds a flat disc facing along <paramref name="normal"/>. Its texture is the circle of radius
    /// <paramref name="uvRadius"/> around <paramref name="uvCenter"/>.
    /// </summary>
    public void AddDisc(int subMesh, Vector3 center, Vector3 normal, float radius, int segments, Vector2 uvCenter, float uvRadius)
    {
        segments = Math.Max(3, segments);
        var (t1, t2) = Basis(normal);
        var n = Vector3.Normalize(normal);
        var middle = AddVertex(center, n, uvCenter);
        var first = VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var angle = 2 * MathF.PI * i / segments;
            var (sin, cos) = MathF.SinCos(angle);
            AddVertex(center + (t1 * cos + t2 * sin) * radius, n, uvCenter + new Vector2(cos, sin) * uvRadius);
        }

        for (var i = 0; i < segments; i++)
        {
            AddTriangle(subMesh, middle, first + i, first + (i + 1) % segments);
        }
    }

    /// <summary>
    /// Adds an upright cylinder (its axis along y) of full <paramref name="height"/>, whose top and bottom edges
    /// are rounded off with <paramref name="bevel"/> in <paramref name="bevelSteps"/> steps, as a checker is.
    /// Both flat faces show the texture as a disc of radius 0.5 around (0.5, 0.5) (the bottom one as seen from
    /// above); the bevel continues that disc to its rim, and the side takes the rim's colour.
    /// </summary>
    public void AddBevelledCylinder(int subMesh, Vector3 center, float radius, float height, float bevel, int segments, int bevelSteps)
    {
        segments = Math.Max(3, segments);
        bevelSteps = Math.Max(1, bevelSteps);
        var halfHeight = height / 2;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(radius, halfHeight));

        // The profile from the top face's edge round the side to the bottom face's edge: (radius, y, normal, uv radius).
        var profile = new List<(float R, float Y, Vector2 N, float Uv)>();
        for (var s = 0; s <= bevelSteps; s++)
        {
            var angle = MathF.PI / 2 * s / bevelSteps;
            var (sin, cos) = MathF.SinCos(angle);
            profile.Add((radius - bevel + bevel * sin, halfHeight - bevel + bevel * cos, new Vector2(sin, cos), UvRadius(radius - bevel + bevel * sin)));
        }

        for (var s = 0; s <= bevelSteps; s++)
        {
            var angle = MathF.PI / 2 + MathF.PI / 2 * s / bevelSteps;
            var (sin, cos) = MathF.SinCos(angle);
            profile.Add((radius - bevel + bevel * sin, -halfHeight + bevel + bevel * cos, new Vector2(sin, cos), UvRadius(radius - bevel + bevel * sin)));
        }

        var top = AddVertex(center + new Vector3(0, halfHeight, 0), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        var firstRing = VertexCount;
        foreach (var (r, y, n, uv) in profile)
        {
            for (var i = 0; i < segments; i++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / segments);
                var normal = new Vector3(cos * n.X, n.Y, sin * n.X);
                AddVertex(center + new Vector3(cos * r, y, sin * r), normal, new Vector2(0.5f + cos * uv, 0.5f + sin * uv));
            }
        }

        var bottom = AddVertex(center - new Vector3(0, halfHeight, 0), -Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            var next = (i + 1) % segments;
            AddTriangle(subMesh, top, firstRing + next, firstRing + i);
            for (var ring = 0; ring + 1 < profile.Count; ring++)
            {
                var a = firstRing + ring * segments;
                var b = a + segments;
                AddTriangle(subMesh, a + i, a + next, b + next);
                AddTriangle(subMesh, a + i, b + next, b + i);
            }

            var last = firstRing + (profile.Count - 1) * segments;
            AddTriangle(subMesh, bottom, last + i, last + next);
        }

        float UvRadius(float r) => 0.5f * MathF.Min(r / radius, 1f);
    }

    /// <summary>The mesh of everything added so far.</summary>
    public Mesh ToMesh(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), subMeshes.Select(s => s.ToArray()).ToArray());

    private List<int> SubMesh(int index) =>
        index >= 0 && index < subMeshes.Length
            ? subMeshes[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"This mesh has sub-meshes 0 to {subMeshes.Length - 1}.");

    private static float Component(Vector3 v, Vector3 axis) => MathF.Abs(Vector3.Dot(v, axis));

    /// <summary>Two unit vectors square to each other and to <paramref name="normal"/>, with t1 × t2 along the normal.</summary>
    private static (Vector3 T1, Vector3 T2) Basis(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var helper = MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var t1 = Vector3.Normalize(Vector3.Cross(helper, n));
        return (t1, Vector3.Cross(n, t1));
    }

    /// <summary>The six faces of a box: outward normal and in-face axes u, v with u × v along the normal and u along the longer side.</summary>
    private static IEnumerable<(Vector3 Normal, Vector3 U, Vector3 V)> Faces(Vector3 size)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var k = 0; k < 3; k++)
        {
            var a = axes[(k + 1) % 3];
            var b = axes[(k + 2) % 3];
            if (Component(size, b) > Component(size, a))
            {
                (a, b) = (b, a);
            }

            yield return (axes[k], a, Vector3.Cross(axes[k], a));
            yield return (-axes[k], a, Vector3.Cross(-axes[k], a));
        }
    }

    /// <summary>Coordinates across a face of half-width <paramref name="half"/>: the flat part and, at both ends, even angle steps round the rounding.</summary>
    private static float[] RoundedSteps(float half, float radius, int segments)
    {
        var steps = new List<float>();
        var edge = half - radius;
        if (radius <= 0)
        {
            return [-half, half];
        }

        // On the flat face, the 45 degrees of the rounding that belong to this face lie between edge and half.
        for (var s = segments; s >= 0; s--)
        {
            steps.Add(-edge - radius * MathF.Tan(MathF.PI / 4 * s / segments));
        }

        for (var s = 0; s <= segments; s++)
        {
            steps.Add(edge + radius * MathF.Tan(MathF.PI / 4 * s / segments));
        }

        if (edge <= 0)
        {
            steps.RemoveAt(segments + 1);
        }

        return steps.ToArray();
    }
}
