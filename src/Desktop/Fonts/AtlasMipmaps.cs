namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// The texture bytes of a distance-field atlas with its whole mipmap chain, one byte a pixel (the distance), each
/// level the 2 × 2 mean of the one above. Made on the CPU, off the main thread: a software renderer spends a tenth
/// of a second making the chain of a 2048-pixel atlas itself.
/// </summary>
internal static class AtlasMipmaps
{
    /// <summary>The bytes of the whole chain of a <paramref name="width"/> × <paramref name="height"/> atlas, and its levels.</summary>
    public static long ChainBytes(int width, int height, out int levels)
    {
        levels = 1;
        long total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h;
            if (w == 1 && h == 1) return total;
            levels++;
        }
    }

    /// <summary>
    /// Fills the smaller levels of <paramref name="chain"/> (see <see cref="ChainBytes"/>), whose first
    /// <paramref name="width"/> × <paramref name="height"/> bytes hold the field, each from the one before it.
    /// </summary>
    public static void Build(Span<byte> chain, int width, int height)
    {
        int at = 0;
        while (width > 1 || height > 1)
        {
            int size = width * height;
            Halve(chain.Slice(at, size), width, height, chain[(at + size)..], out width, out height);
            at += size;
        }
    }

    // Each pixel the rounded mean of the 2 × 2 above it; an odd last row or column is repeated.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> half, out int halfWidth, out int halfHeight)
    {
        halfWidth = Math.Max(1, width / 2);
        halfHeight = Math.Max(1, height / 2);
        for (int y = 0; y < halfHeight; y++)
        {
            int top = Math.Min(y * 2, height - 1) * width, bottom = Math.Min(y * 2 + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(x * 2, width - 1), right = Math.Min(x * 2 + 1, width - 1);
                half[y * halfWidth + x] = (byte)((source[top + left] + source[top + right] + source[bottom + left] + source[bottom + right] + 2) / 4);
            }
        }
    }
}
