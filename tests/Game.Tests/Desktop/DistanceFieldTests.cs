using ToyHeap.Desktop.Fonts;

namespace ToyHeap.Game.Tests.Desktop;

public class DistanceFieldTests
{
    private const int Size = 40;
    private const float Spread = 8f;

    // A solid block over columns 10..29 and rows 10..29 (hard edges), one byte a pixel.
    private static byte[] Block()
    {
        var pixels = new byte[Size * Size];
        for (int y = 10; y < 30; y++)
            for (int x = 10; x < 30; x++) pixels[y * Size + x] = 255;
        return pixels;
    }

    [Theory]
    [InlineData(10, 20, 0.5f)]   // first pixel inside the left edge
    [InlineData(9, 20, -0.5f)]   // first pixel outside it
    [InlineData(13, 20, 3.5f)]   // deeper inside: the distance to the nearest edge
    [InlineData(5, 20, -4.5f)]   // further out
    [InlineData(6, 6, -5.157f)]  // off a corner: straight-line, not city-block, distance
    [InlineData(0, 0, -8f)]      // beyond the spread: clamped
    [InlineData(20, 20, 8f)]     // the middle of the block, beyond the spread inside
    public void Stores_the_signed_distance_to_the_edge(int x, int y, float distance)
    {
        var pixels = Block();
        DistanceField.Build(pixels, Size, Size, stride: 1, offset: 0, Spread);
        float stored = (pixels[y * Size + x] - 128f) * Spread / 128f;
        Assert.Equal(distance, stored, 0.1f);
    }

    [Fact]
    public void Writes_only_the_channel_it_is_given()
    {
        var block = Block();
        var pairs = new byte[Size * Size * 2];
        for (int i = 0; i < block.Length; i++) (pairs[2 * i], pairs[2 * i + 1]) = (77, block[i]);
        DistanceField.Build(pairs, Size, Size, stride: 2, offset: 1, Spread);
        DistanceField.Build(block, Size, Size, stride: 1, offset: 0, Spread);
        for (int i = 0; i < block.Length; i++)
        {
            Assert.Equal(77, pairs[2 * i]);
            Assert.Equal(block[i], pairs[2 * i + 1]);
        }
    }
}
