/*
 * Checks how MeshChunker.Split cuts one sub-mesh into pieces that each carry their own vertices,
 * with indices counted from the start of the piece. Strip and QuadTriangles build a mesh whose
 * positions tell its vertices apart, and Corners turns the pieces back into positions. The tests
 * can so compare a cut mesh with its source without knowing how the vertices were renumbered.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class MeshChunkerTests
{
    // A strip of quads along x; vertex i sits at (i / 2, i % 2, 0), so a position names its vertex.
    private static Mesh Strip(int quads, params int[][] subMeshes)
    {
        // A strip has one more column of two vertices than it has quads: 10 quads give 22
        // vertices.
        var count = (quads + 1) * 2;
        var positions = Enumerable.Range(0, count).Select(i => new Vector3(i / 2, i % 2, 0)).ToArray();
        var normals = Enumerable.Repeat(Vector3.UnitZ, count).ToArray();
        var uvs = positions.Select(p => new Vector2(p.X / quads, p.Y)).ToArray();
        return new Mesh("strip", positions, normals, uvs, subMeshes);
    }

    /// <summary>
    /// The end is exclusive, and quad q uses vertices 2q to 2q + 3: from 7 to 10 gives 18 indices
    /// into vertices 14 to 21.
    /// </summary>
    private static int[] QuadTriangles(int from, int to) => Enumerable.Range(from, to - from)
        .SelectMany(q => new[] { q * 2, q * 2 + 2, q * 2 + 1, q * 2 + 1, q * 2 + 2, q * 2 + 3 })
        .ToArray();

    // The triangles of the pieces, as positions, in drawing order.
    private static List<Vector3> Corners(IEnumerable<MeshChunk> chunks) => chunks
        .SelectMany(c => c.Indices.Select(i => new Vector3(c.Positions[i * 3], c.Positions[i * 3 + 1], c.Positions[i * 3 + 2])))
        .ToList();

    [Fact]
    public void A_sub_mesh_keeps_only_the_vertices_its_triangles_use()
    {
        var mesh = Strip(10, QuadTriangles(0, 2), QuadTriangles(7, 10));

        var second = MeshChunker.Split(mesh, 1);

        var chunk = Assert.Single(second);
        // Quads 7, 8 and 9 share their inner edges, so their 18 indices name four columns of two
        // vertices.
        Assert.Equal(8, chunk.VertexCount);
        Assert.Equal(mesh.SubMeshes[1].Select(i => mesh.Positions[i]), Corners(second));
        Assert.Equal(mesh.SubMeshes[1].Select(i => mesh.UVs[i].X), chunk.Indices.Select(i => chunk.TexCoords[i * 2]));
    }

    /// <summary>
    /// Three vertices hold a single triangle, so that limit forces even one quad apart; four are
    /// just what a quad needs.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(50, 4)]
    [InlineData(50, 50)]
    public void A_sub_mesh_too_big_for_one_piece_is_cut_without_losing_or_reordering_triangles(int maxVertices, int quads)
    {
        var mesh = Strip(quads, QuadTriangles(0, quads));

        var chunks = MeshChunker.Split(mesh, 0, maxVertices);

        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 3, maxVertices));
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.VertexCount - 1)));
        Assert.Equal(mesh.SubMeshes[0].Select(i => mesh.Positions[i]), Corners(chunks));
    }

    [Fact]
    public void A_mesh_beyond_sixteen_bit_indices_is_cut_into_pieces_that_fit_them()
    {
        // All 80002 vertices are in use, more than one piece can number with sixteen bits.
        var mesh = Strip(40000, QuadTriangles(0, 40000));

        var chunks = MeshChunker.Split(mesh, 0);

        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= ushort.MaxValue));
        Assert.Equal(mesh.SubMeshes[0].Length, chunks.Sum(c => c.Indices.Length));
    }

    [Fact]
    public void An_empty_sub_mesh_has_no_pieces()
    {
        var mesh = Strip(2, QuadTriangles(0, 2), []);

        Assert.Empty(MeshChunker.Split(mesh, 1));
    }
}
