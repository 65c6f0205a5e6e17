using System.Collections;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A page of a scene's interface: an object with a canvas (drawn or not) and a canvas group (input on or off)
/// whose elements show and hide one after another. Its controller opens and closes it; its <c>UI_</c> entry
/// points, wired to buttons and events, ask the controller. A page takes input only once its show has ended,
/// and never while another page is open over it.
/// </summary>
public partial class UIPage : Component
{
    public List<UIElementConfig> elementConfig = new();
    public ShowHideOrderType showOrder = ShowHideOrderType.Normal;
    public ShowHideOrderType hideOrder = ShowHideOrderType.Normal;

    /// <summary>Turn the canvas off when a hide has finished.</summary>
    public bool deactivePageOnHideFinished = true;

    /// <summary>Canvas and input off when the controller initialises the page.</summary>
    public bool hidePageOnInit = true;

    /// <summary>Set by the controller that lists this page.</summary>
    public UIPageController? controller;

    public WiredEvent OnInitPageHandler = new();
    public WiredEvent OnFocusHandler = new();
    public WiredEvent OnLostFocusHandler = new();
    public WiredEvent OnShowStart = new();
    public WiredEvent OnShowFinshed = new();
    public WiredEvent OnHideStart = new();
    public WiredEvent OnHideFinished = new();

    private CanvasGroup? _cachedCanvasGroup;
    private Canvas? _cachedCanvas;
    private bool _cacheShowHideDuration;
    private float _showDuration;
    private float _hideDuration;
    private bool _restPosesRecorded;
    private bool _covered;
    private Routine? _routine;
    private IEnumerator? _waitingRoutine;

    public CanvasGroup CachedCanvasGroup => _cachedCanvasGroup ??= SceneObjectUtils.GetOrAddComponent<CanvasGroup>(this);

    public Canvas CacheCanvas => _cachedCanvas ??= SceneObjectUtils.GetOrAddComponent<Canvas>(this);

    /// <summary>Seconds the show takes in the page's order, computed once on first use.</summary>
    public float ShowDuration
    {
        get
        {
            CacheDurations();
            return _showDuration;
        }
    }

    /// <summary>Seconds the hide takes in the page's order, computed once on first use.</summary>
    public float HideDuration
    {
        get
        {
            CacheDurations();
            return _hideDuration;
        }
    }

    protected override void Awake() => RecordRestPoses();

    // A page opened while its scene is still waking (from the controller's set-up, say) runs its show from here.
    protected override void OnEnable()
    {
        if (_waitingRoutine == null) return;
        var body = _waitingRoutine;
        _waitingRoutine = null;
        _routine = Routines.Start(this, body);
    }

    public void UI_CloseSelfAndOpenPage(UIPage nextPage) => controller?.RequestCloseCurrentAndOpenNewPage(nextPage);

    public void UI_CloseCurrentTopPageAndOpenAnother(UIPage other) => controller?.RequestCloseCurrentAndOpenNewPage(other);

    public void UI_CloseCurrentTopPageAndOpenMe() => controller?.RequestCloseCurrentAndOpenNewPage(this);

    public void UI_KeepSelfAndOpenPage(UIPage nextPage) => controller?.RequestKeepCurrentAndOpenNewPage(nextPage);

    public void UI_CloseSelfOnly() => controller?.RequestCloseCurrentPageOnly(this);

    public void UI_ForceCloseSelf() => controller?.RequestForceLosePage(this);

    public void UI_DeactiveInteractable() => SetActiveInteractable(false);

    /// <summary>Draws the page and plays its elements' shows in order; input comes on when the last has shown.</summary>
    public void Show(float delay)
    {
        RecordRestPoses();
        // A hide still running would switch the canvas off under this show.
        StopRoutine();
        SetActiveRenderer(true);
        foreach (var config in elementConfig) config.element?.PrepareForShowAnimation();
        SetActiveInteractable(false);
        StartRoutine(ShowRoutine(delay));
    }

    /// <summary>Takes input away and plays the elements' hides in order; the canvas goes off at the end when configured.</summary>
    public void Hide(float delay)
    {
        RecordRestPoses();
        // A show still running would go on showing elements and give input back to a closing page.
        StopRoutine();
        _covered = false;
        SetActiveInteractable(false);
        SetActiveRenderer(true);
        foreach (var config in elementConfig) config.element?.PrepareForHideAnimation();
        StartRoutine(HideRoutine(delay));
    }

    /// <summary>Input on, then the focus event: the page is on top again.</summary>
    public void OnFocus()
    {
        _covered = false;
        SetActiveInteractable(true);
        OnFocusHandler.Invoke();
    }

