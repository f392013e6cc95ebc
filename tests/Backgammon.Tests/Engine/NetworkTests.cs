/*
 * Checks the network's forward pass, equity formula, seeding, allocation and learning. Expected
 * values come from a tiny network with weights set by hand; the other tests compare networks or
 * repeated runs with each other. Samples and Outputs are also used by GrownNetworkTests, so
 * changing them affects both classes.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class NetworkTests
{
    /// <summary>
    /// The samples differ widely, with checkers on the bar, tall stacks and many borne off, so a
    /// value carried over from one evaluation to the next would show.
    /// </summary>
    internal static readonly Position[] Samples =
    [
        Position.Start,
        Position.Parse("25x1 3x2 9x7 / 20x1 1x4 5x6"),
        Position.Parse("1x4 / 6x14 25x1"),
    ];

    [Fact]
    public void A_small_hand_set_network_gives_the_values_worked_out_by_hand()
    {
        // Two hidden units on the opening: the first sees the mover's 6 point past three checkers (1.0),
        // the second the opponent's 13 point past three (1.0) and its empty tray.
        var network = new Network(2);
        // Inputs run four to a point, so this is the fourth unit of point 6 in the first hidden
        // unit's row.
        network.HiddenWeights[(6 - 1) * 4 + 3] = 1.5f;
        network.HiddenBiases[0] = -0.5f;
        // The second unit's row starts after a full set of inputs, and the opponent's block starts
        // SideCount into it.
        network.HiddenWeights[BoardInputs.Count + BoardInputs.SideCount + (13 - 1) * 4 + 3] = 0.5f;
        // This is the last input of the row. It must be zero on the opening, or h1 would not be
        // s(0.5).
        network.HiddenWeights[BoardInputs.Count + BoardInputs.Count - 1] = 2f;
        network.OutputWeights[Network.Win * 2] = 2f;
        network.OutputWeights[Network.Win * 2 + 1] = -1f;
        network.OutputBiases[Network.Win] = 0.25f;
        network.OutputWeights[Network.LoseGammon * 2 + 1] = 3f;
        network.OutputBiases[Network.LoseGammon] = -2f;
        var outputs = new float[Network.OutputCount];

        network.Evaluate(Position.Start, outputs);

        // h0 = s(1.0) = 0.7310586, h1 = s(0.5) = 0.6224593;
        // win = s(2 h0 - h1 + 0.25) = 0.7483173, lose gammon = s(3 h1 - 2) = 0.4668930, the rest s(0).
        float[] expected = [0.7483173f, 0.5f, 0.5f, 0.4668930f, 0.5f];
        for (var output = 0; output < Network.OutputCount; output++)
        {
            Assert.Equal(expected[output], outputs[output], 1e-6f);
        }

        // Twice the win chance less 1, plus both win extras, less both loss extras: 0.4966346 +
        // 0.5 + 0.5 - 0.4668930 - 0.5.
        Assert.Equal(0.5297416f, Network.Equity(outputs), 1e-6f);
    }

    /// <summary>
    /// The chances are cumulative: a backgammon also counts as a gammon and a win, so three ones
    /// give 3. The loss chance is 1 less the win chance, which is why all zeros give -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 0f, 0f, 0f }, 1f)]
    [InlineData(new[] { 1f, 1f, 0f, 0f, 0f }, 2f)]
    [InlineData(new[] { 1f, 1f, 1f, 0f, 0f }, 3f)]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 0f }, -1f)]
    [InlineData(new[] { 0f, 0f, 0f, 1f, 1f }, -3f)]
    [InlineData(new[] { 0.5f, 0.1f, 0f, 0.1f, 0f }, 0f)]
    public void Equity_counts_a_gammon_two_and_a_backgammon_three(float[] outputs, float equity)
    {
        Assert.Equal(equity, Network.Equity(outputs), 1e-6f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_small_weights_and_another_seed_others()
    {
        var first = new Network(80, seed: 7);
        var again = new Network(80, seed: 7);
        var other = new Network(80, seed: 8);

        Assert.Equal(first.Parameters.ToArray(), again.Parameters.ToArray());
        Assert.NotEqual(first.Parameters.ToArray(), other.Parameters.ToArray());
        Assert.All(first.Parameters.ToArray(), weight => Assert.InRange(weight, -0.12f, 0.12f));
        // All-zero weights would pass the range check, so each layer must also hold some weight
        // that is not zero.
        Assert.Contains(first.HiddenWeights.ToArray(), weight => weight != 0f);
        Assert.Contains(first.OutputWeights.ToArray(), weight => weight != 0f);
    }

    [Fact]
    public void An_evaluation_does_not_depend_on_the_one_before()
    {
        var network = new Network(64, seed: 3);

        var alone = Outputs(network, Samples[1]);
        Outputs(network, Samples[0]);
        Outputs(network, Samples[2]);

        Assert.Equal(alone, Outputs(network, Samples[1]));
        // A network that ignored its position would pass the line above; this rules it out.
        Assert.NotEqual(alone, Outputs(network, Samples[0]));
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        var network = new Network(128, seed: 1);
        Span<float> outputs = stackalloc float[Network.OutputCount];
        // A first pass over the samples keeps one-time start-up allocations out of the measured
        // loop.
        foreach (var position in Samples)
        {
            network.Evaluate(position, outputs);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++)
        {
            network.Evaluate(Samples[i % Samples.Length], outputs);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Repeats one position 300 times, enough to bring each output within 0.02 of its target.
    /// </summary>
    [Fact]
    public void Learning_pulls_the_outputs_towards_the_targets_and_a_clone_keeps_its_own()
    {
        var network = new Network(16, seed: 9);
        var before = network.Clone();
        float[] target = [0.3f, 0.1f, 0.02f, 0.2f, 0.05f];

        for (var step = 0; step < 300; step++)
        {
            network.Learn(Samples[1], target, 0.5f);
        }

        var outputs = Outputs(network, Samples[1]);
        for (var output = 0; output < Network.OutputCount; output++)
        {
            Assert.Equal(target[output], outputs[output], 0.02f);
        }

        Assert.NotEqual(Outputs(before, Samples[1]), outputs);
        // A fresh network from the same seed stands for the state before learning, so an exact
        // match shows the clone shares no weights with the trained one.
        Assert.Equal(Outputs(new Network(16, seed: 9), Samples[1]), Outputs(before, Samples[1]));
    }

    /// <summary>
    /// Returns a new array per call, so earlier results can be kept and compared with later ones.
    /// </summary>
    internal static float[] Outputs(Network network, Position position)
    {
        var outputs = new float[Network.OutputCount];
        network.Evaluate(position, outputs);
        return outputs;
    }
}
