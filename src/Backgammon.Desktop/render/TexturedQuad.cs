using System.Numerics;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Backgammon.Desktop;

/// <summary>A flat picture in the scene, for labels and sparks.</summary>
internal static class TexturedQuad
{
    /// <summary>A textured quad from its centre and half axes, with the picture upright along <paramref name="halfUp"/>.</summary>
    public static void Draw(GpuTexture picture, Vector3 center, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color tint)
    {
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(center - halfRight + halfUp, 0, 0);
        Corner(center - halfRight - halfUp, 0, 1);
        Corner(center + halfRight - halfUp, 1, 1);
        Corner(center + halfRight + halfUp, 1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
