using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// A picture to draw: a region of a texture, the border that slicing keeps, and how many of its pixels make one
/// world unit. Immutable and shareable by images and sprite renderers.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of a texture region; the whole texture when <paramref name="region"/> is null.</summary>
    public Sprite(string name, Texture texture, TextureRegion? region = null, SpriteBorder border = default,
        float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Region = region ?? new TextureRegion(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's pixels within <see cref="Texture"/>.</summary>
    public TextureRegion Region { get; }

    /// <summary>Edges kept unstretched when drawn sliced.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Sprite pixels per world unit (100 by default).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point a sprite renderer places at its transform, as a fraction of the size from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in sprite pixels.</summary>
    public Vector2 PixelSize => new(Region.Width, Region.Height);

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    /// <inheritdoc />
    public override string ToString() => Name;
}
