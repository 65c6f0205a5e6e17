using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench.Showcase;

/// <summary>The showcase's pictures, drawn in code as white shapes (tinted where used) with soft edges.</summary>
internal static class ShowcaseArt
{
    /// <summary>A white rounded square whose corners a sliced image keeps: panels, pills and buttons.</summary>
    public static Sprite RoundedPanel(int radius = 32)
    {
        int size = radius * 2 + 8;
        var texture = Draw("rounded panel", size, size, (x, y) =>
        {
            var half = new Vector2(size / 2f);
            var q = Vector2.Abs(new Vector2(x, y) - half) - (half - new Vector2(radius));
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
        return new Sprite("rounded panel", texture, border: SpriteBorder.All(radius + 2));
    }

    /// <summary>A soft round shadow, darkest in the middle.</summary>
    public static Sprite SoftShadow()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            float alpha = MathF.Max(0f, 1f - d);
            Put(pixels, size, x, y, 0, alpha * alpha * (3f - 2f * alpha));
        }
        return new Sprite("soft shadow", new Texture("soft shadow", size, size, pixels), pixelsPerUnit: size);
    }

    /// <summary>A white five-pointed star.</summary>
    public static Sprite Star()
    {
        const int size = 96;
        var texture = Draw("star", size, size, (x, y) => StarDistance(new Vector2(x, y) - new Vector2(size / 2f), size * 0.47f, size * 0.2f));
        return new Sprite("star", texture, pixelsPerUnit: size);
    }

    // Distance to a star's outline (negative inside): the nearest of its ten edges, signed by a winding test.
    private static float StarDistance(Vector2 p, float outer, float inner)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Pixel rows run down, so the top point is at negative y.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    // A white shape from a signed distance in pixels (negative inside), with a one-pixel soft edge.
    private static Texture Draw(string name, int width, int height, Func<float, float, float> distance)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Put(pixels, width, x, y, 255, Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f));
        return new Texture(name, width, height, pixels);
    }

    private static void Put(byte[] pixels, int width, int x, int y, byte grey, float alpha)
    {
        int i = (y * width + x) * 4;
        pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
        pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
    }
}
