using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Draws a sprite in the world, in the x/y plane of its transform, facing the default camera. Sprites draw after
/// meshes, in <see cref="SortingOrder"/> and then from far to near.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Vector2? _size;
    private float _fillAmount = 1f;

    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint over the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>Drawn size in world units when sliced; until set it is the sprite's own size.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The part shown, 0 to 1, filled from the left edge.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The size drawn, in world units before the transform's scale.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.WorldSize ?? Vector2.Zero;

    protected internal override void OnEnable() => RenderingSystem.Current.Add(this);

    protected internal override void OnDisable() => RenderingSystem.Current.Remove(this);
}
