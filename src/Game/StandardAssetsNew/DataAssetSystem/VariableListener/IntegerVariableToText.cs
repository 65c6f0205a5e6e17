using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Shows a shared integer in a world text.</summary>
public class IntegerVariableToText : IntegerVariableTextBinder
{
    public WorldText? displayText;

    protected override void ShowText(string text) => displayText!.Value = text;

    protected override void FillMissingDisplay() => displayText ??= GetComponent<WorldText>();
}