    /// <summary>Input off, then the lost-focus event: a page was opened over this one.</summary>
    public void OnLostFocus()
    {
        _covered = true;
        SetActiveInteractable(false);
        OnLostFocusHandler.Invoke();
    }

    /// <summary>Called by the controller when it is created: hides the page when configured, then raises the init event.</summary>
    public void InitOnControllerAwoken()
    {
        RecordRestPoses();
        if (hidePageOnInit)
        {
            SetActiveRenderer(false);
            SetActiveInteractable(false);
        }
        OnInitPageHandler.Invoke();
    }

    public void ShowWithoutAnimation()
    {
        SetActiveRenderer(true);
        SetActiveInteractable(true);
    }

    public void HideWithoutAnimation()
    {
        SetActiveRenderer(false);
        SetActiveInteractable(false);
    }

    /// <summary>Canvas on or off; the page's object and components stay active.</summary>
    public void SetActiveRenderer(bool active) => CacheCanvas.Enabled = active;

    /// <summary>Input on or off: the canvas group's interactable and blocks-raycasts flags together.</summary>
    public void SetActiveInteractable(bool active)
    {
        CachedCanvasGroup.Interactable = active;
        CachedCanvasGroup.BlocksRaycasts = active;
    }

    public void CheckingDeactivePageOnHideFinished()
    {
        if (deactivePageOnHideFinished) SetActiveRenderer(false);
    }

    /// <summary>The show duration in list order, recomputed at every call.</summary>
    public float GetShowDuration() => Sum(ShowHideOrderType.Normal, show: true);

    /// <summary>The hide duration in list order, recomputed at every call.</summary>
    public float GetHideDuration() => Sum(ShowHideOrderType.Normal, show: false);

    // Recorded once, before the page is first shown, so a page opened early never animates from a zero pose.
    private void RecordRestPoses()
    {
        if (_restPosesRecorded) return;
        _restPosesRecorded = true;
        foreach (var config in elementConfig) config.element?.CacheDefaultTransform();
    }

    private void CacheDurations()
    {
        if (_cacheShowHideDuration) return;
        _cacheShowHideDuration = true;
        _showDuration = Sum(showOrder, show: true);
        _hideDuration = Sum(hideOrder, show: false);
    }

    // The waits after every element but the last in the order, plus the last one's own duration.
    private float Sum(ShowHideOrderType order, bool show)
    {
        int count = elementConfig.Count;
        if (count == 0) return 0f;
        float total = 0f;
        for (int step = 0; step < count - 1; step++)
        {
            var config = elementConfig[IndexAt(step, order)];
            total += show ? config.delayShowNextElement : config.delayHideNextElement;
        }
        var last = elementConfig[IndexAt(count - 1, order)].element;
        if (last != null) total += show ? last.GetShowDuration() : last.GetHideDuration();
        return total;
    }

    private int IndexAt(int step, ShowHideOrderType order) =>
        order == ShowHideOrderType.Revert ? elementConfig.Count - 1 - step : step;

    private IEnumerator ShowRoutine(float delay)
    {
        OnShowStart.Invoke();
        if (delay > 0f) yield return new WaitForSeconds(delay);
        yield return PlayElements(showOrder, show: true);
        _routine = null;
        // A page opened over this one while it was showing keeps the input.
        SetActiveInteractable(!_covered);
        OnShowFinshed.Invoke();
    }

    private IEnumerator HideRoutine(float delay)
    {
        OnHideStart.Invoke();
        if (delay > 0f) yield return new WaitForSeconds(delay);
        yield return PlayElements(hideOrder, show: false);
        _routine = null;
        CheckingDeactivePageOnHideFinished();
        OnHideFinished.Invoke();
    }

    // Each element in turn with the wait after it; the last one's own duration is always waited, also when 0.
    private IEnumerator PlayElements(ShowHideOrderType order, bool show)
    {
        int count = elementConfig.Count;
        for (int step = 0; step < count; step++)
        {
            var config = elementConfig[IndexAt(step, order)];
            var element = config.element;
            if (show) element?.Show();
            else element?.Hide();
            float wait = step == count - 1
                ? (show ? element?.GetShowDuration() : element?.GetHideDuration()) ?? 0f
                : show ? config.delayShowNextElement : config.delayHideNextElement;
            if (step == count - 1 || wait > 0f) yield return new WaitForSeconds(wait);
        }
    }

    private void StartRoutine(IEnumerator body)
    {
        if (SceneObject.ActiveInHierarchy) _routine = Routines.Start(this, body);
        else _waitingRoutine = body;
    }

    private void StopRoutine()
    {
        _routine?.Stop();
        _routine = null;
        _waitingRoutine = null;
    }
}
