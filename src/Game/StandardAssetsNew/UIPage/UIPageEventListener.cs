/*
 * Subscribes to six events of one page while the component is enabled and passes each on to a
 * wired event of its own. OnBuilt settles which page that is, OnEnable adds six delegates to it,
 * and OnDisable takes the same six off. The page in rootPage must stay the same in between, since
 * the removal goes to whatever page the field holds then.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Relays the focus, show and hide events of <see cref="rootPage"/> (the nearest page above it when none is
/// set) to events of its own, so a component anywhere under a page can be wired to them while it is enabled.
/// </summary>
public class UIPageEventListener : Component
{
    public UIPage? rootPage;
    public WiredEvent OnPageFocusHandler = new();
    public WiredEvent OnPageLostFocusHandler = new();
    public WiredEvent OnPageShowStartHander = new();
    public WiredEvent OnPageShowFinishedHander = new();
    public WiredEvent OnPageHideStartHander = new();
    public WiredEvent OnPageHideFinishedHander = new();
    public WiredEvent OnEnabledHandler = new();
    public WiredEvent OnDisabledHandler = new();
    public bool isFailedConfig;

    /// <summary>
    /// Created on the first enabling and reused, so OnDisable hands back the very delegates that
    /// OnEnable added.
    /// </summary>
    private Action? _focus, _lostFocus, _showStart, _showFinished, _hideStart, _hideFinished;

    protected override void OnBuilt()
    {
        // Runs before the check, so a page found here is already in the field when the component
        // is validated.
        rootPage ??= FindPageAbove();
        isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);
    }

    protected override void OnEnable()
    {
        if (isFailedConfig || rootPage == null) return;
        _focus ??= OnPageFocusHandler.Invoke;
        _lostFocus ??= OnPageLostFocusHandler.Invoke;
        _showStart ??= OnPageShowStartHander.Invoke;
        _showFinished ??= OnPageShowFinishedHander.Invoke;
        _hideStart ??= OnPageHideStartHander.Invoke;
        _hideFinished ??= OnPageHideFinishedHander.Invoke;
        rootPage.OnFocusHandler.Add(_focus);
        rootPage.OnLostFocusHandler.Add(_lostFocus);
        rootPage.OnShowStart.Add(_showStart);
        rootPage.OnShowFinshed.Add(_showFinished);
        rootPage.OnHideStart.Add(_hideStart);
        rootPage.OnHideFinished.Add(_hideFinished);
        // Raised after the subscriptions, so page events that a wired reaction sets off are
        // already relayed.
        OnEnabledHandler.Invoke();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        // The six delegates are set together in OnEnable, so a non-null _focus vouches for the
        // other five, which the ! marks below rely on.
        if (rootPage != null && _focus != null)
        {
            rootPage.OnFocusHandler.Remove(_focus);
            rootPage.OnLostFocusHandler.Remove(_lostFocus!);
            rootPage.OnShowStart.Remove(_showStart!);
            rootPage.OnShowFinshed.Remove(_showFinished!);
            rootPage.OnHideStart.Remove(_hideStart!);
            rootPage.OnHideFinished.Remove(_hideFinished!);
        }
        OnDisabledHandler.Invoke();
    }

    private UIPage? FindPageAbove()
    {
        // Starts at the component's own object, so a page there wins over one further up.
        for (Transform? t = Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<UIPage>() is { } page) return page;
        return null;
    }
}
