using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Shows a shared float (clamped to 0..1) as the width or height of a sliced sprite, shrinking it towards the
/// anchored edge: <see cref="AnchorType.Left"/> keeps the left edge in place, <see cref="AnchorType.Bottom"/> the
/// bottom edge, and so on; an anchor of the other dimension, or <see cref="AnchorType.Center"/>, keeps the centre.
/// The full size and place are the sprite's when first enabled, so later enables do not shrink the bar further.
/// </summary>
public class FloatVariableToSpriteFillAmount : ConfiguredComponent
{
    /// <summary>Which side of the sprite follows the value.</summary>
    public enum Dimension
    {
        Width = 0,
        Height = 1,
    }

    /// <summary>The edge that stays in place.</summary>
    public enum AnchorType
    {
        Center = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
    }

    public SpriteRenderer? targetSprite;
    public FloatVariable? valueToFollowVar;
    public Dimension selectDimension;
    public AnchorType anchorType;

    private Vector2 _defaultSize;
    private Vector3 _defaultLocalPosition;
    private bool _hasDefaultPose;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        valueToFollowVar!.OnValueChangedHandler += OnValueChanged;
        targetSprite!.DrawMode = SpriteDrawMode.Sliced;
        if (!_hasDefaultPose)
        {
            _defaultSize = targetSprite.Size;
            _defaultLocalPosition = targetSprite.Transform.LocalPosition;
            _hasDefaultPose = true;
        }
        OnValueChanged();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        valueToFollowVar!.OnValueChangedHandler -= OnValueChanged;
    }

    public void OnValueChanged()
    {
        float ratio = Math.Clamp(valueToFollowVar!.Value, 0f, 1f);
        if (selectDimension == Dimension.Width) AdjustPositionForHorizontal(ratio);
        else AdjustPositionForVertical(ratio);
    }

    private void AdjustPositionForHorizontal(float ratio)
    {
        var (width, x) = Shrink(_defaultSize.X, _defaultLocalPosition.X, ratio, AnchorType.Left, AnchorType.Right);
        Apply(_defaultSize with { X = width }, _defaultLocalPosition with { X = x });
    }

    private void AdjustPositionForVertical(float ratio)
    {
        var (height, y) = Shrink(_defaultSize.Y, _defaultLocalPosition.Y, ratio, AnchorType.Bottom, AnchorType.Top);
        Apply(_defaultSize with { Y = height }, _defaultLocalPosition with { Y = y });
    }

    // Along one axis: the shrunk size and the centre that keeps the anchored edge where it was.
    private (float Size, float Centre) Shrink(float fullSize, float centre, float ratio, AnchorType lowEdge, AnchorType highEdge)
    {
        float size = fullSize * ratio;
        float half = (fullSize - size) / 2f;
        if (anchorType == lowEdge) return (size, centre - half);
        if (anchorType == highEdge) return (size, centre + half);
        return (size, centre);
    }

    private void Apply(Vector2 size, Vector3 localPosition)
    {
        targetSprite!.Size = size;
        targetSprite.Transform.LocalPosition = localPosition;
    }
}
