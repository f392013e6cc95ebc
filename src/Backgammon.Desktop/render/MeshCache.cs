using Raylib_cs;
using GameMesh = Backgammon.Platform.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Backgammon.Desktop;

/// <summary>The game's meshes on the graphics card: each uploaded once, as pieces per sub-mesh.</summary>
internal sealed class MeshCache
{
    private readonly GpuCache<GameMesh, GpuMesh[][]> cache = new(Unload);

    /// <summary>The uploaded pieces of every sub-mesh of <paramref name="mesh"/>, uploading them the first time.</summary>
    public GpuMesh[][] Get(GameMesh mesh)
    {
        if (!cache.TryGet(mesh, out var pieces))
        {
            pieces = new GpuMesh[mesh.SubMeshes.Count][];
            for (var i = 0; i < pieces.Length; i++)
            {
                pieces[i] = MeshChunker.Split(mesh, i).Select(Upload).ToArray();
            }

            cache.Set(mesh, pieces);
        }

        return pieces;
    }

    /// <summary>See <see cref="GpuCache{TKey, TValue}.MarkAllUnused"/>.</summary>
    public void MarkAllUnused() => cache.MarkAllUnused();

    /// <summary>See <see cref="GpuCache{TKey, TValue}.ReleaseUnused"/>.</summary>
    public void ReleaseUnused() => cache.ReleaseUnused();

    /// <summary>Frees every mesh.</summary>
    public void Clear() => cache.Clear();

    private static unsafe GpuMesh Upload(MeshChunk chunk)
    {
        var mesh = new GpuMesh
        {
            VertexCount = chunk.VertexCount,
            TriangleCount = chunk.Indices.Length / 3,
            Vertices = Copy(chunk.Positions),
            Normals = Copy(chunk.Normals),
            TexCoords = Copy(chunk.TexCoords),
        };

        // The library frees these arrays with the mesh, so they live in its own memory.
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(chunk.Indices.Length * sizeof(ushort)));
        chunk.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, chunk.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static unsafe float* Copy(float[] values)
    {
        var target = (float*)Raylib.MemAlloc((uint)(values.Length * sizeof(float)));
        values.AsSpan().CopyTo(new Span<float>(target, values.Length));
        return target;
    }

    private static void Unload(GpuMesh[][] pieces)
    {
        foreach (var piece in pieces.SelectMany(p => p))
        {
            Raylib.UnloadMesh(piece);
        }
    }
}
