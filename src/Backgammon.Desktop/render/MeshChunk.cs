namespace Backgammon.Desktop;

/// <summary>
/// A piece of one sub-mesh with its own vertices, small enough for 16-bit indices: flat arrays of
/// x, y, z positions, normals and u, v coordinates.
/// </summary>
internal sealed record MeshChunk(float[] Positions, float[] Normals, float[] TexCoords, ushort[] Indices)
{
    /// <summary>The number of vertices.</summary>
    public int VertexCount => Positions.Length / 3;
}
