namespace ToyHeap.Engine;

/// <summary>
/// An image held in memory: 8-bit RGBA pixels, the top row first, as image files store them. Content draws its
/// art into pixel arrays at start-up; a backend uploads each texture once (keyed by <see cref="Id"/>). Immutable.
/// </summary>
public sealed class Texture
{
    private static int _lastId;
    private readonly byte[] _pixels;

    /// <summary>A texture of <paramref name="width"/> × <paramref name="height"/> pixels, copied from <paramref name="rgba"/>.</summary>
    public Texture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _lastId);
        _pixels = rgba.ToArray();
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return new Texture(name, width, height, pixels);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A number unique to this texture in the process.</summary>
    public int Id { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <inheritdoc />
    public override string ToString() => Name;
}
