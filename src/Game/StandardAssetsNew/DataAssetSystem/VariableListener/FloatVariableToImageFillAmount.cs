using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Shows a shared float as the fill of a UI image, clamped to 0..1; the fill stays when disabled.</summary>
public class FloatVariableToImageFillAmount : ConfiguredComponent
{
    public Image? targetImage;
    public FloatVariable? valueToFollowVar;

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        valueToFollowVar!.OnValueChangedHandler += OnValueChanged;
        OnValueChanged();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        valueToFollowVar!.OnValueChangedHandler -= OnValueChanged;
    }

    public void OnValueChanged() => targetImage!.FillAmount = Math.Clamp(valueToFollowVar!.Value, 0f, 1f);
}
