namespace ToyHeap.Engine;

/// <summary>
/// Base of buttons and toggles: a press that begins on it and is released over it is a click. It takes the
/// pointer's press, release and click for its subtree, so they do not reach handlers above it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Whether it accepts clicks (its own flag; canvas groups above can also switch it off).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether it looks disabled (grey) while its own <see cref="Interactable"/> flag is off.</summary>
    public bool UseDisabledLook { get; set; } = true;

    /// <summary>Scale of its drawn subtree while pressed, about its rectangle's centre; hits ignore it.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>True when it is enabled and active, its own flag is on and no canvas group above forbids interaction.</summary>
    public bool IsInteractableInHierarchy => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>True while a press that began on it is held over it and it can be clicked.</summary>
    public bool IsPressed =>
        EngineHost.CurrentOrNull?.FindSystem<InputSystem>() is { } input && input.IsPressHeldOver(SceneObject) && IsInteractableInHierarchy;

    /// <summary>
    /// True when it shows the disabled look: <see cref="UseDisabledLook"/> and its own flag off. Canvas groups
    /// that switch input off (pages while they animate) leave the look alone.
    /// </summary>
    public bool ShowsDisabledLook => UseDisabledLook && !Interactable;

    /// <summary>What to draw it as.</summary>
    public SelectableLook Look => ShowsDisabledLook ? SelectableLook.Disabled : IsPressed ? SelectableLook.Pressed : SelectableLook.Normal;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) { }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractableInHierarchy) OnClicked();
    }

    /// <summary>What a click does.</summary>
    protected abstract void OnClicked();
}
