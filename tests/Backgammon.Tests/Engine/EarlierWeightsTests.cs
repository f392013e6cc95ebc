/*
 * Checks that weights saved for a smaller input layout load into a network of today's inputs. One
 * test builds such a file byte by byte, reads it through EarlierWeights and compares each block of
 * weights; the other passes a file from today's WeightsFile and expects a refusal.
 */
using System.Buffers.Binary;
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class EarlierWeightsTests
{
    private const int EarlierSide = 100;
    private const int EarlierInputs = 2 * EarlierSide;
    private const int Hidden = 3;

    [Fact]
    public void Each_earlier_weight_keeps_its_input_and_the_new_inputs_start_at_zero()
    {
        // Every earlier parameter is its own index + 1, so each one can be found again.
        var earlier = Enumerable.Range(1, Network.ParameterCount(Hidden, EarlierInputs)).Select(i => (float)i).ToArray();

        var network = EarlierWeights.Read(new MemoryStream(EarlierFile(earlier)));

        var weights = network.HiddenWeights;
        for (var unit = 0; unit < Hidden; unit++)
        {
            for (var side = 0; side < 2; side++)
            {
                // A hidden unit's row holds the mover's block, then the opponent's. Unit 1, side 1
                // starts at 200 + 100 = 300 in the earlier array, so its values are 301 to 400;
                // they must land at the head of the wider block.
                var row = weights.Slice(unit * Network.InputCount + side * BoardInputs.SideCount, BoardInputs.SideCount);
                Assert.Equal(earlier.AsSpan(unit * EarlierInputs + side * EarlierSide, EarlierSide).ToArray(), row[..EarlierSide].ToArray());
                Assert.All(row[EarlierSide..].ToArray(), weight => Assert.Equal(0f, weight));
            }
        }

        // Only the hidden weights depend on the input count, so the rest moves over unchanged from
        // a new offset, 600 in the earlier array.
        Assert.Equal(earlier[(Hidden * EarlierInputs)..], network.Parameters[(Hidden * Network.InputCount)..].ToArray());
    }

    [Fact]
    public void A_file_of_todays_inputs_is_not_taken_for_an_earlier_one()
    {
        // Writing leaves the stream at its end, so it is rewound before the read.
        var today = new MemoryStream();
        WeightsFile.Write(today, new Network(Hidden, seed: 2));
        today.Position = 0;

        var error = Assert.Throws<InvalidDataException>(() => EarlierWeights.Read(today));

        Assert.Contains($"format version {WeightsFile.Version}", error.Message);
    }

    // The earlier file as its writer laid it out: the header, the floats, the FNV-1a checksum of all before it.
    private static byte[] EarlierFile(float[] parameters)
    {
        // The 20 bytes are the 4-byte tag and four 4-byte integers; the last 4 hold the checksum.
        var bytes = new byte[20 + 4 * parameters.Length + 4];
        "BGNW"u8.CopyTo(bytes);
        int[] header = [1, EarlierInputs, Hidden, Network.OutputCount];
        for (var i = 0; i < header.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 + 4 * i), header[i]);
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(20 + 4 * i), parameters[i]);
        }

        var hash = 2166136261u;
        foreach (var b in bytes.AsSpan(0, bytes.Length - 4))
        {
            hash = (hash ^ b) * 16777619u;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), hash);
        return bytes;
    }
}
