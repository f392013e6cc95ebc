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
        var (value, cosine) = DieFaces.OnTop(rotation);
        return (value, cosine >= FlatCosine);
    }
}
