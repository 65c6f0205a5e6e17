using System.Globalization;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Shows a shared text in a UI text through <see cref="textFormat"/>. An empty or missing text leaves what is shown
/// unless <see cref="applyEvenValueNull"/> is set.
/// </summary>
public class StringVariableToTextUI : Component
{
    public Text? displayText;
    public StringVariable? stringVarToFollow;
    public string textFormat = IntegerTextFormat.DefaultFormat;
    public bool applyEvenValueNull;

    public bool IsFailedConfig() => displayText is null || stringVarToFollow is null;

    protected override void OnEnable()
    {
        if (IsFailedConfig()) return;
        stringVarToFollow!.OnValueChangedHandler += OnValueChanged;
        UpdateText(stringVarToFollow.Value);
    }

    protected override void OnDisable()
    {
        if (IsFailedConfig()) return;
        stringVarToFollow!.OnValueChangedHandler -= OnValueChanged;
    }

    public void OnValueChanged(string? text) => UpdateText(text);

    public void UpdateText(string? text)
    {
        if (!applyEvenValueNull && string.IsNullOrEmpty(text)) return;
        // The plain format shows the text itself: the clock sets one a second and should not make a copy each time.
        displayText!.Value = textFormat == IntegerTextFormat.DefaultFormat
            ? text ?? string.Empty
            : string.Format(CultureInfo.InvariantCulture, textFormat, text ?? string.Empty);
    }
}
