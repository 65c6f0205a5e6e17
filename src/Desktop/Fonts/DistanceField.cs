namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Turns a coverage image (0 outside, 255 inside, anti-aliased between) into a signed distance field in place:
/// 128 on the edge, rising inside and falling outside by 128 per <c>spread</c> pixels. Exact Euclidean distances
/// (two passes of the lower envelope of parabolas), refined by the coverage of edge pixels.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    public static void Build(Span<byte> coverage, int width, int height, int stride, int offset, float spread)
    {
        int count = width * height;
        var toInside = new float[count];
        var toOutside = new float[count];
        for (int i = 0; i < count; i++)
        {
            bool inside = coverage[i * stride + offset] >= 128;
            toInside[i] = inside ? 0f : Far;
            toOutside[i] = inside ? Far : 0f;
        }
        var scratch = new Scratch(Math.Max(width, height));
        Transform(toInside, width, height, scratch);
        Transform(toOutside, width, height, scratch);
        for (int i = 0; i < count; i++)
        {
            int at = i * stride + offset;
            float a = coverage[at] / 255f;
            // Pixel centres to the nearest centre of the other side, less half a pixel; edge pixels know better.
            float distance = a >= 0.5f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
            if (a > 0f && a < 1f && MathF.Abs(distance) <= 1f) distance = a - 0.5f;
            coverage[at] = (byte)Math.Clamp(MathF.Round(128f + distance * 128f / spread), 0f, 255f);
        }
    }

    private static void Transform(float[] grid, int width, int height, Scratch scratch)
    {
        for (int x = 0; x < width; x++) Pass(grid, x, width, height, scratch);
        for (int y = 0; y < height; y++) Pass(grid, y * width, 1, width, scratch);
    }

    // One dimension: squared distances along a row or column of n cells, the first at start, step apart.
    private static void Pass(float[] grid, int start, int step, int n, Scratch s)
    {
        for (int q = 0; q < n; q++) s.F[q] = grid[start + q * step];
        int k = 0;
        s.V[0] = 0;
        s.Z[0] = double.NegativeInfinity;
        s.Z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double boundary = Meet(s, q, s.V[k]);
            while (boundary <= s.Z[k]) boundary = Meet(s, q, s.V[--k]);
            k++;
            s.V[k] = q;
            s.Z[k] = boundary;
            s.Z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (s.Z[k + 1] < q) k++;
            int v = s.V[k];
            grid[start + q * step] = (float)Math.Min(Far, (q - v) * (double)(q - v) + s.F[v]);
        }
    }

    // Where the parabolas rooted at cells q and v cross.
    private static double Meet(Scratch s, int q, int v) => (s.F[q] + (double)q * q - (s.F[v] + (double)v * v)) / (2.0 * (q - v));

    private sealed class Scratch(int n)
    {
        public readonly double[] F = new double[n];
        public readonly int[] V = new int[n];
        public readonly double[] Z = new double[n + 1];
    }
}
