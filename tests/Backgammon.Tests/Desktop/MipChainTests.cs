using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(128, 512, 10)]
    [InlineData(1024, 576, 11)]
    [InlineData(3, 1, 2)]
    public void Every_level_down_to_one_pixel_is_there_one_after_the_other(int width, int height, int levels)
    {
        var (bytes, count) = MipChain.Of(new byte[width * height * 4], width, height);

        Assert.Equal(levels, count);
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expected += w * h * 4;
        }

        Assert.Equal(expected, bytes.Length);
    }

    [Fact]
    public void A_level_averages_the_four_pixels_above_it_and_keeps_the_picture_itself()
    {
        // A 2x2 picture: red, green / blue, clear. The level below is one pixel, the rounded mean of each channel.
        byte[] picture = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0];

        var (bytes, _) = MipChain.Of(picture, 2, 2);

        Assert.Equal(picture, bytes[..16]);
        Assert.Equal(new byte[] { 64, 64, 64, 191 }, bytes[16..]);
    }

    [Fact]
    public void A_side_of_one_pixel_is_averaged_with_itself()
    {
        // 4x1: the next level is 2x1, each pixel the mean of a pair along the row.
        byte[] picture = [0, 0, 0, 0, 100, 100, 100, 100, 200, 200, 200, 200, 40, 40, 40, 40];

        var (bytes, _) = MipChain.Of(picture, 4, 1);

        Assert.Equal(new byte[] { 50, 50, 50, 50, 120, 120, 120, 120, 85, 85, 85, 85 }, bytes[16..]);
    }
}
