namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// The texture bytes of a distance-field atlas with its whole mipmap chain, in raylib's grey-alpha layout (white,
/// the distance in alpha), each level the 2 × 2 mean of the one above. Made on the CPU, off the main thread: a
/// software renderer spends a tenth of a second making the chain of a 2048-pixel atlas itself.
/// </summary>
internal static class AtlasMipmaps
{
    public static byte[] Build(byte[] field, int width, int height, out int levels)
    {
        levels = LevelsOf(width, height);
        var pixels = new byte[BytesOf(width, height)];
        var level = field;
        int levelWidth = width, levelHeight = height, at = 0;
        for (int n = 0; ; n++)
        {
            for (int i = 0; i < level.Length; i++)
            {
                pixels[at + i * 2] = 255;
                pixels[at + i * 2 + 1] = level[i];
            }
            at += level.Length * 2;
            if (n == levels - 1) break;
            level = Halve(level, levelWidth, levelHeight, out levelWidth, out levelHeight);
        }
        return pixels;
    }

    /// <summary>The levels of the chain of an atlas of this size, down to one pixel.</summary>
    public static int LevelsOf(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) levels++;
        return levels;
    }

    /// <summary>The bytes of the whole chain of an atlas of this size.</summary>
    public static long BytesOf(int width, int height)
    {
        long total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 2;
            if (w == 1 && h == 1) return total;
        }
    }

    // Each pixel the rounded mean of the 2 × 2 above it; an odd last row or column is repeated.
    private static byte[] Halve(byte[] source, int width, int height, out int halfWidth, out int halfHeight)
    {
        halfWidth = Math.Max(1, width / 2);
        halfHeight = Math.Max(1, height / 2);
        var half = new byte[halfWidth * halfHeight];
        for (int y = 0; y < halfHeight; y++)
        {
            int top = Math.Min(y * 2, height - 1) * width, bottom = Math.Min(y * 2 + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(x * 2, width - 1), right = Math.Min(x * 2 + 1, width - 1);
                half[y * halfWidth + x] = (byte)((source[top + left] + source[top + right] + source[bottom + left] + source[bottom + right] + 2) / 4);
            }
        }
        return half;
    }
}
