namespace Backgammon.Engine;

/// <summary>
/// Weights of the earlier evaluator (format version 1: per side the 96 point units, the bar, the tray, the pip
/// count and the shots) carried into today's inputs. Each hidden unit keeps its weights for the inputs both
/// layouts have and starts at zero on the new ones, so the network plays exactly as the earlier one did until
/// training teaches it what the new inputs are worth. Training starts from it, and the bench plays the earlier
/// evaluator through it; the game reads today's files only.
/// </summary>
public static class EarlierWeights
{
    private const int Version = 1;
    private const int SideCount = 24 * BoardInputs.UnitsPerPoint + 4;

    public static Network Read(Stream stream)
    {
        var (hiddenCount, earlier) = WeightsFile.ReadLayout(stream, Version, 2 * SideCount);
        var network = new Network(hiddenCount);
        var weights = network.HiddenWeights;
        for (var unit = 0; unit < hiddenCount; unit++)
        {
            for (var side = 0; side < 2; side++)
            {
                earlier.AsSpan(unit * 2 * SideCount + side * SideCount, SideCount)
                    .CopyTo(weights[(unit * Network.InputCount + side * BoardInputs.SideCount)..]);
            }
        }

        // The biases and the output layer do not depend on the inputs and follow the hidden weights in both.
        earlier.AsSpan(hiddenCount * 2 * SideCount).CopyTo(network.Parameters[(hiddenCount * Network.InputCount)..]);
        return network;
    }
}
