using System.Runtime.InteropServices;
using System.Text;

namespace Backgammon;

/// <summary>
/// Painted pictures kept in the cache folder, so that a second start loads what the first one painted. A file names
/// its picture, its size and the version of the painting code, and carries a checksum of its pixels: a file that is
/// missing, short, damaged or of another picture or version is painted again and written anew.
/// </summary>
internal sealed class PictureStore(CacheFolder? folder, int version = PictureStore.ArtVersion)
{
    /// <summary>Raise this whenever the painting of any picture changes, so that pictures kept from before are painted again.</summary>
    public const int ArtVersion = 1;

    private static readonly byte[] Magic = "BGPICT"u8.ToArray();

    /// <summary>The store of the host that runs now; without a cache folder (tests) every picture is painted.</summary>
    public static PictureStore OfHost() => new(PlatformServices.Current?.Cache);

    /// <summary>Fills <paramref name="pixels"/> with the picture kept under <paramref name="name"/> at this size, or with <paramref name="paint"/> and keeps it.</summary>
    public void Fill(string name, int width, int height, byte[] pixels, Action<byte[]> paint)
    {
        if (folder == null)
        {
            paint(pixels);
            return;
        }

        var file = FileName(name, width, height);
        var header = Header(name, width, height);
        if (folder.Read(file) is { } kept && Holds(kept, header, pixels.Length))
        {
            kept.AsSpan(header.Length + sizeof(ulong)).CopyTo(pixels);
            return;
        }

        paint(pixels);
        folder.Write(file, stream =>
        {
            stream.Write(header);
            stream.Write(BitConverter.GetBytes(Checksum(pixels)));
            stream.Write(pixels);
        });
    }

    /// <summary>A plain file name for the picture: its name in lower case with anything but letters and digits as dashes.</summary>
    private string FileName(string name, int width, int height) =>
        $"{string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-'))}-{width}x{height}-v{version}.picture";

    /// <summary>Whether a file holds this header, then the checksum of exactly <paramref name="length"/> bytes of pixels, then those bytes.</summary>
    private static bool Holds(byte[] file, byte[] header, int length)
    {
        if (file.Length != header.Length + sizeof(ulong) + length || !file.AsSpan(0, header.Length).SequenceEqual(header))
        {
            return false;
        }

        return BitConverter.ToUInt64(file, header.Length) == Checksum(file.AsSpan(header.Length + sizeof(ulong)));
    }

    /// <summary>What a file starts with: the mark of a kept picture, the version, the size and the full name (file names may clash).</summary>
    private byte[] Header(string name, int width, int height)
    {
        var text = Encoding.UTF8.GetBytes(name);
        var numbers = new[] { version, width, height, text.Length };
        return [.. Magic, .. MemoryMarshal.AsBytes(numbers.AsSpan()), .. text];
    }

    /// <summary>A 64-bit hash of the bytes, eight at a time: any changed word changes it.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong prime = 1099511628211UL;
        var hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
        {
            hash = (hash ^ word) * prime;
        }

        foreach (var b in bytes[(words.Length * sizeof(ulong))..])
        {
            hash = (hash ^ b) * prime;
        }

        return hash;
    }
}
