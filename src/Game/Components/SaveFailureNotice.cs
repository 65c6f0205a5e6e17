using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;

namespace ToyHeap.Game.Components;

/// <summary>
/// Tells the player, for a few seconds and without stopping play, that progress is not being saved, and again
/// once it is saved again; also when saving already failed before it was enabled.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string FailingText = "Progress can't be saved right now";
    public const string RecoveredText = "Progress is saved again";

    /// <summary>How long a message stays, in unscaled seconds, before it fades.</summary>
    public const float Seconds = 4f;

    private const float FadeSeconds = 0.3f;

    public CanvasGroup? group;
    public Text? message;

    private SaveHealth? _health;
    private Action? _fadeOut;

    /// <summary>True while a message is on screen or fading.</summary>
    public bool IsShowing => group != null && (group.Alpha > 0f || Tweens.IsTweening(group));

    protected override void Awake()
    {
        _fadeOut = () => Tweens.Fade(group!, 0f, FadeSeconds).SetUnscaled();
        group!.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
    }

    protected override void OnEnable()
    {
        _health = SaveHealth.Current;
        if (_health == null) return;
        _health.Changed += Show;
        if (_health.IsFailing) Show(failing: true);
    }

    protected override void OnDisable()
    {
        if (_health != null) _health.Changed -= Show;
        _health = null;
    }

    private void Show(bool failing)
    {
        message!.Value = failing ? FailingText : RecoveredText;
        Tweens.Kill(group);
        Tweens.Fade(group!, 1f, FadeSeconds).SetUnscaled();
        Tweens.DelayedCall(Seconds, _fadeOut!, id: group).SetUnscaled();
    }
}
