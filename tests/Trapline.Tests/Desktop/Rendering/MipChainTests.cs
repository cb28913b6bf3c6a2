/*
 * Checks the building of a texture's smaller copies, which are stored one after another in a
 * single array of four bytes per texel. The tests cover the number of levels and their total size,
 * the averaging from each level to the next, and the input that is refused.
 */
using Trapline.Desktop.Rendering;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(32, 32, 6)]
    [InlineData(64, 16, 7)] // the short side stays at 1 texel while the long one halves on
    [InlineData(1, 1, 1)]
    public void Levels_RunDownToOneTexel_OneAfterAnother(int width, int height, int count)
    {
        var (levels, made) = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(count, made);
        int bytes = 0;
        // For 32 x 32 the levels hold 1024 + 256 + 64 + 16 + 4 + 1 = 1365 texels, so 5460 bytes.
        for (int w = width, h = height, i = 0; i < count; i++, w = Math.Max(w / 2, 1), h = Math.Max(h / 2, 1)) bytes += w * h * 4;
        Assert.Equal(bytes, levels.Length);
    }

    [Fact]
    public void EachTexel_IsTheRoundedAverageOfTheFourAbove_ChannelByChannel()
    {
        // A 4 x 2 image: the left 2 x 2 block holds one pattern, the right another.
        byte[] image =
        [
            0, 10, 255, 255, 1, 20, 255, 0, /**/ 9, 9, 9, 9, 9, 9, 9, 9,
            0, 30, 255, 255, 2, 40, 254, 0, /**/ 9, 9, 9, 9, 0, 0, 0, 0,
        ];

        var (levels, count) = MipChain.Build(image, 4, 2);

        Assert.Equal(3, count);
        Assert.Equal(image, levels[..32]);
        // The left block's red is 3 / 4 = 0.75, rounded to 1, and its alpha 510 / 4 = 127.5,
        // rounded up to 128.
        Assert.Equal(new byte[] { 1, 25, 255, 128, 7, 7, 7, 7 }, levels[32..40]);
        // Made from the rounded level above, not from the image: alpha is (128 + 7) / 2 = 67.5, so
        // 68, where all eight texels averaged at once would give 67.
        Assert.Equal(new byte[] { 4, 16, 131, 68 }, levels[40..44]);
    }

    [Theory]
    [InlineData(48, 32, 48 * 32 * 4)]
    [InlineData(32, 32, 100)]
    public void ASideThatIsNoPowerOfTwo_OrPixelsOfAnotherSize_AreRefused(int width, int height, int bytes) =>
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[bytes], width, height));
}
