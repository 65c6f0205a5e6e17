namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Base of the components that show a shared integer in a text through <see cref="textFormat"/>: written at the
/// first frame, at each enable and at each change while enabled.
/// </summary>
public abstract class IntegerVariableTextBinder : ConfiguredComponent
{
    public IntegerVariable? integerVarToFollow;
    public string textFormat = IntegerTextFormat.DefaultFormat;
    public bool formatWithDecimalCommas;

    /// <summary>Added to the value before it is shown.</summary>
    protected virtual int ValueOffset => 0;

    /// <summary>Writes <paramref name="text"/> into the display.</summary>
    protected abstract void ShowText(string text);

    /// <summary>What the editor does when the text is left empty: take the object's own text element.</summary>
    protected abstract void FillMissingDisplay();

    protected override void OnBuilt()
    {
        FillMissingDisplay();
        base.OnBuilt();
    }

    protected override void Start()
    {
        if (!isFailedConfig) UpdateText();
    }

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        integerVarToFollow!.OnValueChangedHandler += UpdateText;
        UpdateText();
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) integerVarToFollow!.OnValueChangedHandler -= UpdateText;
    }

    public void UpdateText() => ShowText(FormatIntegerToTextToDisplay(unchecked(integerVarToFollow!.Value + ValueOffset)));

    public string FormatIntegerToTextToDisplay(int number) => IntegerTextFormat.Format(textFormat, number, formatWithDecimalCommas);
}
