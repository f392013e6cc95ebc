/*
 * Checks that widening a trained network from 4 to 7 hidden units leaves its ratings unchanged
 * within rounding, and that one learning step then moves a new unit's output weight. It borrows
 * the sample positions and the Outputs helper of NetworkTests.
 */
using Backgammon.Engine;
using Backgammon.Training;

namespace Backgammon.Tests.Engine;

public sealed class GrownNetworkTests
{
    [Fact]
    public void A_grown_network_rates_positions_as_the_trained_one_did_and_its_new_units_can_learn()
    {
        var trained = new Network(4, seed: 3);

        var grown = GrownNetwork.Of(trained, 7, seed: 9);

        Assert.Equal(7, grown.HiddenCount);
        foreach (var position in NetworkTests.Samples)
        {
            var before = NetworkTests.Outputs(trained, position);
            var after = NetworkTests.Outputs(grown, position);
            for (var output = 0; output < Network.OutputCount; output++)
            {
                Assert.Equal(before[output], after[output], 1e-6f);
            }
        }

        // The new units' input weights are not zero, so learning moves their output weights off zero.
        grown.Learn(Position.Start, [1f, 0f, 0f, 0f, 0f], 0.5f);
        // Each output has a run of 7 weights; index 6 is the last of the new units 4 to 6.
        Assert.NotEqual(0f, grown.OutputWeights[Network.Win * 7 + 6]);
    }
}
