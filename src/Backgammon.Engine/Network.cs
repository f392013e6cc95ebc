using System.Numerics.Tensors;

namespace Backgammon.Engine;

/// <summary>
/// The position evaluator: <see cref="BoardInputs"/> in, one layer of sigmoid hidden units, five sigmoid
/// outputs for the mover: win, win a gammon, win a backgammon, lose a gammon, lose a backgammon
/// (each gammon chance includes the backgammons). Evaluation reuses the network's own buffers, so one
/// network serves one thread at a time.
/// </summary>
public sealed class Network
{
    public const int Win = 0;
    public const int WinGammon = 1;
    public const int WinBackgammon = 2;
    public const int LoseGammon = 3;
    public const int LoseBackgammon = 4;
    public const int OutputCount = 5;
    public const int InputCount = BoardInputs.Count;

    // Every weight and bias in one array, so the file and training can treat them as one vector.
    private readonly float[] parameters;
    private readonly float[] inputs = new float[InputCount];
    private readonly float[] hidden;
    private readonly float[] hiddenError;

    /// <summary>A network with every weight zero, for a file or a hand to fill in.</summary>
    public Network(int hiddenCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(hiddenCount, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(hiddenCount, WeightsFile.MaxHiddenCount);
        HiddenCount = hiddenCount;
        parameters = new float[ParameterCount(hiddenCount)];
        hidden = new float[hiddenCount];
        hiddenError = new float[hiddenCount];
    }

    /// <summary>A copy with its own buffers, for another thread.</summary>
    public Network Clone()
    {
        var copy = new Network(HiddenCount);
        parameters.CopyTo(copy.parameters, 0);
        return copy;
    }

    /// <summary>A network with small random weights, the same for the same seed: where training starts.</summary>
    public Network(int hiddenCount, int seed)
        : this(hiddenCount)
    {
        var random = new Random(seed);
        Fill(random, HiddenWeights, 1f / MathF.Sqrt(InputCount));
        Fill(random, OutputWeights, 1f / MathF.Sqrt(hiddenCount));
    }

    public int HiddenCount { get; }

    /// <summary>Hidden unit h's weights are the row h * InputCount .. (h + 1) * InputCount - 1.</summary>
    public Span<float> HiddenWeights => parameters.AsSpan(0, HiddenCount * InputCount);

    public Span<float> HiddenBiases => parameters.AsSpan(HiddenCount * InputCount, HiddenCount);

    /// <summary>Output o's weights are the row o * HiddenCount .. (o + 1) * HiddenCount - 1.</summary>
    public Span<float> OutputWeights => parameters.AsSpan(HiddenCount * (InputCount + 1), OutputCount * HiddenCount);

    public Span<float> OutputBiases => parameters.AsSpan(parameters.Length - OutputCount);

    /// <summary>All of the above, in that order.</summary>
    public Span<float> Parameters => parameters;

    public static int ParameterCount(int hiddenCount) =>
        hiddenCount * InputCount + hiddenCount + OutputCount * hiddenCount + OutputCount;

    /// <summary>Writes the five outputs for the position's mover.</summary>
    public void Evaluate(Position position, Span<float> outputs)
    {
        if (outputs.Length < OutputCount)
        {
            throw new ArgumentException($"The evaluator writes {OutputCount} outputs, the buffer holds {outputs.Length}.", nameof(outputs));
        }

        BoardInputs.Write(position, inputs);
        Layer(HiddenWeights, HiddenBiases, inputs, hidden);
        Layer(OutputWeights, OutputBiases, hidden, outputs[..OutputCount]);
    }

    /// <summary>One step of gradient descent that pulls the outputs for a position towards targets
    /// (squared error through the sigmoids): the learning step of self-play.</summary>
    public void Learn(Position position, ReadOnlySpan<float> targets, float rate)
    {
        Span<float> outputs = stackalloc float[OutputCount];
        Evaluate(position, outputs);
        Span<float> outputError = stackalloc float[OutputCount];
        for (var output = 0; output < OutputCount; output++)
        {
            outputError[output] = (targets[output] - outputs[output]) * outputs[output] * (1f - outputs[output]);
        }

        // The hidden units' share of the error is taken before the output weights change.
        var outputWeights = OutputWeights;
        hiddenError.AsSpan().Clear();
        for (var output = 0; output < OutputCount; output++)
        {
            TensorPrimitives.MultiplyAdd(outputWeights.Slice(output * HiddenCount, HiddenCount), outputError[output], hiddenError, hiddenError);
        }

        for (var unit = 0; unit < HiddenCount; unit++)
        {
            hiddenError[unit] *= hidden[unit] * (1f - hidden[unit]);
        }

        var outputBiases = OutputBiases;
        for (var output = 0; output < OutputCount; output++)
        {
            var row = outputWeights.Slice(output * HiddenCount, HiddenCount);
            TensorPrimitives.MultiplyAdd(hidden, rate * outputError[output], row, row);
            outputBiases[output] += rate * outputError[output];
        }

        var hiddenWeights = HiddenWeights;
        var hiddenBiases = HiddenBiases;
        for (var unit = 0; unit < HiddenCount; unit++)
        {
            var row = hiddenWeights.Slice(unit * InputCount, InputCount);
            TensorPrimitives.MultiplyAdd(inputs, rate * hiddenError[unit], row, row);
            hiddenBiases[unit] += rate * hiddenError[unit];
        }
    }

    /// <summary>The mover's expected points per game unit from the outputs: a plain win or loss counts one,
    /// a gammon two, a backgammon three.</summary>
    public static float Equity(ReadOnlySpan<float> outputs) =>
        2f * outputs[Win] - 1f
        + outputs[WinGammon] + outputs[WinBackgammon]
        - outputs[LoseGammon] - outputs[LoseBackgammon];

    private static void Layer(ReadOnlySpan<float> weights, ReadOnlySpan<float> biases, ReadOnlySpan<float> from, Span<float> to)
    {
        for (var unit = 0; unit < to.Length; unit++)
        {
            to[unit] = TensorPrimitives.Dot(weights.Slice(unit * from.Length, from.Length), from) + biases[unit];
        }

        TensorPrimitives.Sigmoid(to, to);
    }

    private static void Fill(Random random, Span<float> weights, float scale)
    {
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = (2f * random.NextSingle() - 1f) * scale;
        }
    }
}
