/*
 * Split walks the sub-mesh's index list a triangle at a time and renumbers each source vertex when
 * the current piece first uses it. When the next triangle would not fit, Build turns the gathered
 * lists into a finished piece and a new one begins. A vertex used by triangles in several pieces
 * is copied into each.
 */
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Cuts a sub-mesh into pieces the graphics card can draw with 16-bit indices. Each piece keeps only the
/// vertices its triangles use, so a sub-mesh of a big shared vertex array stays small.
/// </summary>
internal static class MeshChunker
{
    /// <summary>The most vertices one piece may have.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>The pieces of sub-mesh <paramref name="subMesh"/>, its triangles in their original order.</summary>
    public static List<MeshChunk> Split(Mesh mesh, int subMesh, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "A piece needs room for one triangle.");
        }

        var source = mesh.SubMeshes[subMesh];
        var chunks = new List<MeshChunk>();
        var localIndex = new int[mesh.Positions.Length];
        // Holds the number of the last piece that took each vertex; localIndex[v] counts only
        // while this equals chunkNumber. Raising chunkNumber thus forgets the old numbering
        // without clearing either array, and counting from 1 keeps the initial zeros from
        // matching.
        var stamp = new int[mesh.Positions.Length];
        var chunkNumber = 1;
        var vertices = new List<int>();
        var indices = new List<ushort>();

        for (var t = 0; t < source.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                var v = source[t + k];
                // A corner repeated within the triangle needs one slot: new corners 5, 5, 8 give
                // fresh = 2.
                var repeated = (k > 0 && source[t] == v) || (k > 1 && source[t + 1] == v);
                if (stamp[v] != chunkNumber && !repeated)
                {
                    fresh++;
                }
            }

            // Checked before any corner is added, so no triangle is split between pieces. With a
            // limit of 4, triangles 0 1 2, 2 1 3 and 3 4 5 give two pieces, vertex 3 being in
            // both.
            if (vertices.Count + fresh > maxVertices)
            {
                chunks.Add(Build(mesh, vertices, indices));
                vertices.Clear();
                indices.Clear();
                chunkNumber++;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = source[t + k];
                if (stamp[v] != chunkNumber)
                {
                    stamp[v] = chunkNumber;
                    localIndex[v] = vertices.Count;
                    vertices.Add(v);
                }

                // At the default limit the highest local index is 65534, which fits.
                indices.Add((ushort)localIndex[v]);
            }
        }

        // The loop leaves the last piece unbuilt; an empty sub-mesh yields no pieces.
        if (indices.Count > 0)
        {
            chunks.Add(Build(mesh, vertices, indices));
        }

        return chunks;
    }

    private static MeshChunk Build(Mesh mesh, List<int> vertices, List<ushort> indices)
    {
        var positions = new float[vertices.Count * 3];
        var normals = new float[vertices.Count * 3];
        var uvs = new float[vertices.Count * 2];
        for (var i = 0; i < vertices.Count; i++)
        {
            // Local vertex i comes from source vertex vertices[i], the order the indices rely on.
            var p = mesh.Positions[vertices[i]];
            var n = mesh.Normals[vertices[i]];
            var uv = mesh.UVs[vertices[i]];
            positions[i * 3] = p.X;
            positions[i * 3 + 1] = p.Y;
            positions[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X;
            normals[i * 3 + 1] = n.Y;
            normals[i * 3 + 2] = n.Z;
            uvs[i * 2] = uv.X;
            uvs[i * 2 + 1] = uv.Y;
        }

        return new MeshChunk(positions, normals, uvs, indices.ToArray());
    }
}
