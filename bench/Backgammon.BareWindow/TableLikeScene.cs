using System.Numerics;
using Raylib_cs;

namespace Backgammon.BareWindow;

/// <summary>
/// About as much to draw as the game's table at rest, in the library's own unlit shading: a big table top, the board
/// as one box, 41 round pieces like checkers, and two dice, seen from where the game's camera looks at its table.
/// </summary>
internal sealed class TableLikeScene
{
    private const int Pieces = 41;

    // Sides enough for the pieces to carry about as many triangles as the game's round meshes do.
    private const int PieceSides = 42;

    private static readonly Color Wood = new(92, 58, 34, 255);
    private static readonly Color Felt = new(30, 84, 56, 255);
    private static readonly Color Ivory = new(236, 228, 205, 255);
    private static readonly Color Ebony = new(40, 34, 30, 255);

    private readonly Camera3D camera = new(new Vector3(0.6f, 37f, 32f), new Vector3(0.6f, 0f, 11.6f), Vector3.UnitY, 37f, CameraProjection.Perspective);
    private readonly Model table;
    private readonly Model board;
    private readonly Model piece;
    private readonly Model die;

    public TableLikeScene()
    {
        var meshes = new[]
        {
            Raylib.GenMeshPlane(320f, 320f, 1, 1),
            Raylib.GenMeshCube(32.8f, 1.2f, 27.2f),
            Raylib.GenMeshCylinder(0.9f, 0.35f, PieceSides),
            Raylib.GenMeshCube(1f, 1f, 1f),
        };
        Triangles = meshes[0].TriangleCount + meshes[1].TriangleCount + Pieces * meshes[2].TriangleCount + 2 * meshes[3].TriangleCount;
        (table, board, piece, die) = (Raylib.LoadModelFromMesh(meshes[0]), Raylib.LoadModelFromMesh(meshes[1]),
            Raylib.LoadModelFromMesh(meshes[2]), Raylib.LoadModelFromMesh(meshes[3]));
    }

    /// <summary>The triangles drawn in a frame.</summary>
    public int Triangles { get; }

    /// <summary>Draws the scene into the frame begun.</summary>
    public void Draw()
    {
        Raylib.BeginMode3D(camera);
        Raylib.DrawModel(table, new Vector3(0f, -0.6f, 10f), 1f, Wood);
        Raylib.DrawModel(board, new Vector3(1.6f, -0.6f, 10f), 1f, Felt);
        for (var i = 0; i < Pieces; i++)
        {
            Raylib.DrawModel(piece, PiecePlace(i), 1f, i % 2 == 0 ? Ivory : Ebony);
        }

        Raylib.DrawModel(die, new Vector3(-5f, 0.5f, 10.6f), 1f, Ivory);
        Raylib.DrawModel(die, new Vector3(-3.4f, 0.5f, 10.8f), 1f, Ivory);
        Raylib.EndMode3D();
    }

    /// <summary>Piece <paramref name="i"/> stands on one of the 24 points, the first ones getting a second piece each.</summary>
    private static Vector3 PiecePlace(int i)
    {
        var point = i % 24;
        var slot = i / 24;
        var column = point % 12;
        var x = column < 6 ? -12.2f + 2f * column : 2.2f + 2f * (column - 6);
        var z = point < 12 ? 21.05f - 1.9f * slot : -1.05f + 1.9f * slot;
        return new Vector3(x, 0f, z);
    }
}
