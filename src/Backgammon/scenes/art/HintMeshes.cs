namespace Backgammon;

/// <summary>The parts of a hint's arrow, flat and facing up, one unit wide and long: each arrow stretches them to its size.</summary>
internal static class HintMeshes
{
    /// <summary>A strip from z = 0 to z = 1, centred on x = 0.</summary>
    public static Mesh Shaft() => ArtCache.Get("hint shaft mesh", null, () =>
    {
        var b = new MeshBuilder();
        b.AddQuad(0, new Vector3(0, 0, 0.5f), new Vector3(0.5f, 0, 0), new Vector3(0, 0, -0.5f), Vector2.Zero, Vector2.One);
        return b.ToMesh("Hint shaft");
    });

    /// <summary>A triangle with its base across z = 0 and its point at z = 1.</summary>
    public static Mesh Head() => ArtCache.Get("hint head mesh", null, () =>
    {
        var b = new MeshBuilder();
        b.AddTriangle(0, new Vector3(0.5f, 0, 0), new Vector3(-0.5f, 0, 0), new Vector3(0, 0, 1), Vector2.Zero, Vector2.UnitX, Vector2.One);
        return b.ToMesh("Hint head");
    });
}
