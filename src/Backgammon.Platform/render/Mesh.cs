namespace Backgammon.Platform;

/// <summary>
/// Triangles with normals and texture coordinates, made in code. Each sub-mesh is drawn with the
/// renderer's material of the same index.
/// </summary>
public sealed class Mesh
{
    /// <summary>Creates a mesh from its arrays.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, IReadOnlyList<int[]> subMeshes)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}': positions, normals and texture coordinates must have the same length.");
        }

        foreach (var indices in subMeshes)
        {
            if (indices.Length % 3 != 0 || indices.Any(i => i < 0 || i >= positions.Length))
            {
                throw new ArgumentException($"Mesh '{name}': every sub-mesh needs whole triangles of valid vertex indices.");
            }
        }

        Name = name;
        Positions = positions;
        Normals = normals;
        UVs = uvs;
        SubMeshes = subMeshes;
        BoundsMin = positions.Length == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Min);
        BoundsMax = positions.Length == 0 ? Vector3.Zero : positions.Aggregate(Vector3.Max);
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the object's own space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Vertex normals (unit length).</summary>
    public Vector3[] Normals { get; }

    /// <summary>Vertex texture coordinates.</summary>
    public Vector2[] UVs { get; }

    /// <summary>Triangle indices, one array per sub-mesh.</summary>
    public IReadOnlyList<int[]> SubMeshes { get; }

    /// <summary>The smallest corner of the box around the vertices.</summary>
    public Vector3 BoundsMin { get; }

    /// <summary>The largest corner of the box around the vertices.</summary>
    public Vector3 BoundsMax { get; }
}
