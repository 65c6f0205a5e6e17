namespace ToyHeap.Engine;

/// <summary>A button: a click (press and release over it while interactable) invokes <see cref="onClick"/>.</summary>
public sealed class Button : Selectable
{
    /// <summary>The calls a click makes, in order.</summary>
    public WiredEvent onClick { get; } = new();

    protected override void OnClicked() => onClick.Invoke();
}
