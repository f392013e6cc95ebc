/*
 * Converts a network to and from one byte layout that Write and Read must keep in step: the tag at
 * byte 0, four integers at 4, 8, 12 and 16, the floats from 20, the checksum last. Write checks
 * the values, builds the whole file in memory and sends it in one call. Read works from the
 * outside in, proving the header before its hidden count sizes the buffer, then the length, the
 * checksum and finally each float. FileLength gives both directions the same size, and Checksum
 * the same hash.
 */
using System.Buffers.Binary;

namespace Backgammon.Engine;

/// <summary>
/// The evaluator's weights on disk, little-endian: the tag "BGNW", the format version, the input, hidden
/// and output counts (32-bit each), the floats of <see cref="Network.Parameters"/>, then an FNV-1a
/// checksum of every byte before it.
/// A file that does not fit this engine is refused with an <see cref="InvalidDataException"/> saying why.
/// </summary>
public static class WeightsFile
{
    public const int Version = 1;

    // Far above any size worth training; it keeps a damaged header from asking for gigabytes.
    public const int MaxHiddenCount = 4096;

    private static ReadOnlySpan<byte> Magic => "BGNW"u8;
    /// <summary>
    /// Four tag bytes plus four 32-bit integers: 4 + 4 * 4 = 20.
    /// </summary>
    private const int HeaderLength = 20;
    private const int ChecksumLength = 4;

    /// <summary>Writes the network; one that has gone non-finite (a diverged training run) is refused before
    /// a byte is written, so it never replaces a good file.</summary>
    public static void Write(Stream stream, Network network)
    {
        var parameters = network.Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!float.IsFinite(parameters[i]))
            {
                throw new ArgumentException($"The network's parameter {i} is {parameters[i]}, not a finite number; it is not written.", nameof(network));
            }
        }

        var bytes = new byte[FileLength(network.HiddenCount)];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Version);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), Network.InputCount);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), network.HiddenCount);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), Network.OutputCount);
        var at = HeaderLength;
        foreach (var value in parameters)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at), value);
            at += 4;
        }

        // Here at has passed the last float, so the hash covers header and floats but not its own
        // four bytes.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), Checksum(bytes.AsSpan(0, at)));
        stream.Write(bytes);
    }

    /// <summary>
    /// Expects the stream to stand at the tag and to end right after the checksum; it is left open
    /// for the caller to dispose.
    /// </summary>
    public static Network Read(Stream stream)
    {
        var header = new byte[HeaderLength];
        ReadExactly(stream, header, "header");
        if (!header.AsSpan(0, 4).SequenceEqual(Magic))
        {
            throw new InvalidDataException("This is not a weights file: it does not start with \"BGNW\".");
        }

        var version = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4));
        if (version != Version)
        {
            throw new InvalidDataException($"The weights file has format version {version}; this engine reads version {Version}.");
        }

        var inputCount = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(8));
        var hiddenCount = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(12));
        var outputCount = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(16));
        if (inputCount != Network.InputCount || outputCount != Network.OutputCount)
        {
            throw new InvalidDataException(
                $"The weights file is for {inputCount} inputs and {outputCount} outputs; this engine has {Network.InputCount} and {Network.OutputCount}.");
        }

        // Must come before FileLength, since a negative or huge count would otherwise size the
        // array; 0 and 4097 are both refused.
        if (hiddenCount < 1 || hiddenCount > MaxHiddenCount)
        {
            throw new InvalidDataException($"The weights file has {hiddenCount} hidden units; it must have 1 to {MaxHiddenCount}.");
        }

        var bytes = new byte[FileLength(hiddenCount)];
        // The header goes back in front because the checksum covers it too, and so that offsets
        // count from the start of the file.
        header.CopyTo(bytes, 0);
        ReadExactly(stream, bytes.AsSpan(HeaderLength), "weights");
        if (stream.ReadByte() != -1)
        {
            throw new InvalidDataException($"The weights file is longer than the {bytes.Length} bytes its sizes call for.");
        }

        var checksumAt = bytes.Length - ChecksumLength;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(checksumAt)) != Checksum(bytes.AsSpan(0, checksumAt)))
        {
            throw new InvalidDataException("The weights file is damaged: its checksum does not match its contents.");
        }

        var network = new Network(hiddenCount);
        // Read relies on this being the network's own storage: the loop fills it in place and the
        // network is then returned.
        var parameters = network.Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            var at = HeaderLength + 4 * i;
            parameters[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(at));
            // A matching checksum shows only that the bytes are as written; NaN or an infinity can
            // still carry a correct one.
            if (!float.IsFinite(parameters[i]))
            {
                throw new InvalidDataException($"The weights file holds a value that is not a finite number ({parameters[i]}) at byte {at}.");
            }
        }

        return network;
    }

    /// <summary>
    /// With 1000 parameters this gives 20 + 4000 + 4 = 4024 bytes.
    /// </summary>
    private static int FileLength(int hiddenCount) =>
        HeaderLength + 4 * Network.ParameterCount(hiddenCount) + ChecksumLength;

    private static void ReadExactly(Stream stream, Span<byte> buffer, string part)
    {
        // A stream may return fewer bytes than asked, so this keeps reading until the buffer is
        // full or the stream ends; not throwing there lets the error name the part.
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read < buffer.Length)
        {
            throw new InvalidDataException($"The weights file is too short: it ends inside its {part}.");
        }
    }

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes)
        {
            // The product wraps at 32 bits, as the hash requires. Multiplying before the XOR would
            // give other values, and files already written would be refused.
            hash = (hash ^ b) * 16777619u;
        }

        return hash;
    }
}
