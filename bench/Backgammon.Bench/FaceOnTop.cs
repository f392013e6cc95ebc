using System.Numerics;

namespace Backgammon.Bench;

/// <summary>Which face of a die points up, judged from how the die lies.</summary>
internal static class FaceOnTop
{
    /// <summary>A die whose top face normal leans further from vertical than this (about 18°) does not lie flat.</summary>
    private const float FlatCosine = 0.95f;

    /// <summary>The value of the face nearest to pointing up, and whether the die lies nearly flat on it.</summary>
    public static (int Value, bool Flat) Of(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(rotation));
        var best = (Value: 0, Cosine: float.MinValue);
        foreach (var (normal, value) in DieFaces.All)
        {
            var cosine = Vector3.Dot(up, normal);
            if (cosine > best.Cosine)
            {
                best = (value, cosine);
            }
        }

        return (best.Value, best.Cosine >= FlatCosine);
    }
}
