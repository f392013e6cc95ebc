using Backgammon.Engine;

namespace Backgammon.Training;

/// <summary>
/// A trained network given more hidden units: the trained ones keep their weights, the new ones start with small
/// random input weights and none on the outputs, so the grown network rates every position as the trained one did
/// and training brings the new units in.
/// </summary>
public static class GrownNetwork
{
    public static Network Of(Network trained, int hiddenCount, int seed)
    {
        var grown = new Network(hiddenCount, seed);
        var kept = trained.HiddenCount;
        trained.HiddenWeights.CopyTo(grown.HiddenWeights);
        trained.HiddenBiases.CopyTo(grown.HiddenBiases);
        for (var output = 0; output < Network.OutputCount; output++)
        {
            var row = grown.OutputWeights.Slice(output * hiddenCount, hiddenCount);
            trained.OutputWeights.Slice(output * kept, kept).CopyTo(row);
            row[kept..].Clear();
        }

        trained.OutputBiases.CopyTo(grown.OutputBiases);
        return grown;
    }
}
