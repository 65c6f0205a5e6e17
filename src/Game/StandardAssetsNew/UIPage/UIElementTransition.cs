using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Plays a list of parallel tweens on its own object when it is shown and another when it is hidden, each
/// relative to a rest pose recorded on request: moves along local x or y, a turn about local z, a zoom of the
/// x and y scale, a fade of the object's canvas group. Every entry starts from its begin value.
/// </summary>
public partial class UIElementTransition : Component
{
    public TransitionConfig[] showTransitions = [];
    public TransitionConfig[] hideTranstions = [];
    private LocalTransformInfo _defaultTrans;
    private float _showDuration;
    private float _hideDuration;
    private CanvasGroup? _cachedCanvasGroup;

    /// <summary>The object's canvas group, added when it has none.</summary>
    public CanvasGroup CachedCanvasGroup => _cachedCanvasGroup ??= SceneObjectUtils.GetOrAddComponent<CanvasGroup>(this);

    protected override void Awake() => ComputeDurations();

    /// <summary>Records the object's current local pose as the rest pose.</summary>
    public void CacheDefaultLocalTransform() => _defaultTrans = new LocalTransformInfo
    {
        position = Transform.LocalPosition,
        eulerRotation = Transform.LocalEulerAngles,
        scale = Transform.LocalScale,
    };

    /// <summary>Puts the object into the begin state of every show entry, in list order.</summary>
    public void PrepareForShowAnimation() => Prepare(showTransitions);

    /// <summary>Puts the object into the begin state of every hide entry, in list order.</summary>
    public void PrepareForHideAnimation() => Prepare(hideTranstions);

    /// <summary>Stops the object's running tweens and plays the show list.</summary>
    public void Show() => Play(showTransitions);

    /// <summary>Stops the object's running tweens and plays the hide list.</summary>
    public void Hide() => Play(hideTranstions);

    /// <summary>Seconds of the longest show entry; 0 for an empty list.</summary>
    public float GetShowDuration()
    {
        ComputeDurations();
        return _showDuration;
    }

    /// <summary>Seconds of the longest hide entry; 0 for an empty list.</summary>
    public float GetHideDuration()
    {
        ComputeDurations();
        return _hideDuration;
    }

    /// <summary>True when the hide list is empty.</summary>
    public bool IsEmptyHideTransition() => hideTranstions.Length == 0;

    /// <summary>Replaces the hide list by copies of the show list.</summary>
    public void Editor_MakeHideSameTranstionsWithShow() =>
        hideTranstions = Array.ConvertAll(showTransitions, static entry => entry.Clone());

    /// <summary>Replaces the hide list by copies of the show list that run the other way.</summary>
    public void Editor_MakeHideRevertTranstionsWithShow() =>
        hideTranstions = Array.ConvertAll(showTransitions, static entry => entry.CloneAndRevertBeginEnd());

    /// <summary>An editor preview; nothing at run time.</summary>
    public void Editor_TestShow()
    {
    }

    // Each list is measured on its own, so an element with no hide tweens still reports how long its show runs.
    private void ComputeDurations()
    {
        _showDuration = Longest(showTransitions);
        _hideDuration = Longest(hideTranstions);
    }

    private static float Longest(TransitionConfig[] list)
    {
        float longest = 0f;
        foreach (var entry in list) longest = MathF.Max(longest, entry.duration);
        return longest;
    }

    private void Prepare(TransitionConfig[] list)
    {
        foreach (var entry in list) SetBeginState(entry);
    }

    private void Play(TransitionConfig[] list)
    {
        // Only the transform and the canvas group are tweened here; the finish calls of the element stay.
        Tweens.Kill(Transform);
        if (_cachedCanvasGroup != null) Tweens.Kill(_cachedCanvasGroup);

        foreach (var entry in list)
        {
            SetBeginState(entry);
            var rest = _defaultTrans;
            switch (entry.transitionType)
            {
                case UITransitionType.MoveX:
                    Tweens.MoveLocal(Transform, rest.position with { X = rest.position.X + entry.end }, entry.duration, entry.easing);
                    break;
                case UITransitionType.MoveY:
                    Tweens.MoveLocal(Transform, rest.position with { Y = rest.position.Y + entry.end }, entry.duration, entry.easing);
                    break;
                case UITransitionType.RotateZ:
                    Tweens.RotateLocal(Transform, TurnedBy(entry.begin), TurnedBy(entry.end), entry.duration, entry.easing);
                    break;
                case UITransitionType.Zoom:
                    Tweens.ScaleLocal(Transform, new Vector3(entry.end, entry.end, rest.scale.Z), entry.duration, entry.easing);
                    break;
                case UITransitionType.Fade:
                    Tweens.Fade(CachedCanvasGroup, entry.end, entry.duration, entry.easing);
                    break;
            }
        }
    }

    private void SetBeginState(TransitionConfig entry)
    {
        var rest = _defaultTrans;
        switch (entry.transitionType)
        {
            case UITransitionType.MoveX:
                Transform.LocalPosition = rest.position with { X = rest.position.X + entry.begin };
                break;
            case UITransitionType.MoveY:
                Transform.LocalPosition = rest.position with { Y = rest.position.Y + entry.begin };
                break;
            case UITransitionType.RotateZ:
                Transform.LocalEulerAngles = TurnedBy(entry.begin);
                break;
            case UITransitionType.Zoom:
                Transform.LocalScale = new Vector3(entry.begin, entry.begin, rest.scale.Z);
                break;
            case UITransitionType.Fade:
                CachedCanvasGroup.Alpha = entry.begin;
                break;
        }
    }

    private Vector3 TurnedBy(float degrees) => _defaultTrans.eulerRotation with { Z = _defaultTrans.eulerRotation.Z + degrees };
}
