/*
 * Checks that PictureStore paints a picture once, keeps it in a folder and loads it afterwards
 * only if the file is intact and matches the request. A run is imitated by a new PictureStore over
 * the same temporary folder, so the picture can pass between runs only through the disk. Fill
 * hands the store a buffer and a Painter's callback; the painter's count then tells whether the
 * picture was painted or loaded, and its Shift tells whose picture it is.
 */
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Scenes.Art;

public class PictureStoreTests
{
    /// <summary>
    /// Width and height differ on purpose for the tests: 3 by 2 and 2 by 3 both take 24 bytes, so a
    /// swapped size cannot be noticed from the data length alone.
    /// </summary>
    private const int Width = 3;
    private const int Height = 2;

    /// <summary>A small picture whose every byte differs, painted with a count of the times it was painted.</summary>
    private sealed class Painter
    {
        public int Paints { get; private set; }

        /// <summary>
        /// Painters with different shifts give different bytes, so a test can tell a stale picture
        /// from a fresh one.
        /// </summary>
        public byte Shift { get; init; }

        public void Paint(byte[] pixels)
        {
            Paints++;
            for (var i = 0; i < pixels.Length; i++)
            {
                // The cast wraps at 256: byte 0 is 3 and byte 15 is 258, stored as 2. As 17 is
                // odd, no value repeats within 256 bytes.
                pixels[i] = (byte)(17 * i + 3 + Shift);
            }
        }

        public byte[] Expected()
        {
            var pixels = new byte[Width * Height * 4];
            // A separate painter does the work so that asking for the expected bytes does not
            // raise this one's Paints.
            new Painter { Shift = Shift }.Paint(pixels);
            return pixels;
        }
    }

    private static byte[] Fill(PictureStore store, Painter painter, string name = "Frame 1", int width = Width, int height = Height)
    {
        var pixels = new byte[width * height * 4];
        store.Fill(name, width, height, pixels, painter.Paint);
        return pixels;
    }

    [Fact]
    public void A_picture_painted_once_is_loaded_by_the_next_run_as_it_was_painted()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        var first = new Painter();
        Fill(new PictureStore(new CacheFolder(dir.Path, log)), first);

        // The second painter would give other bytes, so equality with the first painter's picture
        // shows that the file was really used.
        var next = new Painter { Shift = 1 };
        var loaded = Fill(new PictureStore(new CacheFolder(dir.Path, log)), next);

        Assert.Equal(1, first.Paints);
        Assert.Equal(0, next.Paints);
        Assert.Equal(first.Expected(), loaded);
        Assert.Single(Directory.GetFiles(dir.Path));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string> Damages => new() { "empty", "header only", "last byte cut off", "a byte more", "a pixel changed", "the size changed", "not a picture" };

    private static byte[] Damage(byte[] file, string how)
    {
        switch (how)
        {
            case "empty":
                return [];
            case "header only":
                // Takes off 32 bytes, 24 of pixels and 8 for a ulong, leaving what the file holds
                // besides them.
                return file[..^(Width * Height * 4 + sizeof(ulong))];
            case "last byte cut off":
                return file[..^1];
            case "a byte more":
                return [.. file, 0];
            case "a pixel changed":
                // One flipped bit leaves the length as it was, so the damage can be noticed only
                // from the content.
                file[^5] ^= 0x10;
                return file;
            case "the size changed":
                // The width, just after the mark and the version.
                file[10] ^= 1;
                return file;
            default:
                return "This file was put here by something else."u8.ToArray();
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_painted_again_and_written_anew(string how)
    {
        using var dir = new TempFolder();
        var cache = new CacheFolder(dir.Path, new CapturingLog());
        // The file is first written with Shift 1 and repainted with Shift 0, so returning the old
        // picture would fail the comparison.
        Fill(new PictureStore(cache), new Painter { Shift = 1 });
        var file = Assert.Single(Directory.GetFiles(dir.Path));
        File.WriteAllBytes(file, Damage(File.ReadAllBytes(file), how));

        var again = new Painter();
        var pixels = Fill(new PictureStore(cache), again);
        // A third store shows that the repair reached the disk: it must load the repainted picture
        // without calling its painter.
        var after = new Painter();
        var reloaded = Fill(new PictureStore(cache), after);

        Assert.Equal(1, again.Paints);
        Assert.Equal(again.Expected(), pixels);
        Assert.Equal(0, after.Paints);
        Assert.Equal(again.Expected(), reloaded);
    }

    [Theory]
    // what the second run asks for differs from what the first kept in: the version of the painting, the name (also
    // one that makes the same file name), the size
    [InlineData(PictureStore.ArtVersion + 1, "Frame 1", Width, Height)]
    [InlineData(PictureStore.ArtVersion, "Frame 2", Width, Height)]
    [InlineData(PictureStore.ArtVersion, "frame-1", Width, Height)]
    [InlineData(PictureStore.ArtVersion, "Frame 1", Height, Width)]
    [InlineData(PictureStore.ArtVersion, "Frame 1", Width, Height + 1)]
    public void A_picture_is_taken_only_for_the_same_name_size_and_version_of_the_painting(int version, string name, int width, int height)
    {
        using var dir = new TempFolder();
        var cache = new CacheFolder(dir.Path, new CapturingLog());
        Fill(new PictureStore(cache), new Painter { Shift = 1 });

        var other = new Painter();
        // For "frame-1" the file name is the same as for "Frame 1", so the store has to tell the
        // two apart by more than the file name. In each case one paint means the kept picture was
        // turned down.
        Fill(new PictureStore(cache, version), other, name, width, height);

        Assert.Equal(1, other.Paints);
    }
}
