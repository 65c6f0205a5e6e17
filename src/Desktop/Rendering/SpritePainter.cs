using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Rendering;

/// <summary>Draws a sprite (or a plain colour without one) into a frame: stretched, nine-sliced, cut off from the left, or as a fill fan.</summary>
internal sealed class SpritePainter(TextureCache textures)
{
    /// <summary>The sprite stretched over the frame, shown from the left edge up to <paramref name="fillX"/>.</summary>
    public void Simple(in SurfaceFrame frame, Sprite? sprite, RlColor color, float fillX = 1f)
    {
        var uv = UvOf(sprite, out uint texture);
        float u1 = uv.Left + (uv.Right - uv.Left) * fillX;
        QuadPainter.Patch(texture, color, frame, 0f, 0f, fillX, 1f, uv.Left, uv.Bottom, u1, uv.Top);
    }

    /// <summary>
    /// Nine slices: the sprite's borders keep their share of the frame given by <paramref name="edges"/>
    /// (left, bottom, right, top as fractions of the frame), the rest stretches; cut off at <paramref name="fillX"/>.
    /// </summary>
    public void Sliced(in SurfaceFrame frame, Sprite sprite, RlColor color, Vector4 edges, float fillX = 1f)
    {
        var uv = UvOf(sprite, out uint texture);
        float width = sprite.Texture.Width, height = sprite.Texture.Height;
        var border = sprite.Border;
        FitPair(ref edges.X, ref edges.Z);
        FitPair(ref edges.Y, ref edges.W);
        Span<float> xs = [0f, edges.X, 1f - edges.Z, 1f];
        Span<float> ys = [0f, edges.Y, 1f - edges.W, 1f];
        Span<float> us = [uv.Left, uv.Left + border.Left / width, uv.Right - border.Right / width, uv.Right];
        Span<float> vs = [uv.Bottom, uv.Bottom - border.Bottom / height, uv.Top + border.Top / height, uv.Top];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float x0 = xs[column], x1 = xs[column + 1];
                if (x0 >= fillX) break;
                float u0 = us[column], u1 = us[column + 1];
                if (x1 > fillX)
                {
                    u1 = u0 + (u1 - u0) * (fillX - x0) / (x1 - x0);
                    x1 = fillX;
                }
                QuadPainter.Patch(texture, color, frame, x0, ys[row], x1, ys[row + 1], u0, vs[row], u1, vs[row + 1]);
            }
        }
    }

    /// <summary>A triangle fan around the first point; points are fractions of the frame.</summary>
    public void Fan(in SurfaceFrame frame, Sprite? sprite, RlColor color, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return;
        var uv = UvOf(sprite, out uint texture);
        var center = points[0];
        for (int i = 1; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            QuadPainter.Triangle(texture, color,
                frame.At(center.X, center.Y), uv.At(center),
                frame.At(a.X, a.Y), uv.At(a),
                frame.At(b.X, b.Y), uv.At(b));
        }
    }

    private SpriteUv UvOf(Sprite? sprite, out uint texture)
    {
        if (sprite == null)
        {
            texture = Rlgl.GetTextureIdDefault();
            return new SpriteUv(0f, 1f, 0f, 1f);
        }
        texture = textures.Get(sprite.Texture);
        float width = sprite.Texture.Width, height = sprite.Texture.Height;
        var region = sprite.Region;
        return new SpriteUv(region.X / width, (region.X + region.Width) / width, region.Y / height, (region.Y + region.Height) / height);
    }

    // Borders wider than the frame shrink together, as far as they fit.
    private static void FitPair(ref float a, ref float b)
    {
        a = MathF.Max(0f, a);
        b = MathF.Max(0f, b);
        float sum = a + b;
        if (sum <= 1f) return;
        a /= sum;
        b /= sum;
    }

    // Texture coordinates of a sprite's region; v runs down the texture, so the top edge has the smaller v.
    private readonly record struct SpriteUv(float Left, float Right, float Top, float Bottom)
    {
        public Vector2 At(Vector2 fraction) => new(Left + (Right - Left) * fraction.X, Bottom + (Top - Bottom) * fraction.Y);
    }
}
