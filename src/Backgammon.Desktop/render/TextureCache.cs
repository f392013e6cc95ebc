using Raylib_cs;
using GameTexture = Backgammon.Platform.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Backgammon.Desktop;

/// <summary>
/// The game's pictures on the graphics card: each uploaded once with its smaller copies (see <see cref="MipChain"/>)
/// and smooth filtering.
/// </summary>
internal sealed class TextureCache
{
    private readonly GpuCache<GameTexture, Uploaded> cache = new(u => Raylib.UnloadTexture(u.Texture));

    /// <summary>The card's copy of a picture, uploading it when new.</summary>
    public GpuTexture Get(GameTexture texture)
    {
        if (!cache.TryGet(texture, out var uploaded))
        {
            uploaded = new Uploaded(Upload(texture));
            cache.Set(texture, uploaded);
            SetWrap(uploaded, texture.Repeat);
        }
        else if (uploaded.Repeat != texture.Repeat)
        {
            SetWrap(uploaded, texture.Repeat);
        }

        return uploaded.Texture;
    }

    /// <summary>See <see cref="GpuCache{TKey, TValue}.MarkAllUnused"/>.</summary>
    public void MarkAllUnused() => cache.MarkAllUnused();

    /// <summary>See <see cref="GpuCache{TKey, TValue}.ReleaseUnused"/>.</summary>
    public void ReleaseUnused() => cache.ReleaseUnused();

    /// <summary>Frees every picture.</summary>
    public void Clear() => cache.Clear();

    private static void SetWrap(Uploaded uploaded, bool repeat)
    {
        uploaded.Repeat = repeat;
        Raylib.SetTextureWrap(uploaded.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private static unsafe GpuTexture Upload(GameTexture texture)
    {
        var (bytes, levels) = MipChain.Of(texture.Pixels, texture.Width, texture.Height);
        GpuTexture uploaded;
        fixed (byte* pixels = bytes)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        return uploaded;
    }

    private sealed class Uploaded(GpuTexture texture)
    {
        public GpuTexture Texture { get; } = texture;

        public bool Repeat { get; set; }
    }
}
