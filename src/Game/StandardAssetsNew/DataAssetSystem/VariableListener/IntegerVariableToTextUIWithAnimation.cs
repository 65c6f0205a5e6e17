using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Shows a shared integer in a UI text that counts from the number on screen to each new value over
/// <see cref="countingEffectDuration"/> seconds, with a pop of the text's scale on every change. A new component
/// counts up from 0. The rest scale is the text's when first enabled, so a pop cut short by a disable cannot
/// leave the text shrunk.
/// </summary>
public class IntegerVariableToTextUIWithAnimation : Component
{
    public Text? displayText;
    public IntegerVariable? integerVarToFollow;
    public string textFormat = IntegerTextFormat.DefaultFormat;
    public bool formatWithDecimalCommas;
    public float countingEffectDuration = 2f;
    public float tweenTextEffectDuration = 1f;
    public TweenEaseType tweenEffectType;

    private Vector3 _defaultScale;
    private bool _hasDefaultScale;
    private float _countingTextRemainTime;
    private int _fromTextDisplayNumber;
    private int _targetTextDisplayNumber;
    private int _currentTextDisplayNumber;
    // The number last written, so a settled counter writes nothing each frame.
    private int _writtenNumber;
    private bool _hasWritten;

    public bool IsFailedConfig() => displayText is null || integerVarToFollow is null;

    protected override void OnEnable()
    {
        if (IsFailedConfig()) return;
        integerVarToFollow!.OnValueChangedHandler += OnValueChanged;
        ShowNumber(integerVarToFollow.Value);
        if (!_hasDefaultScale)
        {
            _defaultScale = displayText!.Transform.LocalScale;
            _hasDefaultScale = true;
        }
        SetupForCountingEffect();
    }

    protected override void Start()
    {
        if (!IsFailedConfig()) SetupForCountingEffect();
    }

    protected override void OnDisable()
    {
        if (IsFailedConfig()) return;
        integerVarToFollow!.OnValueChangedHandler -= OnValueChanged;
    }

    protected override void Update()
    {
        if (IsFailedConfig()) return;
        if (_countingTextRemainTime > 0f)
        {
            float t = Math.Clamp(_countingTextRemainTime / countingEffectDuration, 0f, 1f);
            // Doubles hold every integer exactly, so large counts land on their digits.
            int shown = (int)(_targetTextDisplayNumber + ((double)_fromTextDisplayNumber - _targetTextDisplayNumber) * t);
            _currentTextDisplayNumber = shown;
            ShowNumber(shown);
            _countingTextRemainTime -= Clock.DeltaTime;
            return;
        }
        // The next count starts from what the screen shows now.
        _currentTextDisplayNumber = _targetTextDisplayNumber;
        ShowNumber(_targetTextDisplayNumber);
    }

    public void OnValueChanged()
    {
        if (_targetTextDisplayNumber == integerVarToFollow!.Value) return;
        PlayTweenTextEffect();
        SetupForCountingEffect();
    }

    public string FormatIntegerToTextToDisplay(int number) => IntegerTextFormat.Format(textFormat, number, formatWithDecimalCommas);

    private void SetupForCountingEffect()
    {
        _countingTextRemainTime = countingEffectDuration;
        _fromTextDisplayNumber = _currentTextDisplayNumber;
        _targetTextDisplayNumber = integerVarToFollow!.Value;
    }

    private void PlayTweenTextEffect()
    {
        var textTransform = displayText!.Transform;
        textTransform.LocalScale = Vector3.Zero;
        Tweens.ScaleLocal(textTransform, _defaultScale, tweenTextEffectDuration, tweenEffectType);
    }

    private void ShowNumber(int number)
    {
        if (_hasWritten && number == _writtenNumber) return;
        displayText!.Value = FormatIntegerToTextToDisplay(number);
        _writtenNumber = number;
        _hasWritten = true;
    }
}
