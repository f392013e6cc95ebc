using System.Numerics;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>One sub-mesh of a renderer with its material, ready to be drawn this frame.</summary>
/// <param name="Renderer">The renderer it comes from.</param>
/// <param name="SubMesh">The index of the sub-mesh and of its material.</param>
/// <param name="Material">The material of the sub-mesh.</param>
/// <param name="World">The object's local-to-world matrix.</param>
/// <param name="Depth">How far in front of the camera the sub-mesh's centre is.</param>
/// <param name="Sequence">The order it was found in, so equal items keep their order.</param>
internal readonly record struct DrawItem(MeshRenderer Renderer, int SubMesh, Material Material, Matrix4x4 World, float Depth, int Sequence);
