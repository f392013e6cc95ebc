/*
 * Checks the network weights file by writing a network to memory and reading it back, whole or
 * damaged. A file is a 20-byte header, the parameters as 4-byte floats and a 4-byte checksum, all
 * little-endian. Damaged starts from a good file and spoils one thing, and the reader's message
 * must name that very thing. The helpers differ in whether they renew the checksum, which decides
 * which of the reader's checks is reached.
 */
using System.Buffers.Binary;
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class WeightsFileTests
{
    private const int Hidden = 100;
    /// <summary>
    /// Four bytes of magic, then four 4-byte integers: version at 4, inputs at 8, hidden units at
    /// 12, outputs at 16.
    /// </summary>
    private const int FirstWeightAt = 20;

    [Fact]
    public void A_written_network_reads_back_with_exactly_the_same_outputs()
    {
        var network = new Network(Hidden, seed: 11);
        var bytes = FileOf(network);

        var read = WeightsFile.Read(new MemoryStream(bytes));

        // Header, four bytes a parameter, and the checksum, with nothing in between.
        Assert.Equal(FirstWeightAt + 4 * Network.ParameterCount(Hidden) + 4, bytes.Length);
        Assert.InRange(bytes.Length, 50_000, 200_000);
        Assert.Equal(Hidden, read.HiddenCount);
        Assert.Equal(network.Parameters.ToArray(), read.Parameters.ToArray());
        foreach (var position in NetworkTests.Samples)
        {
            Assert.Equal(NetworkTests.Outputs(network, position), NetworkTests.Outputs(read, position));
        }
    }

    /// <summary>
    /// A file can be wrong in several ways at once, so the rows also fix which complaint comes
    /// first: a changed header count leaves the checksum stale, yet the count must be named. The
    /// NaN row's byte 28 is 20 + 4 * 2, the third parameter.
    /// </summary>
    [Theory]
    [InlineData("empty", "too short: it ends inside its header")]
    [InlineData("cut in the header", "too short: it ends inside its header")]
    [InlineData("cut in the weights", "too short: it ends inside its weights")]
    [InlineData("a byte too many", "longer than")]
    [InlineData("a weight byte flipped", "checksum does not match")]
    [InlineData("the checksum flipped", "checksum does not match")]
    [InlineData("wrong magic", "does not start with \"BGNW\"")]
    [InlineData("wrong version", "format version 2; this engine reads version 1")]
    // A file of the earlier encoding, before the pip counts and shots were inputs.
    [InlineData("wrong input count", "for 196 inputs and 5 outputs; this engine has")]
    [InlineData("wrong output count", "inputs and 3 outputs")]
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

    /// <summary>
    /// Training can't be resumed from a NaN or an infinity, so the writer has to refuse what the
    /// reader would refuse, and say which parameter it is.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_network_gone_non_finite_is_not_written(float value)
    {
        var network = new Network(4, seed: 5);
        network.OutputWeights[3] = value;
        var stream = new MemoryStream();

        var error = Assert.Throws<ArgumentException>(() => WeightsFile.Write(stream, network));

        // The output weights come after the four hidden units' weights and biases.
        Assert.Contains($"parameter {4 * (BoardInputs.Count + 1) + 3} is", error.Message);
        // Nothing may reach the stream before the check has passed, or a refused write would leave
        // half a file behind.
        Assert.Equal(0, stream.Length);
    }

    private static byte[] Damaged(string damage)
    {
        // Built anew on each call, so the cases may change the array in place.
        var good = FileOf(new Network(4, seed: 5));
        switch (damage)
        {
            case "empty": return [];
            case "cut in the header": return good[..10];
            // Nine bytes take away the checksum and five bytes of weights, so the file ends in the
            // middle of a value.
            case "cut in the weights": return good[..(good.Length - 9)];
            case "a byte too many": return [.. good, 0];
            // Byte 40 is the lowest byte of the eleventh weight. Flipping a bit there changes only
            // the fraction, so the value stays finite and only the checksum can tell.
            case "a weight byte flipped": good[FirstWeightAt + 40] ^= 0x10; return good;
            case "the checksum flipped": good[^1] ^= 0x01; return good;
            case "wrong magic": good[0] = (byte)'X'; return good;
            case "wrong version": return WithInt(good, 4, 2);
            case "wrong input count": return WithInt(good, 8, 196);
            case "no hidden units": return WithInt(good, 12, 0);
            case "too many hidden units": return WithInt(good, 12, 100_000);
            case "wrong output count": return WithInt(good, 16, 3);
            case "a NaN weight": return WithFloat(good, FirstWeightAt + 4 * 2, float.NaN);
            // Eight bytes from the end is the last parameter, just ahead of the checksum.
            case "an infinite bias": return WithFloat(good, good.Length - 8, float.PositiveInfinity);
            default: throw new ArgumentException(damage);
        }
    }

    /// <summary>
    /// The checksum is left as it was, so these cases pass only if the header is judged before it.
    /// </summary>
    private static byte[] WithInt(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    // The checksum is made right again, so only the value is wrong. FNV-1a is worked here from its
    // definition rather than borrowed, which also pins the format's checksum.
    private static byte[] WithFloat(byte[] bytes, int at, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at), value);
        var hash = 2166136261u;
        // The checksum covers everything ahead of it, header included, but not its own four bytes.
        foreach (var b in bytes.AsSpan(0, bytes.Length - 4))
        {
            hash = (hash ^ b) * 16777619u;
        }

        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), hash);
        return bytes;
    }

    private static byte[] FileOf(Network network)
    {
        var stream = new MemoryStream();
        WeightsFile.Write(stream, network);
        return stream.ToArray();
    }
}
