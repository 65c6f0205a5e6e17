using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Shows a shared integer, plus <see cref="valueModify"/>, in a UI text.</summary>
public class IntegerVariableToTextUI : IntegerVariableTextBinder
{
    public Text? displayText;
    public int valueModify;

    protected override int ValueOffset => valueModify;

    protected override void ShowText(string text) => displayText!.Value = text;

    protected override void FillMissingDisplay() => displayText ??= GetComponent<Text>();
}
