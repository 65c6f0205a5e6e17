using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Fits a UI rectangle to the screen's safe area once, when created; ignored edges stay at the screen's edge.
/// A screen without size (a minimised window) leaves the anchors as they are.
/// </summary>
public class SafeAreaAdjuster : ConfiguredComponent
{
    public RectTransform? targetRect;
    public bool ignoreTop;
    public bool ignoreBottom;
    public bool ignoreLeft;
    public bool ignoreRight;

    protected override void OnBuilt()
    {
        targetRect ??= Transform as RectTransform;
        base.OnBuilt();
    }

    protected override void Awake()
    {
        if (isFailedConfig || !targetRect.IsAlive()) return;
        if (!SafeAreaAnchors.TryCompute(Screen.SafeArea, Screen.Width, Screen.Height,
                ignoreTop, ignoreBottom, ignoreLeft, ignoreRight, out var anchorMin, out var anchorMax))
            return;
        targetRect.AnchorMin = anchorMin;
        targetRect.AnchorMax = anchorMax;
    }
}
