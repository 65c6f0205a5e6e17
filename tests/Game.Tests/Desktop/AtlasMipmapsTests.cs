/*
 * Checks the size, level count and bytes of a mipmap chain packed into one array, where Build
 * fills the smaller levels in behind the field.
 */
using ToyHeap.Desktop.Fonts;

namespace ToyHeap.Game.Tests.Desktop;

public class AtlasMipmapsTests
{
    /// <summary>
    /// In the 4 by 2 case 0, 4, 255 and 255 average 128.5, stored as 129, and 8, 12, 0 and 1 give
    /// 5; these two then give 67.
    /// </summary>
    [Theory]
    // width, height, field (rows from the top), every level one after the other
    [InlineData(4, 2, new byte[] { 0, 4, 8, 12, 255, 255, 0, 1 }, new byte[] { 0, 4, 8, 12, 255, 255, 0, 1, 129, 5, 67 })]
    [InlineData(3, 1, new byte[] { 10, 20, 200 }, new byte[] { 10, 20, 200, 15 })]
    [InlineData(1, 1, new byte[] { 77 }, new byte[] { 77 })]
    public void Each_level_is_the_rounded_mean_of_two_by_two_above_it_down_to_one_pixel(int width, int height, byte[] field, byte[] chain)
    {
        long length = AtlasMipmaps.ChainBytes(width, height, out int levels);
        int expectedLevels = 1 + (int)Math.Log2(Math.Max(width, height));
        Assert.Equal(expectedLevels, levels);
        Assert.Equal(chain.Length, length);
        var pixels = new byte[length];
        field.CopyTo(pixels, 0);
        AtlasMipmaps.Build(pixels, width, height);
        Assert.Equal(chain, pixels);
    }
}
