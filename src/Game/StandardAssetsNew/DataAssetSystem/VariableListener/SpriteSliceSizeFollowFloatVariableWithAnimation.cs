using System.Collections;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A sliced sprite whose width follows a shared float: after each change it waits <see cref="delayBeforeAnimation"/>
/// seconds, then moves linearly from its current width to the value's share of <see cref="floatVarRange"/> times
/// <see cref="widthSizeWhenFull"/> over <see cref="animationTime"/> seconds. A range with equal ends counts as full.
/// </summary>
public class SpriteSliceSizeFollowFloatVariableWithAnimation : Component
{
    public FloatVariable? variableToFollow;
    public SpriteRenderer? displaySprite;
    public System.Numerics.Vector2 floatVarRange = new(0f, 1f);
    public float widthSizeWhenFull;
    public float animationTime = 1f;
    public float delayBeforeAnimation = 1f;

    private Routine? _mainRoutine;
    private float _delayBeforeAnimationCounting;
    private float _animationDurationCounting;
    private float _scaleFromSize;
    private float _scaleToSize;

    public bool IsFailedConfig() => variableToFollow is null || displaySprite is null;

    /// <summary>True while a change is waiting or moving the width.</summary>
    public bool IsRunngingAnimation() => _mainRoutine != null;

    protected override void OnEnable()
    {
        if (IsFailedConfig()) return;
        variableToFollow!.OnValueChangedHandler += OnValueChanged;
        ResetTimerBeforeAnimation();
        ConfigSpriteSize(0f);
        OnValueChanged();
    }

    protected override void OnDisable()
    {
        if (IsFailedConfig()) return;
        variableToFollow!.OnValueChangedHandler -= OnValueChanged;
        ClearAllRoutine();
    }

    public void OnValueChanged()
    {
        ResetTimerBeforeAnimation();
        ReCalculateInfomationForAnimation();
        ClearAllRoutine();
        var routine = Routines.StartPerFrame(IE_Animation());
        // With no delay and no duration the animation has already ended in its first step.
        _mainRoutine = routine.IsRunning ? routine : null;
    }

    /// <summary>The share of the range that <paramref name="value"/> reaches, 0..1; equal ends give 1.</summary>
    public static float RangeFraction(float value, System.Numerics.Vector2 range)
    {
        float span = range.Y - range.X;
        if (span == 0f) return 1f;
        return Math.Clamp((value - range.X) / span, 0f, 1f);
    }

    public IEnumerator IE_Animation()
    {
        while (delayBeforeAnimation > _delayBeforeAnimationCounting)
        {
            yield return null;
            _delayBeforeAnimationCounting += Clock.DeltaTime;
        }
        while (animationTime > _animationDurationCounting)
        {
            yield return null;
            _animationDurationCounting += Clock.DeltaTime;
            ConfigSpriteSize(_animationDurationCounting / animationTime);
        }
        ConfigSpriteSize(1f);
        _mainRoutine = null;
    }

    private void ResetTimerBeforeAnimation()
    {
        _delayBeforeAnimationCounting = 0f;
        _animationDurationCounting = 0f;
    }

    private void ReCalculateInfomationForAnimation()
    {
        _scaleFromSize = displaySprite!.Size.X;
        _scaleToSize = RangeFraction(variableToFollow!.Value, floatVarRange) * widthSizeWhenFull;
    }

    private void ConfigSpriteSize(float ratio)
    {
        float width = _scaleFromSize + Math.Clamp(ratio, 0f, 1f) * (_scaleToSize - _scaleFromSize);
        displaySprite!.Size = displaySprite.Size with { X = width };
    }

    private void ClearAllRoutine()
    {
        _mainRoutine?.Dispose();
        _mainRoutine = null;
    }
}
