/*
 * Registers itself in SimpleDI while enabled, so that the break's controller can look it up, call
 * Show and later Hide. Show starts a countdown that runs frame by frame and passes the remaining
 * time to SetCount. Disabling the component cancels that countdown through the token.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>The corner panel of a relax break: counts down to the break, then says "Take a break" until hidden.</summary>
public class RelaxAdsCornerNotificationUI : ConfiguredComponent
{
    public const string CountDownFormat = "Ad will appear in {0}s";
    public const string BreakText = "Take a break";

    public Text? contentText;
    public UIElementTransition? animator;

    private readonly TaskTokenHelper _disableToken = new();
    /// <summary>
    /// The whole second last written; int.MinValue makes the first SetCount of a countdown write.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void OnEnable()
    {
        if (!isFailedConfig) SimpleDI.Instance.Register(this);
    }

    protected override void Start()
    {
        if (isFailedConfig) return;
        animator!.CacheDefaultLocalTransform();
        animator.PrepareForShowAnimation();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        if (SimpleDI.HasInstance()) SimpleDI.Instance.Unregister(this);
        ClearRunningTasks();
    }

    public void Show(float duration)
    {
        if (!isFailedConfig) CountDownAsync(duration, _disableToken.Token).Forget();
    }

    /// <summary>
    /// Hides the panel only: a countdown still running goes on until ClearRunningTasks cancels it.
    /// </summary>
    public void Hide()
    {
        if (!isFailedConfig) animator!.Hide();
    }

    public void ClearRunningTasks() => _disableToken.ClearRunningTasks();

    private async Task CountDownAsync(float duration, CancellationToken token)
    {
        animator!.Show();
        _shown = int.MinValue;
        SetCount(duration);
        float left = duration;
        // A duration of zero or less skips the loop, so the break text replaces the count at once.
        while (left > 0f)
        {
            await GameTask.NextFrame(token, this);
            left -= Clock.DeltaTime;
            SetCount(left);
        }
        contentText!.Value = BreakText;
    }

    // Written only when the whole second changes, so the countdown makes no text every frame.
    private void SetCount(float seconds)
    {
        // The cast drops the fraction: 3.0 shows 3, 2.98 shows 2, and the last second shows 0.
        int whole = (int)seconds;
        if (whole == _shown && contentText!.Value != BreakText) return;
        _shown = whole;
        contentText!.Value = string.Format(CountDownFormat, whole);
    }
}
