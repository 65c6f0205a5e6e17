using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Art;

/// <summary>
/// Paints antialiased shapes (see <see cref="Shapes"/>) into an RGBA picture at start-up. Coordinates are pixels
/// from the top-left corner, y down, the way textures store their rows; a pixel's centre is at (x + 0.5, y + 0.5).
/// Every call blends over what is already there.
/// </summary>
public sealed class ArtPainter
{
    // Premultiplied, so blending and the final edge colours come out right. A row an array: small arrays are
    // collected and their memory reused at once, where one large one a picture would stay in the process.
    private readonly Vector4[][] _rows;

    /// <summary>A transparent picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public ArtPainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _rows = new Vector4[height][];
        for (int y = 0; y < height; y++) _rows[y] = new Vector4[width];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the shape with one colour.</summary>
    public void Fill(SignedDistance shape, Color color) => FillGradient(shape, color, color, 0f, Height);

    /// <summary>Fills the shape with a vertical gradient: <paramref name="top"/> at <paramref name="topY"/> to <paramref name="bottom"/> at <paramref name="bottomY"/>.</summary>
    public void FillGradient(SignedDistance shape, Color top, Color bottom, float topY, float bottomY)
    {
        float span = MathF.Max(bottomY - topY, 1e-3f);
        for (int y = 0; y < Height; y++)
        {
            var color = Color.Lerp(top, bottom, (y + 0.5f - topY) / span);
            for (int x = 0; x < Width; x++)
                Blend(x, y, color, Coverage(shape(Centre(x, y))));
        }
    }

    /// <summary>Paints a band of <paramref name="width"/> pixels along the inside of the shape's edge.</summary>
    public void Border(SignedDistance shape, float width, Color color) => Fill(Shapes.InnerBand(shape, width), color);

    /// <summary>
    /// Shades the inside of the shape near its edge, fading out over <paramref name="depth"/> pixels. An
    /// <paramref name="offset"/> throws the shade to one side: (0, 8) gives the sunk look of a top inner shadow.
    /// </summary>
    public void InnerShade(SignedDistance shape, float depth, Color color, Vector2 offset = default)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var p = Centre(x, y);
            float inside = Coverage(shape(p));
            if (inside > 0f) Blend(x, y, color, inside * (1f - SmoothStep(0f, depth, -shape(p - offset))));
        }
    }

    /// <summary>A soft copy of the shape moved by <paramref name="offset"/>, blurred over <paramref name="softness"/> pixels each side of its edge.</summary>
    public void Shadow(SignedDistance shape, Vector2 offset, float softness, Color color)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
            Blend(x, y, color, 1f - SmoothStep(-softness, softness, shape(Centre(x, y) - offset)));
    }

    /// <summary>The picture as a texture (straight alpha).</summary>
    public Texture ToTexture(string name)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < rgba.Length / 4; i++)
        {
            int x = i % Width, y = i / Width;
            var p = _rows[y][x];
            // Fully transparent pixels take their neighbours' colour so filtering does not pull a dark fringe in.
            var colour = p.W > 0f ? p / p.W : NeighbourColour(x, y);
            rgba[i * 4] = ToByte(colour.X);
            rgba[i * 4 + 1] = ToByte(colour.Y);
            rgba[i * 4 + 2] = ToByte(colour.Z);
            rgba[i * 4 + 3] = ToByte(p.W);
        }
        return new Texture(name, Width, Height, rgba);
    }

    /// <summary>The picture as a sprite of the whole texture, 100 pixels per unit, with an optional slicing border.</summary>
    public Sprite ToSprite(string name, SpriteBorder border = default) => new(name, ToTexture(name), border: border);

    private static Vector2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    // One pixel of antialiasing across the edge.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        float a = color.A * coverage;
        if (a <= 0f) return;
        ref var dst = ref _rows[y][x];
        dst = new Vector4(color.R * a, color.G * a, color.B * a, a) + dst * (1f - a);
    }

    private Vector4 NeighbourColour(int x, int y)
    {
        var sum = Vector4.Zero;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
            sum += _rows[ny][nx];
        }
        return sum.W > 0f ? sum / sum.W : Vector4.One;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
