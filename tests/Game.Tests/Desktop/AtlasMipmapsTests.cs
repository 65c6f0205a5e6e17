using ToyHeap.Desktop.Fonts;

namespace ToyHeap.Game.Tests.Desktop;

public class AtlasMipmapsTests
{
    [Theory]
    // width, height, field (rows from the top), the alpha of every level one after the other
    [InlineData(4, 2, new byte[] { 0, 4, 8, 12, 255, 255, 0, 1 }, new byte[] { 0, 4, 8, 12, 255, 255, 0, 1, 129, 5, 67 })]
    [InlineData(3, 1, new byte[] { 10, 20, 200 }, new byte[] { 10, 20, 200, 15 })]
    [InlineData(1, 1, new byte[] { 77 }, new byte[] { 77 })]
    public void Each_level_is_the_rounded_mean_of_two_by_two_above_it_down_to_one_pixel(int width, int height, byte[] field, byte[] alphas)
    {
        var pixels = AtlasMipmaps.Build(field, width, height, out int levels);
        int expectedLevels = 1 + (int)Math.Log2(Math.Max(width, height));
        Assert.Equal(expectedLevels, levels);
        Assert.Equal(alphas.Length * 2, pixels.Length);
        // Grey-alpha: white letters, the distance in alpha.
        Assert.All(Enumerable.Range(0, alphas.Length), i => Assert.Equal(255, pixels[i * 2]));
        Assert.Equal(alphas, Enumerable.Range(0, alphas.Length).Select(i => pixels[i * 2 + 1]));
    }
}
