namespace ToyHeap.Engine;

/// <summary>
/// Opacity and input flags for an object and everything under it. Nested groups combine: alphas multiply, and
/// any group that is not interactable or does not block raycasts switches that off for its whole subtree.
/// A group that does not block raycasts hides its subtree from pointer hits; one that is not interactable leaves
/// its subtree hittable (so it still blocks what lies below) but stops its buttons and toggles.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied into every element below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and toggles below accept presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether elements below can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on <paramref name="obj"/> and above it.</summary>
    public static float CombinedAlpha(SceneObject obj)
    {
        float alpha = 1f;
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group) alpha *= group._alpha;
        return alpha;
    }

    /// <summary>False when an enabled group on <paramref name="obj"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
