using System.Buffers.Binary;
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class WeightsFileTests
{
    private const int Hidden = 100;
    private const int FirstWeightAt = 20;

    private static readonly Position[] Samples =
    [
        Position.Start,
        Position.Parse("25x1 3x2 9x7 / 20x1 1x4 5x6"),
        Position.Parse("1x4 / 6x14 25x1"),
    ];

    [Fact]
    public void A_written_network_reads_back_with_exactly_the_same_outputs()
    {
        var network = new Network(Hidden, seed: 11);
        var bytes = FileOf(network);

        var read = WeightsFile.Read(new MemoryStream(bytes));

        Assert.Equal(FirstWeightAt + 4 * Network.ParameterCount(Hidden) + 4, bytes.Length);
        Assert.InRange(bytes.Length, 50_000, 200_000);
        Assert.Equal(Hidden, read.HiddenCount);
        Assert.Equal(network.Parameters.ToArray(), read.Parameters.ToArray());
        foreach (var position in Samples)
        {
            Assert.Equal(NetworkTests.Outputs(network, position), NetworkTests.Outputs(read, position));
        }
    }

    [Theory]
    [InlineData("empty", "too short: it ends inside its header")]
    [InlineData("cut in the header", "too short: it ends inside its header")]
    [InlineData("cut in the weights", "too short: it ends inside its weights")]
    [InlineData("a byte too many", "longer than")]
    [InlineData("a weight byte flipped", "checksum does not match")]
    [InlineData("the checksum flipped", "checksum does not match")]
    [InlineData("wrong magic", "does not start with \"BGNW\"")]
    [InlineData("wrong version", "format version 2; this engine reads version 1")]
    [InlineData("wrong input count", "for 195 inputs and 5 outputs; this engine has 196 and 5")]
    [InlineData("wrong output count", "for 196 inputs and 3 outputs")]
    [InlineData("no hidden units", "0 hidden units")]
    [InlineData("too many hidden units", "100000 hidden units")]
    [InlineData("a NaN weight", "not a finite number (NaN) at byte 28")]
    [InlineData("an infinite bias", "not a finite number (Infinity)")]
    public void A_damaged_file_is_refused_saying_what_is_wrong(string damage, string message)
    {
        var bytes = Damaged(damage);

        var error = Assert.Throws<InvalidDataException>(() => WeightsFile.Read(new MemoryStream(bytes)));

        Assert.Contains(message, error.Message);
    }

    private static byte[] Damaged(string damage)
    {
        var good = FileOf(new Network(4, seed: 5));
        switch (damage)
        {
            case "empty": return [];
            case "cut in the header": return good[..10];
            case "cut in the weights": return good[..(good.Length - 9)];
            case "a byte too many": return [.. good, 0];
            case "a weight byte flipped": good[FirstWeightAt + 40] ^= 0x10; return good;
            case "the checksum flipped": good[^1] ^= 0x01; return good;
            case "wrong magic": good[0] = (byte)'X'; return good;
            case "wrong version": return WithInt(good, 4, 2);
            case "wrong input count": return WithInt(good, 8, BoardInputs.Count - 1);
            case "no hidden units": return WithInt(good, 12, 0);
            case "too many hidden units": return WithInt(good, 12, 100_000);
            case "wrong output count": return WithInt(good, 16, 3);
            case "a NaN weight": return WithParameter(2, float.NaN);
            case "an infinite bias": return WithParameter(Network.ParameterCount(4) - 1, float.PositiveInfinity);
            default: throw new ArgumentException(damage);
        }
    }

    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    // Written through the file's own writer so the checksum is right and only the value is wrong.
    private static byte[] WithParameter(int index, float value)
    {
        var network = new Network(4, seed: 5);
        network.Parameters[index] = value;
        return FileOf(network);
    }

    private static byte[] FileOf(Network network)
    {
        var stream = new MemoryStream();
        WeightsFile.Write(stream, network);
        return stream.ToArray();
    }
}
